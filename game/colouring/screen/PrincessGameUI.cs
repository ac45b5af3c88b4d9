using Easel.Scenes;
using Easel.UI;

namespace RiduruvOzazeziz.UI.MainMenu_Princess;

/// <summary>The second theme's colouring window: its own template, and the finished picture held by the cover on the board.</summary>
public class GameUI : MainMenu.GameUI
{
    /// <summary>Holds the finished picture on the board.</summary>
    public Image? CoverImage { get; private set; }

    public Image? SliderImage { get; private set; }

    protected override void InitializeComponent()
    {
        base.InitializeComponent();
        CoverImage = Get<Image>(nameof(CoverImage));
        SliderImage = Get<Image>(nameof(SliderImage));
    }

    protected override Transform? BoardHolder() => CoverImage?.Transform ?? base.BoardHolder();
}
