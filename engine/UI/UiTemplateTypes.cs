using Easel.Assets;
using Easel.Rendering;
using Easel.Templates;
using Easel.Text;
using Easel.UI.Events;

namespace Easel.UI;

/// <summary>
/// The interface types templates may use, and how their assets are named: sprites, textures, fonts and
/// materials by their built-in resource path. Other layers may register other resolvers for the same types
/// (sprites from atlases) once they can serve them.
/// </summary>
public static class UiTemplateTypes
{
    public static void Register(TemplateTypeRegistry registry)
    {
        registry
            .RegisterComponent<RectTransform>()
            .RegisterComponent<Canvas>()
            .RegisterComponent<CanvasScaler>()
            .RegisterComponent<CanvasGroup>()
            .RegisterComponent<GraphicRaycaster>()
            .RegisterComponent<AspectRatioFitter>()
            .RegisterComponent<Image>()
            .RegisterComponent<RawImage>()
            .RegisterComponent<Text>()
            .RegisterComponent<Outline>()
            .RegisterComponent<Shadow>()
            .RegisterComponent<PolygonHitArea>()
            .RegisterComponent<RectMask>()
            .RegisterComponent<Mask>()
            .RegisterComponent<InvertedMaskImage>()
            .RegisterComponent<Button>()
            .RegisterComponent<Toggle>()
            .RegisterComponent<ToggleGroup>()
            .RegisterComponent<Slider>()
            .RegisterComponent<ScrollRect>()
            .RegisterComponent<Dropdown>()
            .RegisterComponent<InputField>()
            .RegisterComponent<HorizontalLayoutGroup>()
            .RegisterComponent<VerticalLayoutGroup>()
            .RegisterComponent<GridLayoutGroup>()
            .RegisterComponent<LayoutElement>()
            .RegisterComponent<ContentSizeFitter>()
            .RegisterData<RectOffset>()
            .RegisterData<ColorBlock>()
            .RegisterAsset(BuiltinResources.Load<Sprite>)
            .RegisterAsset(BuiltinResources.Load<Texture2D>)
            .RegisterAsset(BuiltinResources.Load<Texture>)
            .RegisterAsset(BuiltinResources.Load<Font>)
            .RegisterAsset(BuiltinResources.Load<Material>);
    }
}
