using System.Text.Json;
using HostLayer;
using RiduruvOzazeziz.Testing;
using MainUI = RiduruvOzazeziz.UI.MainMenu.MainUI;

namespace RiduruvOzazeziz.Tests.Host;

/// <summary>The game's keyed events as the host stand-in's telemetry file holds them, over two runs.</summary>
public sealed class TelemetryFileTests : IDisposable
{
    private readonly string _dataRoot = Directory.CreateTempSubdirectory("telemetry-").FullName;

    public void Dispose() => Directory.Delete(_dataRoot, recursive: true);

    private List<(string Method, string Id, string Label)> Play(float seconds)
    {
        using var game = new RunningGame(dataRoot: _dataRoot);
        game.Start();
        game.WaitForWindow<MainUI>();
        game.Player.WaitSeconds(seconds);
        return
        [
            .. File.ReadAllLines(DesktopHost.Current!.Telemetry.FilePath).Select(line =>
            {
                using var document = JsonDocument.Parse(line);
                JsonElement args = document.RootElement.GetProperty("args");
                return (document.RootElement.GetProperty("method").GetString()!, args.GetProperty("event_id").GetString()!, args.GetProperty("label").GetString()!);
            }),
        ];
    }

    [Fact]
    public void The_first_run_counts_the_player_and_the_mode_once_and_every_30_seconds_of_play_are_reported()
    {
        List<(string, string, string)> first = Play(30.5f);
        Assert.Equal(
        [
            ("onEventOnlyOnce", "playpeople", GameIdentity.Name),
            ("onEventOnlyOnce", "playpeople_" + GameIdentity.Name, "LevelModel"),
            ("onEventDuration", "playtime", GameIdentity.Name),
            ("onEventDuration", "playtime_" + GameIdentity.Name, "LevelModel"),
        ], first);

        List<(string, string, string)> both = Play(1);
        Assert.Equal(first, both);
    }
}
