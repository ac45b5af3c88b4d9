using Easel.Scenes;

namespace Easel.Audio;

/// <summary>The ears of the scene: positional sources are loud near the enabled listener and fade with distance from it.</summary>
public sealed class AudioListener : Component
{
    protected override void OnEnable() => Engine.Current?.Audio.AddListener(this);

    protected override void OnDisable() => Engine.Current?.Audio.RemoveListener(this);
}
