using Easel;

namespace GameFramework;

/// <summary>
/// Initialises a queue of modules one per frame step, each only after the one before reported ready. The entry
/// component and the loader scene both start the framework this way.
/// </summary>
public sealed class ModuleInitializer
{
    private Queue<GameFrameModule> _queue = new();

    /// <summary>Initialisation is in progress.</summary>
    public bool IsStartInitialize { get; private set; }

    /// <summary>The module last initialised has reported completion.</summary>
    public bool InitializeNextGameFrameModule { get; private set; }

    /// <summary>Initialises the first module of <paramref name="queue"/> now; the rest follow in later steps.</summary>
    public void Begin(Queue<GameFrameModule> queue)
    {
        _queue = queue;
        IsStartInitialize = true;
        InitializeNext();
    }

    public void Cancel() => IsStartInitialize = false;

    public void OneGameFrameModuleInitializeOver() => InitializeNextGameFrameModule = true;

    /// <summary>One frame step; true in the step that finds every module initialised.</summary>
    public bool UpdateInitialize()
    {
        if (!IsStartInitialize || !InitializeNextGameFrameModule)
            return false;
        InitializeNextGameFrameModule = false;
        if (_queue.Count == 0)
        {
            IsStartInitialize = false;
            return true;
        }
        InitializeNext();
        return false;
    }

    private void InitializeNext()
    {
        GameFrameModule module = _queue.Dequeue();
        InitializeNextGameFrameModule = false;
        CLog.LogCode($"初始化模块==={module.GetType().Name} (priority {module.GetPriority()}, frame {Time.FrameCount})");
        GameFrameEntry.Initialize(module, OneGameFrameModuleInitializeOver);
    }
}
