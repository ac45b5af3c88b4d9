namespace VantSDK;

/// <summary>How log lines write what names a user: account ids and server keys never reach a log as they are.</summary>
public static class UserIdLog
{
    public const string Placeholder = "<user>";

    /// <summary>A server key (data key, "_", user id) as "DataKey_&lt;user&gt;"; a key without "_" as it stands.</summary>
    public static string Key(string? serverKey)
    {
        if (serverKey is null)
            return "";
        int separator = serverKey.IndexOf('_');
        return separator < 0 ? serverKey : serverKey[..(separator + 1)] + Placeholder;
    }
}
