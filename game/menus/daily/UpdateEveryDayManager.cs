using System.Text.Json;
using GameFramework;

namespace RiduruvOzazeziz;

/// <summary>
/// The data model of the daily update: the present's flag and the next update's moment. The moment only moves
/// forward, and moving it closes the present. A stored text that is not this record is set aside and a new record
/// started, so a damaged file is kept rather than overwritten.
/// </summary>
[ModelRegister(GameIdentity.Name)]
public sealed class UpdateEveryDayManager : DataManagerBase
{
    private static readonly JsonSerializerOptions JsonOptions = new() { IncludeFields = true };

    public UpdateEveryDayData updateEveryDayData { get; private set; } = new();

    public override void OnInit() => UpdateDataCallBack(ReadLocalData());

    public override void OnSave() => SaveLocalData(JsonSerializer.Serialize(updateEveryDayData, JsonOptions));

    public override void OnRelease()
    {
    }

    /// <summary>Another user's record, or a download: read as at start.</summary>
    public override void UpdateDataCallBack(string text) =>
        updateEveryDayData = ReadRecord<UpdateEveryDayData>(text, JsonOptions, "不是每日更新记录") ?? new UpdateEveryDayData();

    public override bool AcceptsServerData(string text) => ParseRecord<UpdateEveryDayData>(text, JsonOptions, out _) is not null;

    /// <summary>The next update's moment; a set moves it forward only, closing the present and saving.</summary>
    public int NextUpdateTime
    {
        get => updateEveryDayData.nextUpdateTime;
        set
        {
            if (updateEveryDayData.nextUpdateTime >= value)
                return;
            updateEveryDayData.nextUpdateTime = value;
            updateEveryDayData.hasClickPresent = 0;
            OnSave();
        }
    }

    /// <summary>Whether the present was opened; a set stores 1 or 0 and saves.</summary>
    public bool HasClickPresent
    {
        get => updateEveryDayData.hasClickPresent == 1;
        set
        {
            updateEveryDayData.hasClickPresent = value ? 1 : 0;
            OnSave();
        }
    }
}
