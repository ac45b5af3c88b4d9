namespace RiduruvOzazeziz.UI.MainMenu_Princess;

/// <summary>The second theme's subject window, with its own template.</summary>
public class MainSubjectUI : MainMenu.MainSubjectUI;
