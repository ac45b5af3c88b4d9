/*
 * Runs the effect module end to end over an EffectWorld: ids, parents, sorting orders, durations,
 * lines, flights and failed loads. Templates normally arrive some frames after Show, so most tests
 * keep the returned id, run frames until Module.Get gives an effect with a gameObject, and then
 * inspect that instance. Completion is observed by wrapping onComplete, with the handler already
 * there called from the wrapper. The expected numbers come from the table and templates that
 * EffectWorld writes.
 */
using System.Numerics;
using Easel;
using Easel.Diagnostics;
using Easel.Scenes;
using Easel.UI;
using static GameFramework.Tests.UI.Effects.EffectWorld;

namespace GameFramework.Tests.UI.Effects;

public sealed class EffectModuleTests : IDisposable
{
    private readonly EffectWorld _world = new();

    public void Dispose() => _world.Dispose();

    private EffectModule Module => _world.Module;

    /// <summary>
    /// The object's local Y axis in world space. TransformNormal leaves out the translation, and
    /// normalizing removes the scale, which matters for a stretched line.
    /// </summary>
    private static Vector3 Up(SceneObject o) => Vector3.Normalize(Vector3.TransformNormal(Vector3.UnitY, o.Transform.LocalToWorld));

    [Fact]
    public void Effects_take_ids_from_one_and_each_kind_hangs_under_its_root_which_is_made_once()
    {
        // A template read before is placed at once; this flight ends as soon as it plays (its time is 0).
        SceneObject.Destroy(_world.Archives.Await(_world.Archives.Bundles.LoadPrefab("Effect/Fly/Star")));
        int fly = Module.Show(Star);
        var flight = Assert.IsType<FlyEffect>(Module.Get(fly));
        // Show was given no target and no time, so both stay at zero.
        Assert.Equal(Vector3.Zero, flight.targetPos);
        Assert.Equal(0f, flight.flyTime);
        Assert.Equal(EffectModule.UIEffectRootName, flight.gameObject!.Parent!.Name);
        Assert.Equal(Vector3.Zero, flight.gameObject.Transform.LocalPosition);
        Assert.Same(_world.Windows.Canvas, flight.gameObject.Parent.Parent);
        int second = Module.Show(Burst, new Vector3(10, 20, 0));
        int third = Module.Show(Scenic);
        int fourth = Module.Show(Burst);
        // These three still have to load, so their parents can be checked after frames have run.
        Assert.True(_world.RunUntil(() => new[] { second, third, fourth }.All(id => Module.Get(id)?.gameObject is not null)));

        // Counting starts at 1 because EffectWorld resets the id counter for each test.
        Assert.Equal([1, 2, 3, 4], [fly, second, third, fourth]);
        Assert.IsType<UIEffect>(Module.Get(second));
        Assert.Equal(new Vector3(10, 20, 0), Module.Get(second)!.gameObject!.Transform.LocalPosition);
        Assert.Equal(EffectModule.WorldEffectRootName, Module.Get(third)!.gameObject!.Parent!.Name);
        // The world root has no parent: it stands in the scene itself, outside the interface
        // canvas.
        Assert.Null(Module.Get(third)!.gameObject!.Parent!.Parent);

        Module.Show(Beam, _world.Marker("From", new Vector2(100, 100)).Transform);
        // Several effects have been shown by now, and a root made per effect would appear here
        // more than once.
        Assert.Single(_world.Windows.Canvas.Children, c => c.Name == EffectModule.UIEffectRootName);
        Assert.Equal(1, SceneRoots().Count(o => o.Name == EffectModule.WorldEffectRootName));
        RectTransform lineRoot = Module.GetLineEffectRoot();
        Assert.Same(lineRoot, Module.GetLineEffectRoot());
        Assert.Same(_world.Windows.Module.UIRoot!.SceneObject, lineRoot.Parent!.SceneObject);
        Canvas lineCanvas = lineRoot.SceneObject.GetComponent<Canvas>()!;
        Assert.Equal(("Top", 100, true), (lineCanvas.SortingLayerName, lineCanvas.SortingOrder, lineCanvas.OverrideSorting));
    }

