/*
 * Checks the linked list that keeps removed nodes for reuse, and the static pools for lists and
 * sets. The tests compare node and collection identity as well as content, because reuse of the
 * same objects is the behaviour that matters here.
 */
using GameFramework;
using GameFramework.Base;

namespace Framework.Tests.Core;

public sealed class ContainerTests
{
    [Fact]
    public void Removed_nodes_are_cached_and_reused_by_later_additions()
    {
        var list = new GameFrameworkLinkedList<string>();
        LinkedListNode<string> a = list.AddLast("a");
        list.AddLast("b");

        list.RemoveFirst();
        Assert.Single(list);
        Assert.Equal(1, list.CachedNodeCount);
        // A cached node must not keep its old value alive.
        Assert.Null(a.Value);

        LinkedListNode<string> c = list.AddFirst("c");
        // The node that held "a" now carries "c", which takes the cache from 1 back to 0.
        Assert.Same(a, c);
        Assert.Equal(0, list.CachedNodeCount);
        Assert.Equal(["c", "b"], list);
    }

    [Fact]
    public void Clear_caches_every_node_with_its_value_reset()
    {
        var list = new GameFrameworkLinkedList<string> { "a", "b", "c" };
        LinkedListNode<string>[] nodes = [list.First!, list.First!.Next!, list.Last!];

        list.Clear();

        Assert.Empty(list);
        Assert.Equal(3, list.CachedNodeCount);
        Assert.All(nodes, n => Assert.Null(n.Value));
        // The oldest cached node comes back first.
        Assert.Same(nodes[0], list.AddLast("d"));
        list.ClearCachedNodes();
        Assert.Equal(0, list.CachedNodeCount);
    }

    [Fact]
    public void Insertions_around_a_node_and_removal_by_value_keep_the_order()
    {
        var list = new GameFrameworkLinkedList<int>();
        LinkedListNode<int> middle = list.AddLast(2);
        list.AddBefore(middle, 1);
        list.AddAfter(middle, 4);
        list.AddBefore(list.Last!, 3);

        // The successful removal caches its node; the failed one for 9 adds nothing, so the count
        // below is 1.
        Assert.True(list.Remove(4));
        Assert.False(list.Remove(9));
        Assert.Equal([1, 2, 3], list);
        Assert.Equal(1, list.CachedNodeCount);
        Assert.Same(middle, list.Find(2));
    }

    [Theory]
    [InlineData(true, "First is invalid.")]
    [InlineData(false, "Last is invalid.")]
    public void Removing_an_end_of_an_empty_list_is_refused(bool first, string message)
    {
        var list = new GameFrameworkLinkedList<int>();

        // The two ends are refused with different messages, so each needs its own row.
        var error = Assert.Throws<GameFrameworkException>(first ? list.RemoveFirst : list.RemoveLast);

        Assert.Equal(message, error.Message);
    }

    [Fact]
    public void Pooled_collections_come_back_empty_and_are_reused()
    {
        List<int> list = ListPool<int>.Get();
        list.AddRange([1, 2, 3]);
        ListPool<int>.Release(list);
        HashSet<string> set = HashSetPool<string>.Get();
        set.Add("x");
        HashSetPool<string>.Release(set);

        // The test never clears the collections itself; the pool has to do it somewhere between
        // `Release` and `Get`.
        Assert.Same(list, ListPool<int>.Get());
        Assert.Empty(list);
        Assert.Same(set, HashSetPool<string>.Get());
        Assert.Empty(set);
    }
}
