using System.Text.Json;
using Easel;
using Easel.Archives;
using Easel.Diagnostics;
using Easel.Scenes;

namespace AssetBundles;

/// <summary>
/// Loads a scene out of a scene archive: the archive holds a small description naming a scene that the game
/// builds in code, and that scene is loaded once the archive is open.
/// </summary>
public sealed class AssetBundleLoadLevelOperation(string bundleName, string levelName, bool isAdditive) : AssetBundleLoadOperation
{
    private string? m_DownloadingError;
    private SceneLoadRequest? m_Request;
    private bool _errorLogged;

    public string m_AssetBundleName { get; } = bundleName;

    public string m_LevelName { get; } = levelName;

    public bool m_IsAdditive { get; } = isAdditive;

    public override bool Update()
    {
        if (m_Request is not null)
            return false;
        LoadedAssetBundle? bundle = AssetBundleManager.GetLoadedAssetBundle(m_AssetBundleName, out m_DownloadingError);
        if (bundle is null)
            return string.IsNullOrEmpty(m_DownloadingError);
        string? scene = SceneNameIn(bundle.m_AssetBundle);
        if (scene is null || Engine.Current is not { } engine || !engine.Scenes.IsRegistered(scene))
        {
            m_DownloadingError = $"Scene '{m_LevelName}' is not in the archive '{m_AssetBundleName}'.";
            return false;
        }
        m_Request = engine.Scenes.LoadSceneAsync(scene, m_IsAdditive);
        return false;
    }

    private string? SceneNameIn(PackedArchive archive)
    {
        ArchiveEntry? entry = archive.Find(m_LevelName);
        if (entry is not { Kind: AssetKind.Scene })
            return null;
        try
        {
            using JsonDocument document = JsonDocument.Parse(entry.Data);
            return document.RootElement is { ValueKind: JsonValueKind.Object } root
                && root.TryGetProperty("scene", out JsonElement name) && name.ValueKind == JsonValueKind.String
                ? name.GetString()
                : null;
        }
        catch (Exception e) when (e is JsonException or InvalidOperationException)
        {
            // Not JSON, or a name that is no valid text (a lone surrogate): the archive holds no scene.
            return null;
        }
    }

    public override bool IsDone()
    {
        if (m_Request is not null)
            return m_Request.IsDone && m_Request.AllowSceneActivation;
        if (string.IsNullOrEmpty(m_DownloadingError))
            return false;
        if (!_errorLogged)
        {
            _errorLogged = true;
            PlatformLog.Error(m_DownloadingError);
        }
        return true;
    }

    public override float Progress() => m_Request?.Progress ?? 0f;
}
