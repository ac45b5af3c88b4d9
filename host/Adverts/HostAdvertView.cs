using System.Globalization;
using System.Numerics;
using Easel.Rendering;
using Easel.Scenes;
using Easel.Text;
using Easel.UI;
using GameFramework;
using HostLayer.Overlays;

namespace HostLayer.Adverts;

/// <summary>
/// How the stand-in's adverts look, on the host's overlay layer just under its toasts and dialogs: a banner strip at
/// the bottom (position 1) or the top, an interstitial and a rewarded video covering the screen, each with its
/// button, and a placeholder in every feed advert's rectangle. All are marked as the desktop's stand-in, in one
/// look whatever the game's theme. Built in code, kept across scene loads.
/// </summary>
public sealed class HostAdvertView : Component
{
    public const string ObjectName = "HostAdverts";
    public const string BannerName = "HostBanner";
    public const string InterstitialName = "HostInterstitial";
    public const string VideoName = "HostVideo";
    public const string FeedPrefix = "HostFeed";

    /// <summary>The banner's position code for the bottom of the screen; every other code puts it at the top.</summary>
    public const int BottomPosition = 1;

    private const float BannerHeight = 110;

    private static readonly Color BannerColour = new(0.86f, 0.89f, 0.95f, 1);
    private static readonly Color Rule = new(0.55f, 0.60f, 0.70f, 1);
    private static readonly Color BadgeColour = new(0.98f, 0.76f, 0.18f, 1);
    private static readonly Color Ink = new(0.13f, 0.13f, 0.14f, 1);
    private static readonly Color Night = new(0.07f, 0.08f, 0.11f, 1);
    private static readonly Color Pale = new(0.80f, 0.83f, 0.88f, 1);
    private static readonly Color White = new(1, 1, 1, 1);
    private static readonly Color ButtonFace = new(1, 1, 1, 0.16f);
    private static readonly Color Progress = new(0.98f, 0.76f, 0.18f, 1);
    private static readonly Color FeedColour = new(0.99f, 0.94f, 0.80f, 0.96f);

    private readonly Dictionary<int, RectTransform> _feeds = [];
    private Canvas _canvas = null!;
    private RectTransform _banner = null!;
    private SceneObject _interstitial = null!;
    private Text _interstitialPlacement = null!;
    private Text _interstitialCountdown = null!;
    private RectTransform _interstitialClose = null!;
    private SceneObject _video = null!;
    private Text _videoCountdown = null!;
    private RectTransform _videoProgress = null!;
    private RectTransform _videoClose = null!;
    private Func<HostText, string> _text = null!;
    private HostAdverts _adverts = null!;
    private HostButton _closeVideo = null!;
    private HostButton _closeInterstitial = null!;

    /// <summary>The button of the full-screen advert on screen; null while none shows.</summary>
    public HostButton? Button { get; private set; }

    public SceneObject Banner => _banner.SceneObject;

    public SceneObject InterstitialObject => _interstitial;

    public SceneObject VideoObject => _video;

    public static HostAdvertView Create(HostAdverts adverts, Func<HostText, string> text)
    {
        // Under the toasts and dialogs, which a host shows over its adverts too.
        SceneObject root = HostDrawing.Canvas(ObjectName, order: -1);
        HostAdvertView view = root.AddComponent<HostAdvertView>();
        view._canvas = root.GetComponent<Canvas>()!;
        view._adverts = adverts;
        view._text = text;
        view.Build(root);
        return view;
    }

    /// <summary>Shows the adverts as they are now; the countdowns count whole seconds up to the end.</summary>
    public void Show(double now)
    {
        ShowBanner(_adverts.BannerPosition);
        HostInterstitial? interstitial = _adverts.Interstitial;
        HostVideo? video = _adverts.Video;
        _interstitial.SetActive(interstitial is not null && video is null);
        _video.SetActive(video is not null);
        Button = null;
        if (video is not null)
        {
            double left = Math.Max(0, video.EndsAt - now);
            _videoCountdown.Value = string.Format(CultureInfo.InvariantCulture, _text(HostText.RewardIn), (int)Math.Ceiling(left));
            double length = _adverts.Profile.VideoSeconds;
            _videoProgress.AnchorMax = new Vector2(length > 0 ? (float)(1 - left / length) : 1, 1);
            Button = _closeVideo;
        }
        else if (interstitial is not null)
        {
            _interstitialPlacement.Value = interstitial.Placement;
            _interstitialCountdown.Value = interstitial.ClosesAt is { } closesAt
                ? string.Format(CultureInfo.InvariantCulture, _text(HostText.ClosesIn), (int)Math.Ceiling(Math.Max(0, closesAt - now)))
                : "";
            Button = _closeInterstitial;
        }
        ShowFeeds();
    }

    /// <summary>The full-screen advert's button when the window point lies on it.</summary>
    public HostButton? ButtonAt(Vector2 point)
    {
        RectTransform? rect = _adverts.Video is not null ? _videoClose : _adverts.Interstitial is not null ? _interstitialClose : null;
        return rect is not null && HostDrawing.Contains(rect, point) ? Button : null;
    }

