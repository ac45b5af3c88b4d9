using Easel.Testing;
using GameFramework.Tests.Storage;
using VantSDK;
using VantSDK.Testing;

namespace GameFramework.Tests.Sdk;

/// <summary>A stepped engine with a recording host behind the bridge and the log captured, put back afterwards.</summary>
public sealed class BridgeFixture : IDisposable
{
    private readonly TempDataRoot _root = new();

    public BridgeFixture(int width = 540, int height = 960)
    {
        Engine = new TestHost(width, height);
        // The bridge builds built-in templates (the minors' notice), as the game does once its types are registered.
        FrameworkTemplateTypes.Register(Easel.Templates.TemplateTypeRegistry.Shared);
        Host = RecordingHost.Install();
    }

    public TestHost Engine { get; }

    public RecordingHost Host { get; }

    public CapturingLogSink Log { get; } = new();

    /// <summary>The log's lines without the console's filter tags and colours.</summary>
    public IReadOnlyList<string> Lines => [.. Log.Texts.Select(t => Easel.Diagnostics.LogLineFormatter.StripMarkup(t.Split('\n')[0]))];

    public int Count(string line) => Lines.Count(l => l == line);

    /// <summary>Starts the bridge as the entry component does and runs its first frame.</summary>
    public VantSDKManager Start()
    {
        VantSDKManager.InitSDK();
        Engine.Step();
        return VantSDKManager.Instance;
    }

    /// <summary>The names of the host methods called so far, in order.</summary>
    public IReadOnlyList<string> HostMethods => [.. Host.Calls.Select(c => c.Method)];

    public void Dispose()
    {
        Log.Dispose();
        Engine.Dispose();
        VantSDK.Runtime.HostRuntime.Clear();
        _root.Dispose();
    }
}
