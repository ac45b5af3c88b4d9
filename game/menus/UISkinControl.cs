using System.Numerics;
using Easel.Diagnostics;
using Easel.Scenes;
using Easel.UI;
using GameFramework;

namespace RiduruvOzazeziz;

/// <summary>
/// Opens windows by type in the run's interface theme and hands each to the window stack, and keeps the interface
/// scale factor with which the picture view sizes its line picture.
/// </summary>
public sealed class UISkinControl : ControlBase<UISkinControl>, IControl
{
    public const int resolutionRadioWidth = 720;
    public const int resolutionRadioHeight = 1280;

    private (Vector2 Canvas, AspectMode Mode, float Ratio, int Width, int Height)? _measuredFor;
    private SceneObject? _measured;

    public bool ActiveUpdate { get; set; }

    /// <summary>The active theme; the first until the scene's selector says otherwise.</summary>
    public IUISkin UISkin { get; set; } = new DefaultUISkin();

    /// <summary>The active theme's id: the second theme when it is <see cref="SkinType.CartoonSkin"/> (1).</summary>
    public SkinType skinType { get; private set; }

    /// <summary>The interface scale factor: 1280 over the canvas height or 720 over its width, times <see cref="scale"/>.</summary>
    public float screenScale { get; private set; } = 1f;

    /// <summary>The canvas's reference width over its reference height.</summary>
    public float whRatioConst { get; private set; }

    /// <summary>Whether the scale factor follows the canvas height (else its width).</summary>
    public bool isHeight { get; private set; }

    /// <summary>The scaler of the window module's canvas; null until measured or without a canvas.</summary>
    public CanvasScaler? canvas { get; private set; }

    public float resolutionScaleX { get; private set; } = 1f;

    public float resolutionScaleY { get; private set; } = 1f;

    /// <summary>The aspect correction: the fitter's ratio over the adaptation's when the height controls the width, else 1.</summary>
    public float scale { get; private set; } = 1f;

    /// <summary>Where the active theme's window classes live.</summary>
    public string ThemeNamespace => UISkin.namespaceStr;

    /// <summary>The scene's theme choice: the second theme for <see cref="SkinType.CartoonSkin"/>, the first for anything else.</summary>
    public void UseSkin(SkinType skin)
    {
        if (skin == SkinType.CartoonSkin)
        {
            UISkin = new CartoonUISkin();
            skinType = SkinType.CartoonSkin;
        }
        else
        {
            UISkin = new DefaultUISkin();
            skinType = SkinType.DefaultSkin;
        }
    }

    public void OnInit() => ComputeScreenScale();

    /// <summary>A phone's screen keeps its size; a desktop window may be resized, and the factor follows.</summary>
    public void Updata(float elapseSeconds, float realElapseSeconds)
    {
        // Compared as nullable values: Equals(object) would box the measurement every frame.
        if (_measuredFor is not null && !Nullable.Equals(_measuredFor, Inputs()))
            ComputeScreenScale();
    }

    public void OnDispose()
    {
    }

    /// <summary>
    /// Opens the window of that type in the active theme and hands it to the window stack; the window may still be
    /// loading. A type outside the table opens nothing and gives null.
    /// </summary>
    public BaseUI? OpenUI(UISkinConst.UIType type, params object?[]? args)
    {
        CLog.LogByColor(1, 0, 0, 1, "OpenUI");
        string name = UITypeToUIName(type);
        if (name.Length == 0)
            return null;
        // On the platform log, which release builds keep: which window each step of the game opened.
        PlatformLog.Info($"UISkinControl.OpenUI {ThemeNamespace}.{name}");
        BaseUI? window = UISkin.OpenUI(name, args);
        CLog.LogByColor(1, 0, 0, 1, "UiSkin.Open:" + name);
        if (window is not null)
            ScreenControl.I.OpenUI(type, window);
        return window;
    }

    /// <summary>A new category tab of the active theme, not yet bound to its object.</summary>
    public UI.MainMenu.CategoryListItem GetCategoryItem() => UISkin.GetCategoryItem();

    /// <summary>The window class name of a type; a type outside the table is logged and gives the empty name.</summary>
    public static string UITypeToUIName(UISkinConst.UIType type)
    {
        switch (type)
        {
            case UISkinConst.UIType.UpdateUI:
                return "DailyUpdateUI";
            case UISkinConst.UIType.SubjectUI:
                return "MainSubjectUI";
            default:
                if (Enum.IsDefined(type))
                    return type.ToString();
                CLog.LogByColor(1, 0, 0, 1, "ui不存在");
                return "";
        }
    }

    /// <summary>The type whose class name is exactly <paramref name="name"/>; any other name is logged and gives <see cref="UISkinConst.UIType.MainUI"/>.</summary>
    public static UISkinConst.UIType GetUITypeByUIName(string? name)
    {
        foreach (UISkinConst.UIType type in Enum.GetValues<UISkinConst.UIType>())
            if (string.Equals(UITypeToUIName(type), name, StringComparison.Ordinal))
                return type;
        CLog.LogByColor(1, 0, 0, 1, "ui不存在");
        return UISkinConst.UIType.MainUI;
    }

    /// <summary>Measures the window module's canvas and computes the scale factor from it.</summary>
    private void ComputeScreenScale()
    {
        SceneObject? host = _measured = InterfaceCanvas();
        canvas = host?.GetComponent<CanvasScaler>();
        if (host is null || canvas is null)
        {
            _measuredFor = null;
            return;
        }
        Vector2 reference = canvas.ReferenceResolution;
        whRatioConst = reference.X / reference.Y;
        resolutionScaleY = resolutionRadioHeight / reference.Y;
        resolutionScaleX = resolutionRadioWidth / reference.X;
        AspectRatioFitter? fitter = host.GetComponent<AspectRatioFitter>();
        scale = fitter is { Mode: AspectMode.HeightControlsWidth } && host.GetComponent<CanvasAdaptive>() is { whRatioConst: > 0 } adaptive
            ? fitter.AspectRatio / adaptive.whRatioConst
            : 1f;
        float screenRatio = Easel.Screen.Height > 0 ? (float)Easel.Screen.Width / Easel.Screen.Height : 0f;
        isHeight = !AppSetting.IsPortrait || whRatioConst >= screenRatio;
        Rect rect = host.Transform is RectTransform canvasRect ? canvasRect.Rect : default;
        _measuredFor = Inputs();
        if (rect.Width <= 0 || rect.Height <= 0)
            return; // not laid out yet: measured again once it is
        screenScale = isHeight
            ? reference.Y / rect.Height * resolutionScaleY * scale
            : reference.X / rect.Width * resolutionScaleX * scale;
    }

    /// <summary>What the factor depends on that a resize changes, on the canvas measured last.</summary>
    private (Vector2, AspectMode, float, int, int)? Inputs()
    {
        if (_measured is not { IsDestroyed: false } host)
            return null;
        AspectRatioFitter? fitter = host.GetComponent<AspectRatioFitter>();
        return ((host.Transform as RectTransform)?.Rect.Size ?? Vector2.Zero, fitter?.Mode ?? AspectMode.None, fitter?.AspectRatio ?? 0f, Easel.Screen.Width, Easel.Screen.Height);
    }

    private static SceneObject? InterfaceCanvas() =>
        GameFrameEntry.HaveModule<UIModule>()?.canvas is { IsDestroyed: false } canvas ? canvas : SceneObject.FindWithTag(UIModule.CanvasTag);
}
