/*
 * Checks small scene helpers: creating an object for a single component, hiding debug-only
 * objects, and copying and releasing pooled windows. The test host provides the engine, and its
 * Step runs a frame so that component logic and destruction take effect before the assertions.
 */
using Easel.Scenes;
using Easel.Testing;
using GameFramework.Tests.Storage;
using VantSDK;
using VantSDK.Testing;

namespace GameFramework.Tests.Types;

public sealed class HelperTests : IDisposable
{
    private readonly TestHost _host = new();
    private readonly TempDataRoot _root = new();

    public void Dispose()
    {
        _root.Dispose();
        _host.Dispose();
    }

    public sealed class Probe : Component;

    [Fact]
    public void A_helper_is_a_new_object_named_after_its_one_component()
    {
        Probe probe = Helper.CreateHelper<Probe>();
        Assert.Equal("Probe", probe.SceneObject.Name);
        Assert.Single(probe.SceneObject.GetComponents<Probe>());
        // A second call makes another object; nothing is shared or looked up by name.
        Assert.NotSame(probe.SceneObject, Helper.CreateHelper<Probe>().SceneObject);
    }

    [Theory]
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void A_debug_only_object_shows_in_debug_builds_only(bool debugBuild, bool shown)
    {
        // The answer must be in place before InitSDK, since the debug flag is read when the bridge
        // starts.
        RecordingHost.Install().Answers["isDebugVersion"] = debugBuild;
        VantSDKManager.InitSDK();
        var debugPanel = new SceneObject("DebugPanel");
        debugPanel.AddComponent<ReleaseVerSwitch>();
        _host.Step();
        Assert.Equal(shown, debugPanel.ActiveSelf);
    }

    [Fact]
    public void A_pooled_window_instance_is_a_copy_of_its_template_and_releasing_it_keeps_the_template()
    {
        var template = new SceneObject("Window");
        template.AddComponent<Probe>();
        SceneObject instance = UIFormHelper.InstantiateUIForm(template);
        Assert.NotSame(template, instance);
        // The component added to the template is found on the copy, so more than the bare object
        // is duplicated.
        Assert.NotNull(instance.GetComponent<Probe>());

        UIFormHelper.ReleaseUIForm(template, instance);
        // Releasing a null instance is accepted and leaves the template alone.
        UIFormHelper.ReleaseUIForm(template, null);
        _host.Step();
        Assert.True(instance.IsDestroyed);
        Assert.False(template.IsDestroyed);
    }
}
