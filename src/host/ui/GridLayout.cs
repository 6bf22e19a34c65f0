namespace Tarvex.Host.UI;

/// <summary>What decides the number of a grid's columns.</summary>
public enum GridConstraint
{
    /// <summary>As many as fit the width.</summary>
    Flexible,
    FixedColumnCount,
    FixedRowCount,
}

/// <summary>Keeps the children that are switched on in equal cells, row by row from the top, centred across the width.</summary>
public sealed class GridLayout : Behaviour
{
    public Vector2 CellSize { get; set; } = new(100f);

    public Vector2 Spacing { get; set; }

    public GridConstraint Constraint { get; set; }

    public int ConstraintCount { get; set => field = Math.Max(value, 1); } = 1;

    /// <summary>Whether the rectangle takes the height of its rows, as the content of a <see cref="ScrollList"/> does.</summary>
    public bool FitsHeight { get; set; }

    /// <summary>Lays the children out at once; this also happens late in every frame.</summary>
    public void Rebuild()
    {
        UIRect area = SceneObject.UIRect;
        Vector2 pitch = CellSize + Spacing;
        // Fewer cells than would fill a row are centred as a row of their own.
        int columns = Math.Clamp(CountColumns(area), 1, Math.Max(CountCells(), 1));
        int placed = 0;
        for (int i = 0; i < area.ChildCount; i++)
        {
            if (area.Children[i] is UIRect { SceneObject.IsSwitchedOn: true } cell)
            {
                (int row, int column) = Math.DivRem(placed++, columns);
                var centre = new Vector2((column - ((columns - 1) / 2f)) * pitch.X, (-row * pitch.Y) - (CellSize.Y / 2f));
                cell.AnchorMin = cell.AnchorMax = new Vector2(0.5f, 1f);
                cell.SizeDelta = CellSize;
                cell.AnchoredPosition = centre + ((cell.Pivot - new Vector2(0.5f)) * CellSize);
            }
        }

        if (FitsHeight)
        {
            float rows = MathF.Ceiling(placed / (float)columns);
            area.SizeDelta = area.SizeDelta with { Y = MathF.Max((rows * pitch.Y) - Spacing.Y, 0f) };
        }
    }

    protected internal override void OnLateFrame() => Rebuild();

    private int CountColumns(UIRect area) => Constraint switch
    {
        GridConstraint.FixedColumnCount => ConstraintCount,
        GridConstraint.FixedRowCount => (int)MathF.Ceiling(CountCells() / (float)ConstraintCount),
        GridConstraint.Flexible => (int)((area.Rect.Width + Spacing.X) / MathF.Max(CellSize.X + Spacing.X, 1f)),
        _ => throw new InvalidOperationException($"{Constraint} is not a constraint."),
    };

    private int CountCells()
    {
        int count = 0;
        for (int i = 0; i < Transform.ChildCount; i++)
        {
            count += Transform.Children[i] is UIRect { SceneObject.IsSwitchedOn: true } ? 1 : 0;
        }

        return count;
    }
}
