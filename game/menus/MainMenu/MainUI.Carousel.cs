using System.Numerics;
using Easel.Scenes;
using Easel.Tweens;
using Easel.UI;
using GameFramework;

namespace RiduruvOzazeziz.UI.MainMenu;

/// <summary>
/// The banner carousel: one position per banner of the home-jump table, with a copy of the last banner before the
/// first and of the first after the last, so that it always moves on the same way and jumps back unseen. It moves on
/// every five seconds and follows a drag of a finger (the mouse) that went down on it, then settles on the banner the
/// drag points to.
/// </summary>
public partial class MainUI
{
    /// <summary>Seconds between moves of the carousel.</summary>
    public const int ChangeSeconds = 5;

    /// <summary>Seconds a move takes.</summary>
    public const float ScrollTime = 1f;

    /// <summary>How far from its position the carousel may read and still be at it: the scroll view gives back what it was set to only to a float's precision.</summary>
    private const float SettledTolerance = 1e-4f;

    private readonly List<ScrollItem> _banners = [];

    /// <summary>The sentinel a running move goes to, or -1: a touch that stops it lands where the jump would.</summary>
    private int _movingToSentinel = -1;

    /// <summary>The present touch went down on the carousel.</summary>
    private bool _touchOnCarousel;

    private bool _timerRunning;

    /// <summary>The banner of each position.</summary>
    internal IReadOnlyList<ScrollItem> Banners => _banners;

    public int totalScrollItemNum { get; private set; }

    /// <summary>The position shown, 0 to <see cref="totalScrollItemNum"/> - 1.</summary>
    public int currentScroll { get; private set; }

    public int scrollWidth { get; private set; }

    /// <summary>The scroll view's horizontal position of each position.</summary>
    public List<float> scrollList { get; } = [];

    /// <summary>The banner of each position.</summary>
    public List<JumpSettingClass> scrollItems { get; } = [];

    /// <summary>One page dot per banner row.</summary>
    public List<FlagItem> flagItemList { get; } = [];

    public bool isDraging { get; private set; }

    /// <summary>The id of the five-second loop timer.</summary>
    public int updateId { get; private set; }

    private static TimeModule Timers => GameFrameEntry.GetModule<TimeModule>()!;

    private static List<HomeJumpSettingConfig> Rows() => [.. ConfigMgr.Instance.dicHomeJumpSetting.Values];

    /// <summary>Builds the banners and dots from the home-jump table and shows the first banner; an empty table builds nothing.</summary>
    public void SetMainBgScrollPart()
    {
        List<HomeJumpSettingConfig> rows = Rows();
        totalScrollItemNum = rows.Count + 2;
        scrollWidth = Easel.Screen.Width * totalScrollItemNum;
        if (rows.Count == 0 || ScrollItem is null || ScrollItemContainer is null || FlagItem is null || FlagContainer is null)
            return;
        foreach (HomeJumpSettingConfig row in rows)
        {
            scrollItems.Add(new JumpSettingClass().SetData(row));
            var dot = new FlagItem();
            dot.Instantiate(FlagItem, FlagContainer);
            dot.SetData(row.Id);
            flagItemList.Add(dot);
        }
        scrollItems.Insert(0, new JumpSettingClass().SetData(scrollItems[^1]));
        scrollItems.Add(new JumpSettingClass().SetData(scrollItems[1]));
        for (int i = 0; i < totalScrollItemNum; i++)
        {
            var banner = new ScrollItem();
            banner.Instantiate(ScrollItem, ScrollItemContainer);
            JumpSettingClass data = scrollItems[i];
            banner.SetData(data.Id, data.BgResPath, data.LinkType, data.LinkString);
            _banners.Add(banner);
            scrollList.Add(i / (totalScrollItemNum - 1f));
        }
        currentScroll = 0;
        SetScrollState(1, false);
    }

