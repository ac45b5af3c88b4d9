/*
 * Fills a caller's template registry with the engine's interface types and then the framework's
 * own, in one pass through a single method. It keeps no state, so each registry that is to know
 * these types has to be passed in separately.
 */
using Easel.Rendering;
using Easel.Templates;
using Easel.UI;
using GameFramework.Tools;

namespace GameFramework;

/// <summary>The framework's components and records that templates may use, beside the engine's interface types.</summary>
public static class FrameworkTemplateTypes
{
    /// <summary>
    /// The registry is changed in place and nothing is returned; a null registry is not checked for
    /// here.
    /// </summary>
    public static void Register(TemplateTypeRegistry registry)
    {
        UiTemplateTypes.Register(registry);
        // Two kinds of entry share the chain: scene components go through RegisterComponent, while
        // the plain records OutletInfo and ModelOutletInfo go through RegisterData. Concrete
        // classes are listed, not their shared base: AdaptiveBangs and CameraAdjust appear, but
        // the abstract ScreenAdaptation does not, since it cannot be instantiated.
        registry
            .RegisterComponent<Camera>()
            .RegisterComponent<UIOutlet>()
            .RegisterData<OutletInfo>()
            .RegisterComponent<ModelOutlet>()
            .RegisterData<ModelOutletInfo>()
            .RegisterComponent<ModelClick>()
            .RegisterComponent<Easel.Physics.BoxCollider>()
            .RegisterComponent<BusyIndicator>()
            .RegisterComponent<AtlasSprite>()
            .RegisterComponent<AdaptiveBangs>()
            .RegisterComponent<CameraAdjust>()
            .RegisterComponent<UILangText>()
            .RegisterComponent<TMPLangText>()
            .RegisterComponent<MLangImage>()
            .RegisterComponent<LocalLangLibrary>()
            .RegisterComponent<EventListener>()
            .RegisterComponent<DragEventListener>()
            .RegisterComponent<LongPressEventTrigger>()
            .RegisterComponent<LongPressOrClickEventTrigger>()
            .RegisterComponent<ButtonScale>()
            .RegisterComponent<EffectAnimation>()
            .RegisterComponent<SkeletalAnimation>()
            .RegisterComponent<EffectShape>()
            .RegisterComponent<TextVerticalGradientThreeColor>()
            .RegisterComponent<ReverseMark>()
            .RegisterComponent<UIVideoBtn>()
            .RegisterComponent<ModelVideoBtn>()
            .RegisterComponent<VantVideoBtn>()
            .RegisterComponent<VantSDK.AntiAddiction>()
            .RegisterComponent<VantSDK.IDFA.IDFAMono>();
    }
}
