using System.Numerics;
using Easel.Rendering;
using Easel.Scenes;

namespace Easel.UI.Drawing;

// Render caches: each brings its texture up to date before the canvases are drawn, with a batcher of its own, so the
// canvas drawing that follows shows it as one quad.
public sealed partial class CanvasRenderer
{
    private readonly DrawBatcher _cacheBatcher = new();
    private readonly MeshBuilder _partMesh = new();
    private readonly MeshBuilder _clearQuad = new();

    private void RefreshCaches(IRenderer renderer, ListView<RenderCache> caches)
    {
        foreach (RenderCache cache in caches)
            if (cache.IsActiveAndEnabled)
                Refresh(renderer, cache);
    }

    /// <summary>
    /// Draws everything below the cache again when anything but a part changed; otherwise, when parts changed, clears
    /// the box around them and draws there, clipped, the graphics that meet it, partial ones with their partial meshes.
    /// </summary>
    private void Refresh(IRenderer renderer, RenderCache cache)
    {
        (int width, int height, Matrix4x4 toTarget) = cache.Layout();
        if (width == 0 || height == 0)
            return;
        float pixelsPerUnit = toTarget.M11;
        bool full = cache.BindTarget(renderer, width, height, out ITexture target) | cache.NeedsFullRedraw(pixelsPerUnit);
        var whole = new PixelRect(0, 0, width, height);
        PixelRect area = default;
        foreach (DrawItem item in cache.Items)
        {
            if (item.Graphic is not IPartialRedraw partial)
                continue;
            switch (partial.TakeChange(out Rect changed))
            {
                case RedrawChange.Everything:
                    full = true;
                    break;
                case RedrawChange.Area when !full:
                    area = area.Union(SnapOut(CanvasTree.ScreenBounds(changed, item.World * toTarget)));
                    break;
            }
        }
        area = full ? whole : area.Intersect(whole);
        if (area.IsEmpty)
            return;

        renderer.SetTarget(target);
        try
        {
            PixelRect? clip = full ? null : area;
            if (full)
                renderer.Clear(cache.ClearColor);
            _cacheBatcher.Begin(renderer);
            if (!full)
            {
                // Corners counter-clockwise from the bottom left: the software renderer leaves the other winding
                // unwritten when it replaces rather than blends.
                _clearQuad.Clear();
                _clearQuad.AddVert(new Vector2(area.X, area.Y), cache.ClearColor, Vector2.Zero);
                _clearQuad.AddVert(new Vector2(area.Right, area.Y), cache.ClearColor, Vector2.Zero);
                _clearQuad.AddVert(new Vector2(area.Right, area.Top), cache.ClearColor, Vector2.Zero);
                _clearQuad.AddVert(new Vector2(area.X, area.Top), cache.ClearColor, Vector2.Zero);
                _clearQuad.AddTriangle(0, 1, 2);
                _clearQuad.AddTriangle(0, 2, 3);
                _cacheBatcher.Add(_clearQuad, Matrix4x4.Identity, Color.White, null, BlendMode.Replace, clip, GreyLook.None, 1f);
            }
            var areaRect = new Rect(area.X, area.Y, area.Width, area.Height);
            foreach (DrawItem item in cache.Items)
            {
                Matrix4x4 world = item.World * toTarget;
                MeshBuilder? mesh = null;
                if (!full)
                {
                    Rect bounds = CanvasTree.ScreenBounds(item.Graphic.RectTransform.Rect, world);
                    if (!Overlaps(bounds, areaRect) || !Matrix4x4.Invert(world, out Matrix4x4 toLocal))
                        continue;
                    if (item.Graphic is IPartialRedraw partial)
                    {
                        _partMesh.Clear();
                        partial.PopulateMeshWithin(_partMesh, CanvasTree.ScreenBounds(areaRect, toLocal));
                        mesh = _partMesh;
                    }
                }
                AddGraphic(_cacheBatcher, renderer, item.Graphic, mesh, world, item.Alpha, clip, pixelsPerUnit);
            }
            _cacheBatcher.End();
        }
        finally
        {
            renderer.SetTarget(null);
        }
        cache.Stamp(full, area);
    }

    private static bool Overlaps(Rect a, Rect b) => a.X < b.XMax && b.X < a.XMax && a.Y < b.YMax && b.Y < a.YMax;
}
