namespace RiduruvOzazeziz.ContentBuilder.Regions;

/// <summary>
/// Places each region's number at its most interior pixel: the one farthest from any line pixel or
/// the picture's edge (exact Euclidean distance transform). The number's size is the side of the
/// square that fits in the free circle around that point.
/// </summary>
internal static class NumberPlacer
{
    /// <summary>Per region: the chosen pixel (column, row top-down) and the number size in pixels.</summary>
    public static (int X, int Row, int Size)[] Place(RegionMap map)
    {
        double[] distance = SquaredDistanceToLines(map);
        var best = new (int X, int Row, double D)[map.RegionCount];
        for (int k = 0; k < best.Length; k++)
            best[k] = (-1, -1, -1);
        for (int row = 0; row < map.Height; row++)
        {
            for (int x = 0; x < map.Width; x++)
            {
                int i = row * map.Width + x, label = map.Labels[i];
                if (label >= 0 && distance[i] > best[label].D)
                    best[label] = (x, row, distance[i]);
            }
        }
        return best.Select(b => (b.X, b.Row, Math.Max(1, (int)((Math.Sqrt(b.D) - 0.5) * Math.Sqrt(2))))).ToArray();
    }

    /// <summary>Far beyond any squared distance in a picture, small enough to keep doubles exact.</summary>
    private const double Far = 1e13;

    /// <summary>Squared distance from each pixel to the nearest line pixel, the outside of the picture counting as line.</summary>
    private static double[] SquaredDistanceToLines(RegionMap map)
    {
        int w = map.Width + 2, h = map.Height + 2;
        var grid = new double[w * h];
        for (int y = 0; y < h; y++)
        {
            for (int x = 0; x < w; x++)
            {
                bool border = x == 0 || y == 0 || x == w - 1 || y == h - 1;
                grid[y * w + x] = border || map.Labels[(y - 1) * map.Width + x - 1] < 0 ? 0 : Far;
            }
        }
        int longest = Math.Max(w, h);
        var f = new double[longest];
        var d = new double[longest];
        var v = new int[longest];
        var z = new double[longest + 1];
        for (int x = 0; x < w; x++)
        {
            for (int y = 0; y < h; y++)
                f[y] = grid[y * w + x];
            Transform(f, h, d, v, z);
            for (int y = 0; y < h; y++)
                grid[y * w + x] = d[y];
        }
        for (int y = 0; y < h; y++)
        {
            Array.Copy(grid, y * w, f, 0, w);
            Transform(f, w, d, v, z);
            Array.Copy(d, 0, grid, y * w, w);
        }
        var result = new double[map.Width * map.Height];
        for (int y = 0; y < map.Height; y++)
            Array.Copy(grid, (y + 1) * w + 1, result, y * map.Width, map.Width);
        return result;
    }

    /// <summary>One-dimensional squared distance transform: the lower envelope of parabolas rooted at each sample.</summary>
    private static void Transform(double[] f, int n, double[] d, int[] v, double[] z)
    {
        int k = 0;
        v[0] = 0;
        z[0] = double.NegativeInfinity;
        z[1] = double.PositiveInfinity;
        for (int q = 1; q < n; q++)
        {
            double s = Intersection(f, q, v[k]);
            while (s <= z[k])
            {
                k--;
                s = Intersection(f, q, v[k]);
            }
            k++;
            v[k] = q;
            z[k] = s;
            z[k + 1] = double.PositiveInfinity;
        }
        k = 0;
        for (int q = 0; q < n; q++)
        {
            while (z[k + 1] < q)
                k++;
            int p = v[k];
            d[q] = (q - p) * (double)(q - p) + f[p];
        }
    }

    private static double Intersection(double[] f, int q, int p) =>
        (f[q] + (double)q * q - (f[p] + (double)p * p)) / (2.0 * (q - p));
}
