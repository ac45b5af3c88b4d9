using GameFramework;

namespace RiduruvOzazeziz;

/// <summary>A data model for trying the model pool; its marker names no real game, so the pool never creates it.</summary>
[ModelRegister("填自己的游戏名称")]
public sealed class TestDataManager : DataManagerBase
{
    public string tt { get; set; } = "TestDataManager";

    public override void OnInit()
    {
        CLog.Log("TestDataManager->OnInit");
        CLog.Log("str:" + ReadLocalData());
    }

    public override void OnSave()
    {
        CLog.Log("TestDataManager->OnSave");
        SaveLocalData(tt);
    }

    public override void OnRelease() => CLog.Log("TestDataManager->OnRelease");
}
