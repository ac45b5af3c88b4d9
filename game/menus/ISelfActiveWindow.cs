namespace RiduruvOzazeziz;

/// <summary>A window that stays open while it is out of sight (the home window, the colouring window) and is shown again in place.</summary>
public interface ISelfActiveWindow
{
    void SetSelfActive(bool active);
}
