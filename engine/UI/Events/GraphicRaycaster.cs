using Easel.Scenes;

namespace Easel.UI.Events;

/// <summary>Makes the graphics of the canvas on its object hittable by the pointer; a canvas without one is seen, not touched.</summary>
public sealed class GraphicRaycaster : Component;
