/*
 * Exercises buttons, toggles, sliders, masks, a dropdown and a text field as a user would, by
 * queueing input on the host and stepping frames. Each test adds its controls to the shared root
 * canvas, steps once so that they are laid out, then acts and checks values and listener calls.
 * Control positions count from the screen's centre, while raw pointer events use screen
 * coordinates, in which the centre is (200, 200).
 */
using System.Numerics;
using Easel.Input;
using Easel.Rendering;
using Easel.Testing;
using Easel.UI;

namespace Easel.Tests.UI;

/// <summary>Buttons, toggles and sliders on a 400 x 400 screen, driven through pointer events.</summary>
public sealed class WidgetTests : IDisposable
{
    private readonly TestHost _host = UiBuilder.Host(400, 400);
    /// <summary>
    /// Field initialisers run in order, so the host exists before the canvas is made.
    /// </summary>
    private readonly Canvas _canvas = UiBuilder.Canvas();

    public void Dispose() => _host.Dispose();

    /// <summary>A tap at a point given from the screen's centre.</summary>
    private void Tap(float x, float y)
    {
        var at = new Vector2(200 + x, 200 + y);
        // Press and release are queued together, so a tap takes a single frame.
        _host.Backend.Enqueue(new PointerEvent(PointerPhase.Down, 1, at));
        _host.Backend.Enqueue(new PointerEvent(PointerPhase.Up, 1, at));
        _host.Step();
    }

    private Button NewButton(string name, Vector2 at)
    {
        // The Image gives the button something to hit and to tint. The tint test reads it back
        // through TargetGraphic, which is not set here.
        Button button = UiBuilder.Add<Image>(_canvas, name, at, new Vector2(80, 40)).AddComponent<Button>();
        return button;
    }

    [Fact]
    public void Button_listeners_add_up_and_a_control_that_is_not_interactable_stays_quiet()
    {
        Button button = NewButton("button", Vector2.Zero);
        // The group sits on the root canvas, so it governs every control below it.
        CanvasGroup group = _canvas.AddComponent<CanvasGroup>();
        var log = new List<string>();
        button.OnClick.AddListener(() => log.Add("a"));
        button.OnClick.AddListener(() => log.Add("b"));
        _host.Step();

        Tap(0, 0);
        Assert.Equal(["a", "b"], log);

        button.Interactable = false;
        Tap(0, 0);
        // The button's own flag is restored before the group's is cleared, so each of the two
        // silent taps tests one switch alone.
        button.Interactable = true;
        group.Interactable = false;
        Tap(0, 0);
        Assert.Equal(["a", "b"], log);

        group.Interactable = true;
        Tap(0, 0);
        // The listeners ran in the order they were added, and they are still attached after the
        // control was switched off and on.
        Assert.Equal(["a", "b", "a", "b"], log);
    }

    [Fact]
    public void A_button_looks_pressed_while_held_and_greyed_while_disabled()
    {
        Button button = NewButton("button", Vector2.Zero);
        Graphic image = button.TargetGraphic!;
        _host.Step();
        Assert.Equal(Color.White, image.CanvasTint);

        _host.Backend.Enqueue(new PointerEvent(PointerPhase.Down, 1, new Vector2(200, 200)));
        _host.Step(12); // the fade takes 0.1 s of real time
        // Exact equality holds only once the fade has finished; an earlier frame would show a
        // colour in between.
        Assert.Equal(button.Colors.PressedColor, image.CanvasTint);

        _host.Backend.Enqueue(new PointerEvent(PointerPhase.Up, 1, new Vector2(200, 200)));
        // The release and the disabling reach the button in the same frame, and the disabled
        // colour must win. The group is on the canvas, the button's parent.
        button.SceneObject.Parent!.AddComponent<CanvasGroup>().Interactable = false;
        _host.Step(12);
        Assert.Equal(button.Colors.DisabledColor, image.CanvasTint);
    }

