using System.Diagnostics;
using System.Numerics;
using Easel.Input;
using Easel.Rendering;
using Easel.Scenes;
using Easel.UI;
using Easel.UI.Events;

namespace Easel.Testing;

/// <summary>A step of a scripted run that could not be done as asked; the message says what was in the way.</summary>
public sealed class TestKitException(string message) : Exception(message);

/// <summary>
/// Plays the game as a player would, for tests and scripted runs: taps, drags, holds, wheel turns and keys go
/// into the backend's input queue as real events and reach the game through the frame's input phase and the
/// event system. Objects are found as the player sees them (active, not scaled to nothing), and a tap on an
/// object fails, naming the cover, when something else would take it. Waits step frames of the host's clock.
/// </summary>
public sealed class TestPlayer(TestHost host)
{
    /// <summary>Real time a wait may take at most, for work finishing on other threads (archive reads).</summary>
    public static readonly TimeSpan DefaultTimeout = TimeSpan.FromSeconds(30);

    public TestHost Host { get; } = host;

    private const int MousePointer = 0;

    // ---- finding ------------------------------------------------------------------------------

    /// <summary>Whether the player can see the object: it is alive, active, and neither it nor a parent is scaled to nothing.</summary>
    public static bool IsShown(SceneObject target)
    {
        if (target.IsDestroyed || !target.ActiveInHierarchy)
            return false;
        for (SceneObject? o = target; o is not null; o = o.Parent)
        {
            Vector3 scale = o.Transform.LocalScale;
            if (scale.X == 0 || scale.Y == 0)
                return false;
        }
        return true;
    }

    /// <summary>Every shown object whose name is <paramref name="nameOrPath"/>, or whose path ends with it ("ConfirmUI/btnTrue").</summary>
    public IReadOnlyList<SceneObject> FindAll(string nameOrPath)
    {
        var found = new List<SceneObject>();
        Scenes.SceneManager scenes = Host.Engine.Scenes;
        foreach (SceneObject root in scenes.ActiveScene.Roots.Concat(scenes.KeptScene.Roots))
            Collect(root, nameOrPath, found);
        return found;
    }

    /// <summary>The first shown object of that name or path ending; null when none is shown.</summary>
    public SceneObject? Find(string nameOrPath) => FindAll(nameOrPath).FirstOrDefault();

    /// <summary>Like <see cref="Find"/>, but a missing object fails the step.</summary>
    public SceneObject Get(string nameOrPath) =>
        Find(nameOrPath) ?? throw new TestKitException($"Nothing called '{nameOrPath}' is shown.");

    private static void Collect(SceneObject node, string nameOrPath, List<SceneObject> found)
    {
        if (!IsShown(node))
            return;
        if (Matches(node, nameOrPath))
            found.Add(node);
        foreach (SceneObject child in node.Children)
            Collect(child, nameOrPath, found);
    }

    private static bool Matches(SceneObject node, string nameOrPath)
    {
        if (!nameOrPath.Contains('/'))
            return node.Name == nameOrPath;
        string path = node.HierarchyPath;
        return path == nameOrPath || path.EndsWith("/" + nameOrPath.TrimStart('/'), StringComparison.Ordinal);
    }

    /// <summary>The centre of an interface object's rectangle in window pixels.</summary>
    public static Vector2 CentreOf(SceneObject target)
    {
        if (target.Transform is not RectTransform rect)
            return new Vector2(target.Transform.Position.X, target.Transform.Position.Y);
        Vector3[] corners = rect.GetWorldCorners();
        Vector3 centre = (corners[0] + corners[2]) / 2f;
        return new Vector2(centre.X, centre.Y);
    }

    /// <summary>The topmost object the pointer would hit at a window point, or null.</summary>
    public SceneObject? TopmostAt(Vector2 point)
    {
        EventSystem events = EventSystem.Current ?? throw new TestKitException("The engine has no event system: install the interface toolkit.");
        var hits = new List<RaycastResult>();
        events.RaycastAll(point, hits);
        return hits.Count > 0 ? hits[0].Object : null;
    }

    // ---- pointer ------------------------------------------------------------------------------

    /// <summary>
    /// Taps the middle of a shown object: press in one frame, release in the next. Fails when the object is not
    /// shown or when the pointer there would reach another object first, naming that object.
    /// </summary>
    public void Tap(SceneObject target)
    {
        if (!IsShown(target))
            throw new TestKitException($"'{target.HierarchyPath}' cannot be tapped: it is not shown.");
        Vector2 point = CentreOf(target);
        SceneObject? top = TopmostAt(point);
        if (top is null)
            throw new TestKitException($"'{target.HierarchyPath}' cannot be tapped: nothing there takes the pointer at ({point.X:0}, {point.Y:0}).");
        // A hit on a part of the object, or on the parent that handles the pointer for it, reaches the object.
        if (!IsWithin(top, target) && !IsWithin(target, top))
            throw new TestKitException($"'{target.HierarchyPath}' cannot be tapped: it is covered by '{top.HierarchyPath}' at ({point.X:0}, {point.Y:0}).");
        TapAt(point);
    }

