/*
 * Tests how red-dot triggers are found and how badges follow them. The trigger classes carry an
 * attribute with a game name and a type; starting the module registers those that fit the current
 * game name. The first two hand their question to the static Answers, where a test sets the result
 * and reads how often each type was asked. TestBadge records each redraw, so a test can tell a
 * badge that was asked again from one that was drawn again. Answers, the game name and the module
 * table are static, so the test class resets them around each test.
 */
using Easel.Diagnostics;
using Easel.Scenes;
using Easel.Testing;
using GameFramework.RedDot;

namespace GameFramework.Tests.UI.RedDot;

/// <summary>Answers of the test triggers by red-dot type, and how often each type was asked.</summary>
internal static class Answers
{
    public static Dictionary<int, bool> Show { get; } = [];

    public static Dictionary<int, int> Asked { get; } = [];

    /// <summary>
    /// Counts the question before answering it. A type with no answer set says false.
    /// </summary>
    public static bool Ask(int type)
    {
        Asked[type] = Asked.GetValueOrDefault(type) + 1;
        return Show.GetValueOrDefault(type);
    }
}

[RedDotTrigger(RedDotModuleTests.GameName, 1)]
public sealed class FirstTrigger : RedDotTriggerBase
{
    public override bool ShowRedDot(RedDotArgsBase? args) => Answers.Ask(1);
}

[RedDotTrigger(RedDotModuleTests.GameName, 2)]
public sealed class SecondTrigger : RedDotTriggerBase
{
    public override bool ShowRedDot(RedDotArgsBase? args) => Answers.Ask(2);
}

/// <summary>Declared before <see cref="LaterTrigger"/> for the same type: the later one is used.</summary>
[RedDotTrigger(RedDotModuleTests.GameName, 3)]
public sealed class EarlierTrigger : RedDotTriggerBase;

[RedDotTrigger(RedDotModuleTests.GameName, 3)]
public sealed class LaterTrigger : RedDotTriggerBase;

/// <summary>
/// Carries another game's name, so it must stay out of the registered triggers although its mark is
/// noticed.
/// </summary>
[RedDotTrigger("AnotherGame", 4)]
public sealed class OtherGamesTrigger : RedDotTriggerBase;

/// <summary>
/// Has the mark but not the trigger base class, so the module is expected to log an error and leave
/// type 5 without a trigger.
/// </summary>
[RedDotTrigger(RedDotModuleTests.GameName, 5)]
public sealed class NotATrigger;

/// <summary>A badge that writes down what it is told to draw.</summary>
public sealed class TestBadge : RedDotItemBase
{
    /// <summary>
    /// Has to be set before the badge becomes active, since SaveRedDotTyoes copies it into the base
    /// class.
    /// </summary>
    public int[]? Types { get; set; }

    /// <summary>
    /// One entry for each redraw, in order. A notice that changes nothing must add none.
    /// </summary>
    public List<bool> Drawn { get; } = [];

    protected override void SaveRedDotTyoes() => redDotTypes = Types;

    public override void RefreshRedDot(bool show) => Drawn.Add(show);
}

public sealed class RedDotModuleTests : IDisposable
{
    /// <summary>
    /// A constant because the trigger attributes above need one. It differs from AnotherGame, which
    /// is what separates the two sets of triggers.
    /// </summary>
    public const string GameName = "RedDotTests";

    private readonly TestHost _host = new();
    private readonly CapturingLogSink _log = new();
    private readonly string _oldName = AppSetting.VodoRudeName;
    private readonly RedDotModule _module;

    /// <summary>
    /// The game name has to be in place before StartModule, which picks the triggers by it. The
    /// reset before that drops any module left from an earlier test, so GetModule gives a fresh
    /// one.
    /// </summary>
    public RedDotModuleTests()
    {
        GameFrameEntry.ResetForTests();
        Answers.Show.Clear();
        Answers.Asked.Clear();
        AppSetting.VodoRudeName = GameName;
        _module = GameFrameEntry.GetModule<RedDotModule>()!;
        GameFrameEntry.Initialize(_module, null);
        _module.StartModule();
    }

    public void Dispose()
    {
        // The name is shared by the whole process, so the value saved at construction is put back
        // for other tests.
        AppSetting.VodoRudeName = _oldName;
        GameFrameEntry.ResetForTests();
        _log.Dispose();
        _host.Dispose();
    }

