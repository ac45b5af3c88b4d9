/*
 * Tests the incremental layout pass in two ways. A counting column shows which changes make a long
 * list arrange itself again and which leave it alone. A randomised test then applies hundreds of
 * changes to a generated tree, steps until the pass has no marks left, and compares a text
 * snapshot of the tree with one taken after a forced full layout. The full layout works on the
 * same live tree, so whatever it alters is carried into the next step.
 */
using System.Numerics;
using Easel.Scenes;
using Easel.Testing;
using Easel.UI;
using TextComponent = Easel.UI.Text;

namespace Easel.Tests.UI;

/// <summary>The layout pass lays out only what changed, with the results of laying out everything.</summary>
public sealed class LayoutPassTests : IDisposable
{
    private readonly TestHost _host = UiBuilder.Host(400, 600);
    private readonly Canvas _canvas = UiBuilder.Canvas();

    public void Dispose() => _host.Dispose();

    /// <summary>A column that counts its arrangements.</summary>
    private sealed class CountingColumn : LinearLayoutGroup
    {
        public int Arranged { get; set; }

        protected override int MainAxis => 1;

        /// <summary>
        /// Counts before handing over to the real work. One pass may arrange a group more than
        /// once, so the tests compare the count with zero and not with an exact number.
        /// </summary>
        internal override void Arrange()
        {
            Arranged++;
            base.Arrange();
        }
    }

    [Fact]
    public void A_long_list_is_arranged_only_when_it_or_its_children_change()
    {
        CountingColumn list = UiBuilder.Add<CountingColumn>(_canvas, "list", size: new Vector2(200, 300));
        list.AddComponent<ContentSizeFitter>().VerticalFit = FitMode.PreferredSize;
        var rows = new List<RectTransform>();
        for (int i = 0; i < 1000; i++)
            rows.Add(UiBuilder.Add<RectTransform>(list, "row " + i, size: new Vector2(200, 20)));
        _host.Step();
        // 1000 rows of 20 units each, with no spacing or padding.
        Assert.Equal(20_000, list.RectTransform.Rect.Height);

        // Runs one change and one frame and returns how often the list was arranged in that time.
        // The count is reset first, so the initial layout and earlier changes don't leak in.
        int Arrangements(Action change)
        {
            list.Arranged = 0;
            change();
            _host.Step();
            return list.Arranged;
        }

        Assert.Equal(0, Arrangements(() => { }));
        // Moving the list or adding a graphic to a row leaves every size the column works with as
        // it was, so neither may cause an arrangement.
        Assert.Equal(0, Arrangements(() => list.RectTransform.AnchoredPosition = new Vector2(0, 500)));
        Assert.Equal(0, Arrangements(() => rows[10].SceneObject.AddComponent<Image>()));
        Assert.NotEqual(0, Arrangements(() => rows[10].SizeDelta = new Vector2(200, 50)));
        // Row 10 went from 20 to 50 units, which adds 30. Switching off row 500 below then takes
        // 20 away, giving 20,010.
        Assert.Equal(20_030, list.RectTransform.Rect.Height);
        Assert.NotEqual(0, Arrangements(() => rows[500].SceneObject.SetActive(false)));
        Assert.Equal(20_010, list.RectTransform.Rect.Height);
        Assert.NotEqual(0, Arrangements(() => rows[3].AnchoredPosition = new Vector2(40, 40)));
        // The column puts the moved row back: x is half of its width of 200, and y is three rows
        // of 20 above it plus half its own height, 3 x 20 + 10 = 70, downwards.
        Assert.Equal(new Vector2(100, -70), rows[3].AnchoredPosition);
        Assert.Equal(0, Arrangements(() => { }));
    }

