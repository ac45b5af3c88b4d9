namespace Easel.Scenes;

/// <summary>A scene load asked for with <see cref="SceneManager.LoadSceneAsync"/>; done once the scene is built at the end of a frame.</summary>
public sealed class SceneLoadRequest
{
    internal SceneLoadRequest(string name, bool additive)
    {
        Name = name;
        Additive = additive;
    }

    public string Name { get; }

    public bool Additive { get; }

    public bool IsDone { get; internal set; }

    /// <summary>0 until the scene is built, then 1.</summary>
    public float Progress => IsDone ? 1f : 0f;

    /// <summary>Kept for callers that hold a load back; scenes built in code are always allowed to activate.</summary>
    public bool AllowSceneActivation { get; set; } = true;
}
