using Easel.Scenes;
using GameFramework.RedDot;

namespace DUVuvo;

/// <summary>A badge of the test set: its dot object is switched on and off, its types come from <see cref="redDots"/>.</summary>
public sealed class RedDotItem : RedDotItemBase
{
    public SceneObject? redDotObj { get; set; }

    public List<RedDotType> redDots { get; set; } = [];

    protected override void SaveRedDotTyoes()
    {
        if (redDots.Count > 0)
            redDotTypes = [.. redDots.Select(t => (int)t)];
    }

    public override void RefreshRedDot(bool show) => redDotObj?.SetActive(show);
}
