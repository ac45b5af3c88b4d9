using Easel.Diagnostics;

namespace RiduruvOzazeziz;

/// <summary>
/// The game's small general operations: lists, easing, pointer polling, screen measures, text and numbers, a JSON
/// text writer, file searches, scene and interface helpers and a grid-cell sizer. Stateless; those that touch scene
/// objects, input or textures run on the main thread.
/// </summary>
public static partial class Utilities
{
    public delegate U MapFunc<in T, out U>(T item);

    public delegate bool FilterFunc<in T>(T item);

    /// <summary>A new list of <paramref name="func"/> applied to every item, in order.</summary>
    public static List<U> Map<T, U>(List<T> list, MapFunc<T, U> func)
    {
        var mapped = new List<U>(list.Count);
        foreach (T item in list)
            mapped.Add(func(item));
        return mapped;
    }

    /// <summary>Removes, in place, every item for which <paramref name="func"/> is true.</summary>
    public static void Filter<T>(List<T> list, FilterFunc<T> func)
    {
        for (int i = list.Count - 1; i >= 0; i--)
            if (func(list[i]))
                list.RemoveAt(i);
    }

    /// <summary>Writes the items joined by ", " as one line of the log.</summary>
    public static void PrintList<T>(List<T> list) => PlatformLog.Info(string.Join(", ", list));

    public static void SwapValue<T>(ref T value1, ref T value2) => (value1, value2) = (value2, value1);

    /// <summary>
    /// Whether both lists hold the same items as often, order aside. Both are consumed: matched items are removed
    /// from each, so after a true answer both are empty.
    /// </summary>
    public static bool CompareLists<T>(List<T> list1, List<T> list2)
    {
        if (list1.Count != list2.Count)
            return false;
        EqualityComparer<T> equal = EqualityComparer<T>.Default;
        for (int i = list1.Count - 1; i >= 0; i--)
        {
            int match = list2.FindIndex(item => equal.Equals(item, list1[i]));
            if (match < 0)
                return false;
            list1.RemoveAt(i);
            list2.RemoveAt(match);
        }
        return true;
    }
}
