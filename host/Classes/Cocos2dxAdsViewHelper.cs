namespace HostLayer;

/// <summary>The stand-in for "com.morvel.game.feed.Cocos2dxAdsViewHelper": the native feed advert drawn inside a rectangle of the game.</summary>
public sealed class Cocos2dxAdsViewHelper
{
    private static DesktopHost Host => DesktopHost.Require();

    /// <summary>0: no feed advert to show.</summary>
    public static int getAdsStatusStatic(int scene, int id) => Host.Answer(nameof(getAdsStatusStatic), 0);

    public static int showAdsStatic(int scene, int id, int[] rootRect, int[] pictureRect, int[] footerRect, int[] titleColor, int[] actionBackgroundColor, int[] actionColor) =>
        Host.Answer(nameof(showAdsStatic), -1);

    public static void removeAdsWidgetStatic(int index)
    {
    }

    public static void setAdsVisibleStatic(int index, bool visible)
    {
    }
}
