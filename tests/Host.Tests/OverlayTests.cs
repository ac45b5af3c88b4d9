/*
 * Drives the host's overlays with simulated pointer, wheel and key input and checks both what they
 * show and what still reaches the game. The game is played by a full-screen button and a
 * KeyWatcher, which write into the same list, _gameSaw. An empty list therefore means that nothing
 * got through. The constructor builds that game under the installed interface toolkit and runs one
 * frame before a test opens a toast or dialog.
 */
using System.Numerics;
using Easel.Input;
using Easel.Scenes;
using Easel.Testing;
using Easel.UI;
using HostLayer.Overlays;
using VantSDK;

namespace HostLayer.Tests;

/// <summary>The toasts and dialogs on screen, and a dialog's hold on the input, through the engine's real input path.</summary>
public sealed class OverlayTests : IDisposable
{
    private readonly HostFixture _fixture = new();
    private readonly List<string> _gameSaw = [];
    private readonly Button _underneath;

    public OverlayTests()
    {
        InterfaceToolkit.Install(_fixture.Engine.Engine);
        VantSDKManager.InitSDK();
        _underneath = _fixture.GameButton(_gameSaw);
        // The watcher sits on the canvas, the button's parent, and shares the list, so clicks,
        // keys and wheel turns end up in one place.
        _underneath.SceneObject.Parent!.AddComponent<KeyWatcher>().Saw = _gameSaw;
        _fixture.Engine.Step();
    }

    public void Dispose() => _fixture.Dispose();

    private TestPlayer Player => _fixture.Player;

    private HostOverlayView View => _fixture.Host.View!;

    /// <summary>Writes down the keys and wheel the game's components still see.</summary>
    private sealed class KeyWatcher : Component
    {
        public List<string> Saw { get; set; } = [];

        protected override void Update()
        {
            // Reads the engine's input in Update, as a game component would, so a key the dialog
            // holds back is not seen here.
            InputState input = Easel.Engine.RequireCurrent().Input;
            foreach (Key key in new[] { Key.B, Key.Escape, Key.Enter })
                if (input.GetKeyDown(key))
                    Saw.Add(key.ToString());
            if (input.WheelDelta != Vector2.Zero)
                Saw.Add("wheel");
        }
    }

    private void OpenExitDialog()
    {
        SDKToolManager.Instance!.ShowExitDialog();
        // The dialog opens on a later frame, so frames are run until it is on screen.
        Player.WaitForShown(HostOverlayView.DialogName);
    }

    /// <summary>
    /// Looks the button up by its text in the host's language and gives the middle of its drawn
    /// rectangle, so the dialog must already be showing.
    /// </summary>
    private Vector2 ButtonCentre(HostText label) =>
        TestPlayer.CentreOf(View.Buttons.Single(b => b.Button.Label == _fixture.Host.Text(label)).Rect.SceneObject);

    [Fact]
    public void A_toast_shows_at_the_bottom_centre_and_goes_without_taking_the_pointer()
    {
        SDKToolManager.Instance!.ShowToast("Saved");
        SceneObject toast = Player.WaitForShown(HostOverlayView.ToastName);

        Vector2 centre = TestPlayer.CentreOf(toast);
        // Half of the fixture's default width of 540.
        Assert.Equal(270, centre.X, 1f);
        // y counts from the bottom of a 960 pixel window, so this range is its lowest part.
        Assert.InRange(centre.Y, 50, 200);
        Assert.Equal("Saved", toast.GetComponentInChildren<Text>()!.Value);
        Player.Tap(_underneath.SceneObject);
        Assert.Equal(["click"], _gameSaw);
        // Slightly more than the two seconds or so that a toast stays.
        Player.WaitSeconds(2.2f);
        Assert.Null(Player.Find(HostOverlayView.ToastName));
    }

