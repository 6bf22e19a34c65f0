using GhoulDash.Content.Modelling;
using Tarvex.Host.Particles;
using Vo;

namespace GhoulDash.Content.Characters;

/// <summary>
/// A new skin arrives in a burst of confetti, the runner springing up from small inside it, so that the change is seen
/// to happen rather than cut in between two frames.
/// </summary>
internal sealed class SkinReveal(ParticleSystem confetti) : Behaviour
{
    /// <summary>Real seconds.</summary>
    private const float Seconds = 0.45f;

    private VODataManager? _data;
    private double _start = double.NaN;

    public static ParticleEffect Confetti { get; } = new()
    {
        Shape = ParticleShape.Chip,
        Burst = 26,
        Capacity = 26,
        Lifetime = new(0.6f, 0.9f),
        Area = new(0.6f, 1.2f, 0.6f),
        Velocity = new(0f, 3.5f, 0f),
        Scatter = new(5f, 3f, 5f),
        Drag = 2.5f,
        Gravity = 7f,
        Size = new(0.14f, 0.24f),
        Spin = 540f,
        Colors = [Palette.Yellow, Palette.Cyan, Palette.Red, Palette.Purple, Color.White],
        FadeIn = 0f,
        FadeOut = 0.3f,
    };

    protected override void OnEnable()
    {
        // A runner shown where there is no wallet (a portrait, a test scene) never changes skin.
        _data = SceneInstance<VODataManager>.Current;
        _data?.skinChange += OnSkinChange;
    }

    protected override void OnDisable()
    {
        _data?.skinChange -= OnSkinChange;
        Settle();
    }

    protected override void OnLateFrame()
    {
        if (double.IsNaN(_start))
        {
            return;
        }

        float t = Scalar.Clamp01((float)(GameTime.Unscaled - _start) / Seconds);
        Transform.LocalScale = new Vector3(Curves.Keys(t, (0f, 0.2f), (0.55f, 1.12f), (1f, 1f)));
        if (t >= 1f)
        {
            Settle();
        }
    }

    private void OnSkinChange(string key)
    {
        confetti.Play();
        _start = GameTime.Unscaled;
        OnLateFrame();
    }

    private void Settle()
    {
        _start = double.NaN;
        Transform.LocalScale = Vector3.One;
    }
}
