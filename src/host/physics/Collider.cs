using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;

namespace Tarvex.Host.Physics;

/// <summary>
/// A shape in the physical world; its size, kind and layer are read when it is enabled, and scale is ignored. A solid one
/// stays where it was enabled, unless its object has a <see cref="Physics.Body"/>. A trigger follows its transform.
/// </summary>
public abstract class Collider : Component
{
    private protected Collider()
    {
    }

    /// <summary>The middle of the shape, in its object's space.</summary>
    public Vector3 Center { get; init; }

    /// <summary>
    /// A trigger blocks nothing and no query finds it: it tells its object's behaviours which bodies are inside.
    /// </summary>
    public bool IsTrigger { get; init; }

    /// <summary>The layers whose bodies a trigger notices.</summary>
    public LayerMask Senses { get; init; } = LayerMask.All;

    /// <summary>The body that moves this solid collider, if any.</summary>
    internal Body? Body { get; private set; }

    internal int Layer { get; private set; }

    /// <summary>The simulation's side of a solid collider, while it is in the world.</summary>
    internal RigidBody? Native { get; private set; }

    internal RigidBodyShape Shape => field ??= CreateShape();

    /// <summary>Half the size of the box around the shape.</summary>
    internal abstract Vector3 Extents { get; }

    /// <summary>The radius of a round underside, which rides higher on a slope than its lowest point would.</summary>
    internal virtual float FootRadius => 0f;

    /// <summary>A body's shape stays upright and does not swing round with it.</summary>
    internal Vector3 WorldCenter =>
        Transform.Position + (Body is null ? Vector3.Transform(Center, Transform.Rotation) : Center);

    internal Quaternion WorldRotation => Body is null ? Transform.Rotation : Quaternion.Identity;

    internal static Collider Of(IDynamicTreeProxy proxy) => (Collider)((RigidBodyShape)proxy).RigidBody.Tag!;

    internal sealed override void Register(bool running)
    {
        Withdraw();
        if (!running || SceneObject.IsLeaving)
        {
            return;
        }

        Layer = SceneObject.Layer;
        if (IsTrigger)
        {
            Triggers.Add(this);
            return;
        }

        Body = Get<Body>();
        Native = Simulation.Add(this);
        Body?.Attach(this);
    }

    /// <summary>What replaces an object may be built in the frame that destroys it, and must not run into it.</summary>
    internal sealed override void OnObjectLeaving() => Withdraw();

    private protected abstract RigidBodyShape CreateShape();

    private void Withdraw()
    {
        Triggers.Remove(this);
        if (Native is not null)
        {
            Simulation.Remove(this);
            Native = null;
        }
    }
}
