using Easel.UI;
using GameFramework;

namespace RiduruvOzazeziz.UI.MainMenu;

/// <summary>A picture cell for discovery lists: a picture and its date; a tap on it is reported.</summary>
public class LevelItem : BaseItem
{
    public Action<LevelItem>? onClick { get; set; }

    public RectTransform? PictureContainer { get; private set; }

    public Text? textDate { get; private set; }

    protected override void InitializeComponent()
    {
        PictureContainer = Get<RectTransform>("PictureContainer");
        textDate = Get<Text>("textDate");
    }

    protected override void Initialize() => UIExtension.AddClick(gameObject!, self_Click);

    public void self_Click() => onClick?.Invoke(this);

    public override void Dispose()
    {
        onClick = null;
        base.Dispose();
    }
}
