using Easel.Scenes;
using Easel.Testing;
using Easel.UI;
using GameFramework;
using RiduruvOzazeziz.Testing;
using static RiduruvOzazeziz.UISkinConst;
using MainUI = RiduruvOzazeziz.UI.MainMenu.MainUI;

namespace RiduruvOzazeziz.Tests.Menus;

public sealed class WindowStackTests
{
    /// <summary>
    /// UpperUI windows are stacked over home, and None marks those that leave the stack alone. The
    /// name is not always the type's own: UpdateUI opens DailyUpdateUI.
    /// </summary>
    [Theory]
    [InlineData(UIType.MainUI, "MainUI", ScreenConst.ScreenType.MainUI)]
    [InlineData(UIType.GameUI, "GameUI", ScreenConst.ScreenType.UpperUI)]
    [InlineData(UIType.UpdateUI, "DailyUpdateUI", ScreenConst.ScreenType.UpperUI)]
    [InlineData(UIType.SubjectUI, "MainSubjectUI", ScreenConst.ScreenType.UpperUI)]
    [InlineData(UIType.SubSubjectUI, "SubSubjectUI", ScreenConst.ScreenType.UpperUI)]
    [InlineData(UIType.DiscoveryUI, "DiscoveryUI", ScreenConst.ScreenType.UpperUI)] // stacked, so back shows the home window
    [InlineData(UIType.LoadingUI, "LoadingUI", ScreenConst.ScreenType.None)]
    [InlineData(UIType.NotEnougToolsPopUpUI, "NotEnougToolsPopUpUI", ScreenConst.ScreenType.None)]
    [InlineData(UIType.SelectedLevelPopupUI, "SelectedLevelPopupUI", ScreenConst.ScreenType.None)]
    [InlineData(UIType.SettingPopUpUI, "SettingPopUpUI", ScreenConst.ScreenType.None)]
    [InlineData(UIType.StorePopupUI, "StorePopupUI", ScreenConst.ScreenType.None)]
    [InlineData(UIType.TipUI, "TipUI", ScreenConst.ScreenType.None)]
    [InlineData(UIType.LevelLoadingUI, "LevelLoadingUI", ScreenConst.ScreenType.None)]
    public void Every_type_has_its_class_name_and_stack_class_and_the_name_leads_back_to_it(UIType type, string name, ScreenConst.ScreenType stacked)
    {
        Assert.Equal(name, UISkinControl.UITypeToUIName(type));
        Assert.Equal(type, UISkinControl.GetUITypeByUIName(name));
        Assert.Equal(stacked, ScreenControl.UITypeToScreenType(type));
        // Values 0 to 12 match the 13 rows above. A type added with a higher value fails here
        // until the table and this number are extended.
        Assert.Equal(12, (int)Enum.GetValues<UIType>().Max());
    }

