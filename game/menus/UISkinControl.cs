using GameFramework;

namespace RiduruvOzazeziz;

/// <summary>
/// Opens windows through the active interface theme and keeps the window stack. The themes' windows come with
/// the menus; until then an opened window is recorded by its type and is ready at once.
/// </summary>
public sealed class UISkinControl : SeamControl<UISkinControl>
{
    private readonly List<BaseUI> _opened = [];

    /// <summary>The windows opened so far, oldest first.</summary>
    public IReadOnlyList<BaseUI> Opened => _opened;

    public BaseUI OpenUI(int uiType, params object?[] args)
    {
        string name = Enum.IsDefined(typeof(UISkinConst.UIType), uiType) ? ((UISkinConst.UIType)uiType).ToString() : "UI" + uiType;
        CLog.Log("OpenUI:" + name);
        var window = new BaseUI(name);
        _opened.Add(window);
        return window;
    }
}
