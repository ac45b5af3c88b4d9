namespace GameFramework;

/// <summary>Base of the framework's reusable event records (download, web request, patch progress).</summary>
public abstract class GameFrameworkEventArgs : EventArgs
{
    /// <summary>Resets the record so that it can be reused.</summary>
    public abstract void Clear();
}
