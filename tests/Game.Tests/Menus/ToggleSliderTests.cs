/*
 * Checks the toggle switch by itself on a stepped test host, with no game around it. Switch builds
 * a canvas, track, handle, labels and flag while the holder is inactive, then activates it and
 * steps one frame so that waking and starting run with the fields already set. The tests then tap,
 * drag or call the switch and compare its state, the handle's position and its look. Reports from
 * OnValueChanged collect in one list, which shows which changes are announced and which stay
 * quiet.
 */
using System.Numerics;
using Easel.Rendering;
using Easel.Scenes;
using Easel.Testing;
using Easel.UI;
using Easel.UI.Events;

namespace RiduruvOzazeziz.Tests.Menus;

/// <summary>A switch with a track 120 wide and a handle 60 wide (travel ±40), sliding over 0.2 s; 1/60 s frames.</summary>
public sealed class ToggleSliderTests : IDisposable
{
    private readonly TestHost _host = new();
    private readonly TestPlayer _player;
    private readonly Sprite _onSprite = Sprite.Whole(new Texture2D(new PixelImage(2, 2)), default, "on");
    private readonly Sprite _offSprite = Sprite.Whole(new Texture2D(new PixelImage(2, 2)), default, "off");
    /// <summary>
    /// Filled through OnValueChanged; an empty list at the end means the switch announced nothing.
    /// </summary>
    private readonly List<bool> _reported = [];
    private SceneObject _canvas = null!;

    public ToggleSliderTests()
    {
        // The interface toolkit has to be in the engine before the first step and before any
        // canvas is built.
        InterfaceToolkit.Install(_host.Engine);
        _player = new TestPlayer(_host);
        _host.Step();
    }

    public void Dispose() => _host.Dispose();

    /// <summary>Builds the switch inactive, lets <paramref name="waking"/> set it as a window would while waking, then starts it.</summary>
    private ToggleSlider Switch(float speed = 0.2f, bool followsFinger = false, Action<ToggleSlider>? waking = null)
    {
        _canvas = new SceneObject("Canvas");
        _canvas.AddComponent<Canvas>();
        _canvas.AddComponent<GraphicRaycaster>();
        var holder = new SceneObject("Switch", _canvas);
        // Keeps components from waking while they are added. An active holder would wake the
        // slider before its handle and slide area are set.
        holder.SetActive(false);
        RectTransform track = holder.AddComponent<RectTransform>();
        track.SizeDelta = new Vector2(120, 50);
        track.AnchoredPosition = new Vector2(200, 300);
        holder.AddComponent<Image>();
        ToggleSlider slider = holder.AddComponent<ToggleSlider>();
        var knob = new SceneObject("Handle", holder);
        knob.AddComponent<RectTransform>().SizeDelta = new Vector2(60, 50);
        // The cast holds because adding the RectTransform above made it the object's transform.
        slider.handle = (RectTransform)knob.Transform;
        slider.handleColorGraphic = knob.AddComponent<Image>();
        knob.AddComponent<ToggleSliderHandle>();
        slider.handleSlideArea = track;
        slider.handleAnimSpeed = speed;
        slider.handleFollowsMouse = followsFinger;
        (slider.handleOnColor, slider.handleOffColor) = (_onSprite, _offSprite);
        slider.onText = Label(holder, "On");
        slider.offText = Label(holder, "Off");
        slider.imgOpenFlag = new SceneObject("Open", holder).AddComponent<Image>();
        // Lets taps pass through to the switch behind the flag; the labels do the same.
        slider.imgOpenFlag.RaycastTarget = false;
        slider.OnValueChanged = _reported.Add;
        if (waking is not null)
            holder.AddComponent<Waker>().Wake = () => waking(slider);
        // Waking runs here, the waking action included, and the step after it gives the slider its
        // start.
        holder.SetActive(true);
        _host.Step();
        return slider;
    }

    private static Text Label(SceneObject parent, string name)
    {
        Text text = new SceneObject(name, parent).AddComponent<Text>();
        text.RaycastTarget = false;
        return text;
    }

    private static float HandleX(ToggleSlider slider) => slider.handle!.AnchoredPosition.X;

    /// <summary>
    /// A point x units to the right of the track's centre, in the same measure as the handle's
    /// position.
    /// </summary>
    private static Vector2 Track(ToggleSlider slider, float x) => TestPlayer.CentreOf(slider.SceneObject) + new Vector2(x, 0);

    [Fact]
    public void The_handle_travels_to_plus_and_minus_half_the_free_width_and_overhangs_each_end_by_ten()
    {
        ToggleSlider slider = Switch();

        // Half the free width is (120 - 60) / 2 = 30, and the overhang of 10 makes 40.
        Assert.Equal(40f, slider.Travel);
        Assert.True(slider.IsOn); // the default
        Assert.Equal(40f, HandleX(slider));
        // The second argument turns the slide off, so the handle is at the other end at once,
        // without a frame passing.
        slider.SetToggle(false, false);
        Assert.Equal(-40f, HandleX(slider));
        Assert.Empty(_reported);
    }

