namespace FX;

/// <summary>Smears the picture along the lines through one point, as speed does. It follows its progress gradually.</summary>
public sealed class DirectionalBlur : MaterialEffect
{
    private const float DefaultDpi = 458f;

    /// <summary>About how many seconds the blur takes to follow a change of progress.</summary>
    public float smoothTime;

    /// <summary>The length of the longest smear, in inches.</summary>
    public float blurStrength;

    /// <summary>In fractions of the screen, from its lower-left corner.</summary>
    public Vector2 ScreenSpaceCenter;

    private float actualProgress;
    private float progressVelocity;
    private double _lastDrawn;

    public static float Dpi => Screen.Dpi > 0f ? Screen.Dpi : DefaultDpi;

    protected override void OnWake()
    {
        if (!shader.IsSupported)
        {
            Enabled = false;
            Log.Error("Shader not supported");
            return;
        }

        base.OnWake();
        material.Floats["_ScreenDensity"] = Dpi;
    }

    protected override void OnEnable() => _lastDrawn = GameTime.Scaled;

    protected override void WriteParameters()
    {
        // On a slow machine several frames pass between two that are drawn.
        float elapsed = (float)(GameTime.Scaled - _lastDrawn);
        _lastDrawn = GameTime.Scaled;
        actualProgress = Scalar.Spring(actualProgress, Progress, ref progressVelocity, smoothTime, elapsed);
        SetVector("_Center", ScreenSpaceCenter);
        material.Floats["_Progress"] = actualProgress * blurStrength * Dpi;
    }
}
