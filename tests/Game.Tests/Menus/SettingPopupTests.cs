/*
 * Runs the settings popup inside a started game and checks what it shows, stores, plays and
 * offers. Home starts the game and records sound and volume events once the loading window has
 * closed; Open then brings up the popup and waits until its pictures can take taps. The tests
 * compare the saved settings, the popup's toggles and the recorded events with each other. Games
 * started within one test share a temporary data folder, so a second game reads what the first one
 * saved. The last test needs no running game: it builds small templates and puts them through the
 * template rules.
 */
using Easel.Audio;
using Easel.Scenes;
using Easel.Templates;
using GameFramework;
using RiduruvOzazeziz.Testing;
using MainUI = RiduruvOzazeziz.UI.MainMenu.MainUI;
using SettingPopUpUI = RiduruvOzazeziz.UI.MainMenu.SettingPopUpUI;

namespace RiduruvOzazeziz.Tests.Menus;

/// <summary>The settings popup in the running game: its switches show and store the audio settings, its function buttons follow the host's switches.</summary>
public sealed class SettingPopupTests : IDisposable
{
    /// <summary>
    /// Log text that game.Count looks for, so one match stands for one share started.
    /// </summary>
    private const string ShareCall = "调用代理层shareText:";

    /// <summary>
    /// xUnit makes a new instance of the class for each test case, so each case starts with an
    /// empty folder, while two Home calls in one test use the same one.
    /// </summary>
    private readonly string _root = Directory.CreateTempSubdirectory("settings-popup-").FullName;
    private readonly List<string> _events = [];

    /// <summary>
    /// The tests dispose their games in their own bodies, so the folder is deleted after the games
    /// that used it have ended.
    /// </summary>
    public void Dispose() => Directory.Delete(_root, recursive: true);

    /// <summary>
    /// Looked up at each use and not kept in a field, so that after a restart the reads go to the
    /// instance current then.
    /// </summary>
    private static AudioSaveControl Settings => AudioSaveControl.I;

    /// <summary>
    /// Before there is an audio root the result is an empty list, not null.
    /// </summary>
    private static List<AudioSource> Sounds() =>
        AudioManager.Instance.AudioRoot?.GetComponentsInChildren<AudioSource>().Where(s => !s.IsDestroyed && s.IsPlaying).ToList() ?? [];

    /// <summary>What the button sound 2001 plays.</summary>
    private const string Click = "sound btnclick";

    /// <summary>The game at home on the shared data root, with its sounds and setting events recorded from then on.</summary>
    private RunningGame Home(SkinType skin = SkinType.DefaultSkin, bool debug = true, string? hostProfile = null)
    {
        var game = new RunningGame(skin: skin, debug: debug, dataRoot: _root, settings: GameSettings.Default with { Host = hostProfile });
        game.Start();
        game.WaitForWindow<MainUI>();
        game.WaitForClosed("LoadingUI");
        // Drops what an earlier game in the same test recorded. Otherwise a wait for the click
        // after a restart could be met by an old entry.
        _events.Clear();
        // One entry names all sounds playing at that moment. Music and click together would give
        // one entry with both names, so an entry equal to Click means that the click played alone.
        MsgDispatcher.AddEventListener(GameFramework.GlobalEventType.AudioPlayStart, _ => _events.Add("sound " + string.Join(" ", Sounds().Select(s => s.Clip?.Name))));
        // The entry is built from the first two event arguments, for example "volume Sound 0".
        MsgDispatcher.AddEventListener(GameFramework.GlobalEventType.GlobalVolumeChange, args => _events.Add($"volume {args![0]} {args[1]}"));
        return game;
    }

    private static SettingPopUpUI Open(RunningGame game)
    {
        // The current theme picks the class. The wait by the base type is also met by the second
        // theme's popup, which derives from it.
        UISkinControl.I.OpenUI(UISkinConst.UIType.SettingPopUpUI);
        SettingPopUpUI popup = game.WaitForWindow<SettingPopUpUI>();
        // An image waits for its atlas before it draws and takes taps.
        game.Player.WaitUntil(() => popup.gameObject!.GetComponentsInChildren<Easel.UI.Image>().All(i => i.Enabled), "the popup's pictures");
        return popup;
    }

