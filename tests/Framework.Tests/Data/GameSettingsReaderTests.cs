/*
 * Checks how GameSettingsReader.Load turns a settings file into GameSettings. With a null second
 * argument it reads settings.json in the given root, and a path there replaces that file. Absent
 * files and keys fall back to GameSettings.Default, while a file that is present but malformed
 * must raise GameSettingsException. Each test writes its files into its own temporary folder and
 * compares whole settings by value.
 */
using Easel.Testing;
using GameFramework;

namespace Framework.Tests.Data;

public sealed class GameSettingsReaderTests : IDisposable
{
    private readonly TempFolder _temp = new();

    public void Dispose() => _temp.Dispose();

    [Fact]
    public void A_missing_file_or_key_means_the_shipped_values()
    {
        Assert.Equal(GameSettings.Default, GameSettingsReader.Load(_temp.Root, null));
        Assert.Equal("QuarnLim", GameSettings.Default.FileKey);
        Assert.Equal("pimKal", GameSettings.Default.DataKey);

        File.WriteAllText(_temp.Path("settings.json"), "{ \"server\": \"http://127.0.0.1:8080\" }");
        GameSettings settings = GameSettingsReader.Load(_temp.Root, null);

        Assert.Equal(GameSettings.Default with { Server = "http://127.0.0.1:8080" }, settings);
        // The default response limit is 16 shifted by 20 bits, 16,777,216 bytes. The suffixes give
        // the tuple the same types as the properties.
        Assert.Equal((16L << 20, 1024L, 60f), (settings.MaxResponseBytes, settings.MinDownloadRate, settings.DownloadRateWindow));

        File.WriteAllText(_temp.Path("settings.json"), "{ \"maxResponseBytes\": 4096, \"minDownloadRate\": 10, \"downloadRateWindow\": 0.5 }");
        settings = GameSettingsReader.Load(_temp.Root, null);
        Assert.Equal((4096L, 10L, 0.5f), (settings.MaxResponseBytes, settings.MinDownloadRate, settings.DownloadRateWindow));
    }

    [Fact]
    public void A_given_file_takes_the_place_of_the_data_roots()
    {
        File.WriteAllText(_temp.Path("settings.json"), "{\"fileKey\":\"RootKey1\"}");
        File.WriteAllText(_temp.Path("mine.json"), "{\"fileKey\":\"Mine1234\",\"dataKey\":\"abcdef\",\"host\":\"host.json\",\"theme\":1}");

        GameSettings settings = GameSettingsReader.Load(_temp.Root, _temp.Path("mine.json"));

        // RootKey1 must not show up, and fields absent from mine.json stay at their defaults, so
        // the two files are not merged. Host holds raw JSON text, which is why the quotes belong
        // to its expected value.
        Assert.Equal(new GameSettings { FileKey = "Mine1234", DataKey = "abcdef", Host = "\"host.json\"", Theme = 1 }, settings);
    }

    [Theory]
    [InlineData("{\"fileKey\": ", "not valid JSON")]
    [InlineData("[\"fileKey\"]", "one JSON object")]
    [InlineData("{\"fileKey\": 12345678}", "\"fileKey\" must be a text")]
    [InlineData("{\"dataKey\": null}", "\"dataKey\" must be a text")]
    [InlineData("{\"fileKey\": \"\"}", "\"fileKey\" must not be empty")]
    [InlineData("", "not valid JSON")]
    [InlineData("{\"server\": \"http://a\\ud800b\"}", "\"server\" is not valid text")]
    [InlineData("{\"\\udc00\": \"x\"}", "a key that is not valid text")]
    [InlineData("{\"host\": 3}", "\"host\" must be a profile object")]
    [InlineData("{\"maxResponseBytes\": 0}", "\"maxResponseBytes\" must be a whole number above 0")]
    [InlineData("{\"minDownloadRate\": 1.5}", "\"minDownloadRate\" must be a whole number above 0")]
    [InlineData("{\"downloadRateWindow\": \"60\"}", "\"downloadRateWindow\" must be a number of seconds above 0")]
    [InlineData("{\"theme\": 2}", "\"theme\" must be 0 or 1, not 2")]
    [InlineData("{\"theme\": \"1\"}", "\"theme\" must be 0 or 1, not \"1\"")]
    public void A_malformed_file_is_a_clear_error_not_defaults(string text, string reason)
    {
        string path = _temp.Path("settings.json");
        File.WriteAllText(path, text);

        var error = Assert.Throws<GameSettingsException>(() => GameSettingsReader.Load(_temp.Root, null));

        Assert.Contains(reason, error.Message);
        // The path must be named too, so that the user knows which file to correct.
        Assert.Contains(path, error.Message);
    }

    [Fact]
    public void An_unknown_key_is_reported_and_the_rest_is_read()
    {
        // "filekey" differs from the real key only by case, so key names are case-sensitive:
        // FileKey keeps its default and the valid dataKey is still read.
        File.WriteAllText(_temp.Path("settings.json"), "{\"filekey\":\"typo\",\"dataKey\":\"abcdef\"}");
        // Must exist before Load runs, or the report would not be captured.
        using var log = new CapturingLogSink();

        GameSettings settings = GameSettingsReader.Load(_temp.Root, null);

        Assert.Equal(GameSettings.Default with { DataKey = "abcdef" }, settings);
        Assert.Contains(log.Texts, t => t.Contains("unknown key \"filekey\"", StringComparison.Ordinal));
    }

    [Fact]
    public void The_keys_never_reach_the_text_form()
    {
        // Both values contain "Secret", so one search covers both keys. The ToString generated for
        // a record prints its public members, so keys have to be left out on purpose.
        string text = new GameSettings { FileKey = "Secret12", DataKey = "Secret" }.ToString();
        Assert.DoesNotContain("Secret", text);
    }
}
