using Easel.Rendering;
using Easel.Scenes;
using Easel.UI;
using Easel.UI.Events;

namespace GameFramework;

/// <summary>
/// The interface canvas the window module expects in the game scene: an overlay canvas tagged "GFUICanvas", scaled
/// from the 720×1280 design, taking the pointer, with a child "UICamera" that maps world units to window pixels one
/// to one. The game scene adds its own adaptation to it.
/// </summary>
public static class UICanvas
{
    public static SceneObject Create(string name = UIModule.CanvasTag)
    {
        UILayers.Register();
        var root = new SceneObject(name) { Tag = UIModule.CanvasTag };
        root.AddComponent<RectTransform>();
        root.AddComponent<Canvas>().RenderMode = RenderMode.ScreenSpaceOverlay;
        root.AddComponent<CanvasScaler>();
        root.AddComponent<GraphicRaycaster>();
        var camera = new SceneObject(UIModule.CameraName, root);
        camera.AddComponent<Camera>().MatchScreenPixels = true;
        return root;
    }
}
