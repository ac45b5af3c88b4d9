using GameFramework;

namespace RiduruvOzazeziz;

/// <summary>
/// When a daily picture is released: its date (the row's first three tags: year, month, day) at the configured
/// update time, or at midnight. A row without a valid date is never released; an update time without three values
/// in range is reported once and midnight used.
/// </summary>
internal sealed class DailyRelease
{
    private readonly TimeSpan updateTime;

    private DailyRelease(TimeSpan updateTime) => this.updateTime = updateTime;

    /// <summary>Releases at midnight of each date.</summary>
    public static DailyRelease AtMidnight { get; } = new(TimeSpan.Zero);

    /// <summary>Releases at the update time of the global settings row.</summary>
    public static DailyRelease AtUpdateTime(GameGlobalSettingConfig? settings) => new(ConfiguredUpdateTime(settings));

    /// <summary>The time of day of the daily update in the global settings; reported, and midnight, when it is no hour, minute and second.</summary>
    public static TimeSpan ConfiguredUpdateTime(GameGlobalSettingConfig? settings)
    {
        int[]? time = settings?.UpdateTime;
        if (time is [var hour and >= 0 and < 24, var minute and >= 0 and < 60, var second and >= 0 and < 60])
            return new TimeSpan(hour, minute, second);
        CLog.Error("GameGlobalSettingConfig.UpdateTime [" + (time is null ? "" : string.Join(",", time)) + "] is no hour, minute and second; daily pictures update at 0:00:00");
        return TimeSpan.Zero;
    }

    /// <summary>The release moment as a whole-second timestamp, or null (logged) when the row names no date.</summary>
    public int? Moment(PictureConfig row)
    {
        if (row.tags is [int year, int month, int day, ..] && year is >= 1 and <= 9999 && month is >= 1 and <= 12
            && day >= 1 && day <= DateTime.DaysInMonth(year, month))
            return TimeHelper.ToTimestamp(new DateTime(year, month, day, 0, 0, 0, DateTimeKind.Local) + updateTime);
        CLog.Error("[LevelManager] The daily picture " + row.id + " has no date [" + (row.tags is null ? "" : string.Join(",", row.tags)) + "]; it is not released");
        return null;
    }

    /// <summary>The month list key of a dated row: year * 100 + month.</summary>
    public static int MonthKey(PictureConfig row) => row.tags![0] * 100 + row.tags[1];
}
