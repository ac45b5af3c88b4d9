/*
 * Lays children out in a row or column with one algorithm, written in terms of a main axis and a
 * cross axis. The subclasses only choose the main axis through MainAxis. PreferredSize reports
 * what the children need, and Arrange measures them, shares out spare room and walks along the
 * main axis placing each one. Both measure through PreferredOf, which asks nested groups in turn,
 * so sizes come up from the innermost group.
 */
namespace Easel.UI;

/// <summary>
/// Places children one after another along a line with <see cref="Spacing"/> between them. A group that
/// controls its children's size gives them their preferred size, stretched to fill the group when it forces
/// them to expand.
/// </summary>
public abstract class LinearLayoutGroup : LayoutGroup
{
    private float _spacing;
    private bool _childControlWidth;
    private bool _childControlHeight;
    private bool _childForceExpandWidth;
    private bool _childForceExpandHeight;
    /// <summary>
    /// Main-axis sizes of the children, in the same order as LayoutChildren; cleared and filled
    /// again by each Arrange.
    /// </summary>
    private readonly List<float> _sizes = [];

    public float Spacing
    {
        get => _spacing;
        set => SetLayoutProperty(ref _spacing, value);
    }

    public bool ChildControlWidth
    {
        get => _childControlWidth;
        set => SetLayoutProperty(ref _childControlWidth, value);
    }

    public bool ChildControlHeight
    {
        get => _childControlHeight;
        set => SetLayoutProperty(ref _childControlHeight, value);
    }

    public bool ChildForceExpandWidth
    {
        get => _childForceExpandWidth;
        set => SetLayoutProperty(ref _childForceExpandWidth, value);
    }

    public bool ChildForceExpandHeight
    {
        get => _childForceExpandHeight;
        set => SetLayoutProperty(ref _childForceExpandHeight, value);
    }

    /// <summary>0 for a row, 1 for a column.</summary>
    protected abstract int MainAxis { get; }

    public override float PreferredSize(int axis)
    {
        List<RectTransform> children = LayoutChildren();
        float padding = axis == 0 ? Padding.Horizontal : Padding.Vertical;
        if (children.Count == 0)
            return padding;
        // Summed in double, as sizes always were.
        double sum = 0;
        // The empty case has already returned, so this start value never reaches the result.
        float max = float.MinValue;
        foreach (RectTransform child in children)
        {
            float size = PreferredOf(child, axis);
            sum += size;
            max = Math.Max(max, size);
        }
        // Sizes add up along the main axis, while across it the largest child decides. Children of
        // 30 and 50 with spacing 10 and padding of 5 on both sides need 100 along the line; across
        // it, the same sizes need 60.
        return axis == MainAxis ? padding + (float)sum + Spacing * (children.Count - 1) : padding + max;
    }

    internal override void Arrange()
    {
        List<RectTransform> children = LayoutChildren();
        if (children.Count == 0)
            return;
        int main = MainAxis, cross = 1 - main;
        Rect rect = RectTransform.Rect;
        float innerMain = (main == 0 ? rect.Width - Padding.Horizontal : rect.Height - Padding.Vertical);
        float innerCross = (cross == 0 ? rect.Width - Padding.Horizontal : rect.Height - Padding.Vertical);

        List<float> sizes = _sizes;
        sizes.Clear();
        double sum = 0;
        for (int i = 0; i < children.Count; i++)
        {
            sizes.Add(PreferredOf(children[i], main));
            sum += sizes[i];
        }
        float used = (float)sum + Spacing * (children.Count - 1);
        // Stretching needs both flags and spare room; children are never shrunk here to fit.
        if (Controls(main) && Expands(main) && used < innerMain)
        {
            // The spare room is split evenly, not in proportion: sizes 40 and 60 with spacing 10
            // in 200 units leave 90, so they become 85 and 105.
            float extra = (innerMain - used) / children.Count;
            for (int i = 0; i < sizes.Count; i++)
                sizes[i] += extra;
            // The line now fills the group, so the alignment below has no free space left to shift
            // it by.
            used = innerMain;
        }
        // An overfull line is held at the leading padding and runs out at the far end, whatever
        // the alignment.
        float at = (main == 0 ? Padding.Left : Padding.Top) + Math.Max(0, innerMain - used) * AlignmentFraction(main);
        for (int i = 0; i < children.Count; i++)
        {
            RectTransform child = children[i];
            // Unlike the main axis, a stretched child takes the whole inner size, even when that
            // is less than it prefers.
            float crossSize = Controls(cross) && Expands(cross) ? innerCross : PreferredOf(child, cross);
            // The free space is worked out for each child, so children of different sizes are
            // aligned one by one. It may be negative, and a centred child that is too large then
            // sticks out equally on both sides.
            float crossAt = (cross == 0 ? Padding.Left : Padding.Top) + (innerCross - crossSize) * AlignmentFraction(cross);
            if (main == 0)
                Place(child, at, crossAt, sizes[i], crossSize);
            else
                Place(child, crossAt, at, crossSize, sizes[i]);
            at += sizes[i] + Spacing;
        }
    }

    /// <summary>
    /// Takes an axis number, 0 for width and 1 for height, so Arrange can ask about main or cross
    /// without knowing the group's direction.
    /// </summary>
    private bool Controls(int axis) => axis == 0 ? ChildControlWidth : ChildControlHeight;

    private bool Expands(int axis) => axis == 0 ? ChildForceExpandWidth : ChildForceExpandHeight;
}

/// <summary>Children in a row, left to right.</summary>
public sealed class HorizontalLayoutGroup : LinearLayoutGroup
{
    protected override int MainAxis => 0;
}

/// <summary>Children in a column, top to bottom.</summary>
public sealed class VerticalLayoutGroup : LinearLayoutGroup
{
    protected override int MainAxis => 1;
}
