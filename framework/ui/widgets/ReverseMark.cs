using Easel.UI;

namespace GameFramework;

/// <summary>
/// An image drawn only where its enclosing masks do not cover it: an overlay with a see-through hole. Its material
/// step asks for a stencil variant that passes where the masks' id is not matched (id 2^depth - 1 for depth
/// enclosing masks, kept, not written), which the canvas draws outside the masks' shape. Outside any mask, or
/// carrying a working mask of its own, it is a plain image.
/// </summary>
public class ReverseMark : Image
{
    public override Material? GetModifiedMaterial(Material? baseMaterial)
    {
        if (ShouldRecalculateStencil)
        {
            StencilValue = MaskUtilities.GetStencilDepth(SceneObject);
            ShouldRecalculateStencil = false;
        }
        if (StencilValue > 0 && !MaskUtilities.HasActiveMask(SceneObject))
        {
            int id = (1 << StencilValue) - 1;
            Material variant = StencilMaterial.Add(baseMaterial, id, StencilOperation.Keep, StencilComparison.NotEqual, ColorWriteMask.All, id, 0);
            StencilMaterial.Remove(MaskMaterial);
            MaskMaterial = variant;
            return variant;
        }
        StencilMaterial.Remove(MaskMaterial);
        MaskMaterial = null;
        return baseMaterial;
    }
}
