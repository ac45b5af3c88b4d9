using System.Numerics;
using Easel.UI;
using GameFramework;

namespace RiduruvOzazeziz;

/// <summary>An image that draws nothing and is touched only inside the polygon of the hit area on its object.</summary>
public sealed class UIPolygonImage : Image
{
    /// <summary>The touch area: the polygon on the same object, found on first use.</summary>
    public PolygonHitArea? areaPolygon { get; set; }

    protected override void OnPopulateMesh(MeshBuilder mesh)
    {
    }

    public override bool IsRaycastLocationValid(Vector2 screenPoint)
    {
        areaPolygon ??= GetComponent<PolygonHitArea>();
        if (areaPolygon is null)
            return false;
        Vector3 world = GameFrameEntry.HaveModule<UIModule>()?.UICamera is { } camera
            ? camera.ScreenToWorldPoint(new Vector3(screenPoint, 0))
            : new Vector3(screenPoint, 0);
        return areaPolygon.OverlapPoint(new Vector2(world.X, world.Y));
    }
}
