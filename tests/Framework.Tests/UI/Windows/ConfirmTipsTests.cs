/*
 * Checks the confirm panel and the busy overlay that ConfirmTips shows above the windows. A test
 * calls ShowConfirm or ShowLoadingUI, steps a frame, and uses the TestPlayer to tap real screen
 * positions, so that covering and blocking are tested along with the callbacks. Part, Label and
 * Shown look into ConfirmTips.Panel, which is reached statically, so they work only once a message
 * has been shown. The language is static too: it is fixed to English for the expected labels and
 * restored in Dispose.
 */
using Easel.Assets;
using Easel.Diagnostics;
using Easel.Scenes;
using Easel.Templates;
using Easel.Testing;
using Easel.UI;
using static GameFramework.GameConst.GameFrameWorkLang;

namespace GameFramework.Tests.UI.Windows;

public sealed class ConfirmTipsTests : IDisposable
{
    private readonly WindowWorld _world = new();
    private readonly TestPlayer _player;
    /// <summary>
    /// Field initialisers run before the constructor body, so this holds the language from before
    /// it is set to English.
    /// </summary>
    private readonly ELangType _language = LangModule.LangTypeStatic;

    public ConfirmTipsTests()
    {
        _player = new TestPlayer(_world.Host);
        LangModule.LangTypeStatic = ELangType.EN;
    }

    public void Dispose()
    {
        LangModule.LangTypeStatic = _language;
        _world.Dispose();
    }

    /// <summary>
    /// Finds a child below the panel's inner "Panel" object by name. The panel has to exist, so
    /// ShowConfirm comes first; a wrong name gives null and fails at the caller.
    /// </summary>
    private static SceneObject Part(string name) => ConfirmTips.Panel!.FindChild("Panel/" + name)!;

    private static string Label(string button) => Part(button).GetComponentInChildren<Text>()!.Value;

    /// <summary>
    /// Asks about the whole chain of parents, so a button counts as shown only while the panel
    /// itself is active as well.
    /// </summary>
    private static bool Shown(string name) => Part(name).ActiveInHierarchy;

    [Fact]
    public void The_two_button_message_shows_yes_and_no_and_a_one_button_message_only_its_own_button()
    {
        ConfirmTips.ShowConfirm("Leave the picture?", ok: () => { }, cancel: () => { });
        _world.Frame();

        Assert.Equal("UIAlert", ConfirmTips.Panel!.Parent!.Name);
        Assert.Equal("Leave the picture?", Part("content").GetComponent<Text>()!.Value);
        Assert.True(Shown("btnTrue") && Shown("btnFalse") && !Shown("btnReconnect"));
        Assert.Equal(("Yes", "No"), (Label("btnTrue"), Label("btnFalse")));

        // The overload with a language key shows a single button, btnReconnect, labelled with that
        // key's text. The same panel is reused, so the two buttons of the previous message must
        // disappear.
        ConfirmTips.ShowConfirm("The network is poor.", (int)GameFrameWorkLangKey.Login_Reconnect, () => { });
        Assert.True(!Shown("btnTrue") && !Shown("btnFalse") && Shown("btnReconnect"));
        Assert.Equal("Reconnect", Label("btnReconnect"));
        Assert.Equal("The network is poor.", Part("content").GetComponent<Text>()!.Value);
    }

    [Fact]
    public void A_tap_runs_the_buttons_callback_then_hides_the_panel_and_a_missing_callback_only_hides()
    {
        var heard = new List<string>();
        ConfirmTips.ShowConfirm("Sure?", () => heard.Add("ok"), () => heard.Add("cancel"));
        _world.Frame();
        _player.Tap(Part("btnTrue"));
        Assert.Equal(["ok"], heard);
        Assert.False(ConfirmTips.Panel!.ActiveSelf);

        ConfirmTips.ShowConfirm("Sure?", () => heard.Add("ok"), cancel: null);
        _world.Frame();
        _player.Tap(Part("btnFalse"));
        // The list still holds only the first tap's entry: the missing cancel callback neither
        // threw nor fell back to the ok callback.
        Assert.Equal(["ok"], heard);
        Assert.False(ConfirmTips.Panel!.ActiveSelf);
    }

