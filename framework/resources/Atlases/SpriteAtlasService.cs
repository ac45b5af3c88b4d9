using Easel.UI;

namespace GameFramework.Resources;

/// <summary>
/// Late binding of sprite atlases: a picture that needs an atlas no scene carries asks for it by tag, and whoever
/// listens answers through the callback, now or on a later frame.
/// </summary>
public static class SpriteAtlasService
{
    public static event Action<string, Action<SpriteAtlas?>>? AtlasRequested;

    /// <summary>Asks the listeners for the atlas; false when nobody listens.</summary>
    public static bool Request(string tag, Action<SpriteAtlas?> callback)
    {
        if (AtlasRequested is not { } listeners)
            return false;
        listeners(tag, callback);
        return true;
    }
}