    /// <summary>Moves to a position, at once or over a second; at a copy of a banner the move ends by jumping to the banner itself.</summary>
    public void SetScrollState(int index, bool ani)
    {
        if (ScrollPart is not { } scroll)
            return;
        if (scroll.Content is { } content)
            LayoutRebuilder.ForceRebuildLayoutImmediate(content);
        if (index < 0 || index >= totalScrollItemNum || index == currentScroll || index >= scrollList.Count)
            return;
        currentScroll = index;
        float target = scrollList[index];
        Tweening.Kill(scroll);
        _movingToSentinel = -1;
        if (!ani)
        {
            scroll.HorizontalNormalizedPosition = target;
        }
        else
        {
            bool sentinel = index == 0 || index == totalScrollItemNum - 1;
            _movingToSentinel = sentinel ? index : -1;
            Tweener<float> move = Tweening.To(() => scroll.HorizontalNormalizedPosition, x => scroll.HorizontalNormalizedPosition = x, target, ScrollTime)
                .SetEase(Ease.Linear).SetTarget(scroll);
            if (sentinel)
                move.OnComplete(() => JumpFromSentinel(index, 0f));
        }
        SetFlagState(currentScroll);
    }

    /// <summary>
    /// From a copy to the banner it copies, the scroll position moved by the same distance, so the picture does not
    /// change. The dots are set for the banner shown, as they were during the move.
    /// </summary>
    private void JumpFromSentinel(int sentinel, float offsetFromSentinel)
    {
        _movingToSentinel = -1;
        currentScroll = sentinel == 0 ? totalScrollItemNum - 2 : 1;
        if (ScrollPart is { } scroll)
            scroll.HorizontalNormalizedPosition = scrollList[currentScroll] + offsetFromSentinel;
    }

    /// <summary>Each dot is chosen exactly while the position shows its row's banner (a copy shows the banner it copies).</summary>
    public void SetFlagState(int currentScroll)
    {
        int shown = currentScroll == 0 ? totalScrollItemNum - 2 : currentScroll == totalScrollItemNum - 1 ? 1 : currentScroll;
        foreach (FlagItem dot in flagItemList)
            dot.SetCurrentChoose(shown == dot.linkId + 1);
    }

    /// <summary>The loop timer's step: on to the next position unless a finger holds the carousel.</summary>
    public void ChangePerFiveSec(int seconds)
    {
        if (!isDraging)
            SetScrollState(currentScroll + 1, true);
    }

    /// <summary>A finger down on the carousel holds it: its move stops (a move to a copy lands on the banner) and its clock stops.</summary>
    public void TouchBeginEvent(float x, float y)
    {
        if (_banners.Count == 0 || !OnCarousel(x, y) || ScrollPart is not { } scroll)
            return;
        _touchOnCarousel = true;
        isDraging = true;
        if (_movingToSentinel >= 0)
            JumpFromSentinel(_movingToSentinel, scroll.HorizontalNormalizedPosition - scrollList[_movingToSentinel]);
        Tweening.Kill(scroll);
        RemoveLoopTimer();
    }

    /// <summary>The finger that held the carousel lifts: it settles on the next or previous banner the drag points to, and its clock starts again.</summary>
    public void TouchEndEvent(float x, float y)
    {
        if (!_touchOnCarousel || ScrollPart is not { } scroll)
            return;
        _touchOnCarousel = false;
        float position = scroll.HorizontalNormalizedPosition;
        float settled = scrollList[currentScroll];
        if (position > settled + SettledTolerance)
            SetScrollState(currentScroll + 1, true);
        else if (position < settled - SettledTolerance)
            SetScrollState(currentScroll - 1, true);
        isDraging = false;
        StartLoopTimer();
    }

    /// <summary>Whether a screen point (window pixels, origin bottom left) is on the carousel while it is shown.</summary>
    private bool OnCarousel(float x, float y)
    {
        if (ScrollPart is not { SceneObject.ActiveInHierarchy: true } scroll)
            return false;
        Vector3[] corners = ((RectTransform)scroll.Transform).GetWorldCorners();
        return x >= corners[0].X && x <= corners[2].X && y >= corners[0].Y && y <= corners[2].Y;
    }

    /// <summary>The five-second clock, only with banners to move between.</summary>
    private void StartLoopTimer()
    {
        if (Rows().Count == 0)
            return;
        RemoveLoopTimer();
        updateId = Timers.AddLoopTimer(ChangeSeconds, ChangePerFiveSec, 1);
        _timerRunning = true;
    }

    private void RemoveLoopTimer()
    {
        if (!_timerRunning)
            return;
        _timerRunning = false;
        GameFrameEntry.HaveModule<TimeModule>()?.RemoveLoopTimer(updateId);
    }

    private void DisposeCarousel()
    {
        if (ScrollPart is { } scroll)
            Tweening.Kill(scroll);
        UIExtension.Dispose(_banners);
        UIExtension.Dispose(flagItemList);
    }
}
