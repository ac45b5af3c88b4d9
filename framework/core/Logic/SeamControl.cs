namespace GameFramework;

/// <summary>A logic control whose own work is not in the game yet: it takes its place in the host's order and does nothing.</summary>
public abstract class SeamControl<T> : ControlBase<T>, IControl where T : class, new()
{
    public bool ActiveUpdate { get; set; }

    public void OnInit()
    {
    }

    public void Updata(float elapseSeconds, float realElapseSeconds)
    {
    }

    public void OnDispose()
    {
    }
}
