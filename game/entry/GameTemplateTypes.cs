/*
 * Fills a template type registry with the component and data types that the game's templates may
 * name. GameScenes.Register calls it with the shared registry before it registers a scene, so the
 * types are known by the time a scene is built. A class that a template starts to use needs an
 * entry here.
 */
using Easel.Templates;
using GameFramework;

namespace RiduruvOzazeziz;

/// <summary>The game's components that templates may use, beside the framework's and the engine's.</summary>
public static class GameTemplateTypes
{
    public static void Register(TemplateTypeRegistry registry)
    {
        // The framework's types go into the same registry first, so one call from the caller
        // covers both sets.
        FrameworkTemplateTypes.Register(registry);
        // Classes attached to scene objects go through RegisterComponent; Screen.TransitionInfo
        // and MainScreen.SubScreen, nested in the components registered just before them, are data
        // and go through RegisterData.
        registry
            .RegisterComponent<CanvasAdaptive>()
            .RegisterComponent<ScreenFitCamera>()
            .RegisterComponent<PictureArea>()
            .RegisterComponent<PictureScrollArea>()
            .RegisterComponent<PictureCreator>()
            .RegisterComponent<ExpandRawImage>()
            .RegisterComponent<PictureImage>()
            .RegisterComponent<UIPolygonImage>()
            .RegisterComponent<ColorNumbersText>()
            .RegisterComponent<LinePictureAdaptive>()
            .RegisterComponent<ScreenshotManager>()
            .RegisterComponent<LibraryItem>()
            .RegisterComponent<WorkLibraryItem>()
            .RegisterComponent<CellAnimator>()
            .RegisterComponent<UIAnimation>()
            .RegisterComponent<Rotate>()
            .RegisterComponent<OutlinedText>()
            .RegisterComponent<ClickableListItem>()
            .RegisterComponent<ColorListItem>()
            .RegisterComponent<ColorList>()
            .RegisterComponent<UI.MainMenu.GameScreen>()
            .RegisterComponent<Screen>()
            .RegisterData<Screen.TransitionInfo>()
            .RegisterComponent<MainScreen>()
            .RegisterData<MainScreen.SubScreen>()
            .RegisterComponent<MainScreenSubNavButton>()
            .RegisterComponent<DiscoveryScreen>()
            .RegisterComponent<ScreenManager>()
            .RegisterComponent<ScreenBackButton>()
            .RegisterComponent<ToggleSlider>()
            .RegisterComponent<ToggleSliderHandle>()
            .RegisterComponent<BackKeyButton>()
            .RegisterComponent<LibraryScreen>()
            .RegisterComponent<MyWorksScreen>()
            .RegisterComponent<WorkScreenButton>()
            .RegisterComponent<ToggleSliderSprites>()
            .RegisterComponent<DUVuvo.RedDotItem>()
            .RegisterComponent<DUVuvo.RedDotTest>();
    }
}
