/*
 * Shows one of two sprites for a carousel banner: the carousel instantiates the dot, hands it a
 * row id through SetData, then switches the sprite through SetCurrentChoose, while taps go to
 * whatever handler onClick holds.
 */
using Easel.UI;
using GameFramework;

namespace RiduruvOzazeziz.UI.MainMenu;

/// <summary>The page dot of one banner: chosen while the carousel shows its banner.</summary>
public sealed class FlagItem : BaseItem
{
    public const string chosenImage = "fanyedian_1";
    public const string notChosenImage = "fanyedian_2";

    public Action<FlagItem>? onClick { get; set; }

    /// <summary>The banner row's id.</summary>
    public int linkId { get; private set; }

    public Image? FlagImage { get; private set; }

    protected override void InitializeComponent() => FlagImage = Get<Image>("FlagImage");

    protected override void PostInitialize()
    {
        if (gameObject is { } dot)
            UIExtension.AddClick(dot, self_Click);
    }

    /// <summary>
    /// SetFlagState chooses the dot whose linkId + 1 equals the shown position, so id 0 is chosen
    /// at position 1.
    /// </summary>
    public void SetData(int linkId) => this.linkId = linkId;

    public void SetCurrentChoose(bool chosen) =>
        UIExtension.SetSprite(FlagImage, chosen ? chosenImage : notChosenImage, UIAtlasNameHelper.ImproveWorkAndPlayUI, false);

    public void self_Click() => onClick?.Invoke(this);

    public override void Dispose()
    {
        onClick = null;
        base.Dispose();
    }
}
