using GameFramework;
using RiduruvOzazeziz.Level;
using static RiduruvOzazeziz.App.Tour.TourHome;
using GameUI = RiduruvOzazeziz.UI.MainMenu.GameUI;

namespace RiduruvOzazeziz.App.Tour;

/// <summary>
/// The colouring window, reached from the library: a new picture, playing with the colour's mask,
/// zoomed with the revert button, a hint's target, then back home with the picture in progress; a second picture run
/// to its end by auto-colour, and its board, then Continue back home.
/// </summary>
public sealed class ColouringTour : ITourSection
{
    public string Name => "colouring window";

    public void Visit(TourGuide guide)
    {
        GameUI window = Open(guide, Started);
        guide.Shot("game-playing");
        System.Numerics.Vector2 middle = Easel.Testing.TestPlayer.CentreOf(window.PictureSlot!.SceneObject);
        guide.Player.Wheel(middle, 5);
        guide.Shot("game-zoomed");
        guide.Tap(window.RevertButton!.SceneObject);
        guide.Wait(0.6f);
        guide.Tap(window.HintButton!.SceneObject);
        guide.Wait(0.8f);
        guide.Shot("game-hint");
        guide.Tap(window.RevertButton.SceneObject);
        guide.Wait(0.6f);
        foreach (Region region in window.paintingLevelData!.LevelFileData!.regions!.Where(r => r.colorIndex == window.ColorList!.SelectedColorIndex).Take(3))
        {
            guide.Player.TapAt(Point(window, region));
            guide.Wait(0.3f);
        }
        guide.Shot("game-coloured");
        Leave(guide, window.BackButton!.SceneObject);

        window = Open(guide, Finished);
        // One run of the tool fills the whole picture.
        ConfigMgr.Instance.gameGlobalSettingConfig!.AutoFillRegionNum = 1000;
        bool over = false;
        void Over(params object?[]? args) => over = true;
        MsgDispatcher.AddEventListener(GlobalEventType.AutoColorOver, Over);
        guide.Tap(window.AutoColorButton!.SceneObject);
        guide.Wait(1.5f);
        guide.Shot("game-auto-colour");
        guide.Player.WaitUntil(() => over, "the auto-colour run to finish the picture", TimeSpan.FromSeconds(120));
        MsgDispatcher.RemoveEventListener(GlobalEventType.AutoColorOver, Over);
        guide.Wait(1.5f);
        guide.Shot("game-board");
        Leave(guide, window.ContinueButton!.SceneObject);
    }

    /// <summary>Taps the picture in the library and waits for it to show, its cover gone.</summary>
    private static GameUI Open(TourGuide guide, string levelId)
    {
        TapCell(guide, LibraryGrid(guide), levelId);
        GameUI window = guide.WaitForWindow<GameUI>();
        guide.Player.WaitUntil(() => window.paintingLevelData?.id == levelId && GameWindows.Module?.GetUI("LevelLoadingUI") is null, $"the picture {levelId} to load", TimeSpan.FromSeconds(90));
        CloseInterstitial(guide);
        guide.Player.WaitUntil(() => window.Image?.SceneObject.IsVisible() == false, "the cover to go");
        return window;
    }

    /// <summary>Closes by its button the stand-in's advert that opening a picture may ask for, as a player does.</summary>
    private static void CloseInterstitial(TourGuide guide)
    {
        guide.Wait(0.1f);
        if (HostLayer.DesktopHost.Current?.AdvertView?.InterstitialObject is { ActiveSelf: true } advert)
        {
            guide.Tap(advert.FindChild("Button") ?? throw new Easel.Testing.TestKitException("The advert has no close button."));
            guide.Player.WaitUntil(() => !advert.ActiveSelf, "the advert to close");
        }
    }

    /// <summary>The window point of a region's number, which lies inside the region.</summary>
    private static System.Numerics.Vector2 Point(GameUI window, Region region)
    {
        Easel.UI.RectTransform container = window.PictureArea!.pictureContainer!;
        var local = new System.Numerics.Vector2(region.numberX + 0.5f, region.numberY + 0.5f) + container.Rect.Min;
        System.Numerics.Vector3 world = container.TransformPoint(new System.Numerics.Vector3(local, 0));
        return new System.Numerics.Vector2(world.X, world.Y);
    }

    /// <summary>Leaves the picture by the button and waits for the home window and the picture's thumbnail.</summary>
    private static void Leave(TourGuide guide, Easel.Scenes.SceneObject button)
    {
        LevelData level = LevelControl.I.ActiveLevelData!;
        guide.Tap(button);
        guide.Player.WaitUntil(() => Home(guide).gameObject is { ActiveSelf: true }, "the home window");
        CloseInterstitial(guide);
        guide.Player.WaitUntil(() => !level.ProgressHasChanged, "the picture's thumbnail to be written");
    }
}
