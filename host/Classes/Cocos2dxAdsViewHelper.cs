using Easel.Diagnostics;

namespace HostLayer;

/// <summary>The stand-in for "com.morvel.game.feed.Cocos2dxAdsViewHelper": the native feed advert drawn inside a rectangle of the game.</summary>
public sealed class Cocos2dxAdsViewHelper
{
    private static DesktopHost Host => DesktopHost.Require();

    /// <summary>0: no feed advert to show; a profile may answer 1 to 3.</summary>
    public static int getAdsStatusStatic(int scene, int id) => Host.Answer(nameof(getAdsStatusStatic), 0);

    /// <summary>With an advert to show (status 1 to 3) a placeholder fills the root rectangle, and its widget index is the answer; else -1.</summary>
    public static int showAdsStatic(int scene, int id, int[] rootRect, int[] pictureRect, int[] footerRect, int[] titleColor, int[] actionBackgroundColor, int[] actionColor)
    {
        if (Host.Profile.Answers.ContainsKey(nameof(showAdsStatic)))
            return Host.Answer(nameof(showAdsStatic), -1);
        if (getAdsStatusStatic(scene, id) is < 1 or > 3)
            return -1;
        if (rootRect is not { Length: 4 })
        {
            PlatformLog.Warning("Host: a feed advert needs its rectangle as left, top, width, height");
            return -1;
        }
        return Host.Adverts.ShowFeed([.. rootRect]);
    }

    public static void removeAdsWidgetStatic(int index) => Host.Adverts.RemoveFeed(index);

    public static void setAdsVisibleStatic(int index, bool visible) => Host.Adverts.SetFeedVisible(index, visible);
}
