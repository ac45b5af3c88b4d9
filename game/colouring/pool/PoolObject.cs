using Easel.Scenes;
using Easel.UI;

namespace RiduruvOzazeziz;

/// <summary>The mark an <see cref="ObjectPool"/> puts on each of its copies: whose it is and whether it is free.</summary>
public sealed class PoolObject : Component
{
    /// <summary>Free: hidden, under the pool's parent, ready to be taken.</summary>
    public bool isInPool { get; set; }

    public ObjectPool? pool { get; set; }

    /// <summary>The copy's canvas group, for pools that hide by fading.</summary>
    public CanvasGroup? canvasGroup { get; set; }
}
