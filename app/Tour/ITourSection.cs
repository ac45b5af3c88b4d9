namespace RiduruvOzazeziz.App.Tour;

/// <summary>
/// One part of the tour: a window or a group of windows, visited by tapping as a player would and pictured. Each
/// section starts and ends at the home window's library tab with no popup open.
/// </summary>
public interface ITourSection
{
    /// <summary>Named in the log as the tour reaches it.</summary>
    string Name { get; }

    void Visit(TourGuide guide);
}