    private TestBadge Badge(params int[]? types)
    {
        var holder = new SceneObject("Badge");
        // Adding the component to an inactive object keeps it from starting before its types are
        // known. Activation then lets it read them.
        holder.SetActive(false);
        TestBadge badge = holder.AddComponent<TestBadge>();
        badge.Types = types;
        holder.SetActive(true);
        _host.Step(); // its first frame draws it
        return badge;
    }

    [Fact]
    public void Start_registers_the_triggers_of_the_game_name_the_last_declared_of_a_type_winning()
    {
        // Type 4 belongs to another game and type 5 is not a trigger, so neither is listed.
        Assert.Equal([1, 2, 3], _module.Triggers.Keys.Order());
        Assert.IsType<LaterTrigger>(_module.Triggers[3]);
        Assert.Contains(_log.Lines, l => l.Level == LogLevel.Warning && l.Text == "RedDotModule---注册红点触发器时，检测到有红点类型【3】有重复的触发器，程序将使用最新的触发器");
        Assert.Contains(_log.Lines, l => l.Level == LogLevel.Error && l.Text.Contains(typeof(NotATrigger).FullName!, StringComparison.Ordinal));
        Assert.Contains(typeof(OtherGamesTrigger).FullName!, _log.Texts); // every marked class is named, also one of another game
        Assert.Contains("初始化RedDotModule完成", _log.Texts);
    }

    [Fact]
    public void A_badge_of_two_types_shows_when_either_says_so_and_a_notice_of_one_asks_both_but_redraws_only_a_change()
    {
        Answers.Show[2] = true;
        TestBadge badge = Badge(1, 2);
        TestBadge other = Badge(1);
        // Type 1 has no answer and counts as false, but type 2 says true, and one true is enough
        // for the badge that has both.
        Assert.Equal([true], badge.Drawn);
        Assert.Equal([false], other.Drawn);

        // Forgets the questions from the first drawing, so the counts below belong to the notice
        // alone.
        Answers.Asked.Clear();
        _module.NotifyAll(1, null);
        Assert.Equal((2, 1), (Answers.Asked[1], Answers.Asked[2])); // type 1 for both badges, then type 2 for the one that has it
        Assert.Equal([true], badge.Drawn); // unchanged: not redrawn
        Assert.Equal([false], other.Drawn);

        Answers.Show[2] = false;
        _module.NotifyAll(2, null);
        // With type 2 now false neither type says yes, so the badge changes from shown to hidden
        // and is drawn once more.
        Assert.Equal([true, false], badge.Drawn);
        Assert.Equal([false], other.Drawn); // not under type 2

        badge.CheckRedDot();
        Assert.Equal([true, false, false], badge.Drawn); // a check always redraws
        Assert.False(badge.redDotShown);
    }

    [Fact]
    public void A_destroyed_badge_leaves_every_list_and_hears_nothing()
    {
        TestBadge badge = Badge(1, 2);
        SceneObject.Destroy(badge.SceneObject);
        // Lets the destruction take effect before the notices go out.
        _host.Step();
        // With both answers true, a badge that was still listed would draw a true, which the check
        // below would catch.
        Answers.Show[1] = Answers.Show[2] = true;

        _module.NotifyAll(1, null);
        _module.NotifyAll(2, null);

        // The single false is from its first frame, before it was destroyed.
        Assert.Equal([false], badge.Drawn);
        Assert.Equal((0, 0), (_module.EntriesOf(1), _module.EntriesOf(2)));
    }

    [Theory]
    [InlineData(null)]
    [InlineData(new int[0])]
    [InlineData(new[] { 9 })] // a type without a trigger
    public void A_badge_without_types_or_triggers_shows_no_dot(int[]? types)
    {
        // A trigger that says yes exists, so a badge wrongly tied to type 1 would show a dot.
        Answers.Show[1] = true;
        TestBadge badge = Badge(types);

        // A notice for a type with no trigger must pass without an exception and without a redraw.
        _module.NotifyAll(9, null);

        Assert.Equal([false], badge.Drawn);
        Assert.False(_module.EvaluateRedDot(types, null));
    }
}
