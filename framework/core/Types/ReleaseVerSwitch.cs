using Easel.Scenes;

namespace GameFramework;

/// <summary>Put on debug-only objects: from its first frame the object shows in debug builds only.</summary>
public sealed class ReleaseVerSwitch : Component
{
    protected override void Start() => SceneObject.SetActive(!GlobalData.IsReleaseVersion);
}
