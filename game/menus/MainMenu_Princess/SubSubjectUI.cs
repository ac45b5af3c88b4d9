namespace RiduruvOzazeziz.UI.MainMenu_Princess;

/// <summary>The second theme's sub-subject window, with its own template.</summary>
public class SubSubjectUI : MainMenu.SubSubjectUI;
