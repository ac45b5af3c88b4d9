namespace Easel.UI;

/// <summary>
/// The named sorting layers of canvases, drawn in the order they were added; "Default" is always first.
/// A name that was never added sorts with "Default".
/// </summary>
public static class SortingLayers
{
    public const string Default = "Default";

    private static readonly List<string> Names = [Default];
    private static readonly List<string> Topmost = [];

    /// <summary>Every layer, bottom to top.</summary>
    public static IReadOnlyList<string> All => [.. Names, .. Topmost];

    /// <summary>Adds a layer above every existing one; adding a name twice keeps its first place.</summary>
    public static void Add(string name)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        if (!Names.Contains(name) && !Topmost.Contains(name))
            Names.Add(name);
    }

    /// <summary>Adds a layer above every other, also above the layers added after it (a debugging overlay over the whole game).</summary>
    public static void AddTopmost(string name)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        if (!Topmost.Contains(name) && !Names.Contains(name))
            Topmost.Add(name);
    }

    /// <summary>The drawing rank of a layer: higher draws later, on top.</summary>
    public static int OrderOf(string name)
    {
        int index = Names.IndexOf(name);
        if (index >= 0)
            return index;
        int top = Topmost.IndexOf(name);
        return top < 0 ? 0 : Names.Count + top;
    }
}