    /// <summary>Taps the shown object of that name or path ending.</summary>
    public void Tap(string nameOrPath) => Tap(Get(nameOrPath));

    /// <summary>Taps a window point (pixels, origin bottom left): press, a frame, release, a frame.</summary>
    public void TapAt(Vector2 point)
    {
        Press(point);
        Release(point);
    }

    /// <summary>Presses at a point and drags to another over <paramref name="frames"/> frames, then releases there.</summary>
    public void Drag(Vector2 from, Vector2 to, int frames = 10)
    {
        Press(from);
        for (int i = 1; i <= frames; i++)
        {
            Host.Input.Enqueue(new PointerEvent(PointerPhase.Move, MousePointer, Vector2.Lerp(from, to, (float)i / frames)));
            Host.Step();
        }
        Release(to);
    }

    /// <summary>Presses at a point, keeps it held for <paramref name="seconds"/> of game time, then releases.</summary>
    public void Hold(Vector2 point, float seconds)
    {
        Press(point);
        WaitSeconds(seconds);
        Release(point);
    }

    public void Press(Vector2 point)
    {
        Host.Input.Enqueue(new PointerEvent(PointerPhase.Down, MousePointer, point));
        Host.Step();
    }

    public void Release(Vector2 point)
    {
        Host.Input.Enqueue(new PointerEvent(PointerPhase.Up, MousePointer, point));
        Host.Step();
    }

    /// <summary>Turns the wheel over a point by whole notches, up positive (one notch is 0.1 of scroll).</summary>
    public void Wheel(Vector2 point, int notches)
    {
        Host.Input.Enqueue(new WheelEvent(new Vector2(0, notches * 0.1f), point));
        Host.Step();
    }

    // ---- keys ---------------------------------------------------------------------------------

    /// <summary>Presses and releases a key within one frame.</summary>
    public void PressKey(Key key)
    {
        Host.Input.Enqueue(new KeyEvent(key, true, false));
        Host.Input.Enqueue(new KeyEvent(key, false, false));
        Host.Step();
    }

    public void KeyDown(Key key)
    {
        Host.Input.Enqueue(new KeyEvent(key, true, false));
        Host.Step();
    }

    public void KeyUp(Key key)
    {
        Host.Input.Enqueue(new KeyEvent(key, false, false));
        Host.Step();
    }

    // ---- waiting ------------------------------------------------------------------------------

    /// <summary>Runs frames for that many seconds of game time.</summary>
    public void WaitSeconds(float seconds)
    {
        double until = Time.TimeSinceStart + seconds;
        int guard = (int)(seconds * Host.Engine.FrameRate * 100) + 10;
        while (Time.TimeSinceStart < until && guard-- > 0)
            Host.Step();
    }

    /// <summary>
    /// Runs frames until the condition holds, letting real time pass for work on other threads; fails naming
    /// <paramref name="what"/> when it still does not after <paramref name="timeout"/> of real time.
    /// </summary>
    public void WaitUntil(Func<bool> condition, string what, TimeSpan? timeout = null)
    {
        TimeSpan limit = timeout ?? DefaultTimeout;
        var watch = Stopwatch.StartNew();
        while (!condition())
        {
            if (watch.Elapsed > limit)
                throw new TestKitException($"Waited {limit.TotalSeconds:0} s for {what}, in vain.");
            Host.Step();
            Thread.Sleep(1);
        }
    }

    /// <summary>Waits until an object of that name or path ending is shown, and returns it.</summary>
    public SceneObject WaitForShown(string nameOrPath, TimeSpan? timeout = null)
    {
        SceneObject? found = null;
        WaitUntil(() => (found = Find(nameOrPath)) is not null, $"'{nameOrPath}' to be shown", timeout);
        return found!;
    }

    // ---- pictures -----------------------------------------------------------------------------

    /// <summary>Draws a frame and saves it as PNG; needs a host that draws pixels.</summary>
    public PixelImage Screenshot(string path)
    {
        PixelImage frame = Host.Capture();
        string? folder = Path.GetDirectoryName(Path.GetFullPath(path));
        if (folder is not null)
            Directory.CreateDirectory(folder);
        frame.SavePng(path);
        return frame;
    }

    private static bool IsWithin(SceneObject hit, SceneObject target)
    {
        for (SceneObject? o = hit; o is not null; o = o.Parent)
            if (ReferenceEquals(o, target))
                return true;
        return false;
    }
}
