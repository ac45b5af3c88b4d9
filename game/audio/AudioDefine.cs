namespace RiduruvOzazeziz;

/// <summary>The game's audio ids, rows of the audio table.</summary>
public static class AudioDefine
{
    /// <summary>The background music loop, played while the music switch is on.</summary>
    public const int BgMusic = 1001;

    /// <summary>A button of a menu, popup or the colouring window, or a palette colour, is clicked.</summary>
    public const int BtnClick = 2001;

    /// <summary>Hints are spent.</summary>
    public const int HintUse = 2002;

    /// <summary>The picture has been completed.</summary>
    public const int LevelComplete = 2003;

    /// <summary>A region is coloured.</summary>
    public const int RegionColored = 2004;

    /// <summary>A tag or category is chosen, or a tab of the player's works.</summary>
    public const int ChangeVoice = 2005;

    /// <summary>The colouring window has loaded its picture.</summary>
    public const int LevelStart = 2006;

    /// <summary>The palette's selected colour changes.</summary>
    public const int ColorFinished = 2007;
}
