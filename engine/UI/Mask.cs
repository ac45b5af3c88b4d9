using Easel.Scenes;
using Easel.UI.Drawing;

namespace Easel.UI;

/// <summary>
/// Shows its object's children only inside the shape of the graphic on the same object: a rounded panel,
/// any sprite's alpha, soft edges included. Graphics that draw outside masks (<see cref="Graphic.MaskInverted"/>)
/// show everywhere but inside the shape. Pointer hits of the children are kept to the mask's rectangle.
/// </summary>
public sealed class Mask : Component
{
    private readonly MaskCompositions _compositions = new();

    /// <summary>Whether the shape's own graphic is drawn too; hidden it still takes pointer hits.</summary>
    public bool ShowMaskGraphic { get; set; } = true;

    /// <summary>The cached drawing of one run of masked graphics, found by the run's first graphic.</summary>
    internal MaskComposition CompositionFor(Graphic first, bool inverted) => _compositions.For(first, inverted);

    protected override void Awake() => UiObjects.RectOf(SceneObject);

    protected override void OnEnable() => MaskUtilities.NotifyStencilStateChanged();

    protected override void OnDisable() => MaskUtilities.NotifyStencilStateChanged();

    protected override void OnDestroy() => _compositions.Dispose();
}

/// <summary>A mask's cached drawings; a copied mask starts with none of its own.</summary>
internal sealed class MaskCompositions : ICloneRemappable, IDisposable
{
    private const int MaxEntries = 8;

    private readonly List<(Graphic First, bool Inverted, MaskComposition Composition)> _entries = [];

    public MaskComposition For(Graphic first, bool inverted)
    {
        foreach ((Graphic g, bool i, MaskComposition c) in _entries)
            if (ReferenceEquals(g, first) && i == inverted)
                return c;
        // Runs come and go as children are switched on and off: keep the few most recent.
        if (_entries.Count >= MaxEntries)
        {
            _entries[0].Composition.Dispose();
            _entries.RemoveAt(0);
        }
        var composition = new MaskComposition();
        _entries.Add((first, inverted, composition));
        return composition;
    }

    public object CloneInto(CloneMap map) => new MaskCompositions();

    public void Dispose()
    {
        foreach ((_, _, MaskComposition c) in _entries)
            c.Dispose();
        _entries.Clear();
    }
}
