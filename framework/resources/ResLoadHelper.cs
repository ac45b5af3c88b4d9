using GameFramework.Resources;

namespace GameFramework;

/// <summary>Short callback-style loads with the game's folder rules, over the resources module; every caller gets the archive's record.</summary>
public static class ResLoadHelper
{
    private static ResourcesModule Module => GameFrameEntry.GetModule<ResourcesModule>()!;

    public static void LoadAsset(string path, ResourcesModule.LoadAssetCompleteHandler? handler, params object?[]? args) =>
        Module.LoadAsset(path, handler, args);

    /// <summary>The archive of "Textures/" + name; the name carries its own extension ("white.png").</summary>
    public static void LoadTexture(string name, ResourcesModule.LoadAssetCompleteHandler? handler, params object?[]? args) =>
        Module.LoadAsset("Textures/" + name, handler, args);

    public static void LoadPrefab(string name, ResourcesModule.LoadAssetCompleteHandler? handler, params object?[]? args) =>
        Module.LoadPrefab("Prefabs/" + name, handler, args);

    public static void LoadModelPrefab(string name, ResourcesModule.LoadAssetCompleteHandler? handler, params object?[]? args) =>
        Module.LoadPrefab("Model/" + name, handler, args);

    /// <summary>The archive of "Materials/" + name + ".mat"; its main asset is the material.</summary>
    public static void LoadMaterial(string name, ResourcesModule.LoadAssetCompleteHandler? handler, params object?[]? args) =>
        Module.LoadAsset(MaterialPath(name), handler, args);

    /// <summary>Where a material's archive is: "UI/Gray" is "Materials/UI/Gray.mat".</summary>
    internal static string MaterialPath(string name) => "Materials/" + name + ".mat";

    public static void LoadScene(string scenePath, ResourcesModule.LoadAssetCompleteHandler? handler, bool isAdditive, ResourcesModule.LoadProgressHandler? progress) =>
        Module.LoadScene(scenePath, handler, isAdditive, progress);
}
