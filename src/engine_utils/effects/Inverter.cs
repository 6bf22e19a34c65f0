namespace FX;

/// <summary>Inverts the colours within a circle that grows until it covers the picture.</summary>
public sealed class Inverter : MaterialEffect
{
    /// <summary>In fractions of the screen, from its lower-left corner.</summary>
    public Vector2 Center;

    protected override void WriteParameters()
    {
        material.Floats["_Progress"] = Progress;
        material.Floats["_screenW"] = Screen.Width;
        material.Floats["_screenH"] = Screen.Height;
        material.Floats["_centerX"] = Center.X;
        material.Floats["_centerY"] = Center.Y;
    }
}
