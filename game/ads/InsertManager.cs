using System.Text.Json;
using GameFramework;

namespace RiduruvOzazeziz.InsertAd;

/// <summary>
/// The stored interstitial pacing record. A new one (every field 0) is written at the first start; a stored text
/// that is no record is set aside first, so that the new record never replaces it.
/// </summary>
[ModelRegister(GameIdentity.Name)]
public sealed class InsertManager : DataManagerBase
{
    private static readonly JsonSerializerOptions JsonOptions = new() { IncludeFields = true };

    public InsertData insertData = new();

    public bool HasFisrtPop
    {
        get => insertData.hasFisrtPop != 0;
        set => Store(ref insertData.hasFisrtPop, value ? 1 : 0, save: true);
    }

    /// <summary>Stored and saved on every write.</summary>
    public int FirstPopTime
    {
        get => insertData.firstPopTime;
        set
        {
            insertData.firstPopTime = value;
            OnSave();
        }
    }

    /// <summary>Stored without saving.</summary>
    public int ControlTime
    {
        get => insertData.controlTime;
        set => Store(ref insertData.controlTime, value, save: false);
    }

    public int ControlRound
    {
        get => insertData.controlRound;
        set => Store(ref insertData.controlRound, value, save: true);
    }

    public bool HasClickSelectUI
    {
        get => insertData.hasClickSelectUI == 1;
        set => Store(ref insertData.hasClickSelectUI, value ? 1 : 0, save: true);
    }

    public bool HasPopEva
    {
        get => insertData.hasPopEva == 1;
        set => Store(ref insertData.hasPopEva, value ? 1 : 0, save: true);
    }

    public override void OnInit()
    {
        UpdateDataCallBack(ReadLocalData());
        OnSave();
    }

    /// <summary>Another user's record, or a download: read as at start (a new one when there is none), not saved.</summary>
    public override void UpdateDataCallBack(string text) => insertData = ReadRecord<InsertData>(text, JsonOptions, "不是插屏记录") ?? new InsertData();

    public override bool AcceptsServerData(string text) => ParseRecord<InsertData>(text, JsonOptions, out _) is not null;

    public override void OnSave() => SaveLocalData(JsonSerializer.Serialize(insertData, JsonOptions));

    public override void OnRelease()
    {
    }

    /// <summary>A changed value is stored, and saved when asked; an unchanged one writes nothing.</summary>
    private void Store(ref int field, int value, bool save)
    {
        if (field == value)
            return;
        field = value;
        if (save)
            OnSave();
    }
}
