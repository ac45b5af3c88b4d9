using GameFramework;

namespace RiduruvOzazeziz;

/// <summary>The first theme: its windows are the classes of "RiduruvOzazeziz.UI.MainMenu".</summary>
public class DefaultUISkin : IUISkin
{
    public const string GameUIName = "GameUI";

    public virtual string namespaceStr => "RiduruvOzazeziz.UI.MainMenu";

    /// <summary>
    /// The colouring window stays open between pictures: asked for again, the open one of this theme is shown and
    /// returned, whatever the arguments. Every other window comes from the window module.
    /// </summary>
    public virtual BaseUI? OpenUI(string name, object?[]? args)
    {
        UIModule windows = GameFrameEntry.GetModule<UIModule>()!;
        if (name == GameUIName && windows.GetUI(name) is ISelfActiveWindow game and BaseUI open && open.GetType().Namespace == namespaceStr)
        {
            game.SetSelfActive(true);
            ShownAgain();
            return open;
        }
        return windows.Open(namespaceStr, name, args);
    }

    public virtual UI.MainMenu.CategoryListItem GetCategoryItem() => new();

    /// <summary>Runs when the open colouring window was shown again.</summary>
    protected virtual void ShownAgain()
    {
    }
}
