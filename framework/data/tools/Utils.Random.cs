namespace GameFramework;

public static partial class Utils
{
    private const int FloatSteps = 1 << 24;

    /// <summary>A float from min to max, both included.</summary>
    public static float Random(float min, float max) =>
        min + (max - min) * (System.Random.Shared.Next(0, FloatSteps + 1) / (float)FloatSteps);

    /// <summary>An integer from min up to but not including max; min when the range is empty.</summary>
    public static int Random(int min, int max) => max <= min ? min : System.Random.Shared.Next(min, max);

    /// <summary>An integer from min up to but not including max that is not excluded.</summary>
    /// <exception cref="GameFrameworkException">Every value of the range is excluded, so none can be drawn.</exception>
    public static int RandomId(int min, int max, List<int>? excluded)
    {
        if (excluded is null || excluded.Count == 0)
            return Random(min, max);
        long width = Math.Max((long)max - min, 1);
        long excludedInRange = excluded.Where(id => id >= min && id < Math.Max(max, min + 1)).Distinct().LongCount();
        if (excludedInRange >= width)
            throw new GameFrameworkException($"No id from {min} up to {max} is left outside the {excluded.Count} excluded ids.");
        var isExcluded = new HashSet<int>(excluded);
        int id;
        do
            id = Random(min, max);
        while (isExcluded.Contains(id));
        return id;
    }
}
