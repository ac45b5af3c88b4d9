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
        insertData = ReadRecord(ReadLocalData()) ?? new InsertData();
        OnSave();
    }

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

    /// <summary>The stored record; null when nothing is stored, and when the text is no record (the file is then set aside).</summary>
    private InsertData? ReadRecord(string text)
    {
        if (text.Length == 0)
            return null;
        try
        {
            return JsonSerializer.Deserialize<InsertData>(text, JsonOptions);
        }
        catch (JsonException e)
        {
            DataManagerHelper.SetAsideLocalData(DataKey, "不是插屏记录 (" + e.Message + ")");
            return null;
        }
    }
}
