using Easel.Diagnostics;

namespace Easel.Scenes;

/// <summary>
/// Scenes registered by name and built in code, the loaded scene, the objects kept across loads, and the
/// destroy and load requests that take effect at the end of the frame.
/// </summary>
public sealed class SceneManager
{
    /// <summary>Name of the scene that holds the objects kept across scene loads.</summary>
    public const string KeptSceneName = "KeptAcrossLoads";

    private readonly Dictionary<string, Action<Scene>> _builders = new(StringComparer.Ordinal);
    private readonly List<SceneObject> _pendingObjects = [];
    private readonly List<Component> _pendingComponents = [];
    private readonly List<SceneLoadRequest> _pendingLoads = [];

    internal SceneManager()
    {
        ActiveScene = new Scene("Untitled");
        KeptScene = new Scene(KeptSceneName);
    }

    /// <summary>Raised on the main thread after a scene was built, with its name.</summary>
    public event Action<Scene>? SceneLoaded;

    public Scene ActiveScene { get; private set; }

    public Scene KeptScene { get; }

    public IEnumerable<string> RegisteredScenes => _builders.Keys;

    /// <summary>Registers the code that builds a scene's objects when the scene is loaded.</summary>
    public void Register(string name, Action<Scene> build) => _builders[name] = build;

    public bool IsRegistered(string name) => _builders.ContainsKey(name);

    /// <summary>Asks for a scene to be loaded at the end of this frame.</summary>
    public void LoadScene(string name) => LoadSceneAsync(name, additive: false);

    /// <summary>
    /// Asks for a scene to be built at the end of this frame. A single load replaces the loaded scene's objects;
    /// an additive one builds the scene's objects beside them. Loads asked for in one frame are applied in order.
    /// </summary>
    public SceneLoadRequest LoadSceneAsync(string name, bool additive)
    {
        if (!_builders.ContainsKey(name))
            throw new ArgumentException($"No scene named '{name}' is registered.", nameof(name));
        var request = new SceneLoadRequest(name, additive);
        _pendingLoads.Add(request);
        return request;
    }

    internal void AddRoot(SceneObject root) => ActiveScene.AddRoot(root);

    internal void KeepAcrossLoads(SceneObject target)
    {
        SceneObject root = target.Root;
        if (ReferenceEquals(root.Scene, KeptScene))
            return;
        root.Scene?.RemoveRoot(root);
        KeptScene.AddRoot(root);
    }

    /// <summary>Finds an active object by name, roots first, then depth-first.</summary>
    public SceneObject? Find(string name)
    {
        foreach (Scene scene in new[] { ActiveScene, KeptScene })
            foreach (SceneObject root in scene.Roots)
                if (FindActive(root, name) is { } found)
                    return found;
        return null;
    }

    /// <summary>Finds an active object by tag, roots first, then depth-first.</summary>
    public SceneObject? FindWithTag(string tag)
    {
        foreach (Scene scene in new[] { ActiveScene, KeptScene })
            foreach (SceneObject root in scene.Roots)
                if (FindActive(root, o => o.Tag == tag) is { } found)
                    return found;
        return null;
    }

    private static SceneObject? FindActive(SceneObject node, string name) => FindActive(node, o => o.Name == name);

    private static SceneObject? FindActive(SceneObject node, Func<SceneObject, bool> match)
    {
        if (!node.ActiveInHierarchy || node.IsDestroyed)
            return null;
        if (match(node))
            return node;
        foreach (SceneObject child in node.Children)
            if (FindActive(child, match) is { } found)
                return found;
        return null;
    }

    internal void QueueDestroy(SceneObject target) => _pendingObjects.Add(target);

    internal void QueueDestroy(Component target) => _pendingComponents.Add(target);

    /// <summary>Runs the destroys requested during the frame, including those that destroy callbacks request.</summary>
    internal void FlushDestroys()
    {
        while (_pendingObjects.Count > 0 || _pendingComponents.Count > 0)
        {
            Component[] components = _pendingComponents.ToArray();
            _pendingComponents.Clear();
            foreach (Component component in components)
                if (!component.DestroyCalled && component.SceneObject is { IsDestroyed: false } owner)
                    owner.DestroyComponentNow(component);

            SceneObject[] objects = _pendingObjects.ToArray();
            _pendingObjects.Clear();
            foreach (SceneObject target in objects)
                target.DestroyNow();
        }
    }

    /// <summary>Applies the scene loads asked for during the frame.</summary>
    internal void FlushLoad()
    {
        while (_pendingLoads.Count > 0)
        {
            SceneLoadRequest request = _pendingLoads[0];
            _pendingLoads.RemoveAt(0);
            LoadNow(request.Name, request.Additive);
            request.IsDone = true;
        }
    }

    /// <summary>Loads a scene at once. The program uses this for its first scene.</summary>
    public void LoadNow(string name, bool additive = false)
    {
        if (!_builders.TryGetValue(name, out Action<Scene>? build))
            throw new ArgumentException($"No scene named '{name}' is registered.", nameof(name));
        if (!additive)
        {
            foreach (SceneObject root in ActiveScene.Roots.ToArray())
                root.DestroyNow();
            FlushDestroys();
            ActiveScene = new Scene(name);
        }
        PlatformLog.Info(additive ? $"Scene '{name}' added" : $"Scene '{name}' loaded");
        try
        {
            build(ActiveScene);
        }
        catch (Exception e)
        {
            PlatformLog.Exception(e, $"Building scene '{name}'");
        }
        SceneLoaded?.Invoke(ActiveScene);
    }

    /// <summary>Destroys every object of every scene (at shutdown).</summary>
    internal void DestroyAll()
    {
        foreach (Scene scene in new[] { ActiveScene, KeptScene })
            foreach (SceneObject root in scene.Roots.ToArray())
                root.DestroyNow();
        FlushDestroys();
    }
}
