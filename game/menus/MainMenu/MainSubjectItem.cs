using System.Globalization;
using System.Numerics;
using Easel;
using Easel.Rendering;
using Easel.Scenes;
using Easel.UI;
using GameFramework;
using RiduruvOzazeziz.Level;

namespace RiduruvOzazeziz.UI.MainMenu;

/// <summary>
/// A sub-subject's card (both themes use this class with their own template): its name, its tag and discount badges,
/// how many of its pictures are finished (a count and a bar), what its locked pictures cost, and the coloured image
/// of its first picture. A tap opens the sub-subject's window.
/// </summary>
public class MainSubjectItem : BaseItem
{
    public const float RearmSeconds = 3f;

    /// <summary>Units the bar's fill moves right from its place in the layout when every picture is finished.</summary>
    public const float ProgressTravel = 200f;

    private readonly TapLock _tapLock = new(RearmSeconds);

    public Action<MainSubjectItem>? onClick { get; set; }

    public int subjectId { get; private set; }

    internal List<LevelData> levelDatas { get; private set; } = [];

    public bool canBeClick => _tapLock.canBeClick;

    public float countTime => _tapLock.timeCount;

    public int updateId { get; private set; }

    /// <summary>The bar's fill's place in the layout.</summary>
    public Vector2 initPos { get; private set; }

    public Image? Bg { get; private set; }

    public Text? NameText { get; private set; }

    public Text? IntroText { get; private set; }

    public SceneObject? TagImage { get; private set; }

    public Text? TagText { get; private set; }

    public RawImage? SubjectImage { get; private set; }

    public Text? DiscountText { get; private set; }

    public Image? ProgressUp { get; private set; }

    public Text? ProgressText { get; private set; }

    public SceneObject? CoinPart { get; private set; }

    public Text? CoinText { get; private set; }

    public Image? Image { get; private set; }

    public SceneObject? AdPart { get; private set; }

    public SceneObject? DiscountImage { get; private set; }

    protected override void InitializeComponent()
    {
        Bg = Get<Image>("Bg");
        NameText = Get<Text>("NameText");
        IntroText = Get<Text>("IntroText");
        TagImage = Get("TagImage");
        TagText = Get<Text>("TagText");
        SubjectImage = Get<RawImage>("SubjectImage");
        DiscountText = Get<Text>("DiscountText");
        ProgressUp = Get<Image>("ProgressUp");
        ProgressText = Get<Text>("ProgressText");
        CoinPart = Get("CoinPart");
        CoinText = Get<Text>("CoinText");
        Image = Get<Image>("Image");
        AdPart = Get("AdPart");
        DiscountImage = Get("DiscountImage");
    }

    protected override void Initialize()
    {
        UIExtension.AddClick(gameObject!, self_Click);
        onClick += ShowNextUI;
        MsgDispatcher.AddEventListener(GlobalEventType.RefreshUIOutofControl, RefreshUIOutofControl);
        updateId = UpdateManager.AddHandle(UpdateNow);
        initPos = ProgressUp?.RectTransform.AnchoredPosition ?? Vector2.Zero;
    }

    /// <summary>
    /// The card of that sub-subject: an id that is no sub-subject keeps the template's content (a tap still opens its
    /// window). Pictures the catalogue does not know are left out; a picture counts as locked by the catalogue's flag,
    /// whether or not the player has unlocked it since.
    /// </summary>
    public void SetData(int subSubjectId)
    {
        subjectId = subSubjectId;
        if (SubjectControl.I.SubSubjectDic.GetValueOrDefault(subSubjectId) is not SubSubject sub)
            return;
        LangModule language = GameFrameEntry.GetModule<LangModule>()!;
        ShowTag(sub, language);
        bool discounted = !string.IsNullOrEmpty(sub.discountValue);
        if (discounted && DiscountText is not null)
            DiscountText.Value = sub.discountValue!;
        DiscountImage?.SetActive(discounted);
        if (NameText is not null)
            NameText.Value = language.Get(sub.subjectNameKey);
        levelDatas = SubjectPictures.Found(sub);
        bool locked = false;
        int coins = 0;
        foreach (LevelData picture in levelDatas.Where(p => p.setLocked))
        {
            locked = true;
            if (picture.unlockType == (int)UnlockType.Coin)
                coins += picture.coinsToUnlock;
        }
        ShowProgress();
        if (locked && coins >= 1)
        {
            if (CoinText is not null)
                CoinText.Value = coins.ToString(CultureInfo.InvariantCulture);
            CoinPart?.SetActive(true);
        }
        else if (locked)
        {
            AdPart?.SetActive(true);
        }
        LoadAndSetPicture();
    }

    /// <summary>The first picture's coloured image, once its large assets are there.</summary>
    public void LoadAndSetPicture()
    {
        if (levelDatas.Count == 0)
            return;
        LargePicture.Request(levelDatas[0], paths => paths.colorPicturePath, texture =>
        {
            if (!m_isDispose && texture is not null && SubjectImage is not null)
                SubjectImage.Texture = texture;
        });
    }

    public void ShowNextUI(MainSubjectItem obj)
    {
        if (!_tapLock.TryTake())
            return;
        UISkinControl.I.OpenUI(UISkinConst.UIType.SubSubjectUI, subjectId);
        AudioPlayControl.I.PlayButtonVoice();
    }

    public void self_Click() => onClick?.Invoke(this);

    public void UpdateNow() => _tapLock.Tick(Time.DeltaTime);

    /// <summary>Back from a picture: the finished count and the bar again.</summary>
    public void RefreshUIOutofControl(params object?[]? parms) => ShowProgress();

    public override void Dispose()
    {
        onClick = null;
        MsgDispatcher.RemoveEventListener(GlobalEventType.RefreshUIOutofControl, RefreshUIOutofControl);
        UpdateManager.RemoveHandleById(updateId);
        base.Dispose();
    }

    /// <summary>The tag badge with its text and colour; no key, no badge; a colour that does not read keeps the layout's (warned).</summary>
    private void ShowTag(SubSubject sub, LangModule language)
    {
        if (string.IsNullOrEmpty(sub.subjectTagKey))
        {
            TagImage?.SetActive(false);
            return;
        }
        if (TagText is not null)
            TagText.Value = language.Get(sub.subjectTagKey);
        if (!string.IsNullOrEmpty(sub.tagColorString) && TagImage?.GetComponent<Image>() is { } badge)
        {
            if (HtmlColor.TryParse(sub.tagColorString, out Color colour))
                badge.Color = colour;
            else
                CLog.Warning("专题[" + sub.subjectId + "]的标签颜色[" + sub.tagColorString + "]无法识别，保留界面颜色");
        }
        TagImage?.SetActive(true);
    }

    /// <summary>"finished/found", and the bar's fill moved right by the finished share of its travel.</summary>
    private void ShowProgress()
    {
        int finished = levelDatas.Count(p => p.LevelSaveData.isCompleted == 1);
        if (ProgressText is not null)
            ProgressText.Value = finished.ToString(CultureInfo.InvariantCulture) + "/" + levelDatas.Count.ToString(CultureInfo.InvariantCulture);
        if (ProgressUp is not null && levelDatas.Count > 0)
            ProgressUp.RectTransform.AnchoredPosition = initPos + new Vector2((float)finished / levelDatas.Count * ProgressTravel, 0f);
    }
}
