/*
 * Follows calls from the SDK managers to their effects in the host: toasts, dialogs, quitting, the
 * clipboard, stored answers and messages back to the game. The constructor starts the SDK and runs
 * one frame, so a test begins with a running engine. Toasts and dialogs are requested first and
 * appear in Overlays on a later Engine.Step, so the tests step between asking and checking.
 * Buttons are mostly pressed on the Overlays model directly; OverlayTests covers the pointer and
 * key path.
 */
using System.Numerics;
using Easel.Input;
using HostLayer.Overlays;
using VantSDK;
using VantSDK.Runtime;

namespace HostLayer.Tests;

/// <summary>What the stand-in's calls do: at once nothing, on later frames the toast, the dialog or the message.</summary>
public sealed class EffectTests : IDisposable
{
    private readonly HostFixture _fixture = new();

    public EffectTests()
    {
        VantSDKManager.InitSDK();
        _fixture.Engine.Step();
    }

    public void Dispose() => _fixture.Dispose();

    /// <summary>
    /// Read through the fixture each time, because Install replaces the host during some tests.
    /// </summary>
    private DesktopHost Host => _fixture.Host;

    private HostOverlays Overlays => _fixture.Host.Overlays;

    /// <summary>
    /// Runs frames of a quarter second: the clock is advanced by all but 1/60 s, which is left to
    /// Step. Seconds(1.75) makes 7 frames. A quarter is exact in binary, so the count does not
    /// drift; other lengths are rounded up to the next quarter.
    /// </summary>
    private void Seconds(double seconds)
    {
        for (double t = 0; t < seconds; t += 0.25)
        {
            _fixture.Engine.Clock.Advance(0.25 - 1.0 / 60);
            _fixture.Engine.Step();
        }
    }

    /// <summary>
    /// Finds the button by its text in the host's current language, so the tests hold in any
    /// language. A dialog must be open, and Single throws unless exactly one button matches.
    /// </summary>
    private HostButton Button(HostText label) => Overlays.Modal!.Buttons.Single(b => b.Label == Host.Text(label));

    [Fact]
    public void Toasts_show_from_the_next_frame_one_after_the_other_for_about_two_seconds_each()
    {
        SDKToolManager.Instance!.ShowToast("first");
        SDKToolManager.Instance.ShowToast("second");
        Assert.Null(Overlays.Toasts.Current);

        _fixture.Engine.Step();
        Assert.Equal("first", Overlays.Toasts.Current);
        // 1.75 s after appearing the first toast still stands; at 2.25 s the second has taken
        // over, so the change falls between the two.
        Seconds(1.75);
        Assert.Equal("first", Overlays.Toasts.Current);
        Seconds(0.5);
        Assert.Equal("second", Overlays.Toasts.Current);
        // The second toast began no later than 2.25 s in, so another 2.25 s is enough to outlast
        // it.
        Seconds(2.25);
        Assert.Null(Overlays.Toasts.Current);
    }

    [Fact]
    public void The_exit_dialog_opens_on_the_next_frame_and_exit_quits_the_app()
    {
        SDKToolManager.Instance!.ShowExitDialog();
        Assert.Null(Overlays.Modal);
        _fixture.Engine.Step();
        Assert.Equal(Host.Text(HostText.ExitQuestion), Overlays.Modal!.Title);

        Overlays.Press(Button(HostText.Exit));
        _fixture.Engine.Step();

        Assert.True(_fixture.Engine.Engine.HasQuit);
        Assert.Null(Overlays.Modal);
    }

    [Fact]
    public void Cancel_answers_the_back_key_with_code_0()
    {
        var codes = new List<string>();
        VantSDKManager.Instance.BackPressed += codes.Add;
        SDKToolManager.Instance!.ShowExitDialog();
        _fixture.Engine.Step();

        // Cancel is the button the dialog itself names as its way out, so no label is needed.
        Overlays.Press(Overlays.Modal!.Cancel);
        _fixture.Engine.Step();

        Assert.Equal(["0"], codes);
        Assert.False(_fixture.Engine.Engine.HasQuit);
    }

