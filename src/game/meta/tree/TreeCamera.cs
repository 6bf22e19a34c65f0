using Tarvex.Host.Particles;
using Tarvex.Host.Rendering;
using Tarvex.Host.Tweening;

namespace GhoulDash;

/// <summary>
/// The world tree's camera, framing the tree's stage of growth: from its first frame on screen at the stage as it stands,
/// and with a celebration and a move to the new framing for a stage reached while the tree is seen.
/// </summary>
/// <param name="stageOf">The stage as stored now, from -1 for no tree to the last stage.</param>
internal sealed class TreeCamera(Camera camera, ParticleSystem celebration, Func<int> stageOf) : StoredValueView<int>
{
    private const float MoveSeconds = 2f;
    private const float DesignAspect = 9f / 16f;

    // For each stage: the field of view, the Euler angles in degrees, and the local position. No tree is framed as the first.
    private static readonly int[] FieldsOfView = [25, 35, 45];
    private static readonly Vector3[] Angles = [new(15f, 90f, 0f), new(22.5f, 90f, 0f), new(30f, 90f, 0f)];
    private static readonly Vector3[] Places = [new(-135.61f, 20f, -40.2f), new(-135.61f, 30f, -40.2f), new(-135.61f, 42f, -40.2f)];

    /// <summary>The stage that the camera has come to rest on, or the one it moves from.</summary>
    private int _framed = int.MinValue;

    protected override int Stored => stageOf();

    protected override int Shown => _framed;

    /// <summary>The stage's field of view, widened on a screen narrower than 9:16 so that the tree keeps its width.</summary>
    internal static float FieldOfViewOf(int stage) => FieldsOfView[Framing(stage)] * MathF.Max(1f, DesignAspect / Screen.Aspect);

    protected override void Show(int value)
    {
        Stop();
        int framing = Framing(value);
        camera.FieldOfView = FieldOfViewOf(value);
        camera.Transform.LocalPosition = Places[framing];
        camera.Transform.LocalRotation = Rotations.FromEuler(Angles[framing]);
        _framed = value;
    }

    protected override void Play(int from, int to)
    {
        Stop();
        celebration.Play();
        int framing = Framing(to);
        Tween.Value(camera, camera.FieldOfView, FieldOfViewOf(to), MoveSeconds, angle => camera.FieldOfView = angle);
        camera.Transform.TweenLocalPosition(Places[framing], MoveSeconds);
        camera.Transform.TweenLocalRotation(Rotations.FromEuler(Angles[framing]), MoveSeconds).Then(() => _framed = to);
    }

    protected override void Listen(bool isListening)
    {
        if (isListening)
        {
            WorldTreeManager.instance.lvChange += Follow;
        }
        else
        {
            WorldTreeManager.instance.lvChange -= Follow;
        }
    }

    private static int Framing(int stage) => Math.Clamp(stage, 0, FieldsOfView.Length - 1);

    private void Stop()
    {
        Tween.StopAll(camera);
        Tween.StopAll(camera.Transform);
    }
}
