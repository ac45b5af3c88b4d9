using GameFramework;

namespace RiduruvOzazeziz;

/// <summary>
/// Switches the screens of a scene by id and keeps a back stack of the ids left on the way forward. Starts at the
/// home screen with every other screen hidden.
/// </summary>
public sealed class ScreenManager : SingletonComponent<ScreenManager>
{
    public string homeScreenId { get; set; } = "main";

    public string HomeScreenId => homeScreenId;

    public List<Screen> screens { get; set; } = [];

    /// <summary>Ids left on the way forward; the last is the top.</summary>
    public List<string> backStack { get; private set; } = [];

    public Screen? currentScreen { get; private set; }

    public string CurrentScreenId => currentScreen?.Id ?? "";

    /// <summary>Kept for switchers that read it; transitions are not tracked.</summary>
    public bool isAnimating { get; private set; }

    /// <summary>Raised with the id being left and the id being shown.</summary>
    public Action<string, string>? OnSwitchingScreens { get; set; }

    /// <summary>Raised with the id being shown.</summary>
    public Action<string>? OnShowingScreen { get; set; }

    protected override void Start()
    {
        backStack = [];
        foreach (Screen screen in screens)
        {
            _ = screen.CG;
            screen.Initialize();
            screen.SceneObject.SetActive(true);
            screen.Hide(false, true);
        }
        Show(homeScreenId, false, true);
    }

    public void Show(string id, bool back, bool immediate)
    {
        if (GetScreenById(id) is not { } screen)
        {
            CLog.Error("[ScreenController] Could not find screen with the given screenId: " + id);
            return;
        }
        if (currentScreen is { } current)
        {
            current.Hide(back, immediate);
            if (!back)
                backStack.Add(CurrentScreenId);
            OnSwitchingScreens?.Invoke(CurrentScreenId, id);
        }
        screen.Show(back, immediate);
        currentScreen = screen;
        OnShowingScreen?.Invoke(id);
    }

    /// <summary>Goes forward to the screen unless it is the current one.</summary>
    [Easel.Templates.TemplateCallable]
    public void Show(string id)
    {
        if (id != CurrentScreenId)
            Show(id, false, false);
    }

    [Easel.Templates.TemplateCallable]
    public void Back()
    {
        if (backStack.Count == 0)
        {
            CLog.Warning("[ScreenController] There is no screen on the back stack to go back to.");
            return;
        }
        string id = backStack[^1];
        backStack.RemoveAt(backStack.Count - 1);
        Show(id, true, false);
    }

    /// <summary>Goes back to the screen, dropping what lies above it on the stack; home when it is not on it.</summary>
    [Easel.Templates.TemplateCallable]
    public void BackTo(string id)
    {
        while (backStack.Count > 0)
        {
            if (backStack[^1] == id)
            {
                Back();
                return;
            }
            backStack.RemoveAt(backStack.Count - 1);
        }
        Home();
    }

    /// <summary>Back to the home screen with an empty stack; nothing at home.</summary>
    [Easel.Templates.TemplateCallable]
    public void Home()
    {
        if (CurrentScreenId == homeScreenId)
            return;
        Show(homeScreenId, true, false);
        ClearBackStack();
    }

    public void ClearBackStack() => backStack.Clear();

    public Screen? GetScreenById(string id)
    {
        foreach (Screen screen in screens)
            if (screen.Id == id)
                return screen;
        CLog.Error("[ScreenTransitionController] No Screen exists with the id " + id);
        return null;
    }
}
