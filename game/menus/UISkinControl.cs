using Easel.Diagnostics;
using GameFramework;

namespace RiduruvOzazeziz;

/// <summary>
/// Opens windows through the active interface theme: the window module finds the window class in the theme's
/// namespace. The themes' window stack and scale factor come with the menus.
/// </summary>
public sealed class UISkinControl : SeamControl<UISkinControl>
{
    public const string DefaultNamespace = "RiduruvOzazeziz.UI.MainMenu";
    public const string CartoonNamespace = "RiduruvOzazeziz.UI.MainMenu_Princess";

    /// <summary>0 for the first theme, 1 for the second.</summary>
    public int skinType { get; private set; }

    /// <summary>Where the active theme's window classes live.</summary>
    public string ThemeNamespace => skinType == (int)SkinType.CartoonSkin ? CartoonNamespace : DefaultNamespace;

    public void UseSkin(SkinType skin) => skinType = (int)skin;

    /// <summary>The window class name of a window type; an unknown type is logged and gives the empty name.</summary>
    public static string UITypeToUIName(int uiType)
    {
        if (Enum.IsDefined(typeof(UISkinConst.UIType), uiType))
            return ((UISkinConst.UIType)uiType).ToString();
        CLog.LogByColor(1, 0, 0, 1, "ui不存在");
        return "";
    }

    /// <summary>Opens the window of that type in the active theme; it may still be loading when this returns.</summary>
    public BaseUI? OpenUI(int uiType, params object?[]? args)
    {
        string name = UITypeToUIName(uiType);
        if (name.Length == 0)
            return null;
        // On the platform log, which release builds keep: which window each step of the game opened.
        PlatformLog.Info($"UISkinControl.OpenUI {ThemeNamespace}.{name}");
        return GameFrameEntry.GetModule<UIModule>()!.Open(ThemeNamespace, name, args);
    }
}
