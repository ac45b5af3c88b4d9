using System.Numerics;
using Easel.Rendering;
using Easel.Scenes;
using Easel.Tweens;
using Easel.UI;
using Easel.UI.Events;

namespace GameFramework;

public enum TransitionAnimaType
{
    None = 0,
    Show = 1,
    Hide = 2,
}

/// <summary>
/// The full-screen fade to black and back between the game menu and a game: an overlay over every window, built on
/// first use and kept for the whole program. After <see cref="Hide"/> the black overlay blocks all input until
/// <see cref="Show"/>; fades run on real time, whatever the game's time scale. Main thread only.
/// </summary>
public sealed class TransitionAnima : Component
{
    public const string ViewName = "TransitionAnimaView";
    public const string ImageName = "imgObj";
    public const int SortingOrder = 9999;
    public const float FadeSeconds = 0.5f;

    private static TransitionAnima? _instance;

    private Image? _image;
    private GraphicRaycaster? _raycaster;

    /// <summary>What was asked last: <see cref="TransitionAnimaType.None"/> until the first fade.</summary>
    public static TransitionAnimaType CurrentType { get; private set; }

    /// <summary>The overlay, built on first use (and again if the engine that held it is gone).</summary>
    public static TransitionAnima I => _instance is { IsDestroyed: false } ? _instance : _instance = CreateView();

    /// <summary>The overlay's image, for tests and for what must tell whether the screen is covered.</summary>
    public Image Overlay => _image!;

    private static TransitionAnima CreateView()
    {
        UILayers.Register();
        var view = new SceneObject(ViewName);
        view.KeepAcrossLoads();
        view.AddComponent<RectTransform>();
        Canvas canvas = view.AddComponent<Canvas>();
        canvas.RenderMode = RenderMode.ScreenSpaceOverlay;
        canvas.SortingLayerName = UILayers.Transition;
        canvas.SortingOrder = SortingOrder;
        TransitionAnima transition = view.AddComponent<TransitionAnima>();
        // The engine's pointer hits go through the raycaster of the canvas the overlay draws with.
        transition._raycaster = view.AddComponent<GraphicRaycaster>();
        var imgObj = new SceneObject(ImageName, view);
        RectTransform rect = imgObj.AddComponent<RectTransform>();
        rect.LocalScale = Vector3.One;
        rect.AnchoredPosition = Vector2.Zero;
        rect.SizeDelta = new Vector2(4000, 4000);
        transition._image = imgObj.AddComponent<Image>();
        transition._image.Color = new Color(0, 0, 0, 0);
        transition._image.Enabled = false;
        transition._raycaster.Enabled = false;
        CurrentType = TransitionAnimaType.None;
        return transition;
    }

    /// <summary>Fades the screen to black, then calls back; when it is already black (or going there), calls back at once.</summary>
    public void Hide(Action? callback)
    {
        if (CurrentType == TransitionAnimaType.Hide)
        {
            callback?.Invoke();
            return;
        }
        CurrentType = TransitionAnimaType.Hide;
        Play(toBlack: true, callback);
    }

    /// <summary>Fades the screen back from black, then calls back; the finished overlay no longer blocks input.</summary>
    public void Show(Action? callback)
    {
        if (CurrentType == TransitionAnimaType.Show)
        {
            callback?.Invoke();
            return;
        }
        CurrentType = TransitionAnimaType.Show;
        Play(toBlack: false, callback);
    }

    private void Play(bool toBlack, Action? callback)
    {
        Image image = _image!;
        // A new fade takes over from a running one, so a late end of the old one cannot undo it.
        Tweening.Kill(image);
        _raycaster!.Enabled = true;
        image.Enabled = true;
        image.Color = new Color(0, 0, 0, toBlack ? 0 : 1);
        UiTweening.Color(image, new Color(0, 0, 0, toBlack ? 1 : 0), FadeSeconds).SetUpdate(true).OnComplete(() =>
        {
            callback?.Invoke();
            if (toBlack)
                return;
            _raycaster.Enabled = false;
            image.Enabled = false;
        });
    }

    protected override void OnDestroy()
    {
        if (ReferenceEquals(_instance, this))
        {
            _instance = null;
            CurrentType = TransitionAnimaType.None;
        }
    }
}
