namespace RiduruvOzazeziz;

/// <summary>A playable picture of the catalogue, merged from whichever picture table the advertising switch selects.</summary>
public sealed class ActualLevelDataConfig : PictureConfig
{
    public ActualLevelDataConfig(SubjectImageDataConfig row) => CopyColumns(row);

    public ActualLevelDataConfig(SubjectDataNoNeedUnlockConfig row) => CopyColumns(row);

    public ActualLevelDataConfig(LevelImageDataConfig row) => CopyColumns(row);

    public ActualLevelDataConfig(LevelImageDataNeedUnLockConfig row) => CopyColumns(row);
}

/// <summary>How a locked picture is unlocked.</summary>
public enum UnlockType
{
    None = 0,
    Coin = 1,
    Ad = 2,
}
