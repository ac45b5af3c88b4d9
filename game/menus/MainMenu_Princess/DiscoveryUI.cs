namespace RiduruvOzazeziz.UI.MainMenu_Princess;

/// <summary>The second theme's discovery window, with its own template.</summary>
public class DiscoveryUI : MainMenu.DiscoveryUI;
