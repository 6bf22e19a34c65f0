namespace GhoulDash.Content.Modelling;

// The one-sided shapes: cheap detail to lay just above a surface.
public sealed partial class Modeller
{
    /// <summary>A convex polygon whose corners run clockwise as seen from its front.</summary>
    public void Face(ReadOnlySpan<Vector3> corners, Paint paint)
    {
        var shell = new Shell();
        shell.Add([.. corners]);
        Add(shell, paint);
    }

    /// <summary>A convex polygon seen from both sides, for flags and leaves.</summary>
    public void Leaf(ReadOnlySpan<Vector3> corners, Paint paint)
    {
        Vector3[] back = [.. corners];
        Array.Reverse(back);
        Face(corners, paint);
        Face(back, paint);
    }

    /// <summary>A rectangle of (width, length) that faces up.</summary>
    public void Decal(Vector3 center, Vector2 size, Paint paint) => Decal(center, Outlines.Rectangle(size), paint);

    /// <summary>An outline in x and z that faces up.</summary>
    public void Decal(Vector3 center, ReadOnlySpan<Vector2> outline, Paint paint)
    {
        using (At(center, pitch: 90f))
        {
            Panel(Vector3.Zero, outline, paint);
        }
    }

    /// <summary>An upright rectangle of (width, height) that faces -z, where the game's camera is.</summary>
    public void Panel(Vector3 center, Vector2 size, Paint paint) => Panel(center, Outlines.Rectangle(size), paint);

    /// <summary>An outline in x and y that faces -z.</summary>
    public void Panel(Vector3 center, ReadOnlySpan<Vector2> outline, Paint paint)
    {
        Vector2[] points = Outlines.Anticlockwise(outline);
        Vector3[] corners = Array.ConvertAll(points, point => center + new Vector3(point, 0f));
        var shell = new Shell();
        if (Outlines.IsConvex(points))
        {
            Array.Reverse(corners);
            shell.Add(corners);
        }
        else
        {
            Outlines.Triangulate(points).ForEach(triangle =>
                shell.Add([corners[triangle.C], corners[triangle.B], corners[triangle.A]]));
        }

        Add(shell, paint);
    }
}
