using Tarvex.Host.UI;

namespace Tarvex.Tools.UI;

/// <summary>Grows or shrinks the cells of the grid on its object to fill the rectangle, keeping their proportions.</summary>
public sealed class AdjustGridLayoutCellSize : Behaviour
{
    /// <summary>Whether all cells must fit; otherwise only the constrained row or column does.</summary>
    public bool adjustBothAxis = true;

    private GridLayout? _gridlayout;
    private bool shouldUpdate;

    // Remembered so that cells squeezed to nothing get their shape back when there is room again.
    private Vector2 _cellShape;

    /// <summary>While playing, has the size kept up to date from this frame on.</summary>
    public void UpdateCellSize()
    {
        if (Application.IsPlaying)
        {
            shouldUpdate = true;
        }
        else
        {
            DoUpdateCellSize();
        }
    }

    protected override void OnEnable() => UpdateCellSize();

    protected override void OnLateFrame()
    {
        if (shouldUpdate)
        {
            DoUpdateCellSize();
        }
    }

    private void DoUpdateCellSize()
    {
        GridLayout grid = _gridlayout ??= Require<GridLayout>();
        if (grid.CellSize is { X: > 0f, Y: > 0f })
        {
            _cellShape = grid.CellSize;
        }

        if (grid.Constraint == GridConstraint.Flexible || _cellShape == Vector2.Zero)
        {
            return;
        }

        bool byColumns = grid.Constraint == GridConstraint.FixedColumnCount;
        int maxConstraintCount = grid.ConstraintCount;
        float lines = MathF.Max(MathF.Ceiling(Transform.ChildCount / (float)maxConstraintCount), 1f);
        Vector2 cells = byColumns ? new Vector2(maxConstraintCount, lines) : new Vector2(lines, maxConstraintCount);

        UIRect layoutRect = SceneObject.UIRect;
        Vector2 room = (layoutRect.Rect.Size - (grid.Spacing * (cells - Vector2.One))) / (cells * _cellShape);
        float factor = adjustBothAxis ? MathF.Min(room.X, room.Y) : room[byColumns ? 0 : 1];
        grid.CellSize = _cellShape * MathF.Max(factor, 0f);
        grid.Rebuild();
    }
}