    /// <summary>Whether the window point falls on the banner or a feed advert, which take the taps made on them.</summary>
    public bool Covers(Vector2 point) =>
        (_banner.SceneObject.ActiveSelf && HostDrawing.Contains(_banner, point)) || _feeds.Values.Any(f => f.SceneObject.ActiveSelf && HostDrawing.Contains(f, point));

    /// <summary>
    /// On a phone the banner spans the screen. The game's interface stands for that screen: on a window wider than
    /// a phone it keeps a column, so the banner spans the column at the interface's own scale and fills the strip
    /// the game leaves for it, whatever the window's shape. Without the game's windows it spans the window.
    /// </summary>
    private void ShowBanner(int? position)
    {
        _banner.SceneObject.SetActive(position is not null);
        if (position is null)
            return;
        float edge = position == BottomPosition ? 0 : 1;
        _banner.Pivot = new Vector2(0.5f, edge);
        float hostScale = _canvas.ScaleFactor > 0 ? _canvas.ScaleFactor : 1;
        if (InterfaceScreen() is not { } screen)
        {
            Place(_banner, new Vector2(0, edge), new Vector2(1, edge), Vector2.Zero, new Vector2(0, BannerHeight), 1);
            return;
        }
        Place(_banner, new Vector2(0, edge), new Vector2(0, edge), new Vector2(screen.CentreX / hostScale, 0), new Vector2(screen.Width, BannerHeight), screen.Scale / hostScale);
    }

    /// <summary>The game's interface root: its centre in window pixels, its width in its own units and its pixels per unit.</summary>
    private static (float CentreX, float Width, float Scale)? InterfaceScreen()
    {
        if (GameFrameEntry.HaveModule<UIModule>()?.UIRoot is not { IsDestroyed: false } root || root.Rect.Width <= 0)
            return null;
        // Asked every frame the banner is up: the corners are written in place.
        Span<Vector3> corners = stackalloc Vector3[4];
        root.GetWorldCorners(corners);
        float pixels = corners[2].X - corners[0].X;
        return pixels > 0 ? ((corners[0].X + corners[2].X) / 2, root.Rect.Width, pixels / root.Rect.Width) : null;
    }

    private static void Place(RectTransform rect, Vector2 anchorMin, Vector2 anchorMax, Vector2 position, Vector2 size, float scale)
    {
        var localScale = new Vector3(scale, scale, 1);
        if (rect.AnchorMin == anchorMin && rect.AnchorMax == anchorMax && rect.AnchoredPosition == position && rect.SizeDelta == size && rect.LocalScale == localScale)
            return;
        HostDrawing.Place(rect, anchorMin, anchorMax, position, size);
        rect.LocalScale = localScale;
    }

    /// <summary>Each feed's placeholder fills its rectangle, given in window pixels from the top left.</summary>
    private void ShowFeeds()
    {
        // Looked for in place: this runs every frame an advert is up.
        List<int>? closed = null;
        foreach (int index in _feeds.Keys)
            if (!_adverts.Feeds.ContainsKey(index))
                (closed ??= []).Add(index);
        if (closed is not null)
        {
            foreach (int gone in closed)
            {
                SceneObject.Destroy(_feeds[gone].SceneObject);
                _feeds.Remove(gone);
            }
        }
        float scale = _canvas.ScaleFactor > 0 ? _canvas.ScaleFactor : 1;
        foreach ((int index, HostFeed feed) in _adverts.Feeds)
        {
            if (!_feeds.TryGetValue(index, out RectTransform? rect))
                _feeds[index] = rect = BuildFeed(index);
            rect.AnchoredPosition = new Vector2(feed.Rect[0], -feed.Rect[1]) / scale;
            rect.SizeDelta = new Vector2(feed.Rect[2], feed.Rect[3]) / scale;
            rect.SceneObject.SetActive(feed.Visible);
        }
    }

