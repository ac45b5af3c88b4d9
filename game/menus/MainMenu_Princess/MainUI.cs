namespace RiduruvOzazeziz.UI.MainMenu_Princess;

/// <summary>The second theme's home window, with its own template.</summary>
public class MainUI : MainMenu.MainUI;
