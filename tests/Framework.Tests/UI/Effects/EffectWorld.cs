/*
 * Sets up the effect module for a test and takes it down again. The window world comes first, then
 * the id counter is reset, the module is fetched and initialized, and its table and templates are
 * filled in, so a test can call Show straight away. Each row's res is a name inside the folder of
 * its kind, such as effect/ui or effect/fly, and the templates are written under those paths.
 * Frames, waiting and the archives are passed through to the window world, so windows and effects
 * run on one clock.
 */
using System.Numerics;
using Easel.Scenes;
using Easel.UI;
using GameFramework.Tests.Resources;
using GameFramework.Tests.UI.Windows;

namespace GameFramework.Tests.UI.Effects;

/// <summary>
/// The effect module over a started window module, with a small effect table whose templates a test writes into
/// the archives: one row per kind, and rows whose templates are never written.
/// </summary>
public sealed class EffectWorld : IDisposable
{
    /// <summary>
    /// Constants rather than plain fields, so that tests can use them in InlineData attributes. The
    /// values are also the keys of the effect table.
    /// </summary>
    public const int Burst = 1, Star = 2, Beam = 3, Scenic = 4, Missing = 5, MissingFly = 6, Lasting = 7;

    /// <summary>
    /// A field initializer runs before the constructor body, so the windows are up before the
    /// effect module is asked for.
    /// </summary>
    private readonly WindowWorld _windows = new();

    public EffectWorld()
    {
        // The counter outlives a single world. Without the reset the ids would depend on which
        // tests ran earlier.
        BaseEffect.ResetUidsForTests();
        Module = GameFrameEntry.GetModule<EffectModule>()!;
        GameFrameEntry.Initialize(Module, null);
        // Rows that set no duration have 0. Lasting shares the template of Burst, so the two
        // differ in duration alone.
        Module.SetEffectData(new Dictionary<int, EffectData>
        {
            [Burst] = new() { id = Burst, type = (int)EffectType.Normal, res = "Burst", duration = 0.5 },
            [Star] = new() { id = Star, type = (int)EffectType.Fly, res = "Star" },
            [Beam] = new() { id = Beam, type = (int)EffectType.Line, res = "Beam" },
            [Scenic] = new() { id = Scenic, type = (int)EffectType.Scene, res = "Sun", duration = 1 },
            [Missing] = new() { id = Missing, type = (int)EffectType.Normal, res = "Nothing", duration = 1 },
            [MissingFly] = new() { id = MissingFly, type = (int)EffectType.Fly, res = "Nothing" },
            [Lasting] = new() { id = Lasting, type = (int)EffectType.Normal, res = "Burst" },
        });
        // A root canvas with its own order 0 and a nested one with its own order 2.
        Template("effect/ui/burst", """
            { "name": "Burst", "components": [ { "type": "RectTransform", "fields": { "SizeDelta": [100, 100] } }, { "type": "Canvas", "fields": { "OverrideSorting": true } } ],
              "children": [ { "name": "Spark", "components": [ { "type": "RectTransform" }, { "type": "Canvas", "fields": { "OverrideSorting": true, "SortingOrder": 2 } },
                                                             { "type": "EffectShape", "fields": { "Shape": "Star" } } ] } ] }
            """);
        Template("effect/fly/star", """{ "name": "Star", "components": [ { "type": "RectTransform", "fields": { "SizeDelta": [40, 40] } }, { "type": "EffectShape" } ] }""");
        // The numbers serve the stretch test: a height of 256 makes a 512 line exactly twice as
        // long, the pivot on the lower edge lets it grow away from its start, and the width scale
        // of 3 shows whether stretching leaves the width alone.
        Template("effect/line/beam", """
            { "name": "Beam", "components": [ { "type": "RectTransform", "fields": { "Pivot": [0.5, 0], "SizeDelta": [20, 256], "LocalScale": [3, 1, 1] } },
                                              { "type": "EffectShape", "fields": { "Shape": "Beam" } } ] }
            """);
        Template("effect/scene/sun", """{ "name": "Sun", "components": [ { "type": "RectTransform" } ] }""");
    }

    public EffectModule Module { get; }

    public WindowWorld Windows => _windows;

    public ArchiveFixture Archives => _windows.Archives;

    /// <summary>
    /// The name carries no extension: it goes into the archive as given, and the suffix is added
    /// for the archive's own file name.
    /// </summary>
    public void Template(string name, string json) => Archives.Write(name + ".prefab.varek3d", ArchiveFixture.Template(name, json));

    public bool RunUntil(Func<bool> condition) => _windows.RunUntil(condition);

    public void Frame(int count = 1) => _windows.Frame(count);

    /// <summary>Runs frames for this many game seconds.</summary>
    public void Seconds(float seconds) => Frame((int)MathF.Ceiling(seconds * 60f));

    /// <summary>An object under the interface canvas at a point of the screen.</summary>
    public SceneObject Marker(string name, Vector2 screen)
    {
        var marker = new SceneObject(name, _windows.Canvas);
        marker.AddComponent<RectTransform>();
        // This is a world position, set once the object hangs under the canvas, so the canvas's
        // placement does not shift the point.
        marker.Transform.Position = new Vector3(screen, 0);
        return marker;
    }

    public void Dispose()
    {
        // The effect module goes first, while the canvas and archives it works with still exist.
        GameFrameEntry.ShutdownModule<EffectModule>();
        _windows.Dispose();
    }
}
