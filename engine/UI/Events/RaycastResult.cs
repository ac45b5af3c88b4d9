using System.Numerics;
using Easel.Scenes;

namespace Easel.UI.Events;

/// <summary>One graphic under a screen point; <see cref="Object"/> is null for no hit.</summary>
public readonly record struct RaycastResult(SceneObject? Object, Graphic? Graphic, Canvas? Canvas, Vector2 ScreenPosition, int Order)
{
    public bool IsValid => Object is not null;
}
