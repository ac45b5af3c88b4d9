using System.Buffers.Binary;
using System.Globalization;
using System.Security.Cryptography;

namespace GameFramework;

/// <summary>
/// Random draws from one process-wide generator, seeded from the cryptographic random source. Main thread only.
/// </summary>
public static class RandomHelper
{
    private static readonly System.Random Generator = new(CreateSeed());

    /// <summary>A 32-bit seed from 4 cryptographically random bytes, little-endian.</summary>
    public static int CreateSeed()
    {
        Span<byte> bytes = stackalloc byte[4];
        RandomNumberGenerator.Fill(bytes);
        return BinaryPrimitives.ReadInt32LittleEndian(bytes);
    }

    /// <summary>A uniform integer from min to max, both included.</summary>
    public static int Random(int min, int max) => (int)Generator.NextInt64(min, (long)max + 1);

    /// <summary>A draw between the first two elements, or the only element.</summary>
    public static int Random(int[] range)
    {
        if (range.Length == 0)
            throw new ArgumentException("A range needs at least one number.", nameof(range));
        return range.Length == 1 ? range[0] : Random(range[0], range[1]);
    }

    /// <summary>True with the given chance in percent.</summary>
    public static bool RandomPercent(int percent) => Generator.Next(0, 100) < percent;

    /// <summary>Count distinct integers from [min, max) in drawing order, or null (logged) when the range is too small.</summary>
    public static int[]? Randoms(int count, int min, int max)
    {
        long width = (long)max - min;
        if (width < count)
        {
            CLog.LogCode(string.Format(CultureInfo.InvariantCulture, "随机次数[{0}]大于区间值[{1}]", count, width));
            return null;
        }
        if (max < min)
        {
            CLog.LogCode(string.Format(CultureInfo.InvariantCulture, "随机区间值错误[{0}]小于[{1}]", max, min));
            return null;
        }
        var pool = new List<int>((int)width);
        for (long value = min; value < max; value++)
            pool.Add((int)value);
        var drawn = new int[Math.Max(count, 0)];
        for (int i = 0; i < count; i++)
        {
            int index = Random(0, pool.Count - 1);
            drawn[i] = pool[index];
            pool.RemoveAt(index);
        }
        return drawn;
    }

    public static T Randm<T>(List<T> list) => list[Generator.Next(list.Count)];

    public static T Randm<T>(T[] array) => array[Generator.Next(array.Length)];

    public static T RandomEnum<T>() where T : struct, Enum => Randm(Enum.GetValues<T>());

    /// <summary>
    /// Count items picked by weight: each item scores its weight plus uniform noise of the total weight's width,
    /// and the best scores win. Null for no list or a count out of range; the list itself for a count equal to its length.
    /// </summary>
    public static List<T>? GetRandomWeight<T>(List<T>? list, int count) where T : RandomObject
    {
        if (list is null || count <= 0 || count > list.Count)
            return null;
        if (count == list.Count)
            return list;
        long total = list.Sum(item => (long)item.Weight + 1);
        var scores = new List<(int Index, long Score)>(list.Count);
        for (int i = 0; i < list.Count; i++)
            scores.Add((i, list[i].Weight + Generator.NextInt64(0, Math.Max(total, 1)) + 1));
        scores.Sort((a, b) => b.Score.CompareTo(a.Score));
        return scores.Take(count).Select(s => list[s.Index]).ToList();
    }

    /// <summary>
    /// Up to count items drawn without repetition. With copy flag 1 the given list is left alone; otherwise it is
    /// used as the draw pool, and each picked place takes the item then at the end of the unpicked range.
    /// </summary>
    public static List<T> RandomGetNum<T>(List<T> list, int count, int copyFlag)
    {
        List<T> pool = copyFlag == 1 ? [.. list] : list;
        var picked = new List<T>();
        int last = pool.Count - 1;
        for (int i = 0; i < count && i < pool.Count; i++)
        {
            int j = Random(0, last);
            picked.Add(pool[j]);
            pool[j] = pool[last];
            last--;
        }
        return picked;
    }

    /// <summary>Reorders the list in place, every order equally likely (Fisher–Yates).</summary>
    public static void Shuffle<T>(List<T> list)
    {
        for (int i = list.Count - 1; i > 0; i--)
        {
            int j = Random(0, i);
            (list[i], list[j]) = (list[j], list[i]);
        }
    }
}
