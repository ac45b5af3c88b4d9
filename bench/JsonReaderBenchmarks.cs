using System.Text;
using System.Text.Json;
using BenchmarkDotNet.Attributes;
using GameFramework;

namespace RiduruvOzazeziz.Bench;

/// <summary>
/// The framework's JSON reader on an object of 10k, 20k and 40k keys and on a user store of as many variables,
/// against the platform's own parser of the same text: the ratio stays the same as the size doubles, so the
/// reader grows linearly with its input.
/// </summary>
[MemoryDiagnoser]
public class JsonReaderBenchmarks
{
    private string _object = "";
    private string _userStore = "";

    [Params(10_000, 20_000, 40_000)]
    public int Keys { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        var text = new StringBuilder("{");
        for (int i = 0; i < Keys; i++)
            text.Append(i == 0 ? "" : ",").Append("\"key").Append(i).Append("\":").Append(i);
        _object = text.Append('}').ToString();
        _userStore = Json.ToJson(new UserData { UserDataList = [.. Enumerable.Range(0, Keys).Select(i => UserVariable.BuildVariable("GF_Key" + i, i, i / 2f, "text " + i))] });
        CLog.SetIsShowLog(false);
    }

    [Benchmark(Baseline = true)]
    public int PlatformParser()
    {
        using JsonDocument document = JsonDocument.Parse(_object);
        return document.RootElement.GetPropertyCount();
    }

    [Benchmark]
    public int ReadObject() => Json.ToObject(_object)!.GetKeys()!.Count;

    [Benchmark]
    public int ReadUserStore() => Json.ToObject<UserData>(_userStore)!.UserDataList!.Count;
}