    /// <summary>
    /// Music, sound, vibration, automatic colour: Shown uses the same order, so the two tuples can
    /// be compared directly.
    /// </summary>
    private static (bool, bool, bool, bool) Stored() => (Settings.GetMusicState(), Settings.GetSoundState(), Settings.GetShakeState(), Settings.GetAutoColor());

    private static (bool, bool, bool, bool) Shown(SettingPopUpUI popup) =>
        (popup.MusicToggleSlider!.IsOn, popup.SoundEffectsToggleSlider!.IsOn, popup.ShakeToggleSlider!.IsOn, popup.AutoChangeToggleSlider!.IsOn);

    [Theory]
    [InlineData(SkinType.DefaultSkin)]
    [InlineData(SkinType.CartoonSkin)]
    public void Opening_the_popup_shows_the_stored_settings_and_changes_none(SkinType skin)
    {
        using RunningGame game = Home(skin);
        // Music on gives a start to wait for, and vibration off makes one value differ, so a popup
        // that simply showed everything on would fail.
        Settings.SetMusicState(true);
        Settings.SetShakeState(false);
        game.Player.WaitUntil(() => _events.Contains("sound bgmusic"), "the music to start");
        // The music's own start must not count as something the popup caused.
        _events.Clear();
        var before = Stored();

        SettingPopUpUI popup = Open(game);
        // Gives late sounds, slides or writes time to show up before the checks.
        game.Player.WaitSeconds(0.5f);

        // Sound and automatic colour were not set above; they are on by default in a fresh folder.
        Assert.Equal((true, true, false, true), before);
        Assert.Equal(before, Stored());
        Assert.Equal(before, Shown(popup));
        Assert.Empty(_events);
        Assert.Equal(skin == SkinType.CartoonSkin, popup is UI.MainMenu_Princess.SettingPopUpUI);
    }

    /// <summary>
    /// Each name is both the popup outlet to tap and the key in Read below. A name that Read does
    /// not list falls through to automatic colour, so a new switch needs its own arm there.
    /// </summary>
    public static TheoryData<string> Switches => new() { "MusicToggleSlider", "SoundEffectsToggleSlider", "ShakeToggleSlider", "AutoChangeToggleSlider" };

    [Theory]
    [MemberData(nameof(Switches))]
    public void A_switch_tapped_stores_its_setting_which_the_popup_shows_again_after_closing_and_after_a_restart(string name)
    {
        bool Read() => name switch
        {
            "MusicToggleSlider" => Settings.GetMusicState(),
            "SoundEffectsToggleSlider" => Settings.GetSoundState(),
            "ShakeToggleSlider" => Settings.GetShakeState(),
            _ => Settings.GetAutoColor(),
        };
        bool changed;
        // The block disposes the first game before the second one starts on the same folder.
        using (RunningGame game = Home())
        {
            SettingPopUpUI popup = Open(game);
            bool first = Read();
            game.Player.Tap(game.Outlet<SettingPopUpUI>(name));
            // Longer than the slide, so the switch is at rest before the setting is read.
            game.Player.WaitSeconds(0.4f);
            changed = Read();
            // Compared with the value before the tap, so the test holds whichever way the setting
            // starts.
            Assert.Equal(!first, changed);

            game.Player.Tap(popup.CloseX!.SceneObject);
            game.WaitForClosed(nameof(SettingPopUpUI));
            // A fresh opening has to take its state from the stored setting.
            Open(game);
            Assert.Equal(changed, game.Outlet<SettingPopUpUI>(name).GetComponent<ToggleSlider>()!.IsOn);
        }

        using RunningGame again = Home();
        Open(again);
        Assert.Equal(changed, again.Outlet<SettingPopUpUI>(name).GetComponent<ToggleSlider>()!.IsOn);
        Assert.Equal(changed, Read());
    }

