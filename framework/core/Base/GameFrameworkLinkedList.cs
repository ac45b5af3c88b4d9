/*
 * Wraps a LinkedList<T> together with a first-in, first-out queue of detached nodes. Additions
 * that take a value get their node from AcquireNode, which allocates only when the queue is empty.
 * Removals unlink a node and pass it to ReleaseNode, which blanks and queues it. Overloads that
 * take a node link the caller's own node and leave the queue alone, while searching, copying and
 * enumerating go straight to the inner list.
 */
using System.Collections;

namespace GameFramework.Base;

/// <summary>
/// A doubly linked list that keeps its removed nodes and reuses them for later additions, so per-frame
/// queues allocate nothing once warmed up. A node handed back by a removal or by <see cref="Clear"/> is
/// reused: callers must not keep removed nodes. Main thread only.
/// </summary>
public sealed class GameFrameworkLinkedList<T> : ICollection<T>
{
    private readonly LinkedList<T> _linkedList = new();
    /// <summary>
    /// Nothing caps this queue, so after a peak it stays large until ClearCachedNodes or later
    /// additions drain it. On a new list, three additions by value and two removals leave Count at
    /// 1 and CachedNodeCount at 2; the next AddLast by value lowers the latter to 1 without
    /// allocating.
    /// </summary>
    private readonly Queue<LinkedListNode<T>> _cachedNodes = new();

    public int Count => _linkedList.Count;

    public int CachedNodeCount => _cachedNodes.Count;

    public LinkedListNode<T>? First => _linkedList.First;

    public LinkedListNode<T>? Last => _linkedList.Last;

    bool ICollection<T>.IsReadOnly => false;

    public LinkedListNode<T> AddAfter(LinkedListNode<T> node, T value)
    {
        LinkedListNode<T> newNode = AcquireNode(value);
        _linkedList.AddAfter(node, newNode);
        return newNode;
    }

    /// <summary>
    /// The new node must belong to no list, or the inner list throws. Once linked it is treated
    /// like the others: removing it puts the caller's object in the cache.
    /// </summary>
    public void AddAfter(LinkedListNode<T> node, LinkedListNode<T> newNode) => _linkedList.AddAfter(node, newNode);

    public LinkedListNode<T> AddBefore(LinkedListNode<T> node, T value)
    {
        LinkedListNode<T> newNode = AcquireNode(value);
        _linkedList.AddBefore(node, newNode);
        return newNode;
    }

    public void AddBefore(LinkedListNode<T> node, LinkedListNode<T> newNode) => _linkedList.AddBefore(node, newNode);

    public LinkedListNode<T> AddFirst(T value)
    {
        LinkedListNode<T> node = AcquireNode(value);
        _linkedList.AddFirst(node);
        return node;
    }

    public void AddFirst(LinkedListNode<T> node) => _linkedList.AddFirst(node);

    public LinkedListNode<T> AddLast(T value)
    {
        LinkedListNode<T> node = AcquireNode(value);
        _linkedList.AddLast(node);
        return node;
    }

    public void AddLast(LinkedListNode<T> node) => _linkedList.AddLast(node);

    public void Add(T value) => AddLast(value);

    public LinkedListNode<T>? Find(T value) => _linkedList.Find(value);

    public LinkedListNode<T>? FindLast(T value) => _linkedList.FindLast(value);

    public bool Contains(T value) => _linkedList.Contains(value);

    public void CopyTo(T[] array, int index) => _linkedList.CopyTo(array, index);

    public bool Remove(T value)
    {
        LinkedListNode<T>? node = _linkedList.Find(value);
        if (node is null)
            return false;
        _linkedList.Remove(node);
        ReleaseNode(node);
        return true;
    }

    public void Remove(LinkedListNode<T> node)
    {
        // Unlinking comes first because it throws for a null node or one of another list, which
        // keeps such a node out of the cache.
        _linkedList.Remove(node);
        ReleaseNode(node);
    }

    public void RemoveFirst()
    {
        LinkedListNode<T> first = _linkedList.First ?? throw new GameFrameworkException("First is invalid.");
        _linkedList.RemoveFirst();
        ReleaseNode(first);
    }

    public void RemoveLast()
    {
        LinkedListNode<T> last = _linkedList.Last ?? throw new GameFrameworkException("Last is invalid.");
        _linkedList.RemoveLast();
        ReleaseNode(last);
    }

    /// <summary>Hands every node, first to last, back to the cache, then empties the list.</summary>
    public void Clear()
    {
        for (LinkedListNode<T>? node = _linkedList.First; node is not null;)
        {
            // Nodes stay linked until the Clear below detaches them; before that a queued node
            // could not be added again.
            LinkedListNode<T>? next = node.Next;
            ReleaseNode(node);
            node = next;
        }
        _linkedList.Clear();
    }

    public void ClearCachedNodes() => _cachedNodes.Clear();

    /// <summary>
    /// Adding or removing nodes during a walk makes the next MoveNext throw.
    /// </summary>
    public Enumerator GetEnumerator() => new(_linkedList);

    IEnumerator<T> IEnumerable<T>.GetEnumerator() => GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    private LinkedListNode<T> AcquireNode(T value)
    {
        if (!_cachedNodes.TryDequeue(out LinkedListNode<T>? node))
            return new LinkedListNode<T>(value);
        node.Value = value;
        return node;
    }

    private void ReleaseNode(LinkedListNode<T> node)
    {
        // Drops the reference so a waiting node does not keep its old value alive.
        node.Value = default!;
        _cachedNodes.Enqueue(node);
    }

    /// <summary>Walks the list first to last without allocating.</summary>
    public struct Enumerator : IEnumerator<T>
    {
        /// <summary>
        /// Must not be readonly: MoveNext changes this struct, and through a readonly field it
        /// would advance only a copy.
        /// </summary>
        private LinkedList<T>.Enumerator _enumerator;

        internal Enumerator(LinkedList<T>? linkedList)
        {
            if (linkedList is null)
                throw new GameFrameworkException("Linked list is invalid.");
            _enumerator = linkedList.GetEnumerator();
        }

        public readonly T Current => _enumerator.Current;

        readonly object? IEnumerator.Current => _enumerator.Current;

        public bool MoveNext() => _enumerator.MoveNext();

        void IEnumerator.Reset() => ((IEnumerator<T>)_enumerator).Reset();

        public void Dispose() => _enumerator.Dispose();
    }
}
