using System.Numerics;
using Easel.Assets;
using Easel.Scenes;
using Easel.Templates;
using GameFramework.Resources;

namespace GameFramework.ObjectPool;

/// <summary>
/// A process-wide pool of scene objects made from built-in templates, keyed by object name, with no capacity,
/// expiry or release. Main thread only.
/// </summary>
public sealed class SceneObjectPool
{
    private static SceneObjectPool? _instance;

    /// <summary>Idle objects by name, oldest first.</summary>
    private readonly Dictionary<string, List<SceneObject>> FreeObjects = new(StringComparer.Ordinal);

    /// <summary>The template read for each name; a name whose read found nothing is remembered as nothing.</summary>
    private readonly Dictionary<string, SceneObject?> Templates = new(StringComparer.Ordinal);

    public static SceneObjectPool GetInstance() => _instance ??= new SceneObjectPool();

    /// <summary>Forgets the process-wide pool, as a new run of the program would.</summary>
    internal static void ResetForTests() => _instance = null;

    /// <summary>
    /// The oldest idle object of the name, shown again and moved to the position (its parent, rotation and scale
    /// as they were); else a new one from the built-in template folder + name, at the position with no rotation.
    /// Null, with an error logged, when there is no such template.
    /// </summary>
    public SceneObject? GetObj(string name, Vector3 position, string folder)
    {
        if (TakeFree(name) is { } free)
        {
            free.SetActive(true);
            free.Transform.Position = position;
            return free;
        }
        if (!Templates.TryGetValue(name, out SceneObject? template) || template is { IsDestroyed: true })
            Templates[name] = template = LoadBuiltinTemplate(folder + name);
        if (template is null)
        {
            CLog.Error("There is no built-in template " + folder + name);
            return null;
        }
        SceneObject created = SceneObject.Instantiate(template);
        created.Transform.Position = position;
        created.Transform.LocalRotation = Quaternion.Identity;
        created.Name = name;
        return created;
    }

    private static SceneObject? LoadBuiltinTemplate(string path)
    {
        ITemplateProvider templates = BuiltinResources.Templates;
        return templates.Find(path) is { } found ? TemplateAssets.Build(new TemplateDocument(found.File, found.Json), templates) : null;
    }

    /// <summary>Hides the object where it is and keeps it under its current name.</summary>
    public void RecycleObj(SceneObject obj)
    {
        obj.SetActive(false);
        if (!FreeObjects.TryGetValue(obj.Name, out List<SceneObject>? free))
            FreeObjects[obj.Name] = free = [];
        free.Add(obj);
    }

    /// <summary>The oldest idle object still alive: objects a scene load destroyed are dropped.</summary>
    private SceneObject? TakeFree(string name)
    {
        if (!FreeObjects.TryGetValue(name, out List<SceneObject>? free))
            return null;
        while (free.Count > 0)
        {
            SceneObject first = free[0];
            free.RemoveAt(0);
            if (!first.IsDestroyed)
                return first;
        }
        return null;
    }
}
