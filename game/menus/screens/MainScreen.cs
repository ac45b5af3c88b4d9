using Easel.Scenes;
using Easel.Templates;

namespace RiduruvOzazeziz;

/// <summary>
/// The home screen: its tabs are sub screens, each with one bottom navigation button. A tab further along the list
/// comes in from the right, one further back from the left.
/// </summary>
public class MainScreen : Screen
{
    /// <summary>One tab: its screen and its navigation button. A copy of the home window's tree gets its own, pointing into the copy.</summary>
    public sealed class SubScreen : ICloneRemappable
    {
        public Screen? screen { get; set; }

        public MainScreenSubNavButton? navButton { get; set; }

        public object CloneInto(CloneMap map) => new SubScreen
        {
            screen = screen is null ? null : map.Remap(screen),
            navButton = navButton is null ? null : map.Remap(navButton),
        };
    }

    public List<SubScreen> subScreens { get; set; } = [];

    public SubScreen? currentSubScreen { get; private set; }

    /// <summary>Hides every tab at once, then shows the first and marks the others' buttons unselected.</summary>
    public override void Initialize()
    {
        if (subScreens.Count == 0)
            return;
        foreach (SubScreen sub in subScreens)
        {
            sub.screen!.Initialize();
            sub.screen.SceneObject.SetActive(true);
            sub.screen.Hide(false, true);
        }
        ShowSubScreen(subScreens[0], true);
        for (int i = 1; i < subScreens.Count; i++)
            subScreens[i].navButton?.SetSelected(false);
    }

    public void ShowSubScreen(SubScreen sub, bool immediate)
    {
        bool back = currentSubScreen is not { } current || subScreens.IndexOf(sub) < subScreens.IndexOf(current);
        if (currentSubScreen is { } shown)
        {
            shown.screen!.Hide(back, immediate);
            shown.navButton?.SetSelected(false);
        }
        sub.screen!.Show(back, immediate);
        sub.navButton?.SetSelected(true);
        currentSubScreen = sub;
    }

    /// <summary>The tab of that id, unless it is unknown or already shown.</summary>
    public void ShowSubScreen(string id, bool immediate)
    {
        if (GetSubScreen(id) is { } sub && !ReferenceEquals(sub, currentSubScreen))
            ShowSubScreen(sub, immediate);
    }

    /// <summary>A navigation button's tap: the click sound and the tab, unless it is unknown or already shown.</summary>
    [TemplateCallable]
    public void ShowSubScreen(string id)
    {
        if (GetSubScreen(id) is not { } sub || ReferenceEquals(sub, currentSubScreen))
            return;
        AudioPlayControl.I.PlayButtonVoice();
        ShowSubScreen(sub, false);
    }

    public SubScreen? GetSubScreen(string id) => subScreens.FirstOrDefault(sub => sub.screen?.Id == id);

    /// <summary>Shows the current tab again at once (the home window shown again).</summary>
    public void SetCurrentScreen()
    {
        if (currentSubScreen is { } current)
            ShowSubScreen(current, true);
    }

    /// <summary>The discovery page as a window of its own, over the home window, which it hides.</summary>
    [TemplateCallable]
    public void ShowDiscovery()
    {
        UISkinControl.I.OpenUI(UISkinConst.UIType.DiscoveryUI);
        ScreenControl.HomeWindow()?.SetSelfActive(false);
    }

    public override void OnHiding() => currentSubScreen?.screen?.OnHiding();

    public override void OnShowing() => currentSubScreen?.screen?.OnShowing();
}
