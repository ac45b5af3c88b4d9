using Easel.Diagnostics;
using GameFramework;

namespace RiduruvOzazeziz;

/// <summary>The second theme: its windows are the classes of "RiduruvOzazeziz.UI.MainMenu_Princess", and it names each one it opens.</summary>
public sealed class CartoonUISkin : DefaultUISkin
{
    public override string namespaceStr => "RiduruvOzazeziz.UI.MainMenu_Princess";

    public override BaseUI? OpenUI(string name, object?[]? args)
    {
        PlatformLog.Info("OpenUI:" + name);
        return base.OpenUI(name, args);
    }

    public override UI.MainMenu.CategoryListItem GetCategoryItem() => new UI.MainMenu_Princess.CategoryListItem();

    protected override void ShownAgain() => CLog.LogByColor(1, 0, 0, 1, "AdsManager.Instance.ShowBanner");
}
