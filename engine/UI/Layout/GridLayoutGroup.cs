/*
 * Arranges a group's children in equal cells and reports the size those cells need. Counts turns
 * the number of children and the constraint into columns and rows, for both PreferredSize and
 * Arrange. Arrange then turns each child's index into a cell, mirrors it for the start corner and
 * hands the position to Place. The setters go through SetLayoutProperty, so a changed value marks
 * the layout for another pass.
 */
using System.Numerics;

namespace Easel.UI;

public enum GridConstraint
{
    /// <summary>As many columns as fit the width.</summary>
    Flexible,
    FixedColumnCount,
    FixedRowCount,
}

public enum GridAxis
{
    /// <summary>Rows are filled first.</summary>
    Horizontal,

    /// <summary>Columns are filled first.</summary>
    Vertical,
}

public enum GridCorner
{
    UpperLeft,
    UpperRight,
    LowerLeft,
    LowerRight,
}

/// <summary>Places children in cells of one size, row by row or column by column from a corner.</summary>
public sealed class GridLayoutGroup : LayoutGroup
{
    private Vector2 _cellSize = new(100, 100);
    private Vector2 _spacing;
    private GridCorner _startCorner;
    private GridAxis _startAxis;
    private GridConstraint _constraint;
    private int _constraintCount = 2;

    public Vector2 CellSize
    {
        get => _cellSize;
        set => SetLayoutProperty(ref _cellSize, value);
    }

    public Vector2 Spacing
    {
        get => _spacing;
        set => SetLayoutProperty(ref _spacing, value);
    }

    public GridCorner StartCorner
    {
        get => _startCorner;
        set => SetLayoutProperty(ref _startCorner, value);
    }

    public GridAxis StartAxis
    {
        get => _startAxis;
        set => SetLayoutProperty(ref _startAxis, value);
    }

    public GridConstraint Constraint
    {
        get => _constraint;
        set => SetLayoutProperty(ref _constraint, value);
    }

    /// <summary>The number of columns or rows a fixed constraint keeps.</summary>
    public int ConstraintCount
    {
        get => _constraintCount;
        set => SetLayoutProperty(ref _constraintCount, value);
    }

    /// <summary>
    /// A flexible grid counts its columns from the current width, so its preferred height is only
    /// right once the width is settled. With no children it still reports at least one cell.
    /// </summary>
    public override float PreferredSize(int axis)
    {
        int count = LayoutChildren().Count;
        (int columns, int rows) = Counts(count, RectTransform.Rect.Width);
        return axis == 0
            ? Padding.Horizontal + columns * CellSize.X + Math.Max(0, columns - 1) * Spacing.X
            : Padding.Vertical + rows * CellSize.Y + Math.Max(0, rows - 1) * Spacing.Y;
    }

    internal override void Arrange()
    {
        List<RectTransform> children = LayoutChildren();
        if (children.Count == 0)
            return;
        Rect rect = RectTransform.Rect;
        (int columns, int rows) = Counts(children.Count, rect.Width);
        // Fewer children than the constraint allows must not count as empty columns or rows, or
        // the alignment would centre unused cells too.
        columns = Math.Min(columns, children.Count);
        rows = Math.Min(rows, children.Count);
        int perLine = StartAxis == GridAxis.Horizontal ? columns : rows;
        float usedWidth = columns * CellSize.X + (columns - 1) * Spacing.X;
        float usedHeight = rows * CellSize.Y + (rows - 1) * Spacing.Y;
        // The alignment takes 0, half or all of the free space; when the cells overflow, this
        // space is negative and they move out past the left side.
        float left = Padding.Left + (rect.Width - Padding.Horizontal - usedWidth) * AlignmentFraction(0);
        float top = Padding.Top + (rect.Height - Padding.Vertical - usedHeight) * AlignmentFraction(1);
        for (int i = 0; i < children.Count; i++)
        {
            // With 3 columns filled row by row, child 4 lands at x = 1, y = 1.
            int x = StartAxis == GridAxis.Horizontal ? i % perLine : i / perLine;
            int y = StartAxis == GridAxis.Horizontal ? i / perLine : i % perLine;
            // Mirroring the index keeps the filling order but starts it at the opposite side: with
            // 3 columns, 0 becomes 2.
            if (StartCorner is GridCorner.UpperRight or GridCorner.LowerRight)
                x = columns - 1 - x;
            if (StartCorner is GridCorner.LowerLeft or GridCorner.LowerRight)
                y = rows - 1 - y;
            Place(children[i], left + x * (CellSize.X + Spacing.X), top + y * (CellSize.Y + Spacing.Y), CellSize.X, CellSize.Y);
        }
    }

    /// <summary>Columns and rows for a number of children; a flexible grid fits as many columns as the width holds.</summary>
    private (int Columns, int Rows) Counts(int count, float width)
    {
        // At least 1, because the count is used as a divisor below.
        int n = Math.Max(1, ConstraintCount);
        // Fixed rows round up: 7 children in 3 rows need 3 columns. A flexible grid adds one
        // spacing to the width, since the last column has none after it: 320 units hold three
        // cells of 100 with spacing 10, as 330 / 110 = 3. The 0.001 keeps rounding from losing a
        // column that just fits.
        int columns = Constraint switch
        {
            GridConstraint.FixedColumnCount => n,
            GridConstraint.FixedRowCount => (count + n - 1) / n,
            _ => Math.Max(1, (int)MathF.Floor((width - Padding.Horizontal + Spacing.X + 0.001f) / (CellSize.X + Spacing.X))),
        };
        columns = Math.Max(1, columns);
        int rows = Constraint == GridConstraint.FixedRowCount ? n : (count + columns - 1) / columns;
        return (columns, Math.Max(1, rows));
    }
}
