namespace Easel.Scenes;

/// <summary>The callbacks the frame loop sends to components.</summary>
internal enum ComponentCallback
{
    Awake,
    OnEnable,
    Start,
    FixedUpdate,
    Update,
    LateUpdate,
    OnDisable,
    OnDestroy,
    OnApplicationFocus,
    OnApplicationPause,
    OnApplicationQuit,
}
