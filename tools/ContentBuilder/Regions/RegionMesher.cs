/*
 * Sweeps the label map from the bottom row up, keeping for each region the rectangles still open
 * at the row below. Each row is cut into runs of one label; a run with exactly the columns of an
 * open rectangle extends it, and an open rectangle without such a run closes. PictureModel turns
 * the result into points and triangles.
 */
namespace RiduruvOzazeziz.ContentBuilder.Regions;

/// <summary>A region's triangles: runs of equal columns in consecutive rows merged into rectangles, two triangles each.</summary>
internal static class RegionMesher
{
    /// <summary>An inclusive rectangle of pixels in picture coordinates (y up).</summary>
    public readonly record struct Rect(int MinX, int MaxX, int MinY, int MaxY);

    /// <summary>Each region's rectangles, which together cover exactly its pixels.</summary>
    public static List<Rect>[] Rectangles(RegionMap map)
    {
        var result = new List<Rect>[map.RegionCount];
        var open = new List<(int X0, int X1, int Y0)>[map.RegionCount];
        var next = new List<(int X0, int X1, int Y0)>[map.RegionCount];
        for (int k = 0; k < result.Length; k++)
        {
            result[k] = [];
            open[k] = [];
            next[k] = [];
        }
        var touched = new List<int>();
        var touchedBefore = new List<int>();
        for (int y = 0; y < map.Height; y++)
        {
            int row = (map.Height - 1 - y) * map.Width;
            touched.Clear();
            int x = 0;
            while (x < map.Width)
            {
                int label = map.Labels[row + x];
                int start = x;
                while (x < map.Width && map.Labels[row + x] == label)
                    x++;
                if (label < 0)
                    continue;
                if (next[label].Count == 0)
                    touched.Add(label);
                next[label].Add((start, x - 1, y));
            }
            // Runs that continue an open rectangle of the row below keep its start; the rest close.
            foreach (int label in touchedBefore)
            {
                // This has to run before the lists swap below, which leaves next empty even for
                // labels present in this row.
                if (next[label].Count == 0)
                    Close(label, open[label], y - 1);
            }
            foreach (int label in touched)
            {
                List<(int X0, int X1, int Y0)> below = open[label], here = next[label];
                int b = 0;
                for (int h = 0; h < here.Count; h++)
                {
                    // Both lists are ordered left to right, so an open rectangle starting left of
                    // this run cannot match a later run either.
                    while (b < below.Count && below[b].X0 < here[h].X0)
                        CloseOne(label, below[b++], y - 1);
                    // Both ends must match: columns 2 to 5 in rows 0 and 1, then 2 to 4 in row 2,
                    // give one rectangle for rows 0 to 1 and another for row 2.
                    if (b < below.Count && below[b].X0 == here[h].X0 && below[b].X1 == here[h].X1)
                        here[h] = here[h] with { Y0 = below[b++].Y0 };
                }
                while (b < below.Count)
                    CloseOne(label, below[b++], y - 1);
                // The two lists swap roles without new allocation; next must be empty before the
                // following row adds its runs.
                below.Clear();
                open[label] = here;
                next[label] = below;
            }
            touchedBefore.Clear();
            touchedBefore.AddRange(touched);
        }
        // Rectangles reaching the top row have no later row to close them.
        foreach (int label in touchedBefore)
            Close(label, open[label], map.Height - 1);
        return result;

        void Close(int label, List<(int X0, int X1, int Y0)> rects, int lastY)
        {
            foreach ((int X0, int X1, int Y0) rect in rects)
                CloseOne(label, rect, lastY);
            rects.Clear();
        }

        void CloseOne(int label, (int X0, int X1, int Y0) rect, int lastY) =>
            result[label].Add(new Rect(rect.X0, rect.X1, rect.Y0, lastY));
    }
}
