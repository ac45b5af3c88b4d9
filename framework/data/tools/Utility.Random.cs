/*
 * Forwards to the runtime's shared generator, which several threads may use at once; upper bounds
 * are excluded, so GetRandom(1, 7) gives 1 to 6 and GetRandomDouble stays below 1.
 */
namespace GameFramework;

public static partial class Utility
{
    /// <summary>Draws from one shared pseudo-random generator.</summary>
    public static class Random
    {
        public static int GetRandom() => System.Random.Shared.Next();

        public static int GetRandom(int maxValue) => System.Random.Shared.Next(maxValue);

        public static int GetRandom(int minValue, int maxValue) => System.Random.Shared.Next(minValue, maxValue);

        public static double GetRandomDouble() => System.Random.Shared.NextDouble();

        public static void GetRandomBytes(byte[] buffer) => System.Random.Shared.NextBytes(buffer);
    }
}
