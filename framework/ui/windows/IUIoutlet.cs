using Easel.Scenes;

namespace GameFramework;

/// <summary>What carries a template's outlets: the object they sit on and the named references into its tree.</summary>
public interface IUIoutlet
{
    SceneObject MgameObject { get; }

    List<OutletInfo> OutletInfos { get; }
}
