namespace RiduruvOzazeziz.UI.MainMenu_Princess;

/// <summary>The second theme's start-up loading window, with its own template.</summary>
public class LoadingUI : MainMenu.LoadingUI;
