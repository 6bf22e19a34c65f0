/*
 * Shows stars spinning above a zombie's head and ties the animator's stunned flag to their being
 * shown. AddTo hangs an inactive child, drawn from one shared mesh, on the model; showing it
 * raises the flag and restarts the age, and hiding it lowers the flag. Each late frame then
 * derives both turn and size from that age.
 */
using GhoulDash.Content.Modelling;
using Tarvex.Host.Animation;
using Tarvex.Host.Rendering;

namespace GhoulDash.Content.Characters;

/// <summary>Stars that circle a zombie's head, and make it reel for as long as they are shown.</summary>
internal sealed class StunMarker(Animator zombie) : Behaviour
{
    private const float DegreesPerSecond = 420f;
    private const float PopTime = 0.15f;

    private static readonly int StunnedId = NameHash.Of(ZombieController.Stunned);
    private static readonly Mesh Stars = Modeller.Mesh("Stun stars", m => m.Around(4, i =>
    {
        using (m.At(0f, 0.06f * (i % 2), 0.52f, pitch: -35f, roll: 20f * i))
        {
            m.Extrude(Vector3.Zero, Outlines.Star(0.2f, 0.095f), 0.06f, (i % 2 == 0 ? Palette.Yellow : Palette.Gold).Glowing(0.8f));
        }
    }));

    private float _age;

    /// <summary>Adds a marker that is hidden until the rules show it.</summary>
    public static SceneObject AddTo(SceneObject model, Animator zombie)
    {
        SceneObject marker = model.AddChild("Stun marker", Axes.Up * 2f);
        marker.SetActive(false);
        marker.Add(new MeshRenderer { Mesh = Stars, CastsShadow = false });
        marker.Add(new StunMarker(zombie));
        return marker;
    }

    protected override void OnEnable()
    {
        _age = 0f;
        zombie.SetBool(StunnedId, true);
    }

    protected override void OnDisable() => zombie.SetBool(StunnedId, false);

    protected override void OnLateFrame()
    {
        _age += GameTime.Delta;
        // At 420 degrees a second a full turn takes about 0.86 seconds. The fixed 8 keeps the ring
        // slightly tipped.
        Transform.LocalRotation = Rotations.FromEuler(0f, _age * DegreesPerSecond, 8f);
        Transform.LocalScale = new Vector3(Scalar.Mix(0.2f, 1f, _age / PopTime));
    }
}
