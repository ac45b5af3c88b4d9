/*
 * Checks where layout groups and size fitters put their children and how large things end up.
 * Group builds a 200 x 200 group with identical children on the shared canvas and steps one frame,
 * in which the layout runs; Corners then reads the result back as offsets from the group's top
 * left. Any later change to a component needs another step before its effect can be read.
 */
using System.Numerics;
using Easel.Testing;
using Easel.UI;

namespace Easel.Tests.UI;

public sealed class LayoutGroupTests : IDisposable
{
    /// <summary>
    /// Field initialisers run in order, so the host exists before the canvas is created. xUnit
    /// makes a new instance for each test, which gives every test its own pair.
    /// </summary>
    private readonly TestHost _host = UiBuilder.Host(400, 400);
    private readonly Canvas _canvas = UiBuilder.Canvas();

    public void Dispose() => _host.Dispose();

    /// <summary>Top left corners of the children, from the group's top left corner, x right and y down.</summary>
    private static List<Vector2> Corners(RectTransform group)
    {
        Rect area = group.Rect;
        return group.SceneObject.Children.Select(c =>
        {
            var rect = (RectTransform)c.Transform;
            // Local corner 1 is the top left. In a centred 200 x 200 group (X = -100, YMax = 100),
            // a corner at (-96, 94) comes out as (4, 6).
            Vector3 corner = rect.GetLocalCorners()[1] + rect.LocalPosition;
            return new Vector2(corner.X - area.X, area.YMax - corner.Y);
        }).ToList();
    }

    /// <summary>
    /// The settings are applied before the children are added and before the frame runs, so the
    /// first layout already sees them. Children start at 40 x 30, which shows whether a group
    /// resizes them.
    /// </summary>
    private RectTransform Group<T>(int children, Action<T> set) where T : LayoutGroup, new()
    {
        T group = UiBuilder.Add<T>(_canvas, "group", size: new Vector2(200, 200));
        set(group);
        for (int i = 0; i < children; i++)
            UiBuilder.Add<RectTransform>(group, "child " + i, size: new Vector2(40, 30));
        _host.Step();
        return group.RectTransform;
    }

    [Fact]
    public void A_fixed_column_grid_fills_rows_from_the_top_left()
    {
        RectTransform grid = Group<GridLayoutGroup>(5, g =>
        {
            g.CellSize = new Vector2(50, 40);
            g.Spacing = new Vector2(10, 5);
            g.Padding = new RectOffset { Left = 4, Top = 6 };
            g.Constraint = GridConstraint.FixedColumnCount;
            g.ConstraintCount = 3;
        });
        // Columns are 50 + 10 = 60 apart starting at the left padding of 4, and rows 40 + 5 = 45
        // apart starting at 6. The fourth child wraps to the second row at 6 + 45 = 51.
        Assert.Equal([new(4, 6), new(64, 6), new(124, 6), new(4, 51), new(64, 51)], Corners(grid));
        Assert.Equal(new Vector2(50, 40), ((RectTransform)grid.SceneObject.Children[0].Transform).Rect.Size);
    }

    [Fact]
    public void A_grid_filled_by_columns_from_the_bottom_right()
    {
        RectTransform grid = Group<GridLayoutGroup>(3, g =>
        {
            g.CellSize = new Vector2(50, 50);
            g.Constraint = GridConstraint.FixedRowCount;
            g.ConstraintCount = 2;
            g.StartAxis = GridAxis.Vertical;
            g.StartCorner = GridCorner.LowerRight;
        });
        // Three cells in two rows need two columns, a 100 x 100 block that sits at the top left of
        // the group. "Lower right" is the corner of that block: the first cell is at (50, 50), the
        // second above it, and the third starts the next column to the left.
        Assert.Equal([new(50, 50), new(50, 0), new(0, 50)], Corners(grid));
    }

    [Fact]
    public void A_column_with_a_fitter_stacks_its_children_and_grows_to_hold_them()
    {
        RectTransform column = Group<VerticalLayoutGroup>(3, g =>
        {
            g.Spacing = 10;
            g.Padding = new RectOffset { Top = 5, Bottom = 5, Left = 2 };
            g.ChildAlignment = Easel.Text.TextAnchor.UpperCenter;
            g.AddComponent<ContentSizeFitter>().VerticalFit = FitMode.PreferredSize;
        });
        // The fitter replaces the initial height of 200 with 115.
        Assert.Equal(5 + 3 * 30 + 2 * 10 + 5, column.Rect.Height);
        // The left padding of 2 leaves 198 units, so a child is centred at 2 + (198 - 40) / 2 =
        // 81. Each one starts 30 + 10 = 40 below the one before.
        Assert.Equal([new(81, 5), new(81, 45), new(81, 85)], Corners(column));
    }

    [Fact]
    public void A_row_that_controls_and_expands_its_children_shares_the_width()
    {
        RectTransform row = Group<HorizontalLayoutGroup>(2, g =>
        {
            g.Spacing = 20;
            g.ChildControlWidth = g.ChildControlHeight = true;
            g.ChildForceExpandWidth = g.ChildForceExpandHeight = true;
        });
        Assert.Equal([new(0, 0), new(110, 0)], Corners(row));
        // Each child gets (200 - 20) / 2 = 90 units of width and the full height, so its own 40 x
        // 30 no longer counts.
        Assert.Equal(new Vector2(90, 200), ((RectTransform)row.SceneObject.Children[1].Transform).Rect.Size);
    }

    [Fact]
    public void A_fitter_on_a_text_sizes_it_to_its_widest_paragraph_unwrapped()
    {
        Easel.UI.Text text = UiBuilder.Add<Easel.UI.Text>(_canvas, "ticker", size: new Vector2(10, 30));
        text.FontSize = 20;
        text.HorizontalOverflow = Easel.Text.HorizontalWrapMode.Overflow;
        text.AddComponent<ContentSizeFitter>().HorizontalFit = FitMode.PreferredSize;
        text.Value = "a short line\nand a much longer second line";
        _host.Step();
        float twoLines = text.RectTransform.Rect.Width;

        text.Value = "and a much longer second line";
        _host.Step();

        // The exact width depends on the font, so it is only bracketed; the real check is that the
        // longer line alone gives the same width.
        Assert.InRange(twoLines, 200, 400);
        Assert.Equal(twoLines, text.RectTransform.Rect.Width);
        // No vertical fit is set, so the height keeps its initial value.
        Assert.Equal(30, text.RectTransform.Rect.Height);
    }
}
