using GameFramework;

namespace VantSDK;

/// <summary>
/// The call rule every facade follows. The facade writes its call line; without a host layer it takes the row's
/// default; otherwise its platform class writes its own call line, makes the one static host call and writes the
/// value it got; last the facade writes the result. All lines go through <see cref="CLog.LogCode"/>, so they are
/// printed only while the log switch is on.
/// </summary>
public static class HostCall
{
    /// <summary>A facade operation without a result.</summary>
    public static void Facade(HostRow row, Action platform, params object?[] args)
    {
        CLog.LogCode(row.CallLine(args));
        if (!VantSDKManager.IsIgnoreSDK)
            platform();
    }

    /// <summary>A facade operation with a result.</summary>
    public static T? Facade<T>(HostRow row, Func<T?> platform, params object?[] args)
    {
        CLog.LogCode(row.CallLine(args));
        T? result = VantSDKManager.IsIgnoreSDK ? default : platform();
        CLog.LogCode(row.ResultLine(result));
        return result;
    }

    /// <summary>An operation this platform's host lacks: the call line, and with a host layer the default as its result.</summary>
    public static T? WithoutHost<T>(HostRow row)
    {
        CLog.LogCode(row.CallLine([]));
        if (!VantSDKManager.IsIgnoreSDK)
            CLog.LogCode(row.ResultLine(default(T)));
        return default;
    }

    /// <summary>An operation without a result that this platform's host lacks: only the call line.</summary>
    public static void WithoutHost(HostRow row) => CLog.LogCode(row.CallLine([]));

    /// <summary>A platform class's operation without a result: its line and the host call.</summary>
    public static void Platform(HostRow row, params object?[] args)
    {
        CLog.LogCode(row.AndroidLine(args));
        Host(row, args);
    }

    /// <summary>A platform class's operation with a result: its line, the host call and the value the host gave.</summary>
    public static T? Platform<T>(HostRow row, params object?[] args)
    {
        CLog.LogCode(row.AndroidLine(args));
        T? result = Host(row, args) is T value ? value : default;
        CLog.LogCode(row.ReturnLine(result));
        return result;
    }

    private static object? Host(HostRow row, object?[] args)
    {
        if (row.HostClass is null)
            throw new InvalidOperationException($"{row} has no host method on this platform.");
        return AndroidClass.For(row.HostClass).CallStatic(row.Method, row.ArgTypes, row.Result, args);
    }
}
