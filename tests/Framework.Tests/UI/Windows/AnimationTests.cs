/*
 * Covers the interface's timed effects and its list refresh. AnimationTests runs the routines of
 * UIUtils.ObjectAnim on the engine and checks where fades and scalings start and end, then checks
 * how RefreshList shares data among existing items. TransitionAnimaTests drives the black overlay
 * through Hide and Show, counting callbacks and asking a test player what lies on top at a point
 * of the screen. Nothing moves unless a test steps the host, so waits are given in frames.
 */
using System.Numerics;
using Easel;
using Easel.Rendering;
using Easel.Routines;
using Easel.Scenes;
using Easel.Testing;
using Easel.UI;
using Easel.UI.Events;

namespace GameFramework.Tests.UI.Windows;

public sealed class AnimationTests : IDisposable
{
    private readonly TestHost _host = new();

    public AnimationTests() => InterfaceToolkit.Install(_host.Engine);

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// Start runs the routine up to its first wait before returning, so starting values and
    /// routines that end at once can be checked without a frame.
    /// </summary>
    private Routine Run(System.Collections.IEnumerator routine) => _host.Engine.Routines.Start(routine);

    /// <summary>
    /// A canvas with one image and no CanvasGroup, so a fade has to work on the image's own alpha
    /// unless a test adds a group.
    /// </summary>
    private static SceneObject Panel(float alpha)
    {
        var panel = new SceneObject("Panel");
        panel.AddComponent<Canvas>();
        var face = new SceneObject("Face", panel);
        face.AddComponent<Image>().Color = new Color(1, 1, 1, alpha);
        return panel;
    }

    [Fact]
    public void A_fade_in_starts_a_canvas_group_at_nothing_whatever_it_had_and_graphics_at_nothing_up_to_their_own_alpha()
    {
        SceneObject grouped = Panel(1f);
        CanvasGroup group = grouped.AddComponent<CanvasGroup>();
        // An odd starting value, to show that the group ends at 1 and not at what it had, unlike a
        // graphic, which returns to its own alpha.
        group.Alpha = 0.4f;
        SceneObject plain = Panel(0.8f);
        Image face = plain.FindChild("Face")!.GetComponent<Image>()!;

        Routine a = Run(UIUtils.ObjectAnim(grouped, EUIAnim.FadeIn, 0.5f));
        Routine b = Run(UIUtils.ObjectAnim(plain, EUIAnim.FadeIn, 0.5f));
        // No frame has run yet, so the panel cannot flash at full strength before its fade begins.
        Assert.Equal(0f, group.Alpha);
        Assert.Equal(0f, face.Color.A);
        _host.RunUntil(() => a.IsFinished && b.IsFinished, 60);

        Assert.Equal(1f, group.Alpha, 0.001f);
        Assert.Equal(0.8f, face.Color.A, 0.001f);
    }

    [Fact]
    public void A_fade_out_goes_from_the_current_alpha_to_nothing()
    {
        SceneObject plain = Panel(0.6f);
        Image face = plain.FindChild("Face")!.GetComponent<Image>()!;
        Routine fade = Run(UIUtils.ObjectAnim(plain, EUIAnim.FadeOut, 0.35f));
        _host.Step(3);
        // Three frames are far less than 0.35 s, so the alpha must have left 0.6 without having
        // reached 0.
        Assert.InRange(face.Color.A, 0.01f, 0.59f);
        _host.RunUntil(() => fade.IsFinished, 60);
        Assert.Equal(0f, face.Color.A, 0.001f);
    }

    [Fact]
    public void No_animation_ends_at_once_and_a_scale_out_of_a_fifth_of_a_second_ends_then_at_nothing()
    {
        SceneObject target = Panel(1f).FindChild("Face")!;
        // None, Customize and a missing object each leave nothing to play, so the routine is
        // finished as soon as Start returns and a caller waiting on it goes straight on.
        Assert.True(Run(UIUtils.ObjectAnim(target, EUIAnim.None, 0.5f)).IsFinished);
        Assert.True(Run(UIUtils.ObjectAnim(target, EUIAnim.Customize, 0.5f)).IsFinished);
        Assert.True(Run(UIUtils.ObjectAnim(null, EUIAnim.ScaleIn, 0.5f)).IsFinished);

        double start = Time.TimeSinceStart;
        Routine scale = Run(UIUtils.ObjectAnim(target, EUIAnim.ScaleOut, 0.2f));
        _host.RunUntil(() => scale.IsFinished, 60);

        // The scaling may not end early. At 60 frames a second the upper bound allows three frames
        // more.
        Assert.InRange(Time.TimeSinceStart - start, 0.2, 0.25);
        Assert.Equal(Vector3.Zero, target.Transform.LocalScale);
    }

    /// <summary>
    /// The least a list item needs here: Bound instantiates it from a template, which gives it the
    /// gameObject whose active state the test reads.
    /// </summary>
    private sealed class Row : BaseItem
    {
        public static Row Bound()
        {
            var template = new SceneObject("Row");
            template.AddComponent<UIOutlet>();
            var row = new Row();
            row.Instantiate(template, new SceneObject("List").Transform);
            return row;
        }
    }

