using Easel.Rendering;
using GameFramework;
using RiduruvOzazeziz.Level;
using VantSDK;

namespace RiduruvOzazeziz.UI.MainMenu;

/// <summary>
/// Sharing the picture: to two social networks or another app through the host's share sheet, or into the device's
/// photos. Each handler first has the picture written as a PNG (from its share texture, drawn by the screenshot
/// maker when there is none yet), then runs its target. The host's share sheet offers every app, these networks
/// among them, so the three shares go the same way. Neither theme's window has a control for them.
/// </summary>
public sealed partial class GameScreen
{
    public const string ShareTextKey = "ShareText";
    public const string SavedToPhotosKey = "Share.SavedToPhotos";
    public const string SaveFailedKey = "Share.SaveFailed";

    public void OnInstagramButtonClicked() => LoadShareTexture(ShareToInstagram);

    public void OnTwitterButtonClicked() => LoadShareTexture(ShareToTwitter);

    public void OnShareOtherButtonClicked() => LoadShareTexture(ShareToOther);

    public void OnSaveToDevice() => LoadShareTexture(SaveShareTextureToDevice, () => OnSaveToPhotosResponse(false));

    public void ShareToInstagram(string imageFile) => ShareToOther(imageFile);

    public void ShareToTwitter(string imageFile) => ShareToOther(imageFile);

    /// <summary>The host's share sheet with the picture and the game's share text (the online one when set) and link.</summary>
    public void ShareToOther(string imageFile) => AppUserManager.Instance?.ShowShareImage(Text(ShareTextKey), imageFile);

    /// <summary>The picture goes to the device's photos through the host; a toast says whether it went.</summary>
    public void SaveShareTextureToDevice(string imageFile)
    {
        if (SDKToolManager.Instance is not { } tools)
        {
            OnSaveToPhotosResponse(false);
            return;
        }
        tools.Copy2SystemDCIM(imageFile);
        OnSaveToPhotosResponse(true);
    }

    public void OnSaveToPhotosResponse(bool saved) => SDKToolManager.Instance?.ShowToast(Text(saved ? SavedToPhotosKey : SaveFailedKey));

    /// <summary>
    /// Writes the active picture as a PNG to share and hands on its file; <paramref name="onFailed"/> runs when
    /// there is no picture or the file cannot be written. The texture is kept as the picture's share texture.
    /// </summary>
    public void LoadShareTexture(Action<string> onLoaded, Action? onFailed = null)
    {
        if (LevelControl.I.ActiveLevelData is not { } levelData)
        {
            onFailed?.Invoke();
            return;
        }
        if (levelData.ShareTexture is { } texture)
        {
            WriteSharePng(levelData, texture, onLoaded, onFailed);
            return;
        }
        if (LevelControl.I.screenshotManager?.GetComponent<ScreenshotManager>() is not { } screenshots)
        {
            onFailed?.Invoke();
            return;
        }
        screenshots.GetShareableTexture(levelData, drawn =>
        {
            levelData.ShareTexture = drawn;
            WriteSharePng(levelData, drawn, onLoaded, onFailed);
        });
    }

    private static void WriteSharePng(LevelData levelData, Texture2D texture, Action<string> onWritten, Action? onFailed)
    {
        if (LoadPathSupport.SharePngFile(levelData.id) is not { } path)
        {
            onFailed?.Invoke();
            return;
        }
        try
        {
            Directory.CreateDirectory(LoadPathSupport.SharePngLoadPath);
            FileManager.Instance.SaveBytes(path, texture.Image.EncodePng());
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            CLog.Error("[GameScreen] the picture " + levelData.id + " could not be written to share: " + e.Message);
            onFailed?.Invoke();
            return;
        }
        onWritten(path);
    }

    private static string Text(string key) => GameFrameEntry.GetModule<LangModule>()!.Get(key);
}
