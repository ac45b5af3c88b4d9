/*
 * Checks the bridge's life: starting, starting again, adopting an existing object, shutting down,
 * and how its calls reach the host. InitSDK makes the bridge object and its services at once,
 * while the click actions need one more engine step, so the tests that care about that moment call
 * InitSDK themselves instead of the fixture's Start. Bridge, services and host handles are reached
 * through static members, and the fixture gives each test a new engine and recording host.
 */
using Easel.Scenes;
using VantSDK;
using VantSDK.Runtime;

namespace GameFramework.Tests.Sdk;

public sealed class BridgeTests : IDisposable
{
    private readonly BridgeFixture _bridge = new();

    public void Dispose() => _bridge.Dispose();

    [Fact]
    public void The_first_start_adds_the_five_services_in_order_on_the_kept_bridge_object_and_the_click_actions_a_frame_later()
    {
        // The fixture's Start would also run a frame and hide the moment when the services exist
        // but the click actions do not.
        VantSDKManager.InitSDK();
        VantSDKManager bridge = VantSDKManager.Instance;

        Assert.True(bridge.IsInstance);
        Assert.Equal(VantSDKManager.adsObjName, bridge.SceneObject.Name);
        Assert.Same(_bridge.Engine.Engine.Scenes.KeptScene, bridge.SceneObject.Scene);
        // Skip(1) passes over the component that comes before the bridge's own; the rest must
        // match in order, not just in content.
        Assert.Equal([typeof(VantSDKManager), typeof(AdsManager), typeof(ReportManager), typeof(AppInfoManager), typeof(AppUserManager), typeof(SDKToolManager)],
            bridge.SceneObject.Components.Skip(1).Select(c => c.GetType()));
        Assert.Same(bridge.SceneObject, SDKToolManager.Instance!.SceneObject);
        Assert.Empty(bridge.dicFunctionAction);
        _bridge.Engine.Step();
        Assert.Equal(
            [SDKOpenFunction.AdsVideo, SDKOpenFunction.ShowShare, SDKOpenFunction.ShowLogin, SDKOpenFunction.ShowFeedback, SDKOpenFunction.GDPRUser,
                SDKOpenFunction.ShowPolicy, SDKOpenFunction.ShowUserProtocol, SDKOpenFunction.ShowGameBanHao, SDKOpenFunction.ShowOppoGameCenter],
            bridge.dicFunctionAction.Keys);
        Assert.Equal(1, _bridge.Count("初始化SDK"));
    }

    [Fact]
    public void A_second_start_adds_nothing_relistens_for_the_exit_after_one_and_switches_video_reports_off()
    {
        VantSDKManager bridge = _bridge.Start();
        // Copied into an array, so the later comparison is with the list as it was and not with a
        // live view of it.
        Component[] components = [.. bridge.SceneObject.Components];
        Action policy = bridge.dicFunctionAction[SDKOpenFunction.ShowPolicy];
        // Both switches are turned on by hand so that the second start has something to turn off.
        AdsManager.Instance!.IsOpenAdsRepory = true;
        VantSDKManager.CloseAdsTips = true;

        // The exit message goes out while the first start's listener is attached. ClearEvent then
        // drops the listeners, so the one found at the end must come from a later start.
        MsgDispatcher.SendMessage(GlobalEventType.VodoRudeExitLogic);
        MsgDispatcher.ClearEvent();
        VantSDKManager.InitSDK();
        VantSDKManager.InitSDK();
        _bridge.Engine.Step(2);

        Assert.Equal(components, bridge.SceneObject.Components);
        // Same compares the delegate object itself, so a rebuilt action with equal behaviour would
        // fail here.
        Assert.Same(policy, bridge.dicFunctionAction[SDKOpenFunction.ShowPolicy]);
        Assert.False(AdsManager.Instance.IsOpenAdsRepory);
        Assert.False(VantSDKManager.CloseAdsTips);
        Assert.True(ReportManager.Instance!.IsalreadyAddListener);
        Assert.True(MsgDispatcher.HasEventListener(GlobalEventType.VodoRudeExitLogic));
        // One call across three starts: the later ones do not ask the host again.
        Assert.Equal(1, _bridge.Host.Calls.Count(c => c.Method == "isDebugVersion"));
    }

    [Fact]
    public void A_scene_object_of_the_bridge_name_carries_the_bridge_and_survives_scene_loads()
    {
        _bridge.Engine.Engine.Scenes.Register("Next", _ => { });
        // Made in the current scene before the start, which has to find it by name and move it to
        // the kept scene; otherwise loading "Next" would take it away.
        var existing = new SceneObject(VantSDKManager.adsObjName);

        VantSDKManager.InitSDK();
        _bridge.Engine.Engine.Scenes.LoadNow("Next");

        Assert.Same(existing, VantSDKManager.Instance.SceneObject);
        Assert.False(existing.IsDestroyed);
        Assert.NotNull(SDKToolManager.Instance);
        Assert.Single(_bridge.Engine.Engine.Scenes.KeptScene.Roots, r => r.Name == VantSDKManager.adsObjName);
    }

