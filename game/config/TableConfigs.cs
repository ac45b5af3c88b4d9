using GameFramework;

namespace RiduruvOzazeziz;

/// <summary>A subject of the library, or a sub-subject with its tag, introduction and discount texts.</summary>
public sealed class SubjectSettingConfig : BaseConfig
{
    public int Id { get; set; }

    public string? NameKey { get; set; }

    public int SubjectType { get; set; }

    public int[]? SubjectContent { get; set; }

    public string? SubjectTagColor { get; set; }

    public string? IntroKey { get; set; }

    public string? SubjectTagKey { get; set; }

    public string? DiscountValue { get; set; }

    public override object? UniqueID => Id;
}

/// <summary>Image names per language.</summary>
public sealed class MLanguageImageConfig : BaseConfig
{
    public string? id { get; set; }

    public string[]? zh_cn { get; set; }

    public string[]? zh_tw { get; set; }

    public string[]? en { get; set; }

    public string[]? ja { get; set; }

    public string[]? ko { get; set; }

    public override object? UniqueID => id;
}

/// <summary>A rewarded-video button: its placement, when it shows, its click sound and its telemetry label.</summary>
public sealed class VideoBtnConfig : BaseConfig
{
    public int id { get; set; }

    public int VideFlag { get; set; }

    public int showType { get; set; }

    public int AudioId { get; set; }

    public string? ReportLable { get; set; }

    public override object? UniqueID => id;
}

/// <summary>A visual effect: its kind, template path and length in seconds.</summary>
public sealed class EffectConfig : BaseConfig
{
    public int id { get; set; }

    public int type { get; set; }

    public string? res { get; set; }

    public double duration { get; set; }

    public override object? UniqueID => id;
}

/// <summary>A localized text in the five languages.</summary>
public sealed class LanguageConfig : BaseConfig
{
    public string? id { get; set; }

    public string? zh_cn { get; set; }

    public string? zh_tw { get; set; }

    public string? en { get; set; }

    public string? ja { get; set; }

    public string? ko { get; set; }

    public override object? UniqueID => id;
}

/// <summary>A sound or a piece of music; <see cref="Vol"/> is in percent.</summary>
public sealed class AudioConfig : BaseConfig
{
    public int id { get; set; }

    public int VoiceType { get; set; }

    public int Atype { get; set; }

    public int Ptype { get; set; }

    public int StartTime { get; set; }

    public int EndTime { get; set; }

    public int Vol { get; set; }

    public string? ResPath { get; set; }

    public override object? UniqueID => id;
}

/// <summary>A banner of the home window and what it opens.</summary>
public sealed class HomeJumpSettingConfig : BaseConfig
{
    public int Id { get; set; }

    public string? BgResPath { get; set; }

    public int LinkType { get; set; }

    public string? LinkString { get; set; }

    public override object? UniqueID => Id;
}

/// <summary>The one row of game-wide settings: interstitial pacing, picture-view thresholds, auto-colour pace, first-start gifts, advertising.</summary>
public sealed class GameGlobalSettingConfig : BaseConfig
{
    public int timeFirstPopInsert { get; set; }

    /// <summary>Minutes between interstitials.</summary>
    public int timeToControlInsert { get; set; }

    public int roundsToControlInsert { get; set; }

    /// <summary>Zoom in percent above which the revert-zoom button shows.</summary>
    public int scaleToShowTheRevertButton { get; set; }

    /// <summary>Tenths of a second between two auto-coloured regions.</summary>
    public int timeToFillRegion { get; set; }

    public int AutoFillRegionNum { get; set; }

    /// <summary>Milliseconds a still pointer must be held to count as a press.</summary>
    public int timeToSwitchColorWhenPress { get; set; }

    /// <summary>Hour, minute and second of the daily update.</summary>
    public int[]? UpdateTime { get; set; }

    public int InitAutoColorNum { get; set; }

    public int InitHintNum { get; set; }

    /// <summary>1: advertising depends on the platform's review switch.</summary>
    public int IsAppVersion { get; set; }

    /// <summary>Non-zero: the build may show advertising.</summary>
    public int HasAds { get; set; }

    public override object? UniqueID => timeFirstPopInsert;
}
