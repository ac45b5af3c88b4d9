using System.Collections;
using System.Globalization;
using Easel;
using Easel.Routines;

namespace GameFramework;

/// <summary>
/// Conversions between whole-second timestamps (seconds since 1970-01-01 08:00:00 local time, the time
/// module's scale), dates and display texts, and a fire-and-forget delay.
/// </summary>
public static class TimeHelper
{
    private const string NotificationFormat = "yyyy-MM-dd HH:mm:ss";

    private static DateTime Epoch => TimeModule.EpochReference;

    /// <summary>Whole seconds from the epoch, truncated toward zero.</summary>
    public static int ToTimestamp(DateTime time) => (int)(time - Epoch).TotalSeconds;

    public static DateTime ToDateTime(int seconds) => Epoch.AddSeconds(seconds);

    /// <summary>The long date text of the current culture.</summary>
    public static string ToDateTimeString(int seconds) => ToDateTime(seconds).ToLongDateString();

    /// <summary>The full date and time text ("F") of the current culture.</summary>
    public static string ToLongTimeString(int seconds) => ToDateTime(seconds).ToString("F", CultureInfo.CurrentCulture);

    /// <summary>Hours (not padded, may pass 23), minutes and seconds: 3725 gives "1:02:05".</summary>
    public static string ToHHMMSS(int seconds) =>
        string.Create(CultureInfo.InvariantCulture, $"{seconds / 3600}:{seconds % 3600 / 60:D2}:{seconds % 60:D2}");

    /// <summary>From a day on days, hours and minutes ("1d02h05m"), below a day hours, minutes and seconds ("02h05m09s").</summary>
    public static string ToDDHHMMSS(int seconds)
    {
        int rest = seconds % 86400;
        string hms = string.Create(CultureInfo.InvariantCulture, $"{rest / 3600:D2}h{rest % 3600 / 60:D2}m");
        return seconds >= 86400
            ? string.Create(CultureInfo.InvariantCulture, $"{seconds / 86400}d{hms}")
            : string.Create(CultureInfo.InvariantCulture, $"{hms}{seconds % 60:D2}s");
    }

    /// <summary>Days, hours, minutes and seconds.</summary>
    public static int[] ToDDHHMMSSByArray(int seconds)
    {
        int rest = seconds % 86400;
        return [seconds / 86400, rest / 3600, rest % 3600 / 60, rest % 60];
    }

    /// <summary>"59.999" below a minute, "1:01.005" from a minute on.</summary>
    public static string MSecondToString(int milliseconds)
    {
        int secs = milliseconds % 60000 / 1000;
        int ms = milliseconds % 1000;
        return milliseconds < 60000
            ? string.Create(CultureInfo.InvariantCulture, $"{secs}.{ms:D3}")
            : string.Create(CultureInfo.InvariantCulture, $"{milliseconds / 60000}:{secs:D2}.{ms:D3}");
    }

    /// <summary>The first two elements, each padded to two digits; empty for no array. Callers pass at least two.</summary>
    public static string ToMMSS(int[]? parts) =>
        parts is null || parts.Length == 0 ? string.Empty : string.Create(CultureInfo.InvariantCulture, $"{parts[0]:D2}:{parts[1]:D2}");

    public static string ToSDKNotificationformat(DateTime time) => time.ToString(NotificationFormat, CultureInfo.InvariantCulture);

    /// <summary>Now plus each component that is zero or more (a negative one is skipped).</summary>
    public static string ToSDKNotificationData(float days, float hours, float minutes, float seconds)
    {
        DateTime time = Time.WallNow;
        if (days >= 0)
            time = time.AddDays(days);
        if (hours >= 0)
            time = time.AddHours(hours);
        if (minutes >= 0)
            time = time.AddMinutes(minutes);
        if (seconds >= 0)
            time = time.AddSeconds(seconds);
        return ToSDKNotificationformat(time);
    }

    /// <summary>Today plus the days (a negative value keeps today) at the given time of day.</summary>
    public static string ToSDKNotificationFixedData(int days, int hour, int minute, int second)
    {
        DateTime date = Time.WallNow.Date;
        if (days >= 0)
            date = date.AddDays(days);
        return ToSDKNotificationformat(new DateTime(date.Year, date.Month, date.Day, hour, minute, second, date.Kind));
    }

    /// <summary>Invokes the action on the main thread after the seconds of scaled game time; returns at once.</summary>
    public static void Delay(float seconds, Action action) => Engine.RequireCurrent().Routines.Start(DelayRoutine(seconds, action));

    private static IEnumerator DelayRoutine(float seconds, Action action)
    {
        yield return new WaitForSeconds(seconds);
        action();
    }
}
