namespace RiduruvOzazeziz.UI.MainMenu_Princess;

/// <summary>The second theme's picture loading window, with its own template.</summary>
public class LevelLoadingUI : MainMenu.LevelLoadingUI;
