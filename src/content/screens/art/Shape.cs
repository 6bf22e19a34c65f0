namespace GhoulDash.Content.Screens;

/// <summary>
/// A flat figure, given by the distance of any point from its edge: negative inside, and never overstated. +Y is up and
/// angles are degrees, anticlockwise.
/// </summary>
/// <param name="Min">The lower-left corner of a box around it.</param>
internal sealed record Shape(Func<Vector2, float> Distance, Vector2 Min, Vector2 Max)
{
    public static Shape operator +(Shape left, Shape right) => new(
        point => float.MinNative(left.Distance(point), right.Distance(point)),
        Vector2.Min(left.Min, right.Min),
        Vector2.Max(left.Max, right.Max));

    public static Shape operator -(Shape left, Shape right) =>
        left with { Distance = point => float.MaxNative(left.Distance(point), -right.Distance(point)) };

    /// <summary>What the two have in common.</summary>
    public static Shape operator &(Shape left, Shape right) => new(
        point => float.MaxNative(left.Distance(point), right.Distance(point)),
        Vector2.Max(left.Min, right.Min),
        Vector2.Min(left.Max, right.Max));

    /// <summary>Larger all round, with rounded corners; smaller when negative.</summary>
    public Shape Grown(float amount) => new(point => Distance(point) - amount, Min - new Vector2(amount), Max + new Vector2(amount));

    /// <summary>A line of that width along the edge.</summary>
    public Shape Edge(float width) => (this with { Distance = point => MathF.Abs(Distance(point)) }).Grown(width / 2f);

    public Shape Moved(float x, float y)
    {
        var offset = new Vector2(x, y);
        return new(point => Distance(point - offset), Min + offset, Max + offset);
    }

    public Shape Scaled(float factor) => new(point => Distance(point / factor) * factor, Min * factor, Max * factor);

    /// <summary>Turned about the origin.</summary>
    public Shape Turned(float degrees)
    {
        var turn = Matrix3x2.CreateRotation(float.DegreesToRadians(degrees));
        var back = Matrix3x2.CreateRotation(float.DegreesToRadians(-degrees));
        Vector2 centre = Vector2.Transform((Min + Max) / 2f, turn);
        Vector2 half = (Max - Min) / 2f;
        Vector2 reach = (Vector2.Abs(turn.X) * half.X) + (Vector2.Abs(turn.Y) * half.Y);
        return new(point => Distance(Vector2.Transform(point, back)), centre - reach, centre + reach);
    }

    /// <summary>The right half, and its reflection on the left.</summary>
    public Shape Mirrored() => new(point => Distance(point with { X = MathF.Abs(point.X) }), Min with { X = -Max.X }, Max);

    /// <summary>What lies about the +Y axis, repeated evenly around the origin.</summary>
    public Shape Around(int count)
    {
        float sector = MathF.Tau / count;
        var reach = new Vector2(Vector2.Max(Vector2.Abs(Min), Vector2.Abs(Max)).Length());
        return new(Folded, -reach, reach);

        float Folded(Vector2 point)
        {
            float angle = MathF.Atan2(point.X, point.Y);
            (float sin, float cos) = MathF.SinCos(angle - (MathF.Round(angle / sector) * sector));
            return Distance(new Vector2(sin, cos) * point.Length());
        }
    }

    /// <summary>Joined to another as drops of liquid are, over about <paramref name="reach"/>.</summary>
    public Shape Melted(Shape other, float reach)
    {
        return (this + other).Grown(reach / 4f) with { Distance = Blended };

        float Blended(Vector2 point)
        {
            (float first, float second) = (Distance(point), other.Distance(point));
            float nearness = MathF.Max(reach - MathF.Abs(first - second), 0f);
            return MathF.Min(first, second) - (nearness * nearness / (4f * reach));
        }
    }
}
