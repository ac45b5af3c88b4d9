using System.Globalization;
using System.Text.Json;
using Easel.Diagnostics;

namespace HostLayer.Adverts;

/// <summary>An interstitial on screen: its placement, and when it closes by itself (null: only by its button).</summary>
public sealed record HostInterstitial(string Placement, double? ClosesAt);

/// <summary>A rewarded video playing: the placement number it was asked with and when it ends.</summary>
public sealed record HostVideo(int Flag, double EndsAt);

/// <summary>A feed advert: its rectangle in window pixels [left, top, width, height], top measured from the window's top.</summary>
public sealed record HostFeed(int[] Rect, bool Visible);

/// <summary>
/// The stand-in's adverts as a phone host keeps them: the banner's position, the interstitial and the rewarded video
/// on screen, whether the next video has loaded, and the feed adverts by widget index. Calls change the state at
/// once; the answers to the game go out as messages (on a later frame) and time runs on the host's clock through
/// <see cref="Tick"/>.
/// </summary>
public sealed class HostAdverts(HostAdvertProfile profile, Action<string, string> send)
{
    private readonly Dictionary<int, HostFeed> _feeds = [];
    private int _nextFeed;

    public HostAdvertProfile Profile { get; } = profile;

    /// <summary>The banner's position code, or null while no banner shows.</summary>
    public int? BannerPosition { get; private set; }

    public HostInterstitial? Interstitial { get; private set; }

    public HostVideo? Video { get; private set; }

    /// <summary>Interstitials asked for so far.</summary>
    public int InterstitialRequests { get; private set; }

    /// <summary>The host's clock second at which the next video has loaded; null while one is ready.</summary>
    public double? ReloadsAt { get; private set; }

    public IReadOnlyDictionary<int, HostFeed> Feeds => _feeds;

    /// <summary>An interstitial or a video covers the game and takes its input.</summary>
    public bool IsFullScreen => Interstitial is not null || Video is not null;

    /// <summary>Whether anything changed since the view last showed it.</summary>
    public bool IsChanged { get; set; }

    /// <summary>A video can start: none is playing and the last one's successor has loaded.</summary>
    public bool IsVideoReady => Video is null && ReloadsAt is null;

    public void ShowBanner(int position) => Change(() => BannerPosition = position);

    public void HideBanner() => Change(() => BannerPosition = null);

    /// <summary>Every so many requests an interstitial shows, unless one is showing already.</summary>
    public void RequestInterstitial(string placement, double now)
    {
        InterstitialRequests++;
        if (InterstitialRequests % Profile.InterstitialEvery != 0 || Interstitial is not null)
            return;
        PlatformLog.Info("Host: interstitial for " + placement);
        Change(() => Interstitial = new HostInterstitial(placement, Profile.InterstitialAutoClose > 0 ? now + Profile.InterstitialAutoClose : null));
    }

    public void CloseInterstitial() => Change(() => Interstitial = null);

    /// <summary>Plays a video as the profile says; one asked for while none is ready fails at once.</summary>
    public void ShowVideo(int flag, double now)
    {
        if (!IsVideoReady)
        {
            PlatformLog.Info("Host: no video ready for placement " + flag);
            send("afterVideo", Answer(flag, "1"));
            return;
        }
        switch (Profile.Video)
        {
            case HostVideoMode.Ask:
                Change(() => Video = new HostVideo(flag, now + Profile.VideoSeconds));
                break;
            case HostVideoMode.Complete:
                Finish(flag, "0", now);
                break;
            case HostVideoMode.Fail:
                Finish(flag, "1", now);
                break;
            case HostVideoMode.Never:
                PlatformLog.Info("Host: the video of placement " + flag + " will never answer");
                break;
        }
    }

    /// <summary>The player closed the video before its end: no reward.</summary>
    public void CloseVideoEarly(double now)
    {
        if (Video is { } video)
            Finish(video.Flag, "1", now);
    }

    public int ShowFeed(int[] rect)
    {
        int index = _nextFeed++;
        Change(() => _feeds[index] = new HostFeed(rect, true));
        return index;
    }

    public void RemoveFeed(int index) => Change(() => _feeds.Remove(index));

    public void SetFeedVisible(int index, bool visible)
    {
        if (_feeds.TryGetValue(index, out HostFeed? feed))
            Change(() => _feeds[index] = feed with { Visible = visible });
    }

    /// <summary>Ends what is due: a video watched to its end, an interstitial closing by itself, the next video loaded.</summary>
    public void Tick(double now)
    {
        if (Video is { } video && now >= video.EndsAt)
            Finish(video.Flag, "0", now);
        if (Interstitial is { ClosesAt: { } closesAt } && now >= closesAt)
            CloseInterstitial();
        if (ReloadsAt is { } loaded && now >= loaded)
        {
            ReloadsAt = null;
            send("setVideoButtonStatus", Status("2"));
        }
    }

    /// <summary>The video's answer; then the next one loads for the profile's seconds, which the game hears as "not ready", then "ready".</summary>
    private void Finish(int flag, string result, double now)
    {
        Change(() => Video = null);
        send("afterVideo", Answer(flag, result));
        ReloadsAt = now + Profile.ReloadSeconds;
        send("setVideoButtonStatus", Status("1"));
    }

    private void Change(Action change)
    {
        change();
        IsChanged = true;
    }

    private static string Answer(int flag, string result) =>
        JsonSerializer.Serialize(new Dictionary<string, string> { ["videoFlag"] = flag.ToString(CultureInfo.InvariantCulture), ["result"] = result });

    private static string Status(string status) => JsonSerializer.Serialize(new Dictionary<string, string> { ["status"] = status });
}
