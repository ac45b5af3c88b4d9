/*
 * Checks the notice banner from loading to closing: where it is placed, how wide it is, the colour
 * and movement of its text, and when it refuses to appear. The constructor starts the bridge,
 * which loads the notice and leaves it hidden. A test then builds a canvas area, calls
 * InitAntiAddiction to place the banner in it and ShowAntiAddiction to start the text, and steps
 * the engine one frame. Screen and language settings are static, so they are set before the notice
 * is placed and put back after each test.
 */
using System.Numerics;
using Easel.Rendering;
using Easel.Scenes;
using Easel.UI;
using VantSDK;

namespace GameFramework.Tests.Sdk;

/// <summary>The minors' notice loaded by the bridge from the built-in template, placed in an interface area made by the test.</summary>
public sealed class AntiAddictionTests : IDisposable
{
    private readonly BridgeFixture _bridge = new();

    public AntiAddictionTests()
    {
        InterfaceToolkit.Install(_bridge.Engine.Engine);
        // The answer under which the notice may appear; a test below changes it to 2 and the
        // banner stays hidden.
        _bridge.Host.Answers["getSystemLanguage"] = 1;
        _bridge.Start();
        Assert.NotNull(Notice);
    }

    /// <summary>
    /// The notch, orientation and language settings outlive the bridge and would carry over into
    /// the next test.
    /// </summary>
    public void Dispose()
    {
        AppSetting.IsBangs = false;
        AppSetting.IsPortrait = false;
        AppSetting.BangsPixel = 0;
        LangModule.ResetForTests();
        _bridge.Dispose();
    }

    private static AntiAddiction Notice => (AntiAddiction)AppUserManager.Instance!.antiAddiction!;

    private static RectTransform Banner => (RectTransform)Notice.SceneObject.Transform;

    /// <summary>An interface area of the size under a canvas, and the layer node the notice goes under.</summary>
    private static (RectTransform Area, Transform Node) Area(float width, float height)
    {
        var canvas = new SceneObject("Canvas");
        canvas.AddComponent<RectTransform>().SizeDelta = new Vector2(width, height);
        canvas.AddComponent<Canvas>();
        var root = new SceneObject("UIRoot", canvas).AddComponent<RectTransform>();
        root.SizeDelta = new Vector2(width, height);
        var node = new SceneObject("UIMessage", root.SceneObject).AddComponent<RectTransform>();
        // The node fills the root, so the banner's parent is as large as the area whose size the
        // test chose.
        node.Stretch();
        return (root, node);
    }

    private RectTransform Show(bool top = false, float offset = 0, string colour = "", float width = 1080, float height = 1920)
    {
        (RectTransform area, Transform node) = Area(width, height);
        // Placing comes before showing: it moves the notice from the bridge to the layer node. The
        // step after both lets the layout give the text its width.
        Notice.InitAntiAddiction(node, area, top, offset);
        Notice.ShowAntiAddiction(colour, "");
        _bridge.Engine.Step();
        return area;
    }

    [Fact]
    public void It_hides_itself_under_the_bridge_on_its_first_frame()
    {
        // No step is taken here: the start in the constructor has already brought the notice to
        // its hidden state.
        Assert.Same(VantSDKManager.Instance.SceneObject, Notice.SceneObject.Parent);
        Assert.False(Notice.SceneObject.ActiveSelf);
        Assert.StartsWith("抵制不良游戏", Notice.txtContent, StringComparison.Ordinal);
    }

    /// <summary>
    /// In an area 1920 high the bottom place is -(1920 - 50) = -1870, and an offset of 30 lowers it
    /// to -1900. At the top the offset is the position itself. The notch widens the banner on both
    /// sides, 1080 + 2 × 85 = 1250, but only in landscape; the portrait row with a notch stays at
    /// 1080.
    /// </summary>
    public static TheoryData<bool, float, bool, bool, float, float> Placements => new()
    {
        // top, offset, notch, portrait, area width -> banner y, banner width
        { false, 0, false, true, -1870, 1080 },
        { false, 30, false, true, -1900, 1080 },
        { true, -12, true, true, -12, 1080 },
        { true, 0, true, false, 0, 1250 },
    };

    [Theory]
    [MemberData(nameof(Placements))]
    public void Placement_puts_the_banner_at_the_top_or_fifty_units_above_the_bottom_as_wide_as_the_area_and_the_notches(bool top, float offset, bool notch, bool portrait, float y, float width)
    {
        AppSetting.IsBangs = notch;
        AppSetting.IsPortrait = portrait;
        AppSetting.BangsPixel = 85;

        Show(top, offset);

        Assert.Equal(new Vector2(0, y), Banner.AnchoredPosition);
        Assert.Equal(width, Banner.Rect.Width);
        Assert.Equal("UIMessage", Notice.SceneObject.Parent!.Name);
    }

