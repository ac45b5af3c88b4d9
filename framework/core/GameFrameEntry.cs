using System.Reflection;
using GameFramework.Resources;
using VantSDK;
using VantSDK.Permission;

namespace GameFramework;

/// <summary>
/// The host of the framework's modules: creates each on first request, keeps them in descending priority,
/// initialises, starts, updates and shuts them down. Main thread only.
/// </summary>
public static partial class GameFrameEntry
{
    private const string FrameworkNamespacePrefix = "GameFramework.";

    public static LinkedList<GameFrameModule> Modules { get; } = new();

    public static bool IsStarted { get; private set; }

    /// <summary>How many times the home screen was entered in this process.</summary>
    public static int HomeEntryCount { get; private set; }

    public static T? GetModule<T>() where T : class
    {
        Type type = ModuleTypeOf<T>.Type;
        return (FindModule(type) ?? CreateModule(type)) as T;
    }

    public static T? HaveModule<T>() where T : class => FindModule(ModuleTypeOf<T>.Type) as T;

    /// <summary>A new queue of the live modules, highest priority first.</summary>
    public static Queue<GameFrameModule> GetAllModule() => new(Modules);

    public static void Initialize(GameFrameModule module, Action? initComplete)
    {
        module.InitCompleteCallback = initComplete;
        module.InitModule();
    }

    public static void Start()
    {
        foreach (GameFrameModule module in Modules.ToArray())
        {
            module.StartModule();
            CLog.LogCode("模块Start===" + module.GetType().Name);
        }
        IsStarted = true;
    }

    public static void Update(float elapseSeconds, float realElapseSeconds)
    {
        if (!IsStarted)
            return;
        for (LinkedListNode<GameFrameModule>? node = Modules.First; node is not null; node = node.Next)
            node.Value.UpdateModule(elapseSeconds, realElapseSeconds);
    }

    public static void LateUpdate()
    {
        if (!IsStarted)
            return;
        for (LinkedListNode<GameFrameModule>? node = Modules.First; node is not null; node = node.Next)
            node.Value.LateUpdateModule();
    }

    /// <summary>During start-up only the resources module runs, since it starts pending loads.</summary>
    public static void ResourcesModuleUpdate(float elapseSeconds, float realElapseSeconds)
    {
        if (!IsStarted)
            return;
        GetModule<ResourcesModule>()?.UpdateModule(elapseSeconds, realElapseSeconds);
    }

    /// <summary>Closes every module, lowest priority first, empties the list and drops input listeners and permission requests.</summary>
    public static void Shutdown()
    {
        for (LinkedListNode<GameFrameModule>? node = Modules.Last; node is not null; node = node.Previous)
            node.Value.CloseModule();
        Modules.Clear();
        InputManager.Instance.Shutdown();
        PermissionMgr.ClearPermissionRequests();
    }

    public static void ShutdownModule<T>() where T : class
    {
        for (LinkedListNode<GameFrameModule>? node = Modules.First; node is not null; node = node.Next)
        {
            if (node.Value.GetType() != typeof(T))
                continue;
            Modules.Remove(node);
            node.Value.CloseModule();
            return;
        }
    }

    /// <summary>The home window calls this each time it opens.</summary>
    public static void EnterHomeUI()
    {
        HomeEntryCount++;
        PermissionMgr.TriggerPermissionRequest(HomeEntryCount, (float)Easel.Time.TimeSinceStart);
        AppUserManager.Instance?.ShowUpdateDalogStatic();
    }

    /// <summary>The module type a request names, resolved once: modules are looked up many times a frame.</summary>
    private static class ModuleTypeOf<T>
    {
        private static Type? _resolved;

        public static Type Type => _resolved ??= ResolveModuleType(typeof(T));
    }

    private static Type ResolveModuleType(Type requested)
    {
        string fullName = requested.FullName ?? requested.Name;
        if (!fullName.StartsWith(FrameworkNamespacePrefix, StringComparison.Ordinal))
            throw new InvalidOperationException($"You must get a Game Framework module, but '{fullName}' is not.");
        string name = $"{requested.Namespace}.{requested.Name}";
        Type? type = typeof(GameFrameEntry).Assembly.GetType(name)
            ?? AppDomain.CurrentDomain.GetAssemblies().Select(a => a.GetType(name)).FirstOrDefault(t => t is not null);
        return type ?? throw new InvalidOperationException($"Can not find Game Framework module type '{name}'.");
    }

    private static GameFrameModule? FindModule(Type type)
    {
        foreach (GameFrameModule module in Modules)
            if (module.GetType() == type)
                return module;
        return null;
    }

    private static GameFrameModule CreateModule(Type type)
    {
        object instance = Activator.CreateInstance(type, nonPublic: true)
            ?? throw new InvalidOperationException($"Can not create module '{type.FullName}'.");
        var module = (GameFrameModule)instance;
        CLog.LogCode("创建模块===" + type.Name);

        int priority = module.GetPriority();
        for (LinkedListNode<GameFrameModule>? node = Modules.First; node is not null; node = node.Next)
        {
            if (node.Value.GetPriority() < priority)
            {
                Modules.AddBefore(node, module);
                return module;
            }
        }
        Modules.AddLast(module);
        return module;
    }

    /// <summary>Forgets the started flag and the home count; for tests that start the framework again.</summary>
    internal static void ResetForTests()
    {
        Modules.Clear();
        IsStarted = false;
        HomeEntryCount = 0;
    }
}
