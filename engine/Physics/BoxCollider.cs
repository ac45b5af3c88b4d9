using System.Numerics;
using Easel.Scenes;
using Easel.UI;

namespace Easel.Physics;

/// <summary>Something a component wants to hear when the pointer goes down on its object's collider.</summary>
public interface IMouseDownHandler
{
    void OnMouseDown();
}

/// <summary>
/// A rectangle of an object that the pointer can press, outside the interface: <see cref="Size"/> around
/// <see cref="Center"/> in the object's own units. World units are window pixels, as the interface's are.
/// </summary>
public sealed class BoxCollider : Component
{
    public Vector2 Center { get; set; }

    public Vector2 Size { get; set; } = Vector2.One;

    /// <summary>Whether a window point lies inside the rectangle as the object's transform places it.</summary>
    public bool Contains(Vector2 screenPoint)
    {
        if (!Matrix4x4.Invert(Transform.LocalToWorld, out Matrix4x4 toLocal))
            return false;
        Vector2 local = Vector2.Transform(screenPoint, toLocal);
        return new Rect(Center.X - Size.X / 2, Center.Y - Size.Y / 2, Size.X, Size.Y).Contains(local);
    }
}

/// <summary>
/// Tells the object under each press of a pointer that its collider was pressed: the enabled collider nearest the
/// viewer (smallest world z, then the last in hierarchy order) gets <see cref="IMouseDownHandler.OnMouseDown"/> on
/// every handler of its object, whatever interface lies over it.
/// </summary>
public sealed class ColliderPointer : IFrameSystem
{
    private readonly List<BoxCollider> _colliders = [];

    public FramePhase Phase => FramePhase.EventSystem;

    public void Run(Engine engine)
    {
        foreach (Input.InputEvent e in engine.Input.Events)
        {
            if (e is not Input.PointerEvent { Phase: Input.PointerPhase.Down } down)
                continue;
            if (Topmost(engine, down.Position) is not { } hit)
                continue;
            foreach (IMouseDownHandler handler in hit.SceneObject.GetComponents<IMouseDownHandler>())
                if (handler is not Component { IsActiveAndEnabled: false })
                    handler.OnMouseDown();
        }
    }

    private BoxCollider? Topmost(Engine engine, Vector2 point)
    {
        _colliders.Clear();
        foreach (SceneObject root in engine.Scenes.ActiveScene.Roots.Concat(engine.Scenes.KeptScene.Roots))
            _colliders.AddRange(root.GetComponentsInChildren<BoxCollider>());
        BoxCollider? best = null;
        foreach (BoxCollider collider in _colliders)
        {
            if (!collider.IsActiveAndEnabled || !collider.Contains(point))
                continue;
            if (best is null || collider.Transform.Position.Z <= best.Transform.Position.Z)
                best = collider;
        }
        _colliders.Clear();
        return best;
    }
}
