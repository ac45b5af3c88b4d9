namespace GameFramework.Resources;

/// <summary>
/// The one loader of one archive name: every request for the archive adds its handler, and one read answers them
/// all in request order. Made and driven by the resources module; main thread only.
/// </summary>
public abstract class ResLoader
{
    private static int nextId;

    protected ResLoader(ResourcesModule module, string bundleName)
    {
        this.module = module;
        this.bundleName = bundleName;
        id = nextId++;
    }

    /// <summary>The extra arguments of the latest request, handed to the record on its first completion.</summary>
    internal object?[]? args { get; set; }

    internal ResourcesModule.LoadAssetCompleteHandler? onComplete { get; set; }

    internal ResourcesModule.LoadProgressHandler? onProgress { get; set; }

    /// <summary>The record made on the first completion.</summary>
    internal ResourcesInfo? resourcesInfo { get; set; }

    protected ResourcesModule module { get; }

    /// <summary>The archive name exactly as the request built it.</summary>
    public string bundleName { get; }

    public LoadState state { get; protected set; } = LoadState.State_None;

    /// <summary>Taken from a process-wide counter at construction and at every start.</summary>
    public int id { get; private set; }

    public bool isComplete => state is LoadState.State_Error or LoadState.State_Complete;

    public bool HasError => state == LoadState.State_Error;

    /// <summary>Answers every waiting handler with the record, then frees the loader's slot.</summary>
    public virtual void Complete()
    {
        try
        {
            TakeHandlers()?.Invoke(resourcesInfo);
        }
        finally
        {
            module.OnLoaderFinished(this);
        }
    }

    /// <summary>Begins the actual read.</summary>
    public virtual void LoadBundle()
    {
    }

    /// <summary>Fails the loader: every waiting handler gets the record it has (none unless the archive loaded before).</summary>
    public virtual void Error()
    {
        state = LoadState.State_Error;
        try
        {
            TakeHandlers()?.Invoke(resourcesInfo);
        }
        finally
        {
            module.OnLoaderFailed(this);
        }
    }

    public virtual void Start() => id = nextId++;

    /// <summary>Answers every waiting handler with the record, as <see cref="Complete"/> does, without telling the module; nothing in the game calls it.</summary>
    public void FireEvent() => TakeHandlers()?.Invoke(resourcesInfo);

    private ResourcesModule.LoadAssetCompleteHandler? TakeHandlers()
    {
        ResourcesModule.LoadAssetCompleteHandler? handlers = onComplete;
        onComplete = null;
        onProgress = null;
        return handlers;
    }
}
