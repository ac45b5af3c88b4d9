using GameFramework;

namespace RiduruvOzazeziz;

/// <summary>A data model for trying the model pool; its marker names no real game, so the pool never creates it.</summary>
[ModelRegister("填自己的游戏名称")]
public sealed class TestDataManager : DataManagerBase
{
    private readonly string _text = "TestDataManager";

    public override void OnInit() => CLog.Log("TestDataManager->OnInit", ReadLocalData());

    public override void OnSave()
    {
        CLog.Log("TestDataManager->OnSave");
        SaveLocalData(_text);
    }

    public override void OnRelease()
    {
    }
}
