/*
 * Checks how pointer input becomes interface events and which graphics a raycast hits. The script
 * tests build a small scene, queue input on the host's backend and step frames, while recorder
 * components on the objects write what reaches them into one shared list, which is then compared
 * as a single string. The raycast tests skip input and ask EventSystem.Current for hits at a
 * point. EventSystem.Current belongs to the running host, so a host is created and stepped before
 * anything is queried, and disposed when the test ends.
 */
using System.Globalization;
using System.Numerics;
using Easel.Input;
using Easel.Scenes;
using Easel.Testing;
using Easel.UI;
using Easel.UI.Events;

namespace Easel.Tests.UI;

/// <summary>
/// A 400 x 400 screen: "panel" fills it, with "button" centred at (100, 200) and "other" at (300, 200),
/// each 100 x 100. Scripts: "d1 x y" down of pointer 1 (0 is the mouse), "m1 x y" move, "u1 x y" up,
/// "c1 x y" cancel, "h x y" mouse hover, "w x y" one wheel notch up, "step" ends the frame.
/// </summary>
public sealed class EventOrderTests
{
    /// <summary>
    /// Each case gives a name for the failure message, a setup keyword for Build, a script and the
    /// expected log. Enter and exit are logged by the button and the panel that holds it, but down,
    /// up and click by the button alone, because it handles them first. The moves bracket the drag
    /// threshold: 9 units (100 to 109) still click, 15 units (100 to 115) do not.
    /// </summary>
    [Theory]
    [InlineData("mouse click in one frame", "", "d0 100 200; u0 100 200",
        "button enter, panel enter, button down, button up, button click")]
    [InlineData("mouse click over two frames", "", "d0 100 200; step; u0 100 200",
        "button enter, panel enter, button down, button up, button click")]
    [InlineData("touch click enters on down and exits on up", "", "d1 100 200; u1 100 200",
        "button enter, panel enter, button down, button up, button click, button exit, panel exit")]
    [InlineData("a move under the threshold still clicks", "", "d1 100 200; m1 109 200; u1 109 200",
        "button enter, panel enter, button down, button up, button click, button exit, panel exit")]
    [InlineData("a drag inside a button gives no click", "", "d0 100 200; m0 115 200; u0 115 200",
        "button enter, panel enter, button down, button up")]
    [InlineData("a drag taken by the panel releases the button", "panel-drags", "d0 100 200; m0 100 215; m0 100 230; u0 100 230",
        "button enter, panel enter, button down, panel potential-drag, panel begin-drag, button up, panel drag, panel drag, panel drop, panel end-drag")]
    [InlineData("release over another object", "", "d0 100 200; u0 300 200",
        "button enter, panel enter, button down, button up, button exit, other enter")]
    [InlineData("a cancel gives up and no click", "", "d1 100 200; c1 100 200",
        "button enter, panel enter, button down, button up, button exit, panel exit")]
    [InlineData("hover moves along the chains", "", "h 100 200; h 300 200; h 200 50; step; h 500 500",
        "button enter, panel enter, button exit, other enter, other exit, panel exit")]
    [InlineData("the wheel bubbles to the panel", "panel-scrolls", "w 100 200",
        "panel scroll 0.1")]
    [InlineData("a group that blocks no raycasts passes the pointer to what is under it", "button-group-off", "d0 100 200; u0 100 200",
        "panel enter, panel down, panel up, panel click")]
    public void Pointer_events_arrive_in_order(string name, string setup, string script, string expected)
    {
        using TestHost host = UiBuilder.Host(400, 400);
        // One list for all recorders, so the order between different objects is tested, not just
        // the order within each.
        var log = new List<string>();
        Build(setup, log);
        host.Step();
        foreach (string step in script.Split(';', StringSplitOptions.TrimEntries))
        {
            // Input is only queued here, so events with no "step" between them are handled in the
            // same frame. That is how "d0 100 200; u0 100 200" tests a press and release that
            // arrive together.
            if (step == "step")
                host.Step();
            else
                host.Backend.Enqueue(Parse(step));
        }
        // Handles whatever is still queued after the last script entry; without it, a script that
        // doesn't end in "step" would lose its final events.
        host.Step();
        Assert.True(expected == string.Join(", ", log), $"{name}:\n  expected {expected}\n  got      {string.Join(", ", log)}");
    }

