namespace RiduruvOzazeziz;

/// <summary>A cell of a recycling list: made once, then given one entry after another as the list scrolls.</summary>
public abstract class RecyclableListItem<T> : ClickableListItem
{
    /// <summary>Once, right after the cell was made.</summary>
    public virtual void Initialize(T data)
    {
    }

    /// <summary>Each time the cell is given an entry.</summary>
    public virtual void Setup(T data)
    {
    }

    /// <summary>When the cell goes back to the pool.</summary>
    public virtual void Removed()
    {
    }
}
