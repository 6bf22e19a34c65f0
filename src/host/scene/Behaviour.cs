using Tarvex.Host.Physics;

namespace Tarvex.Host;

/// <summary>A component that takes part in the frame. It is called only for the callbacks that its class overrides.</summary>
public abstract class Behaviour : Component
{
    internal bool HasStarted { get; set; }

    /// <summary>The routines that this behaviour has started and that have not ended.</summary>
    internal List<Routine> Routines => field ??= [];

    /// <summary>
    /// Runs the first step at once and the rest as their waits end. The routine ends early when this behaviour is destroyed
    /// or its object deactivated; on an inactive object it never begins.
    /// </summary>
    public Routine StartRoutine(IEnumerator<Wait> steps) => Routine.Start(this, steps);

    public void StopAllRoutines()
    {
        while (Routines.Count > 0)
        {
            Routines[^1].Stop();
        }
    }

    internal sealed override void Register(bool running) => BehaviourLoop.Register(this, running);

    internal sealed override void OnObjectDeactivated() => StopAllRoutines();

    /// <summary>Once, before the first frame or physics callback; by then everything loaded with it has woken.</summary>
    protected internal virtual void OnStart()
    {
    }

    protected internal virtual void OnPhysicsStep()
    {
    }

    /// <summary>A body has come into a trigger on this object.</summary>
    protected internal virtual void OnTriggerEnter(Collider other)
    {
    }

    /// <summary>After every physics step that leaves a body inside a trigger on this object, the first one too.</summary>
    protected internal virtual void OnTriggerStay(Collider other)
    {
    }

    /// <summary>A body has left a trigger on this object, or the world.</summary>
    protected internal virtual void OnTriggerExit(Collider other)
    {
    }

    protected internal virtual void OnFrame()
    {
    }

    /// <summary>After routines, tweens and animation; before the frame is drawn.</summary>
    protected internal virtual void OnLateFrame()
    {
    }

    protected internal virtual void OnFocus(bool hasFocus)
    {
    }

    protected internal virtual void OnPause(bool isPaused)
    {
    }

    protected internal virtual void OnQuit()
    {
    }

    /// <summary>Every frame, in the editor only: the place to call <see cref="Rendering.Gizmos"/>.</summary>
    protected internal virtual void OnDrawGizmos()
    {
    }
}
