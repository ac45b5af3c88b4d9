using Easel.Rendering;
using Easel.UI;

namespace RiduruvOzazeziz;

/// <summary>
/// The raw image of a whole picture texture under the region images: the colour picture in the colouring view, a
/// progress texture or the line drawing in thumbnails. Its mesh is the plain textured quad; under a render cache it
/// counts as changed only when that quad would look different.
/// </summary>
public sealed class ExpandRawImage : RawImage, IPartialRedraw
{
    private (Rect Rect, Rect Uv, Color Color) _drawn;

    /// <summary>Draws it again; called after every coloured region.</summary>
    public void WhenRunByClick() => SetVerticesDirty();

    public RedrawChange TakeChange(out Rect area)
    {
        area = default;
        var now = (RectTransform.Rect, UvRect, Color);
        if (now == _drawn)
            return RedrawChange.Nothing;
        _drawn = now;
        return RedrawChange.Everything;
    }

    public void PopulateMeshWithin(MeshBuilder mesh, Rect area) => OnPopulateMesh(mesh);
}
