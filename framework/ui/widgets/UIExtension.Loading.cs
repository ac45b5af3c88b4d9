using Easel.Diagnostics;
using Easel.Rendering;
using Easel.UI;
using GameFramework.Resources;

namespace GameFramework;

// Sprites and textures load without blocking: each call returns at once and applies its result when it arrives,
// unless the target is gone by then. Nothing cancels an earlier load for the same target; the last one to arrive wins.
public static partial class UIExtension
{
    /// <summary>The sprite that stands in for a missing one in the shared icon atlas.</summary>
    public const string DefaultSpriteName = "Default";

    /// <summary>Shows the sprite of the atlas on the image (its "Default" sprite for one missing from the icon atlas), at its native size with <paramref name="autoSetSize"/>.</summary>
    public static void SetSprite(Image? img, string? spriteName, string? uiAtlas, bool autoSetSize) =>
        Report(SetSpriteAsync(img, spriteName ?? "", uiAtlas ?? "", autoSetSize), "SetSprite");

    /// <summary>Shows the sprite made from the picture at the path; one that cannot be made is logged and changes nothing.</summary>
    public static void SetTexturesSprite(Image? img, string assetBundleName, bool autoSetSize) =>
        Report(SetTexturesSpriteAsync(img, assetBundleName, autoSetSize), "SetTexturesSprite");

    /// <summary>Shows the texture at the path on the raw image, nothing when it does not load.</summary>
    public static void SetTextures(RawImage? img, string imgName) => Report(SetTexturesAwait(img, imgName), "SetTextures");

    /// <summary>Like <see cref="SetTextures"/>; the task completes once the texture is shown, and carries a failure of the load.</summary>
    public static async Task SetTexturesAwait(RawImage? img, string imgName)
    {
        MainThreadAwaits.Capture();
        if (img is null || img.IsDestroyed)
            return;
        Texture2D? texture = await LoadHelper.LoadTexture(imgName);
        if (!img.IsDestroyed)
            img.Texture = texture;
    }

    private static async Task SetSpriteAsync(Image? img, string spriteName, string uiAtlas, bool autoSetSize)
    {
        MainThreadAwaits.Capture();
        if (img is null || img.IsDestroyed)
            return;
        SpriteAtlas? atlas = await GameFrameEntry.GetModule<AssetbundleModule>()!.LoadSpriteAtlas(uiAtlas);
        if (img.IsDestroyed || atlas is null)
            return;
        img.Sprite = atlas.GetSprite(spriteName);
        if (img.Sprite is null && uiAtlas == UIAtlas.PublickIcon)
            img.Sprite = atlas.GetSprite(DefaultSpriteName);
        if (autoSetSize)
            img.SetNativeSize();
    }

    private static async Task SetTexturesSpriteAsync(Image? img, string assetBundleName, bool autoSetSize)
    {
        MainThreadAwaits.Capture();
        if (img is null || img.IsDestroyed)
            return;
        Sprite? sprite = await LoadHelper.LoadSprite(assetBundleName);
        if (sprite is null)
        {
            CLog.Error("图片加载失败[" + assetBundleName + "]");
            return;
        }
        if (img.IsDestroyed)
            return;
        img.Sprite = sprite;
        if (autoSetSize)
            img.SetNativeSize();
    }

    /// <summary>A load that fails ends without changing its target; the failure goes to the log.</summary>
    private static void Report(Task load, string operation) =>
        load.ContinueWith(t => PlatformLog.Exception(t.Exception!.GetBaseException(), "UIExtension." + operation),
            CancellationToken.None, TaskContinuationOptions.OnlyOnFaulted | TaskContinuationOptions.ExecuteSynchronously, TaskScheduler.Default);
}