    [Fact]
    public void A_message_shown_by_a_buttons_callback_stays_on_screen()
    {
        // The inner message is shown while the first button's tap is still being handled. Hiding
        // the panel unconditionally after the callback would take the new message away with the
        // old one.
        ConfirmTips.ShowConfirm("First?", () => ConfirmTips.ShowConfirm("Then this.", (int)GameFrameWorkLangKey.True, () => { }), () => { });
        _world.Frame();

        _player.Tap(Part("btnTrue"));

        Assert.True(ConfirmTips.Panel!.ActiveSelf);
        Assert.Equal("Then this.", Part("content").GetComponent<Text>()!.Value);
        Assert.True(Shown("btnReconnect"));
    }

    [Fact]
    public void The_panel_covers_every_window_and_takes_the_taps_meant_for_them()
    {
        WinA window = _world.OpenAndWait<WinA>();
        SceneObject face = window.gameObject!.FindChild("Face")!;
        // Shows that the face can be tapped at all, so the refusal further down is due to the
        // panel.
        _player.Tap(face); // nothing over it yet

        ConfirmTips.ShowConfirm("Sure?", () => { }, () => { });
        _world.Frame();
        var refused = Assert.Throws<TestKitException>(() => _player.Tap(face));
        // The message names the object on top at the tapped point, which proves that the panel
        // itself is in the way.
        Assert.EndsWith("is covered by 'GFUICanvas/UIRoot/UIAlert/ConfirmUI/Panel' at (270, 480).", refused.Message);
        Assert.Equal("Backdrop", _player.TopmostAt(new System.Numerics.Vector2(20, 20))!.Name); // and beside the panel, its backdrop

        ConfirmTips.CloseConfirm();
        _world.Frame();
        Assert.False(ConfirmTips.Panel!.ActiveSelf);
        _player.Tap(face);
    }

    [Fact]
    public void The_busy_overlay_is_built_once_fills_the_screen_and_blocks_taps_until_closed()
    {
        WinA window = _world.OpenAndWait<WinA>();
        ConfirmTips.ShowLoadingUI();
        ConfirmTips.ShowLoadingUI();
        _world.Frame();

        SceneObject tip = _world.Module._GetUINode("UITip").SceneObject;
        // Two calls in a row must leave one overlay, not two stacked ones of which a single close
        // would hide just one.
        Assert.Single(tip.Children);
        // Rect is in canvas units; multiplied by the scale factor it gives screen pixels, 540 for
        // the full width, with half a pixel allowed for rounding.
        Assert.Equal(540f, ((RectTransform)ConfirmTips.Overlay!.Transform).Rect.Width * _world.Canvas.GetComponent<Canvas>()!.ScaleFactor, 0.5f);
        Assert.Throws<TestKitException>(() => _player.Tap(window.gameObject!.FindChild("Face")!));

        ConfirmTips.CloseLoadingUI();
        Assert.False(ConfirmTips.Overlay!.ActiveSelf);
    }

    [Fact]
    public void A_panel_without_a_button_or_its_text_names_what_is_missing_and_the_other_buttons_still_work()
    {
        // Each cut must match the shipped JSON letter for letter or the constructor's assertion
        // fails. The first takes its trailing comma and the second its leading one, so the
        // remaining list is still valid JSON.
        using var damaged = new DamagedBuiltinTemplate(ConfirmTips.ConfirmTemplate,
            "{ \"Name\": \"btnFalse\", \"ComponentType\": \"Button\", \"Object\": { \"ref\": \"Panel/btnFalse\" } },",
            ",\n        { \"Name\": \"content\", \"ComponentType\": \"Text\", \"Object\": { \"ref\": \"Panel/content\" } }");
        // Set before the first ShowConfirm, which builds the panel from this source.
        ConfirmTips.TemplateSource = damaged.Source;
        bool ok = false;

        ConfirmTips.ShowConfirm("Sure?", () => ok = true, () => { });
        _world.Frame();

        Assert.Contains(_world.Log.Lines, l => l.Level == LogLevel.Error && l.Text == "未完成订单界面的取消按钮未找到");
        Assert.Contains(_world.Log.Lines, l => l.Level == LogLevel.Error && l.Text == UIObject.OutletNotFound + "content");
        Assert.True(Shown("btnTrue"));
        _player.Tap(Part("btnTrue"));
        Assert.True(ok);
    }
}
