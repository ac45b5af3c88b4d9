namespace Easel.UI;

/// <summary>
/// The named sorting layers of canvases, drawn in the order they were added; "Default" is always first.
/// A name that was never added sorts with "Default".
/// </summary>
public static class SortingLayers
{
    public const string Default = "Default";

    private static readonly List<string> Names = [Default];

    public static IReadOnlyList<string> All => Names;

    /// <summary>Adds a layer above every existing one; adding a name twice keeps its first place.</summary>
    public static void Add(string name)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        if (!Names.Contains(name))
            Names.Add(name);
    }

    /// <summary>The drawing rank of a layer: higher draws later, on top.</summary>
    public static int OrderOf(string name)
    {
        int index = Names.IndexOf(name);
        return index < 0 ? 0 : index;
    }
}