    [Fact]
    public void Names_are_looked_up_exactly_and_a_type_outside_the_table_opens_nothing()
    {
        using var log = new CapturingLogSink();

        Assert.Equal(UIType.TipUI, UISkinControl.GetUITypeByUIName("TipUI"));
        // Another letter case counts as unknown, and unknown names and null lead to the home
        // window.
        Assert.Equal(UIType.MainUI, UISkinControl.GetUITypeByUIName("tipui"));
        Assert.Equal(UIType.MainUI, UISkinControl.GetUITypeByUIName(null));
        Assert.Equal("", UISkinControl.UITypeToUIName((UIType)13));
        Assert.Null(UISkinControl.I.OpenUI((UIType)13));
        // One message for each failed lookup: "tipui", null, the name of type 13, and the attempt
        // to open it.
        Assert.Equal(4, log.Texts.Count(t => t.Contains("ui不存在", StringComparison.Ordinal)));
        // The unknown type is turned away before the theme is asked to open anything.
        Assert.DoesNotContain(log.Texts, t => t.Contains("UiSkin.Open:", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData(SkinType.DefaultSkin, typeof(MainUI))]
    [InlineData(SkinType.CartoonSkin, typeof(UI.MainMenu_Princess.MainUI))]
    public void Full_screen_windows_stack_over_the_home_window_and_going_back_shows_the_one_below(SkinType skin, Type homeClass)
    {
        using var game = new RunningGame(skin: skin);
        game.Start();
        MainUI home = game.WaitForWindow<MainUI>();
        Assert.IsType(homeClass, home);
        SceneObject homeObject = home.gameObject!;
        // Wrapped only after the real home window is up; StubSkin still hands MainUI and LoadingUI
        // on to the real theme.
        var stubs = new StubSkin(UISkinControl.I.UISkin);
        UISkinControl.I.UISkin = stubs;
        // The live stack, not a copy, so later checks see each push and pop. It lists the top
        // window first.
        Stack<SceneObject> stack = ScreenControl.I.screenStoreStack;
        Assert.Equal([homeObject], stack);

        // The 7 travels through the theme to the window as its only argument.
        BaseUI subject = UISkinControl.I.OpenUI(UIType.SubjectUI, 7)!;
        // The push is completed in a frame, so the next window opens over a settled stack.
        game.Host.Step();
        BaseUI sub = UISkinControl.I.OpenUI(UIType.SubSubjectUI)!;
        game.Host.Step();
        Assert.Equal([sub.gameObject!, subject.gameObject!, homeObject], stack);
        Assert.Equal((false, false, true), (homeObject.ActiveSelf, subject.gameObject!.ActiveSelf, sub.gameObject!.ActiveSelf));
        Assert.Equal([7], stubs.Opened["MainSubjectUI"].Passed);

        // A tip belongs to no stack class: the count stays at 3 and the window under it stays
        // visible.
        BaseUI tip = UISkinControl.I.OpenUI(UIType.TipUI)!;
        game.Host.Step();
        Assert.Equal(3, stack.Count);
        Assert.True(tip.gameObject!.ActiveSelf && sub.gameObject.ActiveSelf);

        // Takes the top window off and shows the one below; home stays hidden.
        ScreenControl.I.CloseUI();
        Assert.Equal((false, true), (homeObject.ActiveSelf, subject.gameObject.ActiveSelf));
        // Read just before home comes back, so that only the next two calls can change it.
        int entries = GameFrameEntry.HomeEntryCount;
        ScreenControl.I.CloseUI();
        // Only home is left by now. This call must neither empty the stack nor count as another
        // return home, hence exactly one more entry below.
        ScreenControl.I.CloseUI();

        Assert.Equal([homeObject], stack);
        Assert.True(homeObject.ActiveSelf);
        Assert.Equal(entries + 1, GameFrameEntry.HomeEntryCount);
    }

    [Fact]
    public void The_home_window_asked_for_again_stays_shown_and_the_stack_keeps_one_entry()
    {
        using var game = new RunningGame(debug: true);
        game.Start();
        MainUI home = game.WaitForWindow<MainUI>();

        // An unknown banner name falls back to MainUI, and the open window itself is returned, not
        // a second one.
        Assert.Same(home, UISkinControl.I.OpenUI(GetUITypeByBanner("NoSuchWindow")));
        game.Host.Step();

        Assert.Equal([home.gameObject!], ScreenControl.I.screenStoreStack);
        Assert.True(home.gameObject!.ActiveSelf);
        // The repeated push is noticed and logged, which is why the stack keeps one entry.
        Assert.Equal(1, game.Count("is on the window stack already"));
    }

    [Fact]
    public void A_window_gone_before_its_object_came_ends_its_push_and_the_next_push_still_comes()
    {
        using var game = new RunningGame(debug: true);
        game.Start();
        MainUI home = game.WaitForWindow<MainUI>();
        // Without binding, a window opens but has no object yet, as if it were still loading.
        var stubs = new StubSkin(UISkinControl.I.UISkin) { BindAtOnce = false };
        UISkinControl.I.UISkin = stubs;

        var never = (StubWindow)UISkinControl.I.OpenUI(UIType.UpdateUI)!;
        // The push goes on waiting over these frames, since the window has neither an object nor
        // been disposed.
        game.Host.Step(3);
        // Marks the window disposed, which ends the wait; otherwise its push would stay pending.
        never.Discard();
        game.Host.Step();
        var later = (StubWindow)UISkinControl.I.OpenUI(UIType.GameUI)!;
        game.Host.Step(2);
        // The later window has no object yet either, so home is still alone and nothing has been
        // hidden.
        Assert.Equal([home.gameObject!], ScreenControl.I.screenStoreStack);
        later.Bind();
        game.Host.Step();

        // The message names the type, UpdateUI, and not the class name DailyUpdateUI.
        Assert.Equal(1, game.Count("Push skipped: the window UpdateUI has no object"));
        Assert.Equal([later.gameObject!, home.gameObject!], ScreenControl.I.screenStoreStack);
        Assert.False(home.gameObject!.ActiveSelf);
    }

    [Fact]
    public void The_second_theme_names_each_window_it_opens_and_looks_it_up_in_its_own_namespace()
    {
        using var game = new RunningGame(skin: SkinType.CartoonSkin, debug: true);
        game.Start();
        game.WaitForWindow<MainUI>();

        // EndsWith matches the plain name only; the line with the full class name ends differently
        // and is counted below.
        Assert.Equal(1, game.Log.Texts.Count(t => t.EndsWith("OpenUI:LoadingUI", StringComparison.Ordinal)));
        Assert.Equal(1, game.Log.Texts.Count(t => t.EndsWith("OpenUI:MainUI", StringComparison.Ordinal)));
        Assert.Equal(1, game.Count("OpenUI:RiduruvOzazeziz.UI.MainMenu_Princess.MainUI"));
        // The theme must not try the first theme's namespace for a window it has itself.
        Assert.Equal(0, game.Count("OpenUI:RiduruvOzazeziz.UI.MainMenu.MainUI"));
    }

    [Fact]
    public void A_theme_selector_sets_the_theme_and_anything_but_the_second_gives_the_first()
    {
        // The second theme is set first, so that the fall back to the first is a visible change.
        UISkinControl.I.UseSkin(SkinType.CartoonSkin);
        (SkinType, string) second = (UISkinControl.I.skinType, UISkinControl.I.UISkin.namespaceStr);
        // The value 5 names no theme; both the stored type and the theme object must go back to
        // the first.
        UISkinControl.I.UseSkin((SkinType)5);

        Assert.Equal((SkinType.CartoonSkin, "RiduruvOzazeziz.UI.MainMenu_Princess"), second);
        Assert.Equal((SkinType.DefaultSkin, "RiduruvOzazeziz.UI.MainMenu"), (UISkinControl.I.skinType, UISkinControl.I.UISkin.namespaceStr));
    }

    /// <summary>A banner's link string names a window type; one naming none leads to the home window.</summary>
    private static UIType GetUITypeByBanner(string link) => UISkinControl.GetUITypeByUIName(link);
}