    /// <summary>
    /// The cases are more items than data, fewer items than data, and equal numbers.
    /// </summary>
    [Theory]
    [InlineData(5, 3)]
    [InlineData(2, 4)]
    [InlineData(3, 3)]
    public void Refreshing_a_list_reuses_its_items_hides_the_spare_ones_and_asks_for_the_missing_ones(int items, int data)
    {
        List<Row> rows = [.. Enumerable.Range(0, items).Select(_ => Row.Bound())];
        // Values start at 10, so an item's index can't be mistaken for its value.
        List<int> values = [.. Enumerable.Range(10, data)];
        var refreshed = new List<(int Item, int Value)>();
        var created = new List<int>();

        UIUtils.RefreshList(rows, values, (row, value) => refreshed.Add((rows.IndexOf(row), value)), created.Add);

        // With 5 items and 3 values the pairs are (0, 10), (1, 11) and (2, 12), and items 3 and 4
        // are hidden. With 2 items and 4 values, 12 and 13 go to the create callback.
        Assert.Equal([.. Enumerable.Range(0, Math.Min(items, data)).Select(i => (i, 10 + i))], refreshed);
        Assert.Equal([.. Enumerable.Range(0, items).Select(i => i < data)], rows.Select(r => r.gameObject!.ActiveSelf));
        Assert.Equal([.. values.Skip(items)], created);
        // RefreshList does not add to the list itself. Making the missing items is left to the
        // callback, which here just notes the value.
        Assert.Equal(items, rows.Count);
    }
}

public sealed class TransitionAnimaTests : IDisposable
{
    private readonly TestHost _host = new();
    private readonly TestPlayer _player;

    public TransitionAnimaTests()
    {
        InterfaceToolkit.Install(_host.Engine);
        _player = new TestPlayer(_host);
    }

    public void Dispose() => _host.Dispose();

    private static float Alpha => TransitionAnima.I.Overlay.Color.A;

    /// <summary>
    /// The middle of the screen is probed as a tap would be: the overlay blocks when its image is
    /// the topmost object found there.
    /// </summary>
    private bool Blocks() => _player.TopmostAt(new Vector2(270, 480))?.Name == TransitionAnima.ImageName;

    [Fact]
    public void Hiding_blacks_the_screen_and_blocks_it_and_showing_clears_it_and_lets_taps_through()
    {
        Assert.Equal(TransitionAnimaType.None, TransitionAnima.CurrentType);
        int hidden = 0, shown = 0;

        TransitionAnima.I.Hide(() => hidden++);
        _host.Step(20);
        // The callback is due when the fade is over, which falls after frame 20 and by frame 35.
        Assert.Equal(0, hidden);
        _host.Step(15);
        Assert.Equal(1, hidden);
        Assert.Equal(1f, Alpha);
        Assert.True(Blocks());

        TransitionAnima.I.Hide(() => hidden++); // already black: at once, no fade
        Assert.Equal(2, hidden);

        TransitionAnima.I.Show(() => shown++);
        // Showing starts from full black, without a jump in the frame it is asked for.
        Assert.Equal(1f, Alpha);
        _host.Step(35);
        Assert.Equal(1, shown);
        Assert.Equal(0f, Alpha);
        // The overlay is switched off as well as transparent, so it no longer stands in the way of
        // taps.
        Assert.False(TransitionAnima.I.Overlay.Enabled);
        Assert.False(Blocks());
    }

    [Fact]
    public void The_fades_run_on_real_time_while_the_game_is_paused()
    {
        // Game time stands still from here on, so a fade that counted it would never finish.
        Time.TimeScale = 0;
        bool hidden = false;
        TransitionAnima.I.Hide(() => hidden = true);
        _host.Step(35);
        Assert.True(hidden);
    }

    [Fact]
    public void Hiding_during_a_running_show_takes_over_and_the_screen_stays_black()
    {
        TransitionAnima.I.Hide(null);
        _host.Step(35);
        bool shown = false;
        TransitionAnima.I.Show(() => shown = true);
        _host.Step(10);
        TransitionAnima.I.Hide(null);
        // Sixty frames are longer than either fade, so an interrupted show that kept running would
        // have cleared the screen or called back by now.
        _host.Step(60);

        Assert.False(shown);
        Assert.Equal(1f, Alpha);
        Assert.True(TransitionAnima.I.Overlay.Enabled);
    }

    [Fact]
    public void The_overlay_draws_over_every_window()
    {
        SceneObject windows = UICanvas.Create();
        var window = new SceneObject("Window", windows);
        Canvas own = window.AddComponent<Canvas>();
        own.OverrideSorting = true;
        own.SortingLayerName = nameof(EUINode.UIMessage);
        own.SortingOrder = 30000;
        // With a raycaster and an image the window can be hit itself, so it would be found on top
        // if the overlay were sorted below its order of 30000.
        window.AddComponent<GraphicRaycaster>();
        window.AddComponent<Image>();
        TransitionAnima.I.Hide(null);
        // One frame is enough: the overlay has to block from the start of the fade, not once the
        // screen is black.
        _host.Step();

        Assert.Equal(TransitionAnima.SortingOrder, TransitionAnima.I.GetComponent<Canvas>()!.SortingOrder);
        Assert.True(Blocks());
    }
}
