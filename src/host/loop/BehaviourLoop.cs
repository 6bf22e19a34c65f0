using System.Reflection;

namespace Tarvex.Host;

/// <summary>Calls the running behaviours, in the order they were enabled.</summary>
internal static class BehaviourLoop
{
    private static readonly ActiveSet<Behaviour> All = new();
    private static readonly ActiveSet<Behaviour> Unstarted = new();
    private static readonly Pass PhysicsSteps = new(nameof(Behaviour.OnPhysicsStep), static member => member.OnPhysicsStep());
    private static readonly Pass Frames = new(nameof(Behaviour.OnFrame), static member => member.OnFrame());
    private static readonly Pass LateFrames = new(nameof(Behaviour.OnLateFrame), static member => member.OnLateFrame());

    public static void Register(Behaviour behaviour, bool running)
    {
        All.Set(behaviour, running);
        Unstarted.Set(behaviour, running && !behaviour.HasStarted);
        PhysicsSteps.Register(behaviour, running);
        Frames.Register(behaviour, running);
        LateFrames.Register(behaviour, running);
    }

    public static void RunPhysicsStep() => PhysicsSteps.Run();

    public static void RunFrame() => Frames.Run();

    public static void RunLateFrame() => LateFrames.Run();

    /// <summary>For the rare messages: focus, pause, quit, gizmos.</summary>
    public static void TellAll(Action<Behaviour> message) => All.Run(message);

    // Heads each of the three passes, so that a behaviour starts before its first physics step, frame or late frame,
    // whichever comes first. One enabled while a pass is walked is started at the head of the next.
    private static void StartNewcomers()
    {
        while (Unstarted.Count > 0)
        {
            Unstarted.Run(static behaviour =>
            {
                Unstarted.Remove(behaviour);
                behaviour.HasStarted = true;
                behaviour.OnStart();
            });
        }
    }

    /// <summary>One callback, and the behaviours whose classes override it: the others cost nothing per frame.</summary>
    private sealed class Pass(string method, Action<Behaviour> callback)
    {
        private readonly ActiveSet<Behaviour> _members = new();
        private readonly Dictionary<Type, bool> _overrides = [];

        public void Register(Behaviour behaviour, bool running) => _members.Set(behaviour, running && Overrides(behaviour.GetType()));

        public void Run()
        {
            StartNewcomers();
            _members.Run(callback);
        }

        private bool Overrides(Type type)
        {
            if (!_overrides.TryGetValue(type, out bool overrides))
            {
                MethodInfo? found = type.GetMethod(method, BindingFlags.Instance | BindingFlags.NonPublic, []);
                _overrides[type] = overrides = found?.DeclaringType != typeof(Behaviour);
            }

            return overrides;
        }
    }
}
