using System.Globalization;
using Easel.UI;
using GameFramework;

namespace RiduruvOzazeziz.UI.MainMenu;

/// <summary>
/// One banner of the carousel: its picture, the daily update time on the daily banner, and its link. A banner acts at
/// most once every three seconds; link type 0 opens the window its link names, or shows the discovery tab.
/// </summary>
public sealed class ScrollItem : BaseItem
{
    public const string DailyUpdateLink = "DailyUpdateUI";
    public const string DiscoveryLink = "DiscoveryUI";

    /// <summary>Seconds after a tap during which the banner does not act again.</summary>
    public const float ClickPause = 3f;

    public int id { get; private set; }

    public string bgResPath { get; private set; } = "";

    public int linkType { get; private set; }

    public string linkString { get; private set; } = "";

    public bool canBeClick { get; private set; } = true;

    public float countTime { get; private set; }

    public int updateId { get; private set; }

    public Action<ScrollItem>? onClick { get; set; }

    public Image? Image { get; private set; }

    public Text? Text { get; private set; }

    protected override void InitializeComponent()
    {
        Image = Get<Image>("Image");
        Text = Get<Text>("Text");
    }

    protected override void PostInitialize()
    {
        updateId = UpdateManager.AddHandle(UpdateNow);
        if (gameObject is { } banner)
            UIExtension.AddClick(banner, self_Click);
    }

    public void SetData(int id, string bgResPath, int linkType, string linkString)
    {
        this.id = id;
        this.bgResPath = bgResPath;
        this.linkType = linkType;
        this.linkString = linkString;
        UIExtension.SetTexturesSprite(Image, bgResPath, false);
        if (Text is null)
            return;
        bool daily = linkString == DailyUpdateLink;
        if (daily)
            Text.Value = UpdateTimeText(ConfigMgr.Instance.gameGlobalSettingConfig?.UpdateTime);
        Text.SceneObject.SetActive(daily);
    }

    /// <summary>The daily update's hour and minute: "8:05", "20:30"; a missing time reads as 0:00.</summary>
    public static string UpdateTimeText(int[]? updateTime)
    {
        int hour = updateTime is { Length: > 0 } ? updateTime[0] : 0;
        int minute = updateTime is { Length: > 1 } ? updateTime[1] : 0;
        return hour.ToString(CultureInfo.InvariantCulture) + (minute > 9 ? ":" : ":0") + minute.ToString(CultureInfo.InvariantCulture);
    }

    public void self_Click()
    {
        onClick?.Invoke(this);
        if (!canBeClick)
            return;
        canBeClick = false;
        if (linkType != 0)
            return;
        if (linkString == DiscoveryLink)
            MsgDispatcher.SendMessage(GlobalEventType.ShowDiscoveryUI);
        else
            UISkinControl.I.OpenUI(UISkinControl.GetUITypeByUIName(linkString));
    }

    public void UpdateNow()
    {
        if (canBeClick)
            return;
        countTime += Easel.Time.DeltaTime;
        if (countTime > ClickPause)
        {
            countTime = 0;
            canBeClick = true;
        }
    }

    public override void Dispose()
    {
        onClick = null;
        UpdateManager.RemoveHandleById(updateId);
        base.Dispose();
    }
}
