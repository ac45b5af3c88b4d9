using Easel.Scenes;
using Easel.UI;
using GameFramework;

namespace RiduruvOzazeziz.Tests.Menus;

/// <summary>A theme that opens stand-in windows for the classes the game has not got yet, and the real theme's home and loading windows.</summary>
internal sealed class StubSkin(IUISkin real) : IUISkin
{
    public bool BindAtOnce { get; init; } = true;

    public Dictionary<string, StubWindow> Opened { get; } = [];

    public string namespaceStr => real.namespaceStr;

    public UI.MainMenu.CategoryListItem GetCategoryItem() => real.GetCategoryItem();

    public BaseUI? OpenUI(string name, object?[]? args)
    {
        if (name is "MainUI" or "LoadingUI")
            return real.OpenUI(name, args);
        var window = new StubWindow(name, args ?? []);
        Opened[name] = window;
        if (BindAtOnce)
            window.Bind();
        return window;
    }
}

/// <summary>A full-screen stand-in on the window layer, with a back button the back key presses: it pops the stack and goes.</summary>
internal sealed class StubWindow(string name, object?[] args) : BaseUI
{
    public object?[] Passed { get; } = args;

    public int BackPresses { get; private set; }

    public void Bind()
    {
        SceneObject layer = GameFrameEntry.GetModule<UIModule>()!._GetUINode(nameof(EUINode.UIWindow)).SceneObject;
        var instance = new SceneObject(name, layer);
        instance.AddComponent<RectTransform>();
        instance.AddComponent<UIOutlet>();
        var back = new SceneObject("Back", instance);
        back.AddComponent<RectTransform>();
        back.AddComponent<Image>();
        back.AddComponent<Button>().OnClick.AddListener(GoBack);
        back.AddComponent<BackKeyButton>();
        initSceneObject(instance);
    }

    public void Discard() => m_isDispose = true;

    private void GoBack()
    {
        BackPresses++;
        ScreenControl.I.CloseUI();
        SceneObject.Destroy(gameObject);
    }
}