    /// <summary>
    /// Looks through the active scene and the kept scene, so a second root is found in whichever of
    /// the two it was placed.
    /// </summary>
    private static IEnumerable<SceneObject> SceneRoots() =>
        Engine.Current!.Scenes.ActiveScene.Roots.Concat(Engine.Current.Scenes.KeptScene.Roots);

    [Fact]
    public void An_order_asked_before_the_template_arrives_applies_on_arrival_on_top_of_each_canvas_own_order()
    {
        var effect = Module.CreateEffect<UIEffect>(Burst, order: 5)!;
        Assert.Null(effect.gameObject); // the archive is still being opened
        Assert.True(_world.RunUntil(() => effect.gameObject is not null));

        Canvas[] canvases = [.. effect.gameObject!.GetComponentsInChildren<Canvas>()];
        // The template's canvases have orders 0 and 2, so an order of 5 gives 5 + 0 and 5 + 2. No
        // layer was named, and Top is used.
        Assert.Equal([("Top", 5), ("Top", 7)], canvases.Select(c => (c.SortingLayerName, c.SortingOrder)));

        // Asked again, the order replaces the first one instead of adding to it.
        effect.SetOrder("UIPopup", 1);
        // The sums start from the template's own 0 and 2 again: 1 and 3. Adding to the earlier
        // result would give 6 and 8.
        Assert.Equal([("UIPopup", 1), ("UIPopup", 3)], canvases.Select(c => (c.SortingLayerName, c.SortingOrder)));
        effect.Dispose();
    }

    [Fact]
    public void Without_an_order_an_effect_sorts_one_above_the_canvas_it_is_placed_under()
    {
        var window = new SceneObject("Window", _world.Windows.Canvas);
        window.AddComponent<RectTransform>();
        Canvas windowCanvas = window.AddComponent<Canvas>();
        windowCanvas.OverrideSorting = true;
        windowCanvas.SortingLayerName = "UIWindow";
        windowCanvas.SortingOrder = 10;

        int uid = Module.Show(Burst, window.Transform);
        Assert.True(_world.RunUntil(() => Module.Get(uid)?.gameObject is not null));

        // The window's order 10 plus one is the base, and the template's 0 and 2 are added to it:
        // 11 and 13. The layer is taken from the window as well.
        Assert.Equal([("UIWindow", 11), ("UIWindow", 13)], Module.Get(uid)!.gameObject!.GetComponentsInChildren<Canvas>().Select(c => (c.SortingLayerName, c.SortingOrder)));
    }

    [Fact]
    public void An_effect_ends_by_itself_after_its_duration_once_while_a_closed_one_goes_at_once_without_a_report()
    {
        var reports = new List<int>();
        int timed = Module.Show(Burst);
        int closed = Module.Show(Burst);
        int lasting = Module.Show(Lasting);
        // The duration comes from the effect's table row, so it can be read before the template
        // has arrived.
        Assert.Equal(0.5, Module.GetEffectDuration(timed));
        Assert.True(_world.RunUntil(() => Module.Get(timed)!.gameObject is not null && Module.Get(closed)!.gameObject is not null));
        BaseEffect timedEffect = Module.Get(timed)!;
        SceneObject instance = timedEffect.gameObject!;
        var report = timedEffect.onComplete!;
        // Show has already put a handler here, so the wrapper notes the id and passes the call on.
        // Assigning a handler that drops it would cut off whatever the module does at completion.
        timedEffect.onComplete = e => { reports.Add(e.UID); report(e); };
        // This handler is replaced outright, because a closed effect must not call it.
        Module.Get(closed)!.onComplete = e => reports.Add(e.UID);
        double start = Time.TimeSinceStart;

        Module.Close(closed);
        Assert.Null(Module.Get(closed));
        // An id that is no longer live has a duration of 0, the same answer an endless effect
        // gives.
        Assert.Equal(0, Module.GetEffectDuration(closed));
        Assert.True(_world.RunUntil(() => Module.Get(timed) is null));

        Assert.InRange(Time.TimeSinceStart - start, 0.45, 0.6);
        Assert.Equal([timed], reports);
        Assert.Equal(0, Module.GetEffectDuration(timed));
        // The effect leaves the module first, and its instance is expected to be gone one frame
        // later.
        _world.Frame();
        Assert.True(instance.IsDestroyed);

        // Two seconds are four times the 0.5 s of Burst, enough for a second report to show up and
        // for the endless effect to prove that it stays.
        _world.Seconds(2f);
        Assert.NotNull(Module.Get(lasting)?.gameObject); // duration 0: until closed
        Assert.Equal([timed], reports);
        Module.Close(12345); // not live: nothing happens
        Module.CloseAll();
        Assert.Empty(Module.LiveEffects);
    }

