using FX;
using GhoulDash.Content.Effects;
using Graphic;

namespace GhoulDash.WindowProbe;

/// <summary>
/// Puts all five full-screen effects on its camera at a typed '!', at a progress of 0. After that, a digit from 1 to 5 takes
/// that effect alone halfway. It logs each key once the outcome is on the screen.
/// </summary>
internal sealed class EffectBench : Behaviour
{
    private const int FramesToScreen = 3;

    private static readonly Vector2 Middle = new(0.5f);

    private MaterialEffect[] _effects = [];

    protected override void OnFrame()
    {
        foreach (char key in Input.Text)
        {
            if (key == '!')
            {
                AddEffects();
            }

            for (int i = 0; i < _effects.Length; i++)
            {
                _effects[i].Progress = key == '1' + i ? 0.5f : 0f;
            }

            StartRoutine(ReportWhenShown(key));
        }
    }

    private static IEnumerator<Wait> ReportWhenShown(char key)
    {
        long shown = Engine.DrawnFrames + FramesToScreen;
        yield return Wait.Until(() => Engine.DrawnFrames >= shown);
        Log.Info($"[Effects] shown {key}");
    }

    private void AddEffects() => _effects =
    [
        SceneObject.Add(new Dissolve
        {
            shader = EffectShaders.Dissolve, DissolveMask = EffectMasks.Clouds, DissolveColor = Color.White, Gradient = 0.05f,
        }),
        SceneObject.Add(new Inverter { shader = EffectShaders.Inverter, Center = Middle }),
        SceneObject.Add(new DirectionalBlur
        {
            shader = EffectShaders.DirectionalBlur, ScreenSpaceCenter = Middle, blurStrength = 120f / DirectionalBlur.Dpi,
        }),
        SceneObject.Add(new Deform { shader = EffectShaders.Deform, Mask = EffectMasks.Clouds, Force = 0.06f }),
        SceneObject.Add(new ShockWave { shader = EffectShaders.ShockWave, Origin = Middle }),
    ];
}
