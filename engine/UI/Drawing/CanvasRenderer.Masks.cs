/*
 * Draws a run of items under one mask as a single textured quad, composing the texture only when
 * its inputs changed. DrawMasked finds the pixel area, compares a hash from Signature with the one
 * stamped on the composition, and calls Compose on a mismatch. Compose borrows the shared batcher
 * and the renderer's target for two drawings, content then shape, and must give both back before
 * drawing goes on. Areas are in canvas pixels; subtracting an origin turns them into pixels of the
 * target being drawn.
 */
using System.Numerics;
using System.Runtime.CompilerServices;
using Easel.Rendering;

namespace Easel.UI.Drawing;

// Shaped masks. The software renderer has no stencil and refuses custom blend modes, so the graphics under a
// mask are drawn into a target texture, read back, and their alpha multiplied by the alpha of the mask's
// shape (drawn alone into the same target) on the CPU; graphics drawn outside the shape take one minus it.
// The result is kept until anything it was drawn from changes.
public sealed partial class CanvasRenderer
{
    private readonly MeshBuilder _quad = new();
    /// <summary>
    /// Compose saves this and puts it back, so one entered while another is drawing returns to that
    /// one's texture.
    /// </summary>
    private ITexture? _currentTarget;

    private void DrawMasked(IRenderer renderer, MaskLayer layer, bool inverted, List<DrawItem> items, int start, int end, float pixelsPerUnit, Vector2 origin)
    {
        var (targetWidth, targetHeight) = renderer.TargetSize;
        // An inverted mask shows graphics outside its shape, so the items' own bounds set the
        // area; otherwise nothing beyond the mask's bounds can show. Cutting to the target's
        // rectangle keeps the texture no larger than the target.
        PixelRect area = SnapOut(inverted ? BoundsOf(items, start, end) : layer.Bounds)
            .Intersect(new PixelRect((int)MathF.Round(origin.X), (int)MathF.Round(origin.Y), targetWidth, targetHeight));
        if (area.IsEmpty)
            return;
        MaskComposition composition = layer.Mask.CompositionFor(items[start].Graphic, inverted);
        int signature = Signature(layer, inverted, area, items, start, end, pixelsPerUnit);
        // Compose runs only when the stamp is out of date. When it fails nothing is stamped, so
        // the next draw tries again.
        if (!composition.IsCurrent(signature, area) && !Compose(renderer, composition, layer, inverted, area, items, start, end, pixelsPerUnit))
        {
            // No read-back (the headless renderer): draw what the mask holds as it is.
            DrawRun(renderer, items, start, end, layer.Depth + 1, pixelsPerUnit, origin);
            return;
        }
        composition.Stamp(signature, area);

        _quad.Clear();
        _quad.AddRectangle(new Rect(area.X, area.Y, area.Width, area.Height), new Rect(0, 0, 1, 1), Color.White);
        PixelRect? clip = layer.OuterClip is { } c ? CanvasTree.ToPixels(c, origin) : null;
        // The quad is built in canvas pixels and moved into the target: an area at x 100 with
        // origin 40 lands at 60.
        _batcher.Add(_quad, Matrix4x4.CreateTranslation(-origin.X, -origin.Y, 0), Color.White, composition.Result!.Bind(renderer), BlendMode.Blend, clip, GreyLook.None, 1f);
    }

    private bool Compose(IRenderer renderer, MaskComposition composition, MaskLayer layer, bool inverted, PixelRect area, List<DrawItem> items, int start, int end, float pixelsPerUnit)
    {
        // Quads already batched belong to the outer target, so they must go out before the target
        // changes.
        _batcher.Flush();
        ITexture? outer = _currentTarget;
        var areaOrigin = new Vector2(area.X, area.Y);
        ITexture target = composition.TargetFor(area).Bind(renderer);
        renderer.SetTarget(target);
        _currentTarget = target;
        try
        {
            renderer.Clear(Color.Clear);
            _batcher.Begin(renderer);
            DrawRun(renderer, items, start, end, layer.Depth + 1, pixelsPerUnit, areaOrigin);
            _batcher.End();
            PixelImage content = renderer.ReadPixels();

            // The shape reuses the same texture, so the content must be read back and cleared away
            // first.
            renderer.Clear(Color.Clear);
            _batcher.Begin(renderer);
            ITexture? shapeTexture = layer.Shape.MainTexture?.Bind(renderer);
            Matrix4x4 shapeWorld = layer.World * Matrix4x4.CreateTranslation(-area.X, -area.Y, 0);
            _batcher.Add(layer.Shape.GetMesh(pixelsPerUnit), shapeWorld, Color.White, shapeTexture, BlendMode.Blend, null, GreyLook.None, 1f);
            _batcher.End();
            PixelImage shape = renderer.ReadPixels();
            composition.SetResult(MaskComposition.Combine(content, shape, inverted));
            return true;
        }
        catch (NotSupportedException)
        {
            return false;
        }
        finally
        {
            renderer.SetTarget(outer);
            _currentTarget = outer;
            // Runs on failure too, so the caller always gets a begun batcher aimed at the outer
            // target.
            _batcher.Begin(renderer);
        }
    }

    private static Rect BoundsOf(List<DrawItem> items, int start, int end)
    {
        Vector2 min = new(float.MaxValue), max = new(float.MinValue);
        for (int i = start; i < end; i++)
        {
            Rect r = CanvasTree.ScreenBounds(items[i].Graphic.RectTransform.Rect, items[i].World);
            if (items[i].Clip is { } clip)
                r = CanvasTree.Intersect(r, clip);
            min = Vector2.Min(min, r.Min);
            max = Vector2.Max(max, r.Max);
        }
        // An empty range, or items clipped to nothing, leaves max at or below min and gives an
        // empty rectangle.
        return max.X > min.X && max.Y > min.Y ? Rect.FromMinMax(min, max) : default;
    }

    private static PixelRect SnapOut(Rect r)
    {
        // Rounds outward so partly covered edge pixels are kept: 10.3 to 20.2 becomes x 10, width
        // 11.
        int x0 = (int)MathF.Floor(r.X), y0 = (int)MathF.Floor(r.Y);
        return new PixelRect(x0, y0, (int)MathF.Ceiling(r.XMax) - x0, (int)MathF.Ceiling(r.YMax) - y0);
    }

    /// <summary>Everything the composed drawing depends on: any change draws it again.</summary>
    private static int Signature(MaskLayer layer, bool inverted, PixelRect area, List<DrawItem> items, int start, int end, float pixelsPerUnit)
    {
        var hash = new HashCode();
        hash.Add(inverted);
        hash.Add(area);
        hash.Add(pixelsPerUnit);
        // Identity tells a swapped object apart, and MeshVersion tells a changed mesh on the same
        // object.
        hash.Add(RuntimeHelpers.GetHashCode(layer.Shape));
        hash.Add(layer.Shape.MeshVersion);
        hash.Add(layer.World);
        for (int i = start; i < end; i++)
        {
            DrawItem item = items[i];
            hash.Add(RuntimeHelpers.GetHashCode(item.Graphic));
            hash.Add(item.Graphic.MeshVersion);
            hash.Add(item.Graphic.CanvasTint);
            hash.Add(item.Graphic.MainTexture is { } texture ? RuntimeHelpers.GetHashCode(texture) : 0);
            hash.Add(item.Graphic.MaterialForRendering?.Look);
            hash.Add(item.World);
            hash.Add(item.Alpha);
            hash.Add(item.Clip);
            hash.Add(item.Mask?.Depth);
        }
        return hash.ToHashCode();
    }
}
