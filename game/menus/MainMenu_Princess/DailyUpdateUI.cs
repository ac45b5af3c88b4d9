namespace RiduruvOzazeziz.UI.MainMenu_Princess;

/// <summary>The second theme's daily window, with its own template (its earlier pictures by month).</summary>
public class DailyUpdateUI : MainMenu.DailyUpdateUI;