    [Fact]
    public void A_line_512_units_long_is_stretched_twice_from_its_start_toward_its_target()
    {
        RectTransform lineRoot = Module.GetLineEffectRoot();
        // Both ends are made from points in the root's own space, so they lie 512 of its units
        // apart whatever scale the canvas has.
        Vector3 start = lineRoot.TransformPoint(Vector3.Zero), target = lineRoot.TransformPoint(new Vector3(512, 0, 0));
        SceneObject from = _world.Marker("From", new Vector2(start.X, start.Y));

        int uid = Module.Show(Beam, Vector3.Zero, Vector3.Zero, target, parent: from.Transform);
        var line = Assert.IsType<LineEffect>(Module.Get(uid));
        Assert.True(_world.RunUntil(() => line.gameObject is not null));
        // Gives the line two frames after its arrival in which to take its place and length.
        _world.Frame(2);

        SceneObject beam = line.gameObject!;
        Assert.Same(lineRoot.SceneObject, beam.Parent);
        // The beam is 256 high and the ends are 512 apart, so the stretch is 512 / 256 = 2.
        Assert.Equal(2f, beam.Transform.LocalScale.Y, 3);
        Assert.Equal(3f, beam.Transform.LocalScale.X); // the template's own
        // The target lies to the right of the start, so the beam's upward axis has to point along
        // X.
        Assert.Equal(Vector3.UnitX, Up(beam), new Vector3Comparer(1e-4f));
        // The template's pivot is in the middle of the lower edge, so the object's position is the
        // end of the beam that sits on the start.
        Assert.Equal(start, beam.Transform.Position, new Vector3Comparer(1e-3f));
        Assert.Equal(512f, Vector2.Distance(Module.WorldToRectLocalPoint(start), Module.WorldToRectLocalPoint(target)), 2);
    }

    [Fact]
    public void A_flight_turns_toward_its_target_arrives_there_in_its_time_and_ends_once()
    {
        var reports = new List<int>();
        SceneObject from = _world.Marker("Tray", new Vector2(270, 200));
        var target = new Vector3(270, 700, 0);
        int uid = Module.Show(Star, Vector3.Zero, Vector3.Zero, target, 0.5f, from.Transform);
        BaseEffect fly = Module.Get(uid)!;
        Assert.True(_world.RunUntil(() => fly.gameObject is not null));
        SceneObject star = fly.gameObject!;
        var report = fly.onComplete!;
        Vector3 arrived = default;
        // The position is read inside the handler, at the moment of completion, because the
        // instance may be destroyed soon after it.
        fly.onComplete = e => { reports.Add(e.UID); arrived = star.Transform.Position; report(e); };
        _world.Frame(2);

        // Start and target share x = 270 and the target is higher in y, so the star faces straight
        // along Y.
        Assert.Equal(Vector3.UnitY, Up(star), new Vector3Comparer(1e-4f));
        double start = Time.TimeSinceStart;
        Assert.True(_world.RunUntil(() => Module.Get(uid) is null));

        // Two frames, about 0.033 s at 60 a second, ran before the clock was read. A flight of 0.5
        // s begun on arrival has about 0.467 s left, which the lower bound admits.
        Assert.InRange(Time.TimeSinceStart - start, 0.45, 0.6);
        Assert.Equal(target, arrived, new Vector3Comparer(1e-3f));
        Assert.Equal([uid], reports);
    }

