namespace RiduruvOzazeziz.Level;

/// <summary>
/// A set kept beside a progress record's coloured-region list, so that "is this region coloured" costs one look-up.
/// The list only grows while a picture is coloured, and is replaced when its progress is reset: the set follows
/// appends and starts again for a new or shorter list.
/// </summary>
internal sealed class ColoredRegionSet
{
    private readonly HashSet<int> set = [];
    private List<int>? source;
    private int synced;

    public bool Contains(List<int> colored, int regionId)
    {
        if (!ReferenceEquals(colored, source) || colored.Count < synced)
        {
            set.Clear();
            source = colored;
            synced = 0;
        }
        for (; synced < colored.Count; synced++)
            set.Add(colored[synced]);
        return set.Contains(regionId);
    }
}
