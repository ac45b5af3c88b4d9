/*
 * Checks how ObjectPool parks, hands out and takes back copies of a template, both when it hides
 * them by deactivating and when it fades them. xUnit builds a new instance for each test, so the
 * constructor gives each one its own engine host, template and container. A test then makes a pool
 * over these two, or returns an object that has none, and reads the outcome from the pool's list,
 * the scene tree or the captured log.
 */
using System.Numerics;
using Easel.Scenes;
using Easel.Testing;
using Easel.UI;

namespace RiduruvOzazeziz.Tests.Colouring;

public sealed class ObjectPoolTests : IDisposable
{
    private readonly TestHost _host = new();
    private readonly CapturingLogSink _log = new();
    private readonly SceneObject _template = new("Cell");
    private readonly Transform _container;

    public ObjectPoolTests()
    {
        _template.AddComponent<RectTransform>();
        _container = ObjectPool.CreatePoolContainer(new SceneObject("List").Transform, "pool_container");
    }

    public void Dispose()
    {
        // Released in reverse of the order in which the field initialisers made them, so the sink
        // goes while its host still stands.
        _log.Dispose();
        _host.Dispose();
    }

    [Fact]
    public void A_container_is_an_empty_inactive_child_and_a_pool_of_one_reuses_its_first_copy_before_making_another()
    {
        // Size 1 makes one parked copy up front: the first request takes it (made is false), the
        // second finds none left and makes another (made is true), so the list ends at 2.
        var pool = new ObjectPool(_template, 1, _container, ObjectPool.PoolBehaviour.Deactivate);
        SceneObject parked = Assert.Single(pool.poolObjects).SceneObject;
        Assert.False(parked.ActiveSelf);

        SceneObject first = pool.GetObject(out bool firstMade);
        SceneObject second = pool.GetObject(out bool secondMade);

        Assert.Equal("List", _container.Parent!.Name);
        Assert.False(_container.SceneObject.ActiveSelf);
        Assert.Same(parked, first);
        Assert.False(firstMade);
        Assert.True(secondMade);
        Assert.True(first.ActiveSelf && second.ActiveSelf);
        Assert.Equal(2, pool.poolObjects.Count);
    }

    [Fact]
    public void After_returning_all_the_first_copy_ever_made_comes_first_and_a_copy_taken_under_a_parent_sits_at_its_origin()
    {
        var pool = new ObjectPool(_template, 0, _container, ObjectPool.PoolBehaviour.Deactivate);
        var row = new SceneObject("Row");
        // The offset tells a local origin from a world one: a copy left at world zero would read
        // (-50, -60, 0) under this row.
        row.Transform.LocalPosition = new Vector3(50, 60, 0);
        SceneObject first = pool.GetObject(row.Transform);
        pool.GetObject(row.Transform);

        pool.ReturnAllObjectsToPool();
        // The copy is already back by now, so this second return must neither change which copy
        // comes next nor cause a new one.
        ObjectPool.ReturnObjectToPool(first);
        PoolObject again = pool.GetObject<PoolObject>(row.Transform, out bool made)!;

        Assert.Same(first, again.SceneObject);
        Assert.False(made);
        Assert.Same(row, first.Parent);
        Assert.Equal(Vector3.Zero, first.Transform.LocalPosition);
        Assert.False(again.isInPool);
        Assert.True(pool.poolObjects[1].isInPool);
        Assert.Same(_container.SceneObject, pool.poolObjects[1].SceneObject.Parent);
    }

    [Fact]
    public void A_fading_pool_hides_copies_by_their_canvas_group_and_keeps_them_active()
    {
        var pool = new ObjectPool(_template, 1, _container, ObjectPool.PoolBehaviour.GroupFade);
        PoolObject parked = pool.poolObjects[0];
        Assert.Equal((0f, false, false), (parked.canvasGroup!.Alpha, parked.canvasGroup.Interactable, parked.canvasGroup.BlocksRaycasts));

        pool.GetObject();

        Assert.True(parked.SceneObject.ActiveSelf);
        Assert.Equal((1f, true, true), (parked.canvasGroup.Alpha, parked.canvasGroup.Interactable, parked.canvasGroup.BlocksRaycasts));
    }

    [Fact]
    public void An_object_no_pool_made_is_named_in_a_warning_and_left_where_it_is()
    {
        // The parent is set so that a wrong move into some container would show.
        var stray = new SceneObject("Stray", _template);

        ObjectPool.ReturnObjectToPool(stray);

        Assert.Contains(_log.Texts, t => t.Contains("'Stray' does not belong to any pool", StringComparison.Ordinal));
        Assert.Same(_template, stray.Parent);
        Assert.True(stray.ActiveSelf);
    }
}
