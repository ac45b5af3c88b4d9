using Easel;
using Easel.Diagnostics;
using GameFramework;

namespace VantSDK.Runtime;

/// <summary>
/// Delivers the host's messages each frame, after input and before updates, to the receivers the bridge object's
/// components registered by name. A message for another object or an unknown operation is logged and dropped; one
/// receiver's exception is logged and the next message is still delivered.
/// </summary>
public sealed class HostMessagePump : IFrameSystem
{
    public FramePhase Phase => FramePhase.Input;

    /// <summary>Adds the pump to the engine once.</summary>
    public static void EnsureOn(Engine engine)
    {
        if (engine.GetSystem<HostMessagePump>() is null)
            engine.AddSystem(new HostMessagePump());
    }

    public void Run(Engine engine)
    {
        // Only what was queued before this frame: a receiver that makes the host answer at once is heard next frame.
        for (int count = HostMessages.Pending; count > 0 && HostMessages.TryTake(out HostMessage message); count--)
        {
            try
            {
                Deliver(message);
            }
            catch (Exception e)
            {
                PlatformLog.Exception(e, "host message " + message.Method);
            }
        }
    }

    private static void Deliver(HostMessage message)
    {
        if (message.ObjectName == VantSDKManager.adsObjName && VantSDKManager.Existing is { } bridge && bridge.Receive(message.Method, message.Text))
            return;
        CLog.Warning($"Host message {message.Method} to \"{message.ObjectName}\" has no receiver: dropped");
    }
}
