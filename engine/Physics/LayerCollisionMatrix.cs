/*
 * Holds one static, symmetric table of layer pairs, changed and read through methods that share a
 * range check.
 */
using Easel.Scenes;

namespace Easel.Physics;

/// <summary>Which pairs of the 32 layers collide with each other. All pairs collide until told otherwise.</summary>
public static class LayerCollisionMatrix
{
    private static readonly bool[,] Ignored = new bool[SceneObject.LayerCount, SceneObject.LayerCount];

    public static void IgnoreLayerCollision(int layer1, int layer2, bool ignore = true)
    {
        // Both checks come before either write, so a bad layer throws with the table unchanged.
        Check(layer1);
        Check(layer2);
        // Ignoring (3, 8) also sets (8, 3), so the getter needs to read only one cell.
        Ignored[layer1, layer2] = ignore;
        Ignored[layer2, layer1] = ignore;
    }

    public static bool GetIgnoreLayerCollision(int layer1, int layer2)
    {
        Check(layer1);
        Check(layer2);
        return Ignored[layer1, layer2];
    }

    private static void Check(int layer)
    {
        if (layer is < 0 or >= SceneObject.LayerCount)
            throw new ArgumentOutOfRangeException(nameof(layer), layer, "A layer is a number from 0 to 31.");
    }
}