    [Fact]
    public void The_pointer_is_over_the_interface_while_it_hovers_a_hittable_graphic()
    {
        using TestHost host = UiBuilder.Host(400, 400);
        Build("", []);
        host.Step();
        host.Backend.Enqueue(new PointerHover(new Vector2(100, 200)));
        host.Step();
        Assert.True(EventSystem.Current!.IsPointerOverObject(0));
        // The point (500, 500) lies outside the 400 x 400 screen, so the mouse leaves the panel as
        // well as the button.
        host.Backend.Enqueue(new PointerHover(new Vector2(500, 500)));
        host.Step();
        Assert.False(EventSystem.Current.IsPointerOverObject());
    }

    /// <summary>
    /// Every graphic here covers (200, 200), so the result depends on sorting and filtering alone.
    /// Canvas order decides first, which puts "over" (5) ahead of the images in "low" (0); within
    /// one canvas the later sibling comes first.
    /// </summary>
    [Fact]
    public void Raycasts_list_the_topmost_first_and_skip_what_cannot_be_hit()
    {
        using TestHost host = UiBuilder.Host(400, 400);
        Canvas low = UiBuilder.Canvas("low", order: 0);
        Canvas high = UiBuilder.Canvas("high", order: 5);
        UiBuilder.Add<Image>(low, "under", size: new Vector2(400, 400));
        UiBuilder.Add<Image>(high, "over", size: new Vector2(400, 400));
        UiBuilder.Add<Image>(low, "later sibling", size: new Vector2(400, 400));
        Canvas nested = UiBuilder.Add<Canvas>(low, "nested", size: new Vector2(400, 400));
        nested.OverrideSorting = true;
        nested.SortingOrder = 9;
        UiBuilder.Add<Image>(nested, "in nested", size: new Vector2(400, 400));
        UiBuilder.Add<Image>(low, "not a target", size: new Vector2(400, 400)).RaycastTarget = false;
        UiBuilder.Add<CanvasGroup>(low, "blocks nothing", size: new Vector2(400, 400)).BlocksRaycasts = false;
        // This image is an ordinary raycast target; what keeps it out of the hits is the group on
        // its parent.
        UiBuilder.Add<Image>(UiBuilder.RectOf(low).SceneObject.FindChild("blocks nothing")!, "inside it", size: new Vector2(400, 400));
        // This canvas is put together by hand to leave out the raycaster. Its order of 99 would
        // put "on it" first in the list if it could be hit.
        var unseen = new SceneObject("no raycaster");
        unseen.AddComponent<Canvas>().SortingOrder = 99;
        UiBuilder.Add<Image>(unseen, "on it", size: new Vector2(400, 400));
        host.Step();

        var hits = new List<RaycastResult>();
        EventSystem.Current!.RaycastAll(new Vector2(200, 200), hits);
        // The nested canvas has no raycaster of its own, but sorts apart: it is seen, not hit.
        Assert.Equal(["over", "later sibling", "under"], hits.Select(h => h.Object!.Name));
    }