    [Fact]
    public void A_toggle_group_keeps_one_toggle_on()
    {
        ToggleGroup group = UiBuilder.Add<ToggleGroup>(_canvas, "group", size: new Vector2(400, 400));
        var log = new List<string>();
        var toggles = new Toggle[3];
        for (int i = 0; i < 3; i++)
        {
            Image box = UiBuilder.Add<Image>(group, "toggle " + i, new Vector2(-100 + 100 * i, 0), new Vector2(60, 60));
            Toggle toggle = box.AddComponent<Toggle>();
            toggle.Graphic = UiBuilder.Add<Image>(box, "check", size: new Vector2(40, 40));
            toggle.Group = group;
            // A copy made in each pass. The listener would otherwise capture i itself, which is 3
            // by the time any event arrives.
            string name = "t" + i;
            toggle.OnValueChanged.AddListener(on => log.Add($"{name} {(on ? "on" : "off")}"));
            toggles[i] = toggle;
        }
        // The group picks its first toggle during this frame, after the listeners were added,
        // which is why the log begins with "t0 on".
        _host.Step();
        Assert.Equal([true, false, false], toggles.Select(t => t.IsOn)); // a group that must keep one on takes the first

        Tap(0, 0);
        Assert.Equal([false, true, false], toggles.Select(t => t.IsOn));
        Tap(0, 0); // the one that is on cannot be switched off
        Assert.Equal([false, true, false], toggles.Select(t => t.IsOn));
        Tap(100, 0);
        Assert.Equal([false, false, true], toggles.Select(t => t.IsOn));

        // From here a tap on the toggle that is on may leave the group with none.
        group.AllowSwitchOff = true;
        Tap(100, 0);
        Assert.Equal([false, false, false], toggles.Select(t => t.IsOn));
        // The toggle that loses its place reports before the new one does, and the second tap on
        // t1 adds no line.
        Assert.Equal(["t0 on", "t0 off", "t1 on", "t1 off", "t2 on", "t2 off"], log);

        _host.Step(12);
        Assert.Equal(0f, toggles[2].Graphic!.CanvasTint.A); // the checkmark faded out
    }

    [Theory]
    [InlineData(SliderDirection.LeftToRight, -50f, null, 0.25f)]
    [InlineData(SliderDirection.RightToLeft, -50f, null, 0.75f)]
    [InlineData(SliderDirection.LeftToRight, -50f, 500f, 1f)]
    [InlineData(SliderDirection.RightToLeft, 50f, -30f, 0.65f)]
    public void A_slider_follows_the_pointer_along_its_track(SliderDirection direction, float x, float? dragTo, float expected)
    {
        // The track runs from -100 to 100, so a press at -50 lies a quarter of the way along, or
        // three quarters when counted from the right. A drag to 500 is held at 1, and one to -30
        // from the right gives (100 + 30) / 200 = 0.65.
        Image track = UiBuilder.Add<Image>(_canvas, "track", size: new Vector2(200, 20));
        Slider slider = track.AddComponent<Slider>();
        RectTransform fill = UiBuilder.Add<RectTransform>(track, "fill");
        fill.Stretch();
        slider.FillRect = fill;
        slider.Direction = direction;
        slider.MaxValue = 10;
        float? told = null;
        slider.OnValueChanged.AddListener(v => told = v);
        _host.Step();

        _host.Backend.Enqueue(new PointerEvent(PointerPhase.Down, 1, new Vector2(200 + x, 200)));
        // A null dragTo means a press alone, which must already set the value.
        if (dragTo is { } to)
            _host.Backend.Enqueue(new PointerEvent(PointerPhase.Move, 1, new Vector2(200 + to, 200)));
        _host.Step();
        Assert.Equal(expected, slider.NormalizedValue, 3);
        // The range is 0 to 10, so the listener hears ten times the normalised value.
        Assert.Equal(expected * 10, told!.Value, 3);
        // The fill grows from the side where the values start. From the left its right anchor
        // follows the value; from the right its left anchor does, at 1 minus the value.
        Assert.Equal(direction == SliderDirection.RightToLeft ? 1f - expected : expected, direction == SliderDirection.RightToLeft ? fill.AnchorMin.X : fill.AnchorMax.X, 3);
    }