    [Fact]
    public void Sound_and_vibration_switched_off_stay_off_after_a_restart_and_the_clicks_are_silent()
    {
        using (RunningGame game = Home())
        {
            SettingPopUpUI popup = Open(game);
            game.Player.Tap(popup.SoundEffectsToggleSlider!.SceneObject);
            game.Player.Tap(popup.ShakeToggleSlider!.SceneObject);
            game.Player.WaitSeconds(0.4f);
            // Switching the sound off also announces volume 0 for the Sound group, besides storing
            // the state.
            Assert.Contains("volume Sound 0", _events);
        }

        using RunningGame again = Home();
        SettingPopUpUI reopened = Open(again);
        Assert.Equal((false, false), (reopened.SoundEffectsToggleSlider!.IsOn, reopened.ShakeToggleSlider!.IsOn));
        again.Player.Tap(reopened.CloseX!.SceneObject);
        // The click still starts when sound is off. Silence shows as volume 0, not as a missing
        // event.
        again.Player.WaitUntil(() => _events.Contains(Click), "the close button's click");
        Assert.All(Sounds(), s => Assert.Equal(0f, s.Volume));
    }

    /// <summary>
    /// The case's value goes into the host profile as the answer to isShowShare. In the $$ string
    /// single braces are plain JSON and double braces insert a value.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_share_button_shows_only_while_its_switch_is_open_and_a_click_plays_one_sound_and_starts_one_share(bool open)
    {
        using RunningGame game = Home(hostProfile: $$"""{ "answers": { "isShowShare": {{(open ? "true" : "false")}} } }""");
        SettingPopUpUI popup = Open(game);
        SceneObject share = popup.ShareButton!.SceneObject;

        Assert.Equal(open, share.ActiveSelf);
        if (!open)
            return;
        game.Player.Tap(share);
        game.Player.WaitSeconds(0.3f);

        Assert.Equal(1, game.Count(ShareCall));
        // The whole list is compared, so a second click or a volume change would fail too.
        Assert.Equal([Click], _events);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_test_entry_to_the_daily_pictures_shows_in_test_builds_only(bool debug)
    {
        using RunningGame game = Home(debug: debug);

        SettingPopUpUI popup = Open(game);

        Assert.Equal(debug, popup.BtnTestSubject!.SceneObject.ActiveSelf);
    }

    [Fact]
    public void The_background_closes_the_popup_with_the_button_sound()
    {
        using RunningGame game = Home();
        SettingPopUpUI popup = Open(game);

        // A point near the corner, meant to hit the background and not the panel.
        game.Player.TapAt(new System.Numerics.Vector2(20, 20));
        game.WaitForClosed(nameof(SettingPopUpUI));
        // The sound may be reported after the window has closed, so it gets a wait of its own.
        game.Player.WaitUntil(() => _events.Count > 0, "the click");

        Assert.True(popup.m_isDispose);
        Assert.Equal([Click], _events);
    }

    [Fact]
    public void The_template_check_refuses_a_switch_that_does_not_slide_as_a_tap_would_store_nothing()
    {
        // The JSON below names its components by text, so the game's types must be registered
        // before a template is built.
        GameTemplateTypes.Register(TemplateTypeRegistry.Shared);
        var builder = new TemplateBuilder(TemplateTypeRegistry.Shared, new FolderTemplateProvider(Path.GetTempPath()));
        // Builds the row under a new canvas at each call. Nothing is built until the asserts call
        // it, by which time the test host exists.
        SceneObject Switch(float speed) => builder.InstantiateJson($$"""
            { "name": "Row", "components": [ { "type": "RectTransform" } ], "children": [
              { "name": "Switch", "components": [ { "type": "RectTransform" }, { "type": "ToggleSlider", "fields": { "handleAnimSpeed": {{speed}} } } ] } ] }
            """, "row.json", new SceneObject("Canvas"));
        using var host = new Easel.Testing.TestHost();

        Assert.Contains(GameTemplateRules.Check("UI/demo/row", Switch(0)), p => p.Contains("the switch Switch has handleAnimSpeed 0"));
        Assert.Contains(GameTemplateRules.Check("UI/demo/row", Switch(-1)), p => p.Contains("handleAnimSpeed -1"));
        // A positive time passes with no complaint at all, while 0 and -1 above are both refused.
        Assert.Empty(GameTemplateRules.Check("UI/demo/row", Switch(0.25f)));
    }
}
