namespace RiduruvOzazeziz.App.Tour;

/// <summary>The sections of the tour, in the order it visits them: add a window's section here.</summary>
public static class TourSections
{
    public static IReadOnlyList<ITourSection> All { get; } =
    [
        new StartupTour(),
        new HomeTour(),
        new DiscoveryTour(),
        new SettingsTour(),
        new PictureLoadingTour(),
        new ColouringTour(),
        new WorksTour(),
        new LogViewerTour(),
    ];
}