    [Fact]
    public void A_start_action_given_before_the_bridge_exists_is_kept_until_it_does()
    {
        string? started = null;
        VantSDKManager.AdddStartGameAction(name => started = name);
        // Existing looks without creating, unlike Instance, so this shows that handing over the
        // action did not make a bridge.
        Assert.Null(VantSDKManager.Existing);

        VantSDKManager.InitSDK();

        Assert.NotNull(VantSDKManager.Instance.StartGame);
        VantSDKManager.Instance.StartGame!("G");
        Assert.Equal("G", started);
    }

    [Fact]
    public void Without_the_bridge_object_no_service_is_added()
    {
        VantSDKManager bridge = _bridge.Start();
        SceneObject.Destroy(bridge.SceneObject);
        // The step lets the destruction take effect; the C# reference to the bridge stays usable
        // for the call that follows.
        _bridge.Engine.Step();

        Assert.Null(bridge.AddSdkMonoComponent<AdsManager>());
        Assert.Equal(1, _bridge.Count("VantSDKManager对象未找到"));
    }

    [Fact]
    public void Shutdown_removes_the_bridge_and_the_next_request_makes_a_new_one()
    {
        VantSDKManager first = _bridge.Start();

        VantSDKManager.Shutdown();
        _bridge.Engine.Step();
        // Instance makes a bridge that is not started, which is why IsInstance is false and no
        // SDKToolManager exists yet.
        VantSDKManager second = VantSDKManager.Instance;

        Assert.True(first.SceneObject.IsDestroyed);
        Assert.NotSame(first, second);
        Assert.False(second.IsInstance);
        Assert.Null(SDKToolManager.Instance);
    }

    [Fact]
    public void The_first_call_through_a_handle_makes_one_host_object_and_a_thousand_more_make_none()
    {
        _bridge.Start();
        // Taken after the start, whose own calls have already made the GameActHelper object; the
        // thousand calls below reuse it.
        int before = _bridge.Host.ObjectsMade;
        for (int i = 0; i < 1000; i++)
            SDKToolManager.Instance!.GetDurationTimeStatic();

        Assert.Equal(before, _bridge.Host.ObjectsMade);
        Assert.Same(AndroidClass.GameActHelper, AndroidClass.GameActHelper);
        // This call goes to the other host class, whose handle is not yet made, so the count rises
        // by exactly one.
        SDKToolManager.Instance!.SetAppDebugStatic(1);
        Assert.Equal(before + 1, _bridge.Host.ObjectsMade);
        Assert.Equal(AndroidClass.BaseActivityHelperName, _bridge.Host.Calls[^1].ClassName);
    }

    [Fact]
    public void A_host_without_the_class_or_the_method_logs_an_error_and_the_call_gives_its_default()
    {
        // The fixture has already installed the recording host. The cached handles must go along
        // with it, and both before the start, or calls would still use the old classes.
        HostRuntime.Clear();
        AndroidClass.ResetForTests();
        HostRuntime.Register<TinyHost>(AndroidClass.GameActHelperName);
        _bridge.Start();

        Assert.True(SDKToolManager.Instance!.IsShowPolicy());
        // TinyHost would answer 5, but as a long where an int is asked for, so the lookup fails
        // and the default 0 comes back.
        Assert.Equal(0, SDKToolManager.Instance.GetDurationTimeStatic());
        // This one fails a step earlier: its class, BaseActivityHelper, was not registered at all.
        Assert.Equal(0, SDKToolManager.Instance.GetAppDebugStatic());
        Assert.Contains(_bridge.Log.Lines, l => l.Level == Easel.Diagnostics.LogLevel.Error && l.Text.Contains("has no static method Int getDurationTimeStatic()"));
        Assert.Contains(_bridge.Log.Lines, l => l.Level == Easel.Diagnostics.LogLevel.Error && l.Text.Contains("no class " + AndroidClass.BaseActivityHelperName));
    }

    [Fact]
    public void The_crash_agent_writes_a_crash_file_in_the_log_folder()
    {
        // No bridge is started here, so writing the file does not depend on one. The path may be
        // null, hence the check before it is used.
        string? path = CrashReportAgent.WriteCrashFile(new InvalidOperationException("boom"));

        Assert.NotNull(path);
        Assert.Equal(CrashReportAgent.LogFolderOf(AppFolders.PersistentDataPath), Path.GetDirectoryName(path));
        Assert.Contains("boom", File.ReadAllText(path));
    }

    /// <summary>A host class that knows one method, answering true.</summary>
    public sealed class TinyHost
    {
        /// <summary>
        /// Public, static and spelt in the host's lower-case form, because the lookup goes by that
        /// name.
        /// </summary>
        public static bool isShowPolicy() => true;

        /// <summary>
        /// The long is deliberate: the result type is part of the lookup, and this one must not
        /// match.
        /// </summary>
        public static long getDurationTimeStatic() => 5;
    }
}
