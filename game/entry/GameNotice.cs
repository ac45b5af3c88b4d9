using System.Numerics;
using Easel;
using Easel.Diagnostics;
using Easel.Rendering;
using Easel.Scenes;
using Easel.Text;
using Easel.UI;
using GameFramework;

namespace RiduruvOzazeziz;

/// <summary>
/// A band of text at the top of the window, over every screen, for what the player must know and the game cannot
/// mend by itself: progress that cannot be saved, a start that cannot go on. Lines are kept for the whole run and
/// shown once an engine runs; taps pass through the band.
/// </summary>
public static class GameNotice
{
    public const string ObjectName = "GameNotice";

    private const float LineHeight = 30;

    private static readonly List<string> Lines = [];
    private static Text? _text;

    /// <summary>The lines shown so far, oldest first.</summary>
    public static IReadOnlyList<string> Shown => Lines;

    /// <summary>Adds a line (once) and shows it; also logged as a warning.</summary>
    public static void Show(string line)
    {
        if (Lines.Contains(line))
            return;
        Lines.Add(line);
        PlatformLog.Warning(line);
        if (Engine.Current is not null)
            Refresh();
    }

    /// <summary>Shows what was noted before the engine ran, and listens for saves that fail from now on.</summary>
    public static void Attach()
    {
        StorageStatus.SavesFailing -= OnSavesFailing;
        StorageStatus.SavesFailing += OnSavesFailing;
        if (StorageStatus.Problem is { } problem)
            OnSavesFailing(problem);
        if (Lines.Count > 0)
            Refresh();
    }

    private static void OnSavesFailing(string problem)
    {
        PlatformLog.Warning("Progress cannot be saved: " + problem);
        Show("Your progress cannot be saved on this computer.");
    }

    private static void Refresh()
    {
        if (_text is not { IsDestroyed: false })
            _text = Build();
        _text.Value = string.Join("\n", Lines);
        ((RectTransform)_text.SceneObject.Parent!.Transform).SizeDelta = new Vector2(0, 16 + LineHeight * Lines.Count);
    }

    private static Text Build()
    {
        var root = new SceneObject(ObjectName);
        root.KeepAcrossLoads();
        Canvas canvas = root.AddComponent<Canvas>();
        // Over every window, in the interface's top layer.
        canvas.SortingLayerName = UILayers.Transition;
        canvas.SortingOrder = short.MaxValue;
        root.AddComponent<CanvasScaler>();

        var band = new SceneObject("Band", root);
        var bandRect = band.AddComponent<RectTransform>();
        bandRect.AnchorMin = new Vector2(0, 1);
        bandRect.AnchorMax = new Vector2(1, 1);
        bandRect.Pivot = new Vector2(0.5f, 1);
        bandRect.SizeDelta = new Vector2(0, 16 + LineHeight);
        Image background = band.AddComponent<Image>();
        background.Color = new Color(0.55f, 0.1f, 0.1f, 0.9f);
        background.RaycastTarget = false;

        var label = new SceneObject("Text", band);
        var labelRect = label.AddComponent<RectTransform>();
        labelRect.Stretch();
        labelRect.SizeDelta = new Vector2(-32, -16);
        Text text = label.AddComponent<Text>();
        text.FontSize = 20;
        text.Color = Color.White;
        text.Alignment = TextAnchor.MiddleCenter;
        text.RaycastTarget = false;
        return text;
    }

    /// <summary>Forgets the lines; for tests that start the game again.</summary>
    internal static void ResetForTests()
    {
        Lines.Clear();
        _text = null;
        StorageStatus.SavesFailing -= OnSavesFailing;
    }
}