    [Fact]
    public void While_the_dialog_shows_no_tap_wheel_or_key_reaches_the_game_and_its_cover_is_named()
    {
        OpenExitDialog();

        // A corner away from the card but over the game's button, so a tap that slipped through
        // would be recorded as "click".
        Player.TapAt(new Vector2(20, 20));
        Player.Wheel(new Vector2(20, 20), 3);
        Player.PressKey(Key.B);
        Player.PressKey(Key.Enter);

        Assert.Empty(_gameSaw);
        // Tap on an object refuses when something lies over it and names the cover, whereas TapAt
        // only sends a tap to a point.
        var covered = Assert.Throws<TestKitException>(() => Player.Tap(_underneath.SceneObject));
        Assert.Contains("covered by", covered.Message);
        // Neither the tap outside the card nor Enter may close the dialog or choose a button.
        Assert.NotNull(Player.Find(HostOverlayView.DialogName));
    }

    [Fact]
    public void Escape_cancels_the_dialog_and_the_game_hears_the_host_answer_not_the_key()
    {
        var codes = new List<string>();
        VantSDKManager.Instance.BackPressed += codes.Add;
        OpenExitDialog();

        Player.PressKey(Key.Escape);
        // The answer reaches the game on a later frame, not during the key press.
        Player.WaitUntil(() => codes.Count > 0, "the back-key answer");

        Assert.Equal(["0"], codes);
        // KeyWatcher would have written "Escape" had the key come through.
        Assert.Empty(_gameSaw);
        Assert.Null(Player.Find(HostOverlayView.DialogName));
        // With the dialog gone, the hold on the input must be released as well.
        Player.Tap(_underneath.SceneObject);
        Assert.Equal(["click"], _gameSaw);
    }

    [Fact]
    public void A_press_on_a_button_released_elsewhere_presses_nothing()
    {
        OpenExitDialog();
        Vector2 exit = ButtonCentre(HostText.Exit);

        Player.Press(exit);
        // 200 pixels above the button, so press and release land on different things.
        Player.Release(new Vector2(exit.X, exit.Y + 200));

        Assert.False(_fixture.Engine.Engine.QuitRequested);
        // A whole tap at the same point does quit, which proves that the first press was aimed at
        // the right place.
        Player.TapAt(exit);
        Assert.True(_fixture.Engine.Engine.HasQuit);
    }

    [Fact]
    public void A_press_that_began_before_the_dialog_ends_for_the_game_without_a_tap()
    {
        Vector2 point = TestPlayer.CentreOf(_underneath.SceneObject);
        // The pointer goes down on the game's button while no dialog is up, so the game already
        // holds this press when the dialog opens.
        Player.Press(point);
        OpenExitDialog();

        Player.Release(point);

        Assert.Empty(_gameSaw);
        // The release must still clear the pointer in the engine, or it would count as held after
        // the dialog.
        Assert.Empty(_fixture.Engine.Engine.Input.HeldPointers);
    }

    [Fact]
    public void Quit_and_focus_pass_while_the_dialog_shows()
    {
        OpenExitDialog();
        // Window events are not player input, so the dialog must let them pass. Both are queued
        // for the same frame.
        _fixture.Engine.Backend.Enqueue(new FocusEvent(false));
        _fixture.Engine.Backend.Enqueue(new QuitEvent());
        _fixture.Engine.Step();

        Assert.True(_fixture.Engine.Engine.HasQuit);
        Assert.False(_fixture.Engine.Engine.HasFocus);
    }

    [Fact]
    public void A_page_shows_its_title_and_note_and_a_later_dialog_waits_for_it()
    {
        SDKToolManager.Instance!.GotoPrivacyPolicyStatic();
        SDKToolManager.Instance.ShowExitDialog();
        SceneObject dialog = Player.WaitForShown(HostOverlayView.DialogName);

        // The order is that of the scene tree: title, note, then the label of the only button.
        Assert.Equal(
            [_fixture.Host.Text(HostText.PrivacyPolicy), _fixture.Host.Text(HostText.PageNote), _fixture.Host.Text(HostText.Close)],
            dialog.GetComponentsInChildren<Text>().Select(t => t.Value));
        Player.TapAt(ButtonCentre(HostText.Close));
        // Closing the page lets the waiting dialog open on the next frame.
        Player.Host.Step();

        // The same dialog object is filled with the new texts, so the reference taken earlier is
        // still good and its first text is the title.
        Assert.Equal(_fixture.Host.Text(HostText.ExitQuestion), dialog.GetComponentsInChildren<Text>()[0].Value);
    }
}
