/*
 * Exercises SceneObjectPool, a single shared instance that makes scene objects from built-in
 * templates and keeps recycled ones by name. GetObj takes an idle object of the name if there is
 * one and otherwise reads the template; RecycleObj switches an object off and queues it. The
 * shared instance outlives a test, so it is reset before and after, and each test writes its spark
 * template into a folder of its own that Dispose deletes.
 */
using System.Numerics;
using Easel.Assets;
using Easel.Diagnostics;
using Easel.Scenes;
using Easel.Testing;
using GameFramework;
using GameFramework.ObjectPool;

namespace Framework.Tests.Core.ObjectPool;

public sealed class SceneObjectPoolTests : IDisposable
{
    private readonly TestHost _host = new();
    private readonly CapturingLogSink _log = new();
    // A folder of its own among the built-in resources, which the pool reads by folder + name.
    private readonly string _folder = $"pool-tests-{Guid.NewGuid():N}/";

    private string BuiltinFolder => Path.Combine(BuiltinResources.Root, _folder);

    public SceneObjectPoolTests()
    {
        SceneObjectPool.ResetForTests();
        Directory.CreateDirectory(BuiltinFolder);
        File.WriteAllText(Path.Combine(BuiltinFolder, "spark.json"), """{"name": "Spark", "children": [{"name": "Glow"}]}""");
    }

    public void Dispose()
    {
        SceneObjectPool.ResetForTests();
        _log.Dispose();
        _host.Dispose();
        Directory.Delete(BuiltinFolder, recursive: true);
    }

    private static SceneObjectPool Pool => SceneObjectPool.GetInstance();

    private SceneObject Get(string name = "spark") => Pool.GetObj(name, new Vector3(1, 2, 3), _folder)!;

    [Fact]
    public void A_new_object_is_made_from_the_built_in_template_at_the_position_under_the_asked_name()
    {
        SceneObject spark = Get();

        // The template calls itself "Spark"; the object takes the asked name, which is also the
        // one it will be recycled under.
        Assert.Equal("spark", spark.Name);
        Assert.Equal(new Vector3(1, 2, 3), spark.Transform.Position);
        Assert.True(spark.ActiveInHierarchy);
        Assert.NotNull(spark.FindChild("Glow"));
        // The first object was not recycled, so a second request has to build another.
        Assert.NotSame(spark, Get());
    }

    [Fact]
    public void Recycled_objects_come_back_oldest_first_where_they_were_asked_for()
    {
        SceneObject first = Get(), second = Get();
        var parent = new SceneObject("effects layer");
        first.SetParent(parent, keepWorld: false);
        // The queue becomes first, second, and the two requests below take them in that order.
        Pool.RecycleObj(first);
        Pool.RecycleObj(second);
        Assert.False(first.ActiveSelf);
        // Recycling leaves the object under its parent, unlike NormalPool, which moves it to a
        // root.
        Assert.Same(parent, first.Parent);

        SceneObject again = Pool.GetObj("spark", new Vector3(7, 8, 9), _folder)!;
        Assert.Same(first, again);
        Assert.True(again.ActiveSelf);
        Assert.Equal(new Vector3(7, 8, 9), again.Transform.Position);
        Assert.Same(second, Get());
    }

    [Fact]
    public void An_object_recycled_twice_is_handed_out_twice_and_a_renamed_one_under_its_new_name()
    {
        SceneObject spark = Get();
        Pool.RecycleObj(spark);
        // The queue takes the same object again without checking, so it now holds spark twice and
        // the next two requests both return it.
        Pool.RecycleObj(spark);
        Assert.Same(spark, Get());
        Assert.Same(spark, Get());

        // The name is read when the object is recycled. No ember template exists, so a result for
        // "ember" can come from the queue alone.
        spark.Name = "ember";
        Pool.RecycleObj(spark);
        Assert.Same(spark, Pool.GetObj("ember", Vector3.Zero, _folder));
    }

    [Fact]
    public void A_name_without_a_template_gives_nothing_each_time_and_the_miss_is_remembered()
    {
        Assert.Null(Pool.GetObj("smoke", Vector3.Zero, _folder));
        // The template exists from here on, yet the next request still gives null because the
        // earlier miss is kept.
        File.WriteAllText(Path.Combine(BuiltinFolder, "smoke.json"), """{"name": "Smoke"}""");

        Assert.Null(Pool.GetObj("smoke", Vector3.Zero, _folder));
        // The remembered miss is logged again, so two requests give two error lines.
        Assert.Equal(2, _log.Lines.Count(l => l.Level == LogLevel.Error && l.Text == "There is no built-in template " + _folder + "smoke"));
    }

    [Fact]
    public void An_idle_object_that_a_scene_load_destroyed_is_not_handed_out()
    {
        _host.Engine.Scenes.Register("next", _ => { });
        SceneObject spark = Get();
        Pool.RecycleObj(spark);

        // The load destroys the objects of the old scene, including the switched-off one waiting
        // in the queue.
        _host.Engine.Scenes.LoadNow("next");

        // The queue still had an entry for spark; the pool has to pass over it and build a new
        // object.
        SceneObject fresh = Get();
        Assert.True(spark.IsDestroyed);
        Assert.False(fresh.IsDestroyed);
    }
}
