using Tarvex.Services.DevTools;

namespace Tarvex.Tools.Engine;

/// <summary>
/// The bridge from any thread to the main one, and the owner of routines that belong to no scene. An action queued while a
/// batch runs waits for the next batch; one that throws is logged, and the rest of its batch still runs.
/// </summary>
public sealed class MainThreadExecutor : Behaviour
{
    private const string ObjectName = "MainThreadExecuter";

    private static readonly ActionQueue<Action> actionQueuesUpdateFunc = new();
    private static readonly ActionQueue<Action> actionQueuesLateUpdateFunc = new();
    private static readonly ActionQueue<Action> actionQueuesFixedUpdateFunc = new();
    private static readonly ActionQueue<Action<bool>> actionQueuesAppFocusFunc = new();
    private static readonly ActionQueue<Action<bool>> actionQueuesOnEachAppFocusFunc = new();

    private static bool alreadyInstantiate;

    private readonly List<Action> _batch = [];
    private readonly List<Action<bool>> _focusBatch = [];

    public static MainThreadExecutor? instance { get => field.Alive(); set; }

    public static void ExecuteInUpdate(Action action) => Enqueue(actionQueuesUpdateFunc, action);

    public static void ExecuteInLateUpdate(Action action) => Enqueue(actionQueuesLateUpdateFunc, action);

    /// <summary>Unlike the other queues, this one ignores a null action.</summary>
    public static void ExecuteInFixedUpdate(Action? action)
    {
        initEngineThread(visible: true);
        if (action is not null)
        {
            actionQueuesFixedUpdateFunc.Add(action);
        }
    }

    /// <summary>Runs the action once, at the next change of focus, with whether the application has it now.</summary>
    public static void ExecuteOnApplicationFocus(Action<bool> action) => Enqueue(actionQueuesAppFocusFunc, action);

    /// <summary>Runs the action at every change of focus for the rest of the process, after the one-shot actions.</summary>
    public static void ExecuteOnEachApplicationFocus(Action<bool> action) => Enqueue(actionQueuesOnEachAppFocusFunc, action);

    /// <summary>Starts the routine in the next frame; drops it when the engine is not running.</summary>
    public static void ExecuteRoutine(IEnumerator<Wait> routine)
    {
        if (Application.IsPlaying)
        {
            ExecuteInUpdate(() => instance?.StartRoutine(routine));
        }
    }

    public static void StartSequence(Sequence sequence, int numberOfRepeat, float initialDelay, float repeateRate)
    {
        initEngineThread(visible: false);
        if (instance is { } executor)
        {
            sequence.RunOn(executor, initialDelay, repeateRate, numberOfRepeat);
        }
    }

    public static void StopAllRoutine() => instance?.StopAllRoutines();

    /// <summary>
    /// Creates the executor's object unless it exists. Only the main thread of a running engine can; until it has, queued
    /// actions wait.
    /// </summary>
    public static void initEngineThread(bool visible)
    {
        if (instance is not null || !Application.IsPlaying || !Application.IsMainThread)
        {
            return;
        }

        alreadyInstantiate = true;
        var owner = new SceneObject(ObjectName) { HideFlags = visible ? HideFlags.None : HideFlags.HideAndDontSave };
        owner.KeepAcrossScenes();
        instance = owner.Add<MainThreadExecutor>();
    }

    protected override void OnWake()
    {
        if (!alreadyInstantiate)
        {
            initEngineThread(visible: true);
        }
    }

    protected override void OnDisable()
    {
        if (instance == this)
        {
            instance = null;
        }
    }

    protected override void OnFrame() => Drain(actionQueuesUpdateFunc);

    protected override void OnLateFrame() => Drain(actionQueuesLateUpdateFunc);

    protected override void OnPhysicsStep() => Drain(actionQueuesFixedUpdateFunc);

    protected override void OnFocus(bool hasFocus)
    {
        // An executor placed in a scene by hand must not make the lasting actions run twice.
        if (instance is not null && instance != this)
        {
            return;
        }

        actionQueuesAppFocusFunc.MoveTo(_focusBatch);
        actionQueuesOnEachAppFocusFunc.CopyTo(_focusBatch);
        foreach (Action<bool> action in _focusBatch)
        {
            CallbackGuard.Run(hasFocus, action);
        }

        _focusBatch.Clear();
    }

    private static void Enqueue<TAction>(ActionQueue<TAction> queue, TAction action)
    {
        initEngineThread(visible: true);
        ArgumentNullException.ThrowIfNull(action);
        queue.Add(action);
    }

    private void Drain(ActionQueue<Action> queue)
    {
        queue.MoveTo(_batch);
        foreach (Action action in _batch)
        {
            CallbackGuard.Run(action);
        }

        _batch.Clear();
    }
}
