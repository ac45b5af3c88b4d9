namespace RiduruvOzazeziz;

/// <summary>
/// Addresses that come from the server (the version record) are fetched only over http or https: a local path or
/// a file:// address there would let the server make the game read any file of the machine.
/// </summary>
public static class ServerAddress
{
    public static bool IsWeb(string? address) =>
        Uri.TryCreate(address, UriKind.Absolute, out Uri? uri) && uri.Scheme is "http" or "https";
}
