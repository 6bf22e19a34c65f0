namespace GhoulDash.Content.Screens;

/// <summary>Paint that changes from the top of a shape to its bottom.</summary>
internal readonly record struct Brush(Color Top, Color Bottom)
{
    public static implicit operator Brush(Color color) => new(color, color);

    public static Brush Shine(float top, float bottom) => new(Color.White with { A = top }, Color.White with { A = bottom });
}