    [Fact]
    public void An_unknown_id_is_logged_and_makes_nothing()
    {
        Assert.Null(Module.CreateEffect<BaseEffect>(99));
        // Real ids start at 1, so 0 tells the caller that nothing was made.
        Assert.Equal(0, Module.Show(99, Vector3.One));
        // The row exists, but a line needs an object to start from, so it is refused with a logged
        // error naming id 3.
        Assert.Equal(0, Module.Show(Beam)); // a line without its start object

        Assert.Empty(Module.LiveEffects);
        Assert.Contains(_world.Archives.Log.Lines, l => l.Level == LogLevel.Error && l.Text == "未找到ID[99]为的特效");
        Assert.Contains(_world.Archives.Log.Lines, l => l.Level == LogLevel.Error && l.Text.Contains("线条特效[3]", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData(Missing)]
    [InlineData(MissingFly)]
    public void A_template_that_cannot_be_had_ends_the_effect_and_reports_once(int id)
    {
        var reports = new List<int>();
        int uid = Module.Show(id);
        // Show succeeds even here: the failure is known once loading has been tried, and until
        // then the effect is live under its id.
        BaseEffect effect = Module.Get(uid)!;
        var report = effect.onComplete!;
        effect.onComplete = e => { reports.Add(e.UID); report(e); };

        Assert.True(_world.RunUntil(() => Module.Get(uid) is null));
        // The wait is longer than the 1 s duration in the Missing row, so a timer still running
        // after the failure would add a second report.
        _world.Seconds(1.5f);

        Assert.Equal([uid], reports);
        Assert.Null(effect.gameObject);
        Assert.Contains(_world.Archives.Log.Lines, l => l.Level == LogLevel.Error && l.Text.StartsWith("特效模板加载失败:Effect/", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData(Burst)]
    [InlineData(Star)]
    public void An_effect_closed_before_its_template_arrives_destroys_the_late_instance_and_reports_nothing(int id)
    {
        int reports = 0;
        int uid = Module.Show(id, Vector3.Zero, Vector3.Zero, new Vector3(50, 50, 0), 0.2f);
        Module.Get(uid)!.onComplete = _ => reports++;
        // No frame has run since Show, so the effect is closed while its template is still on the
        // way.
        Module.Close(uid);

        // The cached template proves that the load went on to its end after the close. Without
        // this wait the test could pass before the late instance had a chance to appear.
        Assert.True(_world.RunUntil(() => _world.Archives.Bundles.GetCachedObject(id == Burst ? "effect/ui/burst.prefab.varek3dBurst" : "effect/fly/star.prefab.varek3dStar") is not null));
        // Longer than the 0.5 s duration of Burst and the 0.2 s flight, so a completion that was
        // still pending would be counted.
        _world.Seconds(1f);

        Assert.Equal(0, reports);
        // A destroyed child may still be listed under the root, so the check is that no living one
        // is left.
        Assert.DoesNotContain(Module.GetUIEffectRoot().Children, c => !c.IsDestroyed);
    }

    /// <summary>
    /// Compares by distance, since positions and directions computed in floats rarely match bit for
    /// bit. The constant hash keeps vectors within the tolerance from landing on different hashes.
    /// </summary>
    private sealed class Vector3Comparer(float tolerance) : IEqualityComparer<Vector3>
    {
        public bool Equals(Vector3 a, Vector3 b) => Vector3.Distance(a, b) <= tolerance;

        public int GetHashCode(Vector3 v) => 0;
    }
}
