using System.Numerics;
using Easel.Rendering;

namespace Easel.UI;

public enum ImageType
{
    /// <summary>The sprite stretched over the rectangle (or fitted, keeping its aspect).</summary>
    Simple,

    /// <summary>Nine slices: the corners keep their size, the edges and centre stretch.</summary>
    Sliced,

    /// <summary>A part of the sprite, by <see cref="Image.FillAmount"/>, cut straight or around a centre.</summary>
    Filled,
}

public enum FillMethod
{
    /// <summary>Origin 0 left, 1 right.</summary>
    Horizontal,

    /// <summary>Origin 0 bottom, 1 top.</summary>
    Vertical,

    /// <summary>Around a corner. Origin 0 bottom left, 1 top left, 2 top right, 3 bottom right.</summary>
    Radial90,

    /// <summary>Around the middle of an edge. Origin 0 bottom, 1 left, 2 top, 3 right.</summary>
    Radial180,

    /// <summary>Around the centre. Origin 0 bottom, 1 right, 2 top, 3 left.</summary>
    Radial360,
}

/// <summary>
/// A sprite drawn in its rectangle: simple, sliced by the sprite's borders, or filled. Without a sprite
/// it is a rectangle of solid colour. It can be hit only where the sprite's alpha reaches
/// <see cref="AlphaHitTestMinimumThreshold"/>, when that is above 0.
/// </summary>
public class Image : Graphic
{
    private Sprite? _sprite;
    private ImageType _type;
    private bool _preserveAspect;
    private bool _fillCenter = true;
    private FillMethod _fillMethod = FillMethod.Radial360;
    private int _fillOrigin;
    private float _fillAmount = 1f;
    private bool _fillClockwise = true;
    private float _pixelsPerUnitMultiplier = 1f;

    public Sprite? Sprite
    {
        get => _sprite;
        set => SetAndRebuild(ref _sprite, value);
    }

    public ImageType Type
    {
        get => _type;
        set => SetAndRebuild(ref _type, value);
    }

    /// <summary>Simple and filled images keep the sprite's aspect, centred in the rectangle.</summary>
    public bool PreserveAspect
    {
        get => _preserveAspect;
        set => SetAndRebuild(ref _preserveAspect, value);
    }

    /// <summary>Whether a sliced image draws its centre slice.</summary>
    public bool FillCenter
    {
        get => _fillCenter;
        set => SetAndRebuild(ref _fillCenter, value);
    }

    public FillMethod FillMethod
    {
        get => _fillMethod;
        set => SetAndRebuild(ref _fillMethod, value);
    }

    public int FillOrigin
    {
        get => _fillOrigin;
        set => SetAndRebuild(ref _fillOrigin, value);
    }

    /// <summary>0..1: how much of the sprite a filled image shows.</summary>
    public float FillAmount
    {
        get => _fillAmount;
        set => SetAndRebuild(ref _fillAmount, Math.Clamp(value, 0f, 1f));
    }

    public bool FillClockwise
    {
        get => _fillClockwise;
        set => SetAndRebuild(ref _fillClockwise, value);
    }

    /// <summary>Sprite pixels per interface unit of a sliced image's borders.</summary>
    public float PixelsPerUnitMultiplier
    {
        get => _pixelsPerUnitMultiplier;
        set => SetAndRebuild(ref _pixelsPerUnitMultiplier, Math.Max(0.01f, value));
    }

    /// <summary>Hits count only where the sprite's alpha is at least this; 0 takes the whole rectangle.</summary>
    public float AlphaHitTestMinimumThreshold { get; set; }

    public override Texture? MainTexture => _sprite?.Texture;

    /// <summary>Sizes the rectangle to the sprite's pixels.</summary>
    public void SetNativeSize()
    {
        if (_sprite is null)
            return;
        RectTransform rect = RectTransform;
        rect.AnchorMax = rect.AnchorMin;
        rect.SizeDelta = _sprite.Rect.Size;
    }

    protected override void OnPopulateMesh(MeshBuilder mesh)
    {
        Rect rect = RectTransform.Rect;
        if (_sprite is null)
        {
            base.OnPopulateMesh(mesh);
            return;
        }
        switch (_type)
        {
            case ImageType.Sliced when _sprite.HasBorder:
                ImageMesh.Sliced(mesh, rect, _sprite, Borders(rect), _fillCenter, Color);
                break;
            case ImageType.Filled:
                ImageMesh.Filled(mesh, DrawnRect(rect), _sprite.UvRect, _fillMethod, _fillOrigin, _fillAmount, _fillClockwise, Color);
                break;
            default:
                mesh.AddRectangle(DrawnRect(rect), _sprite.UvRect, Color);
                break;
        }
    }

    public override bool IsRaycastLocationValid(Vector2 screenPoint)
    {
        if (AlphaHitTestMinimumThreshold <= 0f || _sprite is null)
            return true;
        Vector3 local3 = Transform.InverseTransformPoint(new Vector3(screenPoint, 0));
        Vector2 local = new(local3.X, local3.Y);
        Rect rect = RectTransform.Rect;
        Vector2 fraction = _type == ImageType.Sliced && _sprite.HasBorder
            ? ImageMesh.SlicedFraction(local, rect, _sprite, Borders(rect))
            : (local - DrawnRect(rect).Min) / DrawnRect(rect).Size;
        if (fraction.X < 0 || fraction.Y < 0 || fraction.X > 1 || fraction.Y > 1)
            return false;
        Rect s = _sprite.Rect;
        int x = (int)Math.Min(s.XMax - 1, s.X + fraction.X * s.Width);
        int y = (int)Math.Min(s.YMax - 1, s.Y + fraction.Y * s.Height);
        return _sprite.Texture.AlphaAt(x, y) >= AlphaHitTestMinimumThreshold;
    }

    /// <summary>The rectangle drawn by simple and filled images: the whole one, or the aspect-kept one centred in it.</summary>
    private Rect DrawnRect(Rect rect)
    {
        if (!_preserveAspect || _sprite is null || rect.Width <= 0 || rect.Height <= 0)
            return rect;
        float spriteRatio = _sprite.Rect.Width / _sprite.Rect.Height;
        if (rect.Width / rect.Height > spriteRatio)
        {
            float w = rect.Height * spriteRatio;
            return rect with { X = rect.X + (rect.Width - w) / 2, Width = w };
        }
        float h = rect.Width / spriteRatio;
        return rect with { Y = rect.Y + (rect.Height - h) / 2, Height = h };
    }

    /// <summary>Border sizes in units, shrunk together when the rectangle is too small to hold them.</summary>
    private Vector4 Borders(Rect rect)
    {
        Vector4 b = _sprite!.Border / _pixelsPerUnitMultiplier;
        float sx = b.X + b.Z > rect.Width && b.X + b.Z > 0 ? rect.Width / (b.X + b.Z) : 1f;
        float sy = b.Y + b.W > rect.Height && b.Y + b.W > 0 ? rect.Height / (b.Y + b.W) : 1f;
        return new Vector4(b.X * sx, b.Y * sy, b.Z * sx, b.W * sy);
    }
}
