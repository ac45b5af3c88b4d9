namespace Easel.UI;

/// <summary>
/// The shared variants of materials with a stencil state: graphics that ask for the same variant of the same
/// material share one, counted, until the last of them releases it.
/// </summary>
public static class StencilMaterial
{
    private sealed class Entry(Material material)
    {
        public Material Material { get; } = material;

        public int Count { get; set; }
    }

    private static readonly Dictionary<(Material? Base, StencilState State), Entry> Entries = [];

    /// <summary>The variant of <paramref name="baseMaterial"/> (null: the default look) with the stencil state; release it with <see cref="Remove"/>.</summary>
    public static Material Add(Material? baseMaterial, int stencilId, StencilOperation operation, StencilComparison comparison,
        ColorWriteMask colorWriteMask, int readMask, int writeMask)
    {
        var key = (baseMaterial, new StencilState(stencilId, operation, comparison, colorWriteMask, readMask, writeMask));
        if (!Entries.TryGetValue(key, out Entry? entry))
            Entries[key] = entry = new Entry((baseMaterial ?? Material.Default).WithStencil(key.Item2));
        entry.Count++;
        return entry.Material;
    }

    /// <summary>Releases one use of a variant; the last release forgets it. Anything else is ignored.</summary>
    public static void Remove(Material? variant)
    {
        if (variant?.Stencil is null)
            return;
        foreach (((Material?, StencilState) key, Entry entry) in Entries)
        {
            if (!ReferenceEquals(entry.Material, variant))
                continue;
            if (--entry.Count <= 0)
                Entries.Remove(key);
            return;
        }
    }

    /// <summary>How many variants are in use.</summary>
    public static int Count => Entries.Count;
}
