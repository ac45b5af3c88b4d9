/*
 * Works on a row-major label grid, where a negative label means the pixel belongs to no area.
 * Pixel lists per label give each area's size, and a parent array records which area absorbed
 * which. Labels stay as given during the merging, so lookups go through the parent links until the
 * last loop rewrites the array in place.
 */
namespace RiduruvOzazeziz.ContentBuilder.Regions;

/// <summary>
/// Merges each area smaller than <see cref="RegionFinder.SpeckSize"/> into the neighbouring area with
/// which it shares the longest border, smallest first. A speck with no neighbour (enclosed by lines)
/// is left for the final pass, which turns it into line work.
/// </summary>
internal static class SpeckMerger
{
    public static void Merge(int width, int height, int[] labels, int count)
    {
        var members = new List<int>[count];
        for (int k = 0; k < count; k++)
            members[k] = [];
        for (int i = 0; i < labels.Length; i++)
        {
            if (labels[i] >= 0)
                members[labels[i]].Add(i);
        }
        var parent = new int[count];
        for (int k = 0; k < count; k++)
            parent[k] = k;

        int[] bySize = Enumerable.Range(0, count).Where(k => members[k].Count < RegionFinder.SpeckSize)
            .OrderBy(k => members[k].Count).ThenBy(k => k).ToArray();
        var border = new Dictionary<int, int>();
        foreach (int speck in bySize)
        {
            // The size order is fixed beforehand, so an area that has since absorbed others is
            // measured again and may no longer be a speck.
            if (Find(speck) != speck || members[speck].Count >= RegionFinder.SpeckSize)
                continue;
            border.Clear();
            foreach (int i in members[speck])
            {
                int x = i % width, y = i / width;
                if (x > 0) Count(speck, i - 1);
                if (x + 1 < width) Count(speck, i + 1);
                if (y > 0) Count(speck, i - width);
                if (y + 1 < height) Count(speck, i + width);
            }
            if (border.Count == 0)
                continue;
            // Equal borders go to the lower label, keeping the result repeatable: {4: 3, 2: 3, 7:
            // 1} picks 2.
            int target = border.OrderByDescending(b => b.Value).ThenBy(b => b.Key).First().Key;
            parent[speck] = target;
            members[target].AddRange(members[speck]);
            members[speck] = [];
        }
        // Surviving areas keep their numbers, so absorbed labels leave gaps.
        for (int i = 0; i < labels.Length; i++)
        {
            if (labels[i] >= 0)
                labels[i] = Find(labels[i]);
        }

        void Count(int speck, int neighbour)
        {
            if (labels[neighbour] < 0)
                return;
            int root = Find(labels[neighbour]);
            // Counts pixel sides, so one pixel touching an area on two sides adds 2.
            if (root != speck)
                border[root] = border.GetValueOrDefault(root) + 1;
        }

        int Find(int k)
        {
            // Halves the path while climbing: with links 1→2→3, Find(1) repoints 1 straight to 3.
            while (parent[k] != k)
                k = parent[k] = parent[parent[k]];
            return k;
        }
    }
}