    /// <summary>
    /// The canvas centre is at (200, 200) on screen with y up, so an offset of (0, 150) lands at
    /// (200, 350). Each shape is probed once where it should be hit and once inside its rectangle
    /// but in the part that is cut away.
    /// </summary>
    [Fact]
    public void Masks_alpha_thresholds_and_polygons_narrow_the_hits()
    {
        using TestHost host = UiBuilder.Host(400, 400);
        Canvas canvas = UiBuilder.Canvas();
        Image mask = UiBuilder.Add<Image>(canvas, "mask", size: new Vector2(100, 100));
        mask.RaycastTarget = false;
        mask.AddComponent<RectMask>();
        // Spans x 50 to 350, while the mask spans 150 to 250, so x = 300 is inside this image and
        // outside the mask.
        UiBuilder.Add<Image>(mask, "wide", size: new Vector2(300, 50));

        // Left half opaque, right half transparent.
        var pixels = new Rendering.PixelImage(4, 1);
        pixels.SetPixel(0, 0, Rendering.Color.White);
        pixels.SetPixel(1, 0, Rendering.Color.White);
        // Covers x 150 to 250, so each of the four pixels is 25 units wide. The probe at x = 170
        // falls on pixel 0 (opaque) and the one at x = 230 on pixel 3 (alpha 0, under the 0.5
        // threshold).
        Image alpha = UiBuilder.Add<Image>(canvas, "alpha", new Vector2(0, 150), new Vector2(100, 40));
        alpha.Sprite = Sprite.Whole(new Rendering.Texture2D(pixels));
        alpha.AlphaHitTestMinimumThreshold = 0.5f;

        Image triangle = UiBuilder.Add<Image>(canvas, "triangle", new Vector2(0, -150), new Vector2(100, 100));
        // Points are relative to the image centre at (200, 50) and keep the lower left half of the
        // square, where x + y is at most 0. The probe (170, 30) is (-30, -20) locally and inside;
        // (230, 90) is (30, 40) and outside.
        triangle.AddComponent<PolygonHitArea>().Points = [new(-50, -50), new(50, -50), new(-50, 50)];
        host.Step();

        Assert.Equal("wide", TopAt(200, 200));
        Assert.Null(TopAt(300, 200)); // outside the mask, though inside "wide"
        Assert.Equal("alpha", TopAt(170, 350));
        Assert.Null(TopAt(230, 350));
        Assert.Equal("triangle", TopAt(170, 30));
        Assert.Null(TopAt(230, 90));
    }

    /// <summary>
    /// Name of the first hit at a screen point. With no hits, FirstOrDefault gives a default result
    /// whose Object is null, so a miss comes back as null instead of throwing.
    /// </summary>
    private static string? TopAt(float x, float y)
    {
        var hits = new List<RaycastResult>();
        EventSystem.Current!.RaycastAll(new Vector2(x, y), hits);
        return hits.FirstOrDefault().Object?.Name;
    }

    private static void Build(string setup, List<string> log)
    {
        Canvas canvas = UiBuilder.Canvas();
        Image panel = UiBuilder.Add<Image>(canvas, "panel");
        UiBuilder.RectOf(panel).Stretch();
        // A child of the panel, not a sibling, so that events can bubble from it and enter and
        // exit run along the chain.
        Image button = UiBuilder.Add<Image>(panel, "button", new Vector2(-100, 0));
        Image other = UiBuilder.Add<Image>(panel, "other", new Vector2(100, 0));
        foreach (Image image in (Image[])[panel, button, other])
            image.AddComponent<PointerRecorder>().Log = log;
        // Drag and scroll recorders are added only for the cases that need them, since the
        // presence of a handler changes what the event system does: a drag that the panel takes
        // also releases the button.
        if (setup == "panel-drags")
            panel.AddComponent<DragRecorder>().Log = log;
        if (setup == "panel-scrolls")
            panel.AddComponent<ScrollRecorder>().Log = log;
        if (setup == "button-group-off")
            button.AddComponent<CanvasGroup>().BlocksRaycasts = false;
    }

    /// <summary>
    /// Turns one script entry into an input event. An entry needs three parts separated by single
    /// spaces; "step" is dealt with by the caller and must not get here.
    /// </summary>
    private static InputEvent Parse(string step)
    {
        string[] p = step.Split(' ');
        Vector2 at = new(float.Parse(p[1], CultureInfo.InvariantCulture), float.Parse(p[2], CultureInfo.InvariantCulture));
        // Hover and wheel entries have no pointer digit, so they must return before the code below
        // reads the second character.
        if (p[0] == "h")
            return new PointerHover(at);
        if (p[0] == "w")
            return new WheelEvent(new Vector2(0, 0.1f), at);
        // Any letter other than d, m or u becomes a cancel, so a mistyped script entry does not
        // fail here.
        PointerPhase phase = p[0][0] switch
        {
            'd' => PointerPhase.Down,
            'm' => PointerPhase.Move,
            'u' => PointerPhase.Up,
            _ => PointerPhase.Cancel,
        };
        // The pointer id is a single digit: '1' - '0' gives 1.
        return new PointerEvent(phase, p[0][1] - '0', at);
    }
}
