using Easel.Audio;
using Easel.Scenes;

namespace GameFramework;

/// <summary>The audio module's helpers: clip loading, the objects that carry audio sources, node ids.</summary>
public static class AudioTools
{
    /// <summary>The clip at the asset path with its extension; null when the archives yield none. A decoding error reaches the caller.</summary>
    public static Task<AudioClip?> LoadAudioClip(string path) => LoadHelper.LoadSound(path);

    /// <summary>A new object of that name under the parent, carrying a new audio source; null without a parent.</summary>
    public static AudioSource? CreateAudioSource(SceneObject? parent, string name) =>
        parent is null || parent.IsDestroyed ? null : Utils.NewSceneObject(parent, name).AddComponent<AudioSource>();

    /// <summary>Destroys the object that carries the source.</summary>
    public static void DestroyAudioSource(AudioSource? source)
    {
        if (source is not null)
            GlobalVarekEngineAPI.Destroy(source.SceneObject);
    }

    /// <summary>An integer from min up to but not including max that is not in the list.</summary>
    public static int RandomId(int min, int max, List<int>? excluded) => Utils.RandomId(min, max, excluded);
}
