namespace RiduruvOzazeziz.UI.MainMenu_Princess;

/// <summary>The second theme's selected-picture popup: the first theme's, with its own template.</summary>
internal sealed class SelectedLevelPopupUI : MainMenu.SelectedLevelPopupUI;
