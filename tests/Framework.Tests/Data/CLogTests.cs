/*
 * Checks the exact text and level that the logging helper writes, its on/off switch, and how the
 * line formatter turns raw lines into what the console and file show. A capturing sink collects
 * the lines, and the tests compare the whole list, so an extra line fails them too. Plain and
 * coloured log lines carry a tag after a line break, which the formatter later turns into a short
 * prefix.
 */
using Easel.Diagnostics;
using Easel.Testing;

namespace GameFramework.Tests.Data;

public sealed class CLogTests : IDisposable
{
    private const string GameTag = "\nCPAPI:{\"cmd\":\"Filter\" \"name\":\"MyGame\"}";
    private const string CodeTag = "\nCPAPI:{\"cmd\":\"Filter\" \"name\":\"Code\"}";
    private readonly CapturingLogSink _log = new();

    public void Dispose()
    {
        // The switch is static and one test turns it off, so it is restored for later tests.
        CLog.SetIsShowLog(true);
        _log.Dispose();
    }

    /// <summary>
    /// Arguments are joined with a comma and a space, and null is written as a word. Colour parts
    /// are limited to 0–1 before conversion: 0.5 gives 80, 2 gives FF and -1 gives 00. The alpha
    /// value does not appear in the text.
    /// </summary>
    public static TheoryData<Action, LogLevel, string> Lines => new()
    {
        { () => CLog.Log("a", null, 3), LogLevel.Info, "a, null, 3" + GameTag },
        { () => CLog.Log(), LogLevel.Info, GameTag },
        { () => CLog.LogCode("x"), LogLevel.Info, "x" + CodeTag },
        { () => CLog.LogByColor(1, 0, 0, 1, "x"), LogLevel.Info, "<color=#FF0000>x</color>" + GameTag },
        { () => CLog.LogCodeByColor(0.5f, 2f, -1f, 0, "y", 1.5), LogLevel.Info, "<color=#80FF00>y, 1.5</color>" + CodeTag },
        { () => CLog.Sys("s"), LogLevel.Info, "<color=#FF8000>[SYS:]s</color>" },
        { () => CLog.Warning("w"), LogLevel.Warning, "w" },
        { () => CLog.Error("e", 1), LogLevel.Error, "e, 1" },
    };

    [Theory]
    [MemberData(nameof(Lines))]
    public void Each_level_writes_its_exact_line(Action write, LogLevel level, string text)
    {
        write();
        Assert.Equal([(level, text)], _log.Lines);
    }

    [Fact]
    public void With_the_switch_off_only_errors_are_written_and_procedures_never()
    {
        CLog.SetIsShowLog(false);
        CLog.Log("a");
        CLog.LogCode("a");
        CLog.LogByColor(1, 1, 1, 1, "a");
        CLog.LogCodeByColor(1, 1, 1, 1, "a");
        CLog.Sys("a");
        CLog.Warning("a");
        CLog.LogProcedure("a");
        CLog.Error("still");
        // Procedure lines are tried with the switch off and on, and neither attempt writes
        // anything.
        CLog.SetIsShowLog(true);
        CLog.LogProcedure("a");

        Assert.Equal([(LogLevel.Error, "still")], _log.Lines);
    }

    [Fact]
    public void Objects_to_string_puts_the_prefix_first()
    {
        Assert.Equal("p:1, 2", CLog.ObjectsToString([1, 2], "p:"));
        Assert.Equal("p:", CLog.ObjectsToString([], "p:"));
    }

    /// <summary>
    /// Colour marks are removed and the tag's name moves to the front in brackets. The comparison
    /// looks at the end of the line because it begins with the changing time.
    /// </summary>
    [Theory]
    [InlineData("<color=#FF0000>x</color>" + GameTag, "[MyGame] x")]
    [InlineData("<color=#FF8000>[SYS:]s</color>", "[SYS:]s")]
    [InlineData("plain", "plain")]
    public void The_console_and_file_show_lines_without_mark_up(string raw, string shown) =>
        Assert.EndsWith(" I " + shown, LogLineFormatter.Format(LogLevel.Info, raw, DateTime.Now));
}
