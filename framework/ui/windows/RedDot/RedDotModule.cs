using System.Globalization;
using System.Reflection;
using Easel.Diagnostics;

namespace GameFramework.RedDot;

/// <summary>
/// Decides which red-dot badges show. At start it registers the trigger classes of the current game (one per red-dot
/// type, the class declared last winning); badges register under their types, and when the game notifies a type,
/// every live badge under it asks the triggers of all its own types and is redrawn only when the answer changed.
/// Badges are held weakly: a destroyed one is skipped and dropped. Main thread only.
/// </summary>
public sealed class RedDotModule : GameFrameModule
{
    private readonly Dictionary<int, RedDotTriggerBase> triggers = [];
    private readonly Dictionary<int, List<WeakReference<RedDotItemBase>>> itemsByType = [];

    /// <summary>The trigger of each red-dot type.</summary>
    public IReadOnlyDictionary<int, RedDotTriggerBase> Triggers => triggers;

    public override int GetPriority() => ModulePriority.RedDotModule;

    public override void InitModule()
    {
        triggers.Clear();
        itemsByType.Clear();
        IsInitialized = true;
        PlatformLog.Info("初始化RedDotModule完成");
        InitCompleteCallback?.Invoke();
    }

    public override void StartModule() => RegisterTriggers(GameCode.PublicTypesInDeclarationOrder());

    public override void UpdateModule(float elapseSeconds, float realElapseSeconds)
    {
    }

    public override void CloseModule()
    {
    }

    /// <summary>
    /// Registers the classes marked for the current game, in the order given; a second class for a type replaces the
    /// first, with a warning.
    /// </summary>
    internal void RegisterTriggers(IEnumerable<Type> classes)
    {
        foreach (Type type in classes)
        {
            if (type.GetCustomAttribute<RedDotTrigger>() is not { } marker)
                continue;
            PlatformLog.Info(type.FullName ?? type.Name);
            if (!string.Equals(marker.GameName, AppSetting.VodoRudeName, StringComparison.Ordinal))
                continue;
            if (!typeof(RedDotTriggerBase).IsAssignableFrom(type) || type.IsAbstract || type.GetConstructor(Type.EmptyTypes) is null)
            {
                CLog.Error($"RedDotModule---{type.FullName} is marked as a red-dot trigger but is no RedDotTriggerBase with a parameterless constructor");
                continue;
            }
            if (triggers.ContainsKey(marker.RedDotType))
                CLog.Warning(string.Format(CultureInfo.InvariantCulture, "RedDotModule---注册红点触发器时，检测到有红点类型【{0}】有重复的触发器，程序将使用最新的触发器", marker.RedDotType));
            triggers[marker.RedDotType] = (RedDotTriggerBase)Activator.CreateInstance(type)!;
        }
    }

    /// <summary>Redraws the live badges under the type whose answer for their own types changed.</summary>
    public void NotifyAll(int redDotType, RedDotArgsBase? args)
    {
        if (!itemsByType.TryGetValue(redDotType, out List<WeakReference<RedDotItemBase>>? items))
            return;
        foreach (RedDotItemBase item in Live(items).ToArray())
        {
            bool show = EvaluateRedDot(item.redDotTypes, args);
            if (show == item.redDotShown)
                continue;
            item.RefreshRedDot(show);
            item.redDotShown = show;
        }
    }

    public void RegisterItemTypes(int[]? types, RedDotItemBase item)
    {
        if (types is null)
            return;
        foreach (int type in types)
            RegisterItem(type, item);
    }

    public void RegisterItem(int type, RedDotItemBase item)
    {
        if (!itemsByType.TryGetValue(type, out List<WeakReference<RedDotItemBase>>? items))
            itemsByType[type] = items = [];
        items.Add(new WeakReference<RedDotItemBase>(item));
    }

    /// <summary>Takes the badge out of every type's list.</summary>
    public void UnregisterItem(RedDotItemBase item)
    {
        foreach (List<WeakReference<RedDotItemBase>> items in itemsByType.Values)
            items.RemoveAll(w => !w.TryGetTarget(out RedDotItemBase? held) || ReferenceEquals(held, item));
    }

    /// <summary>True when a trigger of one of the types, asked in order, says the dot shows; false without types.</summary>
    public bool EvaluateRedDot(int[]? types, RedDotArgsBase? args)
    {
        if (types is null)
            return false;
        foreach (int type in types)
            if (triggers.TryGetValue(type, out RedDotTriggerBase? trigger) && trigger.ShowRedDot(args))
                return true;
        return false;
    }

    /// <summary>How many entries the type's list holds, live or not.</summary>
    internal int EntriesOf(int type) => itemsByType.TryGetValue(type, out List<WeakReference<RedDotItemBase>>? items) ? items.Count : 0;

    private static IEnumerable<RedDotItemBase> Live(List<WeakReference<RedDotItemBase>> items)
    {
        foreach (WeakReference<RedDotItemBase> reference in items)
            if (reference.TryGetTarget(out RedDotItemBase? item) && !item.IsDestroyed)
                yield return item;
    }
}
