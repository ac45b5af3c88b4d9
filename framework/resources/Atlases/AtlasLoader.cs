using Easel.Scenes;
using Easel.UI;
using GameFramework;
using GameFramework.Resources;

/// <summary>Answers requests for late-bound sprite atlases from the atlas archives while it is enabled.</summary>
public sealed class AtlasLoader : Component
{
    protected override void OnEnable() => SpriteAtlasService.AtlasRequested += OnAtlasRequested;

    protected override void OnDisable() => SpriteAtlasService.AtlasRequested -= OnAtlasRequested;

    /// <summary>Starts the read and returns; an atlas read before is answered before this returns.</summary>
    private void OnAtlasRequested(string tag, Action<SpriteAtlas?> callback) => _ = Answer(tag, callback);

    private static async Task Answer(string tag, Action<SpriteAtlas?> callback)
    {
        MainThreadAwaits.Capture();
        SpriteAtlas? atlas = await GameFrameEntry.GetModule<AssetbundleModule>()!.LoadSpriteAtlas(tag);
        callback(atlas);
    }
}