    [Fact]
    public void Halfway_both_labels_are_half_seen_and_the_handle_shows_its_off_picture()
    {
        ToggleSlider slider = Switch();

        // Exactly half still counts as off for the picture and the flag; only the labels blend.
        slider.SetUI(0.5f);

        Assert.Equal((0.5f, 0.5f), (slider.onText!.Color.A, slider.offText!.Color.A));
        Assert.Same(_offSprite, slider.handleColorGraphic!.Sprite);
        Assert.False(slider.imgOpenFlag!.SceneObject.ActiveSelf);
        // A value past the end is held to 1 for the labels: alpha 1 and 0, not 1.3 and -0.3.
        slider.SetUI(1.3f);
        Assert.Equal((1f, 0f), (slider.onText.Color.A, slider.offText.Color.A));
        Assert.Same(_onSprite, slider.handleColorGraphic.Sprite);
        Assert.True(slider.imgOpenFlag.SceneObject.ActiveSelf);
    }

    [Fact]
    public void A_tap_reports_the_new_state_first_then_slides_easing_out_and_the_look_follows_the_handle()
    {
        ToggleSlider slider = Switch();
        float? handleWhenReported = null;
        // Replaces the recorder to note also where the handle stands at the moment of the report.
        slider.OnValueChanged = on =>
        {
            _reported.Add(on);
            handleWhenReported = HandleX(slider);
        };

        _player.Tap(slider.SceneObject);
        // A slide of 0.2 s is 12 frames: this stops partway, and the 12 further frames below
        // surely finish it.
        _host.Step(4);
        float part = HandleX(slider);
        float onAlpha = slider.onText!.Color.A;
        _host.Step(12);

        Assert.Equal(40f, handleWhenReported);
        Assert.Equal([false], _reported);
        Assert.False(slider.IsOn);
        // The range is wide because the tap itself uses up some frames of the slide.
        Assert.InRange(part, -30f, 20f);
        // While sliding, the on label's alpha is the handle's place across the 120 wide track: at
        // 0 it is 60 / 120 = 0.5. At rest it goes fully to 0 or 1, as checked below.
        Assert.Equal((part + 60) / 120, onAlpha, 2);
        Assert.Equal(-40f, HandleX(slider), 1);
        Assert.False(slider.isHandleAnimating);
        Assert.Equal((0f, 1f), (slider.onText.Color.A, slider.offText!.Color.A));
    }

    [Fact]
    public void A_drag_moves_the_handle_with_the_finger_within_its_travel_and_flips_on_release_wherever_it_ends()
    {
        ToggleSlider slider = Switch(followsFinger: true);
        slider.SetToggle(false, false);

        _player.Press(Track(slider, 30)); // on the track beside the handle, which stands at -40
        for (int i = 1; i <= 5; i++)
        {
            // The finger goes from 60 to 180 in five moves of 30, far past the handle's limit of
            // 40.
            _host.Input.Enqueue(new Easel.Input.PointerEvent(Easel.Input.PointerPhase.Move, 0, Track(slider, 30 + i * 30)));
            _host.Step();
        }
        float followed = HandleX(slider);
        _host.Input.Enqueue(new Easel.Input.PointerEvent(Easel.Input.PointerPhase.Move, 0, Track(slider, -5)));
        _host.Step();
        float back = HandleX(slider);
        // Release turns the state from before the drag around, here off to on, and does not ask
        // which side the handle is nearer.
        _player.Release(Track(slider, -5));

        Assert.Equal(40f, followed); // 180 asked, the travel keeps it at 40
        Assert.Equal(-5f, back, 1);
        Assert.Equal([true], _reported); // flipped though the handle was left on the off side
        Assert.True(slider.IsOn);
    }

    [Fact]
    public void Without_a_slide_time_a_tap_flips_unreported_and_code_never_reports()
    {
        ToggleSlider slider = Switch(speed: 0f);

        _player.Tap(slider.SceneObject);
        bool tapped = slider.IsOn;
        // A slide time is given back so that the next call shows that code stays unreported for
        // its own sake, not because the time is 0.
        slider.handleAnimSpeed = 0.2f;
        slider.SetToggle(true, false);

        Assert.False(tapped);
        Assert.True(slider.IsOn);
        Assert.Equal(40f, HandleX(slider));
        Assert.Empty(_reported);
    }

    [Fact]
    public void A_state_set_while_the_window_wakes_wins_over_the_default()
    {
        // The call comes during activation, before the slider starts, so the start must not put
        // the default back over it.
        ToggleSlider slider = Switch(waking: s => s.SetToggle(false, false));

        Assert.False(slider.IsOn);
        Assert.Equal(-40f, HandleX(slider));
        // The default is still on, so the off state can only come from the waking call.
        Assert.True(slider.defaultIsOn);
    }

    private sealed class Waker : Component
    {
        public Action? Wake { get; set; }

        /// <summary>
        /// Added to an inactive holder, so it wakes only on activation, when Wake has already been
        /// assigned.
        /// </summary>
        protected override void Awake() => Wake?.Invoke();
    }
}
