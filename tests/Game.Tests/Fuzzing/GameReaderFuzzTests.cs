using System.Text;
using System.Text.Json;
using Easel.Testing;
using GameFramework;
using RiduruvOzazeziz.Level;
using RiduruvOzazeziz.Tests.Colouring;

namespace RiduruvOzazeziz.Tests.Fuzzing;

/// <summary>
/// The game's readers of downloaded and stored files, fed damaged copies of valid inputs: the level-file parser
/// ends with its error text and the download cache with its JSON error, never another exception, a hang or a huge
/// allocation.
/// </summary>
public sealed class GameReaderFuzzTests : IDisposable
{
    private readonly CapturingLogSink _log = new();

    public GameReaderFuzzTests() => CLog.SetIsShowLog(false);

    public void Dispose()
    {
        CLog.SetIsShowLog(true);
        _log.Dispose();
    }

    [Fact]
    public void Level_files()
    {
        byte[] twoRegions = LevelBytes.Of([
            64, 48, 2, 255, 0, 0, 0, 128, 255, 2,
            .. LevelBytes.Region(0, 1, 2, 3, 4)[..8], 3, 0f, 0f, 1f, 0f, 0f, 1f, 3, 0, 1, 2,
            .. LevelBytes.Region(1, 5, 5, 2, 2)[..8], 4, 0f, 0f, 2f, 0f, 2f, 2f, 0f, 2f, 6, 0, 1, 2, 0, 2, 3]);
        static LevelFileLoader.LoadWorker Parse(byte[] bytes)
        {
            var worker = new LevelFileLoader.LoadWorker(bytes);
            worker.Run();
            return worker;
        }
        Assert.Equal((2, ""), (Parse(twoRegions).data!.regions!.Count, Parse(twoRegions).error));
        new Fuzzer("level file").Run([twoRegions, LevelBytes.Of(1, 1, 0, 0)], bytes => Parse(bytes), _ => false);
    }

    [Fact]
    public void Download_cache()
    {
        byte[] seed = Encoding.UTF8.GetBytes("""
            [{"EName":"ui/home.prefab.varek3d","ObfuscatorName":"a2","MD5":"0cc175b9c0f1b6a831c399e269772661","Size":1234,"Version":2},
             {"EName":"picture/animal/1.varek3d","ObfuscatorName":"p1","MD5":"92eb5ffee6ae2fec3ad71c777531578f","Size":99,"Version":1}]
            """);
        new Fuzzer("download cache") { Tokens = ["{", "}", "[", "]", ",", ":", "\"", "null", "-1", "18446744073709551616", "\"\\ud800\""] }
            .Run([seed], bytes => PatchCache.ReadEntries(Encoding.UTF8.GetString(bytes)), e => e is JsonException);
    }
}
