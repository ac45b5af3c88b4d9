/*
 * Clones object trees with Instantiate and checks what the copy shares with its source. References
 * into the cloned tree must be redirected to the matching copies, references out of it must stay
 * as they are, and caches such as a text's mesh must not be shared.
 */
using System.Numerics;
using Easel.Scenes;
using Easel.Testing;

namespace Easel.Tests.Scenes;

public sealed class CloneTests : IDisposable
{
    private readonly TestHost _host = new();

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// Holds a reference of each kind the cloner has to handle: to an object, to a component,
    /// inside a list and to something outside the tree.
    /// </summary>
    private sealed class Outlets : Component
    {
        public SceneObject? Child;
        public Outlets? Sibling;
        public List<SceneObject> Items = [];
        public SceneObject? Outside;
        /// <summary>
        /// Stays false on the source, whose Awake runs inside AddComponent while Child is still
        /// null. True on a copy therefore shows that its fields were filled before its own Awake.
        /// </summary>
        public bool AwokeWithChildSet;

        protected override void Awake() => AwokeWithChildSet = Child is not null && Child.Name.StartsWith("child", StringComparison.Ordinal);
    }

    [Fact]
    public void References_inside_the_tree_point_into_the_copy_and_outside_ones_are_kept()
    {
        var outside = new SceneObject("outside");
        var root = new SceneObject("root");
        var child = new SceneObject("child", root);
        child.Transform.LocalPosition = new Vector3(3, 4, 0);
        var grandChild = new SceneObject("grand", child);
        var outlets = root.AddComponent<Outlets>();
        var childOutlets = child.AddComponent<Outlets>();
        outlets.Child = child;
        outlets.Sibling = childOutlets;
        // Mixes two objects inside the tree with one outside, so redirection is checked item by
        // item and in order.
        outlets.Items = [child, grandChild, outside];
        outlets.Outside = outside;

        SceneObject copy = SceneObject.Instantiate(root);
        var copied = copy.GetComponent<Outlets>()!;

        SceneObject copiedChild = copy.FindChild("child")!;
        Assert.NotSame(child, copiedChild);
        Assert.Same(copiedChild, copied.Child);
        Assert.Same(copiedChild.GetComponent<Outlets>(), copied.Sibling);
        Assert.Equal([copiedChild, copiedChild.FindChild("grand")!, outside], copied.Items);
        // The list itself must be new, since redirecting items in a shared list would change the
        // source.
        Assert.NotSame(outlets.Items, copied.Items);
        Assert.Same(outside, copied.Outside);
        Assert.Equal(new Vector3(3, 4, 0), copiedChild.Transform.LocalPosition);
        Assert.True(copied.AwokeWithChildSet);
        // The original is untouched.
        Assert.Same(child, outlets.Child);
        Assert.Equal([child, grandChild, outside], outlets.Items);
    }

    [Fact]
    public void A_copy_of_an_inactive_tree_stays_asleep_under_its_new_parent()
    {
        var parent = new SceneObject("parent");
        var original = new SceneObject("original");
        // Done before the recorder is added, so not even the source's Awake runs and the journal
        // starts empty.
        original.SetActive(false);
        var recorder = original.AddComponent<CallbackRecorder>();

        SceneObject copy = SceneObject.Instantiate(original, parent);

        Assert.Same(parent, copy.Parent);
        Assert.False(copy.ActiveSelf);
        Assert.Empty(recorder.Journal); // the copy shares the journal list and never woke up
    }

    [Fact]
    public void A_copied_graphic_builds_its_own_mesh_so_each_copy_shows_its_own_text()
    {
        var original = new SceneObject("label");
        original.AddComponent<Easel.UI.RectTransform>().SizeDelta = new Vector2(200, 50);
        original.AddComponent<Easel.UI.Text>().Value = "one";
        // The mesh is built before cloning, so a copy that took over the built mesh would be
        // caught below.
        Easel.UI.MeshBuilder first = original.GetComponent<Easel.UI.Text>()!.GetMesh(1f);
        int firstVertices = first.VertexCount;

        Easel.UI.Text copy = SceneObject.Instantiate(original).GetComponent<Easel.UI.Text>()!;
        copy.Value = "three";
        Easel.UI.MeshBuilder copied = copy.GetMesh(1f);

        Assert.NotSame(first, copied);
        // Asking the source again shows that building the copy's longer text did not overwrite its
        // mesh.
        Assert.Equal(firstVertices, original.GetComponent<Easel.UI.Text>()!.GetMesh(1f).VertexCount);
        // "three" has more letters to draw than "one", so its mesh needs more vertices.
        Assert.True(copied.VertexCount > firstVertices);
    }
}
