/*
 * Checks how messages the host sends by name reach the receivers on the manager object. The
 * constructor starts a fresh BridgeFixture for each test and records back key codes in _backCodes.
 * HostMessages.Send hands nothing over by itself; the receivers run in the next engine step, so
 * Deliver pairs a send with a step, and tests about timing or several messages do the two apart.
 * Outcomes are read from the recorded codes and the fixture's log lines.
 */
using Easel.Scenes;
using VantSDK;
using VantSDK.Runtime;

namespace GameFramework.Tests.Sdk;

public sealed class HostMessageTests : IDisposable
{
    private readonly BridgeFixture _bridge = new();
    private readonly List<string> _backCodes = [];

    public HostMessageTests()
    {
        // Start has to run first, because it returns the object whose event is subscribed here.
        _bridge.Start().BackPressed += _backCodes.Add;
    }

    public void Dispose() => _bridge.Dispose();

    private void Deliver(string method, string? text)
    {
        // Without the step that follows, the asserts of the calling test would run before any
        // receiver had heard the message.
        HostMessages.Send(VantSDKManager.adsObjName, method, text);
        _bridge.Engine.Step();
    }

    /// <summary>Counts its updates, to tell whether a message came before them.</summary>
    private sealed class UpdateWatcher : Component
    {
        public int Updates { get; private set; }

        protected override void Update() => Updates++;
    }

    [Fact]
    public void A_message_sent_from_another_thread_arrives_on_the_main_thread_before_the_frames_updates()
    {
        var watcher = new SceneObject("watcher").AddComponent<UpdateWatcher>();
        _bridge.Engine.Step();
        (int Thread, int Updates)? heard = null;
        VantSDKManager.Instance.RegisterReceiver("probe", _ => heard = (Environment.CurrentManagedThreadId, watcher.Updates));
        int mainThread = Environment.CurrentManagedThreadId;
        // Read after a finished step, so it is the exact count a message arriving before the next
        // updates must see.
        int updatesBefore = watcher.Updates;

        var sender = new Thread(() => HostMessages.Send(VantSDKManager.adsObjName, "probe", "{}"));
        sender.Start();
        // Joining makes sure Send has returned, so the null below shows that sending alone runs no
        // receiver, not that the thread was late.
        sender.Join();
        Assert.Null(heard);
        _bridge.Engine.Step();

        // One comparison covers both promises: had the updates run first, the second number would
        // be updatesBefore + 1.
        Assert.Equal((mainThread, updatesBefore), heard);
    }

    /// <summary>
    /// The code may be a JSON string or a number: "1" and 1 both arrive as the text 1, and 2.5
    /// keeps its point.
    /// </summary>
    [Theory]
    [InlineData("{\"code\":\"1\"}", "1")]
    [InlineData("{\"code\":1}", "1")]
    [InlineData("{\"code\":2.5}", "2.5")]
    public void The_back_key_answer_hands_its_code_as_text_to_the_listeners(string text, string code)
    {
        Deliver("onBackPressedCallback", text);
        // The second method name leads to the same listeners, so one code is heard twice and
        // logged twice.
        Deliver("onBackPressedCallbackIOS", text);

        Assert.Equal([code, code], _backCodes);
        Assert.Equal(2, _bridge.Count("PressedCallback Code: " + code));
    }

    /// <summary>
    /// An absent code, an empty one, text that is not JSON, an array and null end alike: one log
    /// line and no listener called.
    /// </summary>
    [Theory]
    [InlineData("{}")]
    [InlineData("{\"code\":\"\"}")]
    [InlineData("not json")]
    [InlineData("[1,2]")]
    [InlineData(null)]
    public void A_back_key_answer_without_a_code_is_logged_as_invalid(string? text)
    {
        Deliver("onBackPressedCallback", text);

        Assert.Empty(_backCodes);
        Assert.Equal(1, _bridge.Count("callback data invalid"));
    }

    [Fact]
    public void A_message_for_no_receiver_or_another_object_is_logged_and_dropped()
    {
        Deliver("noSuchMessage", "{}");
        // Sent by hand because Deliver addresses the manager object alone; the method name is a
        // known one, so the object name is what makes it undeliverable.
        HostMessages.Send("SomeoneElse", "onBackPressedCallback", "{\"code\":\"1\"}");
        _bridge.Engine.Step();

        Assert.Empty(_backCodes);
        Assert.Contains("Host message noSuchMessage to \"VantSDKManager\" has no receiver: dropped", _bridge.Lines);
        Assert.Contains("Host message onBackPressedCallback to \"SomeoneElse\" has no receiver: dropped", _bridge.Lines);
    }

    [Fact]
    public void A_failing_receiver_does_not_stop_the_next_message()
    {
        VantSDKManager.Instance.RegisterReceiver("fails", _ => throw new InvalidOperationException("receiver broke"));
        HostMessages.Send(VantSDKManager.adsObjName, "fails", "{}");
        // Both messages wait for the same step, the failing one first. An exception escaping the
        // delivery would leave "3" unheard.
        Deliver("onBackPressedCallback", "{\"code\":\"3\"}");

        Assert.Equal(["3"], _backCodes);
        Assert.Contains(_bridge.Log.Lines, l => l.Level == Easel.Diagnostics.LogLevel.Error && l.Text.Contains("receiver broke"));
    }

    [Theory]
    [InlineData("{\"gameName\":\"Shipped\"}", "Shipped")]
    [InlineData("{\"gameName\":\"Missing\"}", null)]
    [InlineData("{}", null)]
    [InlineData("{\"gameName\":\"../Shipped\"}", null)]
    public void A_game_starts_from_the_host_only_by_a_plain_name_with_a_shipped_manifest(string text, string? started)
    {
        string folder = Path.Combine(AppFolders.StreamingAssetsPath, AppSetting.PlatformName!, "Shipped");
        Directory.CreateDirectory(folder);
        // Only Shipped gets a manifest here, so Missing, an absent name and the name with a path
        // in it must each start nothing and log one refusal.
        File.WriteAllText(Path.Combine(folder, "ABFiles.txt"), "1|shipped\n");
        var starts = new List<string>();
        VantSDKManager.AdddStartGameAction(starts.Add);

        Deliver("showVarekGame", text);

        Assert.Equal(started is null ? [] : [started], starts);
        Assert.Equal(started is null ? 1 : 0, _bridge.Lines.Count(l => l.StartsWith("平台层要启动的游戏没有资源清单，不启动", StringComparison.Ordinal)));
    }

    [Fact]
    public void A_game_to_start_with_no_start_action_is_logged()
    {
        // No start action is added in this test, and the request ends in one log line instead of
        // an exception.
        Deliver("showVarekGame", "{\"gameName\":\"x\"}");

        Assert.Equal(1, _bridge.Count("没有启动游戏的回调"));
    }

    [Fact]
    public void A_new_screen_size_is_logged_and_no_feed_needs_placing()
    {
        // The size travels as plain text, not JSON, and is logged as it came.
        Deliver("notifyScreenSizeChanged", "1080x1920");

        Assert.Equal(1, _bridge.Count("notifyScreenSizeChanged:1080x1920"));
        Assert.Equal(1, _bridge.Count("InformationFlow====信息流还没有显示，不用处理分辨率变化导致信息流错位问题"));
    }
}
