namespace RiduruvOzazeziz;

/// <summary>The values the phone build set on the entry object in its scene editor.</summary>
public static class GameIdentity
{
    /// <summary>The game's name: folder names, the stored models' marker and the server paths use it.</summary>
    public const string Name = "RiduruvOzazeziz";

    /// <summary>The numeric id by which the host layer knows the game.</summary>
    public const int GameId = 1001;
}