    [Fact]
    public void Dialogs_come_one_at_a_time_in_the_order_asked()
    {
        SDKToolManager.Instance!.GotoPrivacyPolicyStatic();
        AppUserManager.Instance!.ShowFeedback();
        _fixture.Engine.Step();
        Assert.Equal(Host.Text(HostText.PrivacyPolicy), Overlays.Modal!.Title);
        // The open dialog is not counted: two were asked for in one frame, one shows and one
        // waits.
        Assert.Equal(1, Overlays.WaitingModals);

        Overlays.Press(Overlays.Modal.Cancel);
        _fixture.Engine.Step();

        Assert.Equal(Host.Text(HostText.Feedback), Overlays.Modal!.Title);
    }

    [Fact]
    public void Six_taps_in_the_bottom_band_flip_the_host_debug_mode_which_says_so_and_keeps_it()
    {
        // The first round switches the mode on and the second switches it off again, so the count
        // of six has to start afresh after a flip.
        for (int round = 0; round < 2; round++)
        {
            for (int i = 0; i < 6; i++)
            {
                // Down and up arrive in the same frame, one tap per frame. The y axis runs
                // upwards, so 20 lies just above the bottom edge.
                _fixture.Engine.Backend.Enqueue(new PointerEvent(PointerPhase.Down, 0, new Vector2(10, 20)));
                _fixture.Engine.Backend.Enqueue(new PointerEvent(PointerPhase.Up, 0, new Vector2(10, 20)));
                _fixture.Engine.Step();
            }
            // The sixth tap asks for the toast, which shows only on a following frame.
            _fixture.Engine.Step();
            Assert.Equal(round == 0 ? 1 : 0, Host.Prefs.AppDebug);
            Assert.Equal(Host.Text(round == 0 ? HostText.DebugOn : HostText.DebugOff), Overlays.Toasts.Current);
            // Lets this toast run out, or the next round's would still be waiting behind it.
            Seconds(2.5);
        }
        Assert.Equal(0, HostPrefs.Open(_fixture.Folder).AppDebug);
    }

    [Fact]
    public void The_notification_answer_is_kept_for_later_starts()
    {
        Assert.Equal(0, SDKToolManager.Instance!.IsAllowedUserNotificationStatic());
        SDKToolManager.Instance.CheckAllowedUserNotification();
        _fixture.Engine.Step();
        Assert.Equal(Host.Text(HostText.NotificationQuestion), Overlays.Modal!.Title);

        Overlays.Press(Button(HostText.Allow));
        // No frame runs between the press and the new install, so the answer must be stored by the
        // press itself. The 1 read below then comes from the folder.
        _fixture.Install();

        Assert.Equal(1, SDKToolManager.Instance.IsAllowedUserNotificationStatic());
    }

    [Fact]
    public void Sharing_copies_the_text_and_shows_it()
    {
        AppUserManager.Instance!.ShareText("Hi U", "Hi U", "U");
        _fixture.Engine.Step();

        Assert.Equal("Hi U", Host.Clipboard);
        Assert.Equal("Hi U", SDKToolManager.Instance!.GetClipboardMsg());
        Assert.Equal(Host.Text(HostText.ShareTitle), Overlays.Modal!.Title);
        // Only the start is compared, because the dialog may add its own words after the shared
        // text.
        Assert.StartsWith("Hi U", Overlays.Modal.Body);
    }

    [Fact]
    public void A_picture_copied_to_the_gallery_lands_in_the_host_folder()
    {
        string picture = Path.Combine(_fixture.Folder, "shot.png");
        File.WriteAllBytes(picture, [1, 2, 3]);

        // Unlike the dialogs, the copy is finished when the call returns, so no step follows.
        SDKToolManager.Instance!.Copy2SystemDCIM(picture);

        Assert.Equal([1, 2, 3], File.ReadAllBytes(Path.Combine(_fixture.Folder, DesktopHost.PicturesFolderName, "shot.png")));
    }

    [Fact]
    public void The_profiles_messages_are_sent_when_their_time_has_come()
    {
        // Messages come with the profile, so the host is installed again with one that is due
        // after 1.0 s.
        _fixture.Install(HostProfile.Empty with { Messages = [new TimedHostMessage(1.0, VantSDKManager.adsObjName, "onBackPressedCallback", "{\"code\":\"7\"}")] });
        var codes = new List<string>();
        VantSDKManager.Instance.BackPressed += codes.Add;

        Seconds(0.5);
        Assert.Empty(codes);
        // Brings the total to 1.5 s, past the due time; the check at 0.5 s found nothing sent.
        Seconds(1.0);

        Assert.Equal(["7"], codes);
        Assert.Equal(0, HostMessages.Pending);
    }
}
