using GameFramework;

namespace RiduruvOzazeziz;

/// <summary>The eleven columns every picture table shares; a picture is keyed by its <see cref="id"/>.</summary>
public abstract class PictureConfig : BaseConfig
{
    public string? id { get; set; }

    public string? categoryType { get; set; }

    public string? resPath { get; set; }

    public int setLocked { get; set; }

    public int unlockCost { get; set; }

    public int rewardCoins { get; set; }

    /// <summary>An <see cref="UnlockType"/> number.</summary>
    public int unlockType { get; set; }

    public int rewardHints { get; set; }

    public int[]? tags { get; set; }

    public int categoryIndex { get; set; }

    public int levelIdInt { get; set; }

    public override object? UniqueID => id;

    /// <summary>Takes all eleven columns of another picture row.</summary>
    protected void CopyColumns(PictureConfig other)
    {
        id = other.id;
        categoryType = other.categoryType;
        resPath = other.resPath;
        setLocked = other.setLocked;
        unlockCost = other.unlockCost;
        rewardCoins = other.rewardCoins;
        unlockType = other.unlockType;
        rewardHints = other.rewardHints;
        tags = other.tags;
        categoryIndex = other.categoryIndex;
        levelIdInt = other.levelIdInt;
    }
}

/// <summary>Pictures of the subject library, with unlock costs (shown when advertising is on).</summary>
public sealed class SubjectImageDataConfig : PictureConfig;

/// <summary>Pictures of the subject library without unlock costs (shown when advertising is off).</summary>
public sealed class SubjectDataNoNeedUnlockConfig : PictureConfig;

/// <summary>Pictures of the main library without unlock costs; also the table of picture look-ups by id.</summary>
public sealed class LevelImageDataConfig : PictureConfig;

/// <summary>Pictures of the main library with unlock costs.</summary>
public sealed class LevelImageDataNeedUnLockConfig : PictureConfig;

/// <summary>The daily pictures.</summary>
public sealed class DailyUpdateImageDataConfig : PictureConfig;
