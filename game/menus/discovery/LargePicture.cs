using Easel.Rendering;
using GameFramework;
using RiduruvOzazeziz.Level;

namespace RiduruvOzazeziz;

/// <summary>
/// One image of a picture that may have to be downloaded first: the picture's large assets are asked of the download
/// control, then the image is loaded from its archive. The callback gets the texture, or null when the download
/// failed or the image is no texture; it may come during the call.
/// </summary>
internal static class LargePicture
{
    public static void Request(LevelData levelData, Func<AssetsLoadPathInfo, string?> image, Action<Texture2D?> done) =>
        DownloadControl.I.RequestLoadBigPicture(levelData.levelId, success =>
        {
            string? path = success ? image(LoadAssetPathControl.Instance.GetAssetsLoadPathInfoById(levelData.levelId)) : null;
            if (path is null)
                done(null);
            else
                ResLoadHelper.LoadAsset(path, info => done(info?.mainObject as Texture2D));
        });
}
