using Easel.Rendering;

namespace Easel.UI;

/// <summary>A whole texture (or the part of it given by <see cref="UvRect"/>) stretched over the rectangle.</summary>
public class RawImage : Graphic
{
    private Texture? _texture;
    private Rect _uvRect = new(0, 0, 1, 1);

    public Texture? Texture
    {
        get => _texture;
        set
        {
            if (ReferenceEquals(_texture, value))
                return;
            _texture = value;
            SetVerticesDirty();
        }
    }

    /// <summary>The part of the texture shown, in texture coordinates (origin bottom left).</summary>
    public Rect UvRect
    {
        get => _uvRect;
        set
        {
            _uvRect = value;
            SetVerticesDirty();
        }
    }

    public override Texture? MainTexture => _texture;

    /// <summary>Sizes the rectangle to the texture's pixels under the uv rectangle.</summary>
    public void SetNativeSize()
    {
        if (_texture is null)
            return;
        RectTransform rect = RectTransform;
        rect.AnchorMax = rect.AnchorMin;
        rect.SizeDelta = new System.Numerics.Vector2(_texture.Width * _uvRect.Width, _texture.Height * _uvRect.Height);
    }

    protected override void OnPopulateMesh(MeshBuilder mesh) => mesh.AddRectangle(RectTransform.Rect, _uvRect, Color);
}
