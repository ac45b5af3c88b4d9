namespace RiduruvOzazeziz.UI.MainMenu_Princess;

/// <summary>The second theme's tip window, with its own template.</summary>
public class TipUI : MainMenu.TipUI;
