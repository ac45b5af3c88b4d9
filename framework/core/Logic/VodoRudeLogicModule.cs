namespace GameFramework;

/// <summary>
/// Hosts the game's logic controls: initialises them after the data models, updates them every frame in
/// registration order and disposes of them at shutdown, after the models are saved and released.
/// </summary>
public sealed class VodoRudeLogicModule : GameFrameModule
{
    public List<IControl> LogicControls { get; private set; } = [];

    public override int GetPriority() => ModulePriority.GameModuleLogicModule;

    /// <summary>Appends a control; registering one twice makes it run twice per pass.</summary>
    public void RegisterLogicCtr(IControl control) => LogicControls.Add(control);

    /// <summary>Initialises every data model through the model pool, then every control in registration order.</summary>
    public void InitCtrl()
    {
        DataManagerPool.Instance.OnInit();
        for (int i = 0; i < LogicControls.Count; i++)
            LogicControls[i].OnInit();
    }

    public override void InitModule()
    {
        LogicControls = [];
        IsInitialized = true;
        CLog.LogCode("初始化GameModuleLogicModule完成");
        InitCompleteCallback?.Invoke();
    }

    public override void StartModule()
    {
    }

    public override void UpdateModule(float elapseSeconds, float realElapseSeconds)
    {
        for (int i = 0; i < LogicControls.Count; i++)
            LogicControls[i].Updata(elapseSeconds, realElapseSeconds);
    }

    public override void CloseModule()
    {
        DataManagerPool.Instance.OnRelease();
        for (int i = 0; i < LogicControls.Count; i++)
            LogicControls[i].OnDispose();
        LogicControls.Clear();
    }
}
