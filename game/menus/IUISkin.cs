using GameFramework;

namespace RiduruvOzazeziz;

/// <summary>An interface theme: it opens the windows of its own namespace.</summary>
public interface IUISkin
{
    /// <summary>Where the theme's window classes live.</summary>
    string namespaceStr { get; }

    /// <summary>The theme's window of that class name, open already or opened now with the arguments; it may still be loading.</summary>
    BaseUI? OpenUI(string name, object?[]? args);

    /// <summary>A new category tab of the theme, not yet bound to its object; the first theme's unless the theme has its own.</summary>
    UI.MainMenu.CategoryListItem GetCategoryItem() => new();
}
