using Easel.Testing;
using HostLayer;
using VantSDK;

namespace RiduruvOzazeziz.ContentBuilder.Tests;

/// <summary>
/// The bridge with the host stand-in, as the game starts it: the package and version of the server's build folder
/// are what the host reports. Runs on the given engine, or on one of its own.
/// </summary>
internal sealed class HostedBridge : IDisposable
{
    private readonly TempFolder _folder = new();
    private readonly TestHost? _ownEngine;

    public HostedBridge(TestHost? engine = null)
    {
        _ownEngine = engine is null ? new TestHost() : null;
        DesktopHost.Install(new HostOptions(_folder.Path, HostProfile.Empty, Debug: false));
        VantSDKManager.InitSDK();
    }

    public void Dispose()
    {
        DesktopHost.Uninstall();
        VantSDKManager.ResetForTests();
        _ownEngine?.Dispose();
        _folder.Dispose();
    }
}