    [Fact]
    public void A_notched_landscape_area_1920_wide_gives_a_banner_2090_wide()
    {
        AppSetting.IsBangs = true;
        AppSetting.BangsPixel = 85;

        Show(width: 1920, height: 1080);

        // 1920 + 2 × 85, the same sum at a landscape screen's usual size.
        Assert.Equal(2090, Banner.Rect.Width);
    }

    /// <summary>
    /// Eight digits end with the alpha, 80 being 128 of 255; six digits and colour names are
    /// opaque. Five digits, digits that are not hexadecimal and unknown names fall back to white.
    /// </summary>
    [Theory]
    [InlineData("#FF000080", 1f, 0f, 0f, 128 / 255f)]
    [InlineData("#00FF00", 0f, 1f, 0f, 1f)]
    [InlineData("navy", 0f, 0f, 128 / 255f, 1f)]
    [InlineData("#12345", 1f, 1f, 1f, 1f)]
    [InlineData("#GG0000", 1f, 1f, 1f, 1f)]
    [InlineData("nonsense", 1f, 1f, 1f, 1f)]
    [InlineData("", 1f, 1f, 1f, 1f)]
    public void The_text_takes_an_html_colour_else_white(string colour, float r, float g, float b, float a)
    {
        Show(colour: colour);

        Text text = Notice.AntiAddictionTxt!.SceneObject.GetComponent<Text>()!;
        Assert.Equal(new Color(r, g, b, a), text.Color);
        Assert.StartsWith("抵制不良游戏", text.Value, StringComparison.Ordinal);
    }

    [Fact]
    public void The_text_runs_left_at_a_constant_speed_until_it_has_passed_the_whole_banner_then_starts_again()
    {
        Show();
        RectTransform text = Notice.AntiAddictionTxt!;
        // The text must cover its own width and the banner's 1080 before its end has left on the
        // left side.
        float travel = text.Rect.Width + 1080;
        // Guards the checks below: a text that had not been laid out would make the distance
        // meaningless.
        Assert.True(text.Rect.Width > 500, $"the text is laid out to its width, not {text.Rect.Width}");
        Assert.Equal(new Vector2(-travel, 0), Notice.AntiAddictionTxtTweener!.EndValue);

        // 600 steps bring it halfway, so a full run takes 1200. The next 660 go about 60 steps
        // into a second run, or 5% of the way, which fits the range from -10% to 0.
        _bridge.Engine.Step(600);
        Assert.Equal(-travel / 2, text.AnchoredPosition.X, 0.02f * travel);
        _bridge.Engine.Step(660);
        Assert.InRange(text.AnchoredPosition.X, -0.1f * travel, 0);
    }

    [Fact]
    public void A_second_show_only_logs_and_after_a_close_the_notice_stays_hidden()
    {
        // Closing a notice that has not been shown leaves the static flag down, so the show that
        // follows still works.
        Notice.CloseAntiAddiction();
        Assert.False(AntiAddiction.IsCloseAntiAddiction);

        Show();
        Assert.True(Notice.SceneObject.ActiveInHierarchy);
        Notice.ShowAntiAddiction("", "again");
        Assert.Equal(1, _bridge.Count("已经显示过防沉迷提示了"));
        Assert.NotEqual("again", Notice.txtContent);

        Notice.CloseAntiAddiction();
        Assert.False(Notice.SceneObject.ActiveSelf);
        Assert.Null(Notice.AntiAddictionTxtTweener);
        // A closed notice counts as already shown, so this call adds the second log line and
        // leaves it hidden.
        Notice.ShowAntiAddiction("", "");
        Assert.False(Notice.SceneObject.ActiveSelf);
        Assert.Equal(2, _bridge.Count("已经显示过防沉迷提示了"));
    }

    [Fact]
    public void A_system_other_than_simplified_chinese_never_shows_it()
    {
        _bridge.Host.Answers["getSystemLanguage"] = 2;

        Show();

        // The refusal comes at the placing: the notice is still under the bridge and was never
        // moved to the layer node.
        Assert.Same(VantSDKManager.Instance.SceneObject, Notice.SceneObject.Parent);
        Assert.False(Notice.SceneObject.ActiveSelf);
        Assert.False(Notice.IsCanActive);
    }

    [Fact]
    public void The_language_is_read_when_the_notice_is_placed_and_shown_not_when_it_was_loaded()
    {
        // The host still answers 1, so the notice loaded as allowed; only the language set here
        // keeps it away.
        LangModule.LangTypeStatic = ELangType.EN;
        Show();
        Assert.False(Notice.SceneObject.ActiveSelf);
        Assert.Contains("是否为简体语言：False", _bridge.Lines);

        LangModule.LangTypeStatic = ELangType.ZH_CN;
        // The refused attempt did not count as a showing, so the same notice can be placed again
        // and now appears.
        Show();
        Assert.True(Notice.SceneObject.ActiveSelf);
    }
}
