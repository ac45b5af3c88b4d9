namespace RiduruvOzazeziz.UI.MainMenu_Princess;

/// <summary>The second theme's not-enough-tools popup: the first theme's, with its own pictures of the rewards.</summary>
public sealed class NotEnougToolsPopUpUI : MainMenu.NotEnougToolsPopUpUI
{
    protected override void InitImage() => ShowToolImage(UIAtlasNameHelper.Version2Image);
}