    [Fact]
    public void An_overlay_with_a_hole_lets_taps_through_the_hole_only()
    {
        Button button = NewButton("under", Vector2.Zero);
        int taps = 0;
        button.OnClick.AddListener(() => taps++);
        // The hole covers -30 to 30 and the button -40 to 40 across, which leaves a strip of the
        // button under the overlay on either side.
        Image hole = UiBuilder.Add<Image>(_canvas, "hole", size: new Vector2(60, 60));
        // The hole's own image must not take hits, or it would stop the tap meant for the button
        // beneath it.
        hole.RaycastTarget = false;
        hole.AddComponent<Mask>().ShowMaskGraphic = false;
        UiBuilder.Add<InvertedMaskImage>(hole, "overlay", size: new Vector2(400, 400));
        _host.Step();

        Tap(0, 0);
        Tap(35, 0); // on the button, outside the hole: the overlay takes it
        Assert.Equal(1, taps);
    }

    [Fact]
    public void A_dropdown_opens_its_list_and_a_choice_closes_it()
    {
        Dropdown dropdown = NewButton("dropdown", new Vector2(0, 100)).SceneObject.AddComponent<Dropdown>();
        // The template hangs 100 below the dropdown, which itself is 100 above the centre, so the
        // list opens around (0, 0).
        RectTransform list = UiBuilder.Add<RectTransform>(dropdown, "template", new Vector2(0, -100), new Vector2(100, 150));
        list.AddComponent<VerticalLayoutGroup>();
        Toggle item = UiBuilder.Add<Image>(list, "item", size: new Vector2(100, 50)).AddComponent<Toggle>();
        UiBuilder.Add<Easel.UI.Text>(item, "label");
        // The template is only a pattern for the list and must not show or take taps itself.
        list.SceneObject.SetActive(false);
        dropdown.Template = list;
        dropdown.CaptionText = UiBuilder.Add<Easel.UI.Text>(dropdown, "caption");
        dropdown.Options = ["red", "green", "blue"];
        var told = new List<int>();
        dropdown.OnValueChanged.AddListener(told.Add);
        _host.Step();
        // The caption shows the first option without any choice having been made.
        Assert.Equal("red", dropdown.CaptionText.Value);

        Tap(0, 100);
        Assert.True(dropdown.IsExpanded);
        Tap(0, 0); // the second item: the list spans y 75 to -75 in rows of 50
        Assert.False(dropdown.IsExpanded);
        // The listener gets the index of the option, counted from 0.
        Assert.Equal([1], told);
        Assert.Equal("green", dropdown.CaptionText.Value);

        Tap(0, 100);
        // The list is 100 wide around the centre, so this point is well outside it. Such a tap
        // closes the list without a choice, and the listener hears nothing more.
        Tap(180, -180); // beside the list
        _host.Step();
        Assert.False(dropdown.IsExpanded);
        Assert.Equal([1], told);
    }

    [Fact]
    public void A_text_field_takes_typing_after_a_tap_and_ends_with_enter()
    {
        InputField field = NewButton("field", Vector2.Zero).SceneObject.AddComponent<InputField>();
        field.TextComponent = UiBuilder.Add<Easel.UI.Text>(field, "text");
        field.CharacterLimit = 5;
        var changes = new List<string>();
        string? ended = null;
        field.OnValueChanged.AddListener(changes.Add);
        field.OnEndEdit.AddListener(t => ended = t);
        _host.Step();

        // The field has no focus yet, so this text must leave no trace in the changes checked
        // below.
        _host.Backend.Enqueue(new TextInputEvent("ignored"));
        _host.Step();
        Tap(0, 0);
        Assert.True(field.IsFocused);
        _host.Backend.Enqueue(new TextInputEvent("ab"));
        _host.Backend.Enqueue(new TextInputEvent("好c"));
        _host.Backend.Enqueue(new KeyEvent(Key.Backspace, Down: true, Repeat: false));
        // The events of one frame are handled in the order they were queued. The text is "ab好" by
        // now, so the limit of 5 leaves room for two characters and "fg" is dropped.
        _host.Backend.Enqueue(new TextInputEvent("defg"));
        _host.Step();
        _host.Backend.Enqueue(new KeyEvent(Key.Enter, Down: true, Repeat: false));
        _host.Step();

        // One entry for each edit: a piece of typed text counts as one change however many
        // characters it has, and so does the backspace.
        Assert.Equal(["ab", "ab好c", "ab好", "ab好de"], changes);
        Assert.Equal("ab好de", ended);
        // Enter ends the edit and gives up the focus, but the text stays.
        Assert.False(field.IsFocused);
        Assert.Equal("ab好de", field.TextComponent.Value);
    }
}