    /// <summary>
    /// Random changes of every kind the layout follows, each followed by a frame: laying out the whole tree after
    /// the frame (aspect-ratio fitters from the top down, then every group and fitter twice, as each frame once
    /// did) must change nothing. Fitters that would fight a group over a rectangle are switched off first.
    /// </summary>
    [Fact]
    public void After_any_change_and_a_frame_the_layout_is_what_laying_out_everything_gives()
    {
        // The fixed seed makes a failing step repeatable. Every random call draws from this one
        // sequence, so adding or removing a call changes all the trees and changes that follow.
        var random = new Random(7);
        var objects = new List<RectTransform>();
        // Adds an object with random parts under the given parent and registers it as a target for
        // later changes. Draws 5 to 7 of the switch add nothing, so some objects stay plain
        // rectangles.
        RectTransform Add(SceneObject parent)
        {
            RectTransform rect = UiBuilder.Add<RectTransform>(parent, "o" + objects.Count, size: new Vector2(random.Next(10, 80), random.Next(10, 80)));
            switch (random.Next(8))
            {
                case 0:
                    rect.SceneObject.AddComponent<VerticalLayoutGroup>().Spacing = random.Next(0, 8);
                    break;
                case 1:
                    HorizontalLayoutGroup row = rect.SceneObject.AddComponent<HorizontalLayoutGroup>();
                    row.ChildControlWidth = row.ChildForceExpandWidth = random.Next(2) == 0;
                    row.ChildControlHeight = random.Next(2) == 0;
                    break;
                case 2:
                    GridLayoutGroup grid = rect.SceneObject.AddComponent<GridLayoutGroup>();
                    grid.CellSize = new Vector2(random.Next(10, 40), random.Next(10, 40));
                    grid.Constraint = (GridConstraint)random.Next(3);
                    break;
                case 3:
                    // The upper bound of Next is exclusive, so this draws modes 1 to 4 and never
                    // 0.
                    rect.SceneObject.AddComponent<AspectRatioFitter>().Mode = (AspectMode)random.Next(1, 5);
                    break;
                case 4:
                    TextComponent text = rect.SceneObject.AddComponent<TextComponent>();
                    text.Value = "text " + objects.Count;
                    break;
            }
            if (random.Next(3) == 0)
                rect.SceneObject.AddComponent<ContentSizeFitter>().VerticalFit = FitMode.PreferredSize;
            if (random.Next(4) == 0)
                rect.SceneObject.AddComponent<LayoutElement>().PreferredHeight = random.Next(5, 50);
            if (random.Next(4) == 0)
                rect.AnchorMax = new Vector2(1, random.Next(2));
            objects.Add(rect);
            return rect;
        }
        // Needs at least one object in the list; the removal below keeps that true by stopping at
        // 20.
        RectTransform Any() => objects[random.Next(objects.Count)];

        // The first four objects go directly on the canvas and the rest under any earlier object,
        // which gives a tree of random depth.
        for (int i = 0; i < 40; i++)
            Add(i < 4 ? _canvas.SceneObject : Any().SceneObject);
        _host.Step();

        // Each entry makes one kind of change to the object it is given. Those that look for a
        // component do nothing when it is missing, and the step then simply compares an unchanged
        // layout.
        Action<RectTransform>[] changes =
        [
            r => r.SizeDelta = new Vector2(random.Next(5, 120), random.Next(5, 120)),
            r => r.AnchoredPosition = new Vector2(random.Next(-50, 50), random.Next(-50, 50)),
            r => r.LocalPosition = new Vector3(random.Next(-50, 50), random.Next(-50, 50), 0),
            r => r.Pivot = new Vector2(random.Next(3) * 0.5f, random.Next(3) * 0.5f),
            r => r.AnchorMin = new Vector2(random.Next(2) * 0.5f, 0),
            r => r.SceneObject.SetActive(!r.SceneObject.ActiveSelf),
            r => r.SetSiblingIndex(random.Next(4)),
            r =>
            {
                RectTransform parent = Any();
                // Walks up from the new parent, starting with the parent itself. Meeting r on the
                // way means the move would put an object inside itself or its own descendant, so
                // it is skipped.
                for (Transform? p = parent; p is not null; p = p.Parent)
                    if (ReferenceEquals(p, r))
                        return;
                r.SetParent(parent, keepWorld: false);
            },
            r => Add(r.SceneObject),
            r =>
            {
                // Only objects without children are destroyed, so no descendant stays behind in
                // the list as a dead target, and the object leaves the list before it is
                // destroyed.
                if (objects.Count > 20 && r.ChildCount == 0)
                {
                    objects.Remove(r);
                    SceneObject.Destroy(r.SceneObject);
                }
            },
            r =>
            {
                if (r.SceneObject.GetComponent<LayoutGroup>() is { } group)
                    group.Enabled = !group.Enabled;
            },
            r =>
            {
                if (r.SceneObject.GetComponent<LinearLayoutGroup>() is { } line)
                    line.Spacing = random.Next(0, 12);
                if (r.SceneObject.GetComponent<GridLayoutGroup>() is { } grid)
                    grid.ConstraintCount = random.Next(1, 4);
                // With no group present, the right side of this assignment isn't evaluated either,
                // so no random numbers are drawn for it.
                r.SceneObject.GetComponent<LayoutGroup>()?.Padding = new RectOffset { Top = random.Next(6), Left = random.Next(6) };
            },
            r =>
            {
                LayoutElement element = r.SceneObject.GetComponent<LayoutElement>() ?? r.SceneObject.AddComponent<LayoutElement>();
                element.IgnoreLayout = random.Next(4) == 0;
                element.PreferredWidth = random.Next(-1, 60);
            },
            r =>
            {
                if (r.SceneObject.GetComponent<ContentSizeFitter>() is { } fitter)
                    fitter.HorizontalFit = (FitMode)random.Next(2);
                // Gives ratios from 0.5 to 3.5, never zero.
                if (r.SceneObject.GetComponent<AspectRatioFitter>() is { } aspect)
                    aspect.AspectRatio = random.Next(1, 8) * 0.5f;
            },
            r =>
            {
                if (r.SceneObject.GetComponent<TextComponent>() is { } text)
                {
                    text.Value = new string('w', random.Next(1, 20));
                    text.FontSize = random.Next(10, 30);
                    text.HorizontalOverflow = Easel.Text.HorizontalWrapMode.Overflow;
                    r.SceneObject.GetComponent<ContentSizeFitter>()?.HorizontalFit = FitMode.PreferredSize;
                }
            },
        ];

        int compared = 0;
        for (int step = 0; step < 400; step++)
        {
            int kind = random.Next(changes.Length);
            changes[kind](Any());
            // Has to run after every change, since a new parent, a new object or a group switched
            // back on can each start a new conflict.
            SwitchOffConflictingFitters(_canvas.SceneObject);
            _host.Step();
            // A pass that is still changing after a few rounds goes on in the next frame.
            for (int frame = 0; frame < 10 && HasMarks(_canvas.SceneObject); frame++)
                _host.Step();
            string laidOut = Snapshot();
            LayOutEverything(_canvas.SceneObject);
            string full = Snapshot();
            // No difference means that the pass had already reached what a full layout gives, and
            // the step counts as compared.
            if (laidOut == full)
            {
                compared++;
                continue;
            }
            // Some trees never settle (a flexible grid in a row that sizes it to its own preferred size): laying
            // them out changes them each time, as each frame did. Only a layout that has settled tells.
            LayOutEverything(_canvas.SceneObject);
            // Equal snapshots here mean that the first full layout had settled at a result the
            // pass missed, which is the failure being looked for. If the second run changes the
            // tree yet again, it has no settled state and the step is left out.
            Assert.True(Snapshot() != full, $"step {step}, change {kind}: the pass left the layout out of date");
        }
        // Guards against an empty success: if most trees never settled, the loop would pass
        // without having compared much.
        Assert.True(compared > 300, $"only {compared} of 400 layouts had settled");
    }

