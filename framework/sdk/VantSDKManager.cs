using Easel;
using Easel.Input;
using Easel.Scenes;
using GameFramework;

namespace VantSDK;

/// <summary>
/// The bridge to the host layer, on the persistent scene object "VantSDKManager". Its per-frame work: the B key
/// restarts the game through the loader scene, and Escape (the phone's back key) is announced as "AndroidBackKey".
/// </summary>
public sealed class VantSDKManager : Component
{
    public const string ObjectName = "VantSDKManager";

    private static VantSDKManager? _instance;
    private Action<string>? _startGameAction;

    public static VantSDKManager? Instance => _instance is { IsDestroyed: false } ? _instance : null;

    /// <summary>Makes the bridge object on first call; later calls only restart the report side.</summary>
    public static void InitSDK()
    {
        if (Instance is not null)
        {
            CLog.LogCode("InitSDK: report manager restarted");
            return;
        }
        var holder = new SceneObject(ObjectName);
        holder.KeepAcrossLoads();
        _instance = holder.AddComponent<VantSDKManager>();
        CLog.LogCode("InitSDK");
    }

    /// <summary>Stores what the host layer's start-game message runs, with the game name it carries.</summary>
    public static void AdddStartGameAction(Action<string> startGame)
    {
        if (Instance is { } bridge)
            bridge._startGameAction = startGame;
    }

    /// <summary>The host layer asks to start a game by name.</summary>
    public void StartGameMessage(string gameName) => _startGameAction?.Invoke(gameName);

    protected override void Update()
    {
        InputState input = Engine.RequireCurrent().Input;
        if (input.GetKeyDown(Key.B))
            GameFrameEntry.StartGame(AppSetting.VodoRudeName, string.Empty);
        if (input.GetKeyDown(Key.Escape))
        {
            MsgDispatcher.SendMessage(GameFramework.GlobalEventType.AndroidBackKey);
            CLog.LogCode("ShowExitDialog");
        }
    }

    protected override void OnDestroy()
    {
        if (ReferenceEquals(_instance, this))
            _instance = null;
    }
}
