/*
 * Queues itself with the module on each Start; LoadBundle then runs a coroutine that polls the
 * scene operation, reports progress and ends in Complete. It makes no record of its own, so a
 * finished load never answers the next request.
 */
using System.Collections;
using System.Globalization;
using AssetBundles;
using Easel;
using Easel.Diagnostics;
using Easel.Routines;

namespace GameFramework.Resources;

/// <summary>Loads the scene a scene archive names, reporting progress each frame; every request reads again.</summary>
internal sealed class SceneLoader(ResourcesModule module, string bundleName) : ResLoader(module, bundleName)
{
    private readonly WaitForEndOfFrame endOfFrame = new();

    /// <summary>The last path component of the requested scene path, in the case given.</summary>
    internal string sceneName { get; set; } = string.Empty;

    internal bool isAdditive { get; set; }

    public override void Start()
    {
        base.Start();
        // Set whatever the earlier state was, so a completed or failed loader is queued again.
        state = LoadState.State_Loading;
        module.EnqueueLoader(this);
    }

    public override void LoadBundle() => module.BundleManager.StartRoutine(LoadFromPackage());

    public override void Complete()
    {
        state = LoadState.State_Complete;
        base.Complete();
    }

    private IEnumerator LoadFromPackage()
    {
        if (state == LoadState.State_Error)
            yield break;
        double started = Time.RealtimeSinceStartup;
        AssetBundleLoadOperation operation = AssetBundleManager.LoadLevelAsync(bundleName, sceneName, isAdditive);
        // IsDone also ends the loop, so an operation that finishes below 1 cannot keep it waiting.
        while (operation.Progress() < 1f)
        {
            yield return endOfFrame;
            onProgress?.Invoke(operation.Progress());
            if (operation.IsDone())
                break;
        }
        // Must precede Complete, which clears onProgress; an operation already at 1 skips the loop
        // and reports only here.
        onProgress?.Invoke(1f);
        double seconds = Time.RealtimeSinceStartup - started;
        Utils.ResetShader(null);
        PlatformLog.Info("Finished loading scene " + sceneName + " in " + seconds.ToString(CultureInfo.InvariantCulture) + " seconds");
        PlatformLog.Info("当前场景 " + Engine.RequireCurrent().Scenes.ActiveScene.Name);
        Complete();
    }
}
