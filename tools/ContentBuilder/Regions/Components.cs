namespace RiduruvOzazeziz.ContentBuilder.Regions;

/// <summary>Connected areas (four neighbours) of a label map.</summary>
internal static class Components
{
    /// <summary>
    /// Relabels every non-line pixel with the index of its connected area, counted in scan order, where
    /// two neighbours belong together when <paramref name="together"/> says so. Areas smaller than
    /// <paramref name="minSize"/> become line pixels. Returns each kept area's first pixel.
    /// </summary>
    public static int[] Label(int width, int height, int[] labels, Func<int, int, bool> together, int minSize)
    {
        var area = new int[labels.Length];
        Array.Fill(area, -1);
        var firstPixels = new List<int>();
        var stack = new Stack<int>();
        var members = new List<int>();
        int next = 0;
        for (int start = 0; start < labels.Length; start++)
        {
            if (labels[start] < 0 || area[start] >= 0)
                continue;
            members.Clear();
            area[start] = next;
            stack.Push(start);
            while (stack.Count > 0)
            {
                int i = stack.Pop();
                members.Add(i);
                int x = i % width, y = i / width;
                if (x > 0) Visit(i, i - 1);
                if (x + 1 < width) Visit(i, i + 1);
                if (y > 0) Visit(i, i - width);
                if (y + 1 < height) Visit(i, i + width);
            }
            if (members.Count < minSize)
            {
                foreach (int i in members)
                {
                    labels[i] = RegionMap.Line;
                    area[i] = int.MaxValue;
                }
                continue;
            }
            firstPixels.Add(start);
            next++;
        }
        for (int i = 0; i < labels.Length; i++)
        {
            if (labels[i] >= 0)
                labels[i] = area[i];
        }
        return firstPixels.ToArray();

        void Visit(int from, int to)
        {
            if (labels[to] >= 0 && area[to] < 0 && labels[to] == labels[from] && together(from, to))
            {
                area[to] = next;
                stack.Push(to);
            }
        }
    }
}
