using Easel.Scenes;

namespace Easel.UI;

/// <summary>
/// Settings for a whole subtree: its opacity multiplies every graphic's, and it can make the subtree
/// ignore the pointer. Groups nest by multiplying, unless one ignores the groups above it.
/// </summary>
public sealed class CanvasGroup : Component
{
    public float Alpha { get; set; } = 1f;

    /// <summary>Whether controls in the subtree react to the player.</summary>
    public bool Interactable { get; set; } = true;

    /// <summary>Whether the subtree's graphics can be hit by the pointer.</summary>
    public bool BlocksRaycasts { get; set; } = true;

    public bool IgnoreParentGroups { get; set; }
}
