using System.Numerics;

namespace Easel.UI;

/// <summary>A component that narrows where the graphic on its object can be hit (polygon areas).</summary>
public interface ICanvasRaycastFilter
{
    bool IsRaycastLocationValid(Vector2 screenPoint);
}