    /// <summary>
    /// Callers ask about the root alone, so marks further down are noticed through
    /// LayoutDirtyBelow.
    /// </summary>
    private static bool HasMarks(SceneObject o) => o.Transform.LayoutDirty || o.Transform.LayoutDirtyBelow;

    /// <summary>
    /// A fitter on a child of a layout group, or two fitters on one object, fight over one rectangle: which wins
    /// depends on the order of the work, so a layout with a fight has no one right answer to compare with.
    /// </summary>
    private static void SwitchOffConflictingFitters(SceneObject o)
    {
        // A root has no parent, and the pattern then gives false. A disabled group doesn't arrange
        // its children, so it causes no conflict.
        bool arranged = o.Parent?.GetComponent<LayoutGroup>() is { Enabled: true };
        // Tested before the size fitter, so with both on one object outside a group the aspect
        // fitter gives way and the size fitter stays. Under an active group both are switched off.
        if (o.GetComponent<AspectRatioFitter>() is { Enabled: true } aspect && (arranged || o.GetComponent<ContentSizeFitter>() is { Enabled: true }))
            aspect.Enabled = false;
        if (arranged && o.GetComponent<ContentSizeFitter>() is { Enabled: true } fitter)
            fitter.Enabled = false;
        foreach (SceneObject child in o.Children)
            SwitchOffConflictingFitters(child);
    }

    /// <summary>
    /// The reference result: a layout of the whole tree that doesn't depend on what was marked as
    /// changed.
    /// </summary>
    private static void LayOutEverything(SceneObject root)
    {
        void Fitters(SceneObject o)
        {
            if (!o.ActiveInHierarchy)
                return;
            // The parent is fitted before its children, because a child's rectangle can depend on
            // the size of its parent. Inactive branches are skipped as a whole.
            if (o.GetComponent<AspectRatioFitter>() is { Enabled: true } fitter)
                fitter.Apply();
            foreach (SceneObject child in o.Children)
                Fitters(child);
        }
        Fitters(root);
        LayoutRebuilder.ForceRebuildLayoutImmediate((RectTransform)root.Transform);
    }

    /// <summary>
    /// Writes the anchors, pivot, position and size of every object in sibling order, inactive ones
    /// included. Snapshots are compared as strings, so there is no tolerance: a difference in any
    /// printed digit counts as a change.
    /// </summary>
    private string Snapshot()
    {
        var text = new System.Text.StringBuilder();
        void Visit(SceneObject o)
        {
            var r = (RectTransform)o.Transform;
            text.Append(o.Name).Append(' ').Append(r.AnchorMin).Append(r.AnchorMax).Append(r.Pivot).Append(r.AnchoredPosition).Append(r.SizeDelta).Append('\n');
            foreach (SceneObject child in o.Children)
                Visit(child);
        }
        Visit(_canvas.SceneObject);
        return text.ToString();
    }
}
