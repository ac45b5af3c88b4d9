namespace RiduruvOzazeziz;

/// <summary>The game's sound ids: rows of the audio table.</summary>
public static class AudioDefine
{
    public const int BgMusic = 1001;
    public const int BtnClick = 2001;
    public const int HintUse = 2002;
    public const int LevelComplete = 2003;
    public const int RegionColored = 2004;
    public const int ChangeVoice = 2005;
    public const int LevelStart = 2006;
    public const int ColorFinished = 2007;
}