    private void Build(SceneObject root)
    {
        _banner = Box(BannerName, root, Vector2.Zero, new Vector2(1, 0), Vector2.Zero, new Vector2(0, BannerHeight), BannerColour).GetComponent<RectTransform>()!;
        Box("Rule", _banner.SceneObject, new Vector2(0, 1), new Vector2(1, 1), Vector2.Zero, new Vector2(0, 3), Rule);
        SceneObject badge = Box("Badge", _banner.SceneObject, new Vector2(0, 0.5f), new Vector2(0, 0.5f), new Vector2(70, 0), new Vector2(96, 52), BadgeColour);
        Label(badge, _text(HostText.Advert), 26, Ink, TextAnchor.MiddleCenter);
        Label(Holder("Text", _banner.SceneObject, new Vector2(0, 0), new Vector2(1, 1), new Vector2(70, 0), new Vector2(-180, 0)), _text(HostText.BannerAdvert), 28, Ink, TextAnchor.MiddleCenter);
        _banner.SceneObject.SetActive(false);

        _interstitial = Box(InterstitialName, root, Vector2.Zero, Vector2.One, Vector2.Zero, Vector2.Zero, Night);
        Label(Holder("Title", _interstitial, new Vector2(0, 0.5f), new Vector2(1, 0.5f), new Vector2(0, 140), new Vector2(-80, 90)), _text(HostText.InterstitialAdvert), 52, White, TextAnchor.MiddleCenter);
        _interstitialPlacement = Label(Holder("Placement", _interstitial, new Vector2(0, 0.5f), new Vector2(1, 0.5f), new Vector2(0, 40), new Vector2(-80, 60)), "", 30, Pale, TextAnchor.MiddleCenter);
        Label(Holder("Note", _interstitial, new Vector2(0, 0.5f), new Vector2(1, 0.5f), new Vector2(0, -60), new Vector2(-120, 120)), _text(HostText.StandInNote), 28, Pale, TextAnchor.MiddleCenter);
        _interstitialCountdown = Label(Holder("Countdown", _interstitial, new Vector2(0, 0), new Vector2(1, 0), new Vector2(0, 120), new Vector2(-80, 60)), "", 28, Pale, TextAnchor.MiddleCenter);
        _closeInterstitial = new HostButton(_text(HostText.Close), _adverts.CloseInterstitial);
        _interstitialClose = CornerButton(_interstitial, _closeInterstitial.Label);
        _interstitial.SetActive(false);

        _video = Box(VideoName, root, Vector2.Zero, Vector2.One, Vector2.Zero, Vector2.Zero, Night);
        Label(Holder("Title", _video, new Vector2(0, 0.5f), new Vector2(1, 0.5f), new Vector2(0, 160), new Vector2(-80, 90)), _text(HostText.RewardedVideo), 52, White, TextAnchor.MiddleCenter);
        _videoCountdown = Label(Holder("Countdown", _video, new Vector2(0, 0.5f), new Vector2(1, 0.5f), new Vector2(0, 40), new Vector2(-80, 90)), "", 44, Progress, TextAnchor.MiddleCenter);
        Label(Holder("Note", _video, new Vector2(0, 0.5f), new Vector2(1, 0.5f), new Vector2(0, -80), new Vector2(-120, 120)), _text(HostText.StandInNote), 28, Pale, TextAnchor.MiddleCenter);
        SceneObject track = Box("Track", _video, new Vector2(0, 0), new Vector2(1, 0), new Vector2(0, 60), new Vector2(-120, 12), ButtonFace);
        _videoProgress = Box("Progress", track, Vector2.Zero, new Vector2(0, 1), Vector2.Zero, Vector2.Zero, Progress).GetComponent<RectTransform>()!;
        _videoProgress.Pivot = new Vector2(0, 0.5f);
        _closeVideo = new HostButton(_text(HostText.CloseEarly), () => _adverts.CloseVideoEarly(DesktopHost.Now));
        _videoClose = CornerButton(_video, _closeVideo.Label);
        _video.SetActive(false);
    }

    private RectTransform BuildFeed(int index)
    {
        SceneObject feed = Box(FeedPrefix + index, SceneObject, new Vector2(0, 1), new Vector2(0, 1), Vector2.Zero, Vector2.Zero, FeedColour);
        feed.GetComponent<RectTransform>()!.Pivot = new Vector2(0, 1);
        feed.SetSiblingIndex(0);
        Label(Holder("Text", feed, Vector2.Zero, Vector2.One, Vector2.Zero, new Vector2(-24, -24)), _text(HostText.FeedAdvert) + "\n" + _text(HostText.StandInNote), 24, Ink, TextAnchor.MiddleCenter);
        return feed.GetComponent<RectTransform>()!;
    }

    private static RectTransform CornerButton(SceneObject parent, string label)
    {
        SceneObject button = Box("Button", parent, Vector2.One, Vector2.One, new Vector2(-150, -80), new Vector2(250, 76), ButtonFace);
        Label(button, label, 28, White, TextAnchor.MiddleCenter);
        return button.GetComponent<RectTransform>()!;
    }

    private static SceneObject Box(string name, SceneObject parent, Vector2 anchorMin, Vector2 anchorMax, Vector2 position, Vector2 size, Color colour) =>
        HostDrawing.Box(name, parent, anchorMin, anchorMax, position, size, colour);

    /// <summary>An empty rectangle placed in its parent, to hold a label.</summary>
    private static SceneObject Holder(string name, SceneObject parent, Vector2 anchorMin, Vector2 anchorMax, Vector2 position, Vector2 size)
    {
        var holder = new SceneObject(name, parent);
        HostDrawing.Place(holder.AddComponent<RectTransform>(), anchorMin, anchorMax, position, size);
        return holder;
    }

    private static Text Label(SceneObject holder, string value, int fontSize, Color colour, TextAnchor alignment)
    {
        Text text = HostDrawing.Label("Label", holder, fontSize, colour, alignment, Vector2.Zero);
        text.Value = value;
        return text;
    }
}
