namespace GameFramework;

/// <summary>
/// Names that come from outside (a game name from the host layer, a user id from the account server) become
/// folder names: they must stay one plain segment, so that no name can lead a path out of its folder.
/// </summary>
internal static class PathSegment
{
    public static bool IsSafe(string? name) =>
        !string.IsNullOrEmpty(name)
        && name is not ("." or "..")
        && name.IndexOfAny(['/', '\\', '\0', ':']) < 0
        && !name.Any(char.IsControl);

    /// <returns>The name, when it is one plain segment.</returns>
    /// <exception cref="GameFrameworkException">The name is empty or would lead out of its folder.</exception>
    public static string Require(string? name, string what) =>
        IsSafe(name) ? name! : throw new GameFrameworkException($"The {what} cannot be used as a folder name: it must be one plain path segment.");
}
