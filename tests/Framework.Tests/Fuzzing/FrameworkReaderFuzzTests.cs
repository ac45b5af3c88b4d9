using System.Text;
using Easel.Diagnostics;
using Easel.Testing;
using GameFramework.Resources;

namespace GameFramework.Tests.Fuzzing;

/// <summary>
/// The framework's readers of stored and downloaded text, fed damaged copies of valid inputs: each answers with
/// its own failure (no result, or its own error), never another exception, a hang or a huge allocation.
/// </summary>
public sealed class FrameworkReaderFuzzTests : IDisposable
{
    private static readonly string[] JsonTokens =
        ["{", "}", "[", "]", ",", ":", "\"", "null", "true", "tRUE", "1e400", "-1", "99999999999999999999", "\\ud800", "\\u", "\\", "\n", "\r", " "];

    // Thousands of damaged inputs are reported; the reports are not what these tests look at.
    private readonly CapturingLogSink _log = new();

    public FrameworkReaderFuzzTests() => CLog.SetIsShowLog(false);

    public void Dispose()
    {
        CLog.SetIsShowLog(true);
        _log.Dispose();
    }

    private static byte[] Utf8(string text) => Encoding.UTF8.GetBytes(text);

    [Fact]
    public void Json_text()
    {
        string store = Json.ToJson(new UserData { UserDataList = [UserVariable.BuildVariable("GF_FirstStart", 1, 0.5f, "a \"quoted\" text"), UserVariable.BuildVariable("k", "x")] });
        byte[][] seeds = [Utf8(store), Utf8("{a:1, \"b\": [1, 2.5, null, {\"c\": tRUE}], \"d\": {\"e\": \"\\u00e9\"},}"), Utf8("[[[]], {}, \"x\"]")];
        new Fuzzer("json") { Tokens = JsonTokens }.Run(seeds, bytes =>
        {
            string text = Encoding.UTF8.GetString(bytes);
            if (Json.ToObject(text) is { } root)
                Json.ToJson(root);
            Json.ToWholeDocument(text);
            Json.ToObject<UserData>(text);
            Json.ToObject<Dictionary<string, List<float>>>(text);
        }, _ => false);
    }

    [Fact]
    public void Settings()
    {
        byte[] seed = Utf8("""{ "fileKey": "QuarnLim", "dataKey": "pimKal", "server": "http://127.0.0.1:8080", /* note */ "host": "ads=on" }""");
        new Fuzzer("settings") { Tokens = JsonTokens }.Run([seed], bytes => GameSettingsReader.Parse(Encoding.UTF8.GetString(bytes), "fuzzed.json"),
            e => e is GameSettingsException);
    }

    [Fact]
    public void Keyword_files()
    {
        byte[] plain = Utf8(KeywordFileWriter.Text([new("RiduruvOzazeziz", "r0z"), new("Audio", "a1"), new("Music", "m2")]));
        byte[] enciphered = XXTEAHelper.Encrypt(plain, GameSettings.DefaultFileKey);
        new Fuzzer("keyword file") { Tokens = ["|", "\n", "\r", " "] }.Run([enciphered, plain], bytes =>
        {
            // As a damaged file, and as a file whose deciphered text is damaged.
            KeywordEncryption.ResetForTests();
            KeywordEncryption.Load(bytes);
            KeywordEncryption.ResetForTests();
            KeywordEncryption.Load(XXTEAHelper.Encrypt(bytes, GameSettings.DefaultFileKey));
        }, _ => false);
        KeywordEncryption.ResetForTests();
    }

    [Fact]
    public void Patch_manifests()
    {
        byte[] seed = Utf8("12|2026-12-30\nui/home|a1|0cc175b9c0f1b6a831c399e269772661|1234|13\ndata/config|c1|92eb5ffee6ae2fec3ad71c777531578f|99\r\n\n");
        new Fuzzer("patch manifest") { Tokens = ["|", "\n", "\r\n", "-1", "99999999999999999999", "18446744073709551616", "2147483648", " "] }
            .Run([seed, Utf8("1|d|e|f\n")], bytes => new PatchManifest(Encoding.UTF8.GetString(bytes)), e => e is FormatException);
    }
}
