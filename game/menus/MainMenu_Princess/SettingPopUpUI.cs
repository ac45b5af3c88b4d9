namespace RiduruvOzazeziz.UI.MainMenu_Princess;

/// <summary>The second theme's settings popup, with its own template.</summary>
public class SettingPopUpUI : MainMenu.SettingPopUpUI;
