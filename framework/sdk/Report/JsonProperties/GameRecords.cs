// The record classes are named exactly as their events, and their properties as their keys.
#pragma warning disable CS8981

namespace VantSDK.NewReport.JsonProperties;

/// <summary>A round started.</summary>
public sealed class game_start : NewReportJsonPropertiesBase, IModeKeys
{
    /// <summary>
    /// SendWithMode writes ModeName here just before sending, so a mode the caller stored earlier
    /// is overwritten.
    /// </summary>
    public string mode_name { get; set; } = "";

    /// <summary>
    /// Left unset, this number is still sent, as 0: ReportJson's options do not skip default
    /// values.
    /// </summary>
    public int mode_maxscore { get; set; }

    public int mode_startnum { get; set; }

    public int mode_currentnum { get; set; }

    public int mode_maxnum { get; set; }

    /// <summary>
    /// NewReportGameStart passes its LevelId to StartLevel and does not copy it here, so the caller
    /// has to store the level in the record as well.
    /// </summary>
    public int mode_level { get; set; }

    public int mode_level_error { get; set; }

    /// <summary>
    /// Starts as "" and goes back to "" in ClearProperties, so an untouched skin is sent as an
    /// empty text and not as null.
    /// </summary>
    public string mode_level_skin { get; set; } = "";

    public int mode_level_progress { get; set; }

    public int mode_level_score { get; set; }
}

/// <summary>A round paused.</summary>
public sealed class game_pause : NewReportJsonPropertiesBase, IModeKeys
{
    public string mode_name { get; set; } = "";

    /// <summary>
    /// The leading underscore is part of the JSON key, because the serializer has no naming policy:
    /// renaming the property would rename the key that is sent. NewReportGamePause neither measures
    /// nor converts the number.
    /// </summary>
    public int _duration { get; set; }

    public int mode_maxscore { get; set; }

    public int mode_startnum { get; set; }

    public int mode_currentnum { get; set; }

    public int mode_maxnum { get; set; }

    public int mode_level { get; set; }

    public int mode_level_error { get; set; }

    public string mode_level_skin { get; set; } = "";

    public int mode_level_progress { get; set; }

    public int mode_level_score { get; set; }
}

/// <summary>A paused round continued.</summary>
public sealed class game_continue : NewReportJsonPropertiesBase, IModeKeys
{
    /// <summary>
    /// When new reports are off or the record is null, SendWithMode returns before it assigns the
    /// mode, and nothing is sent.
    /// </summary>
    public string mode_name { get; set; } = "";

    /// <summary>
    /// The cache keeps one game_continue for all rounds. Requesting it with ClearProperties set to
    /// true puts this back to 0; with false, the duration of the previous round would still be
    /// here.
    /// </summary>
    public int _duration { get; set; }

    public int mode_maxscore { get; set; }

    public int mode_startnum { get; set; }

    public int mode_currentnum { get; set; }

    public int mode_maxnum { get; set; }

    public int mode_level { get; set; }

    public int mode_level_error { get; set; }

    public string mode_level_skin { get; set; } = "";

    public int mode_level_progress { get; set; }

    public int mode_level_score { get; set; }
}

/// <summary>A round left before its end.</summary>
public sealed class game_quit : NewReportJsonPropertiesBase, IModeKeys
{
    /// <summary>
    /// NewReportGameQuit only sends this record. Unlike the senders for lost and finished rounds,
    /// it makes no OverLevel call.
    /// </summary>
    public string mode_name { get; set; } = "";

    public int _duration { get; set; }

    public int mode_maxscore { get; set; }

    public int mode_startnum { get; set; }

    public int mode_currentnum { get; set; }

    public int mode_maxnum { get; set; }

    public int mode_level { get; set; }

    public int mode_level_error { get; set; }

    public string mode_level_skin { get; set; } = "";

    public int mode_level_progress { get; set; }

    public int mode_level_score { get; set; }
}

/// <summary>Progress within a round.</summary>
public sealed class game_progress : NewReportJsonPropertiesBase, IModeKeys
{
    /// <summary>
    /// One record is reused for repeated progress events, which works because OnNewEvent turns it
    /// into JSON text before passing it on; later changes do not alter a text already built.
    /// </summary>
    public string mode_name { get; set; } = "";

    public int _duration { get; set; }

    public int mode_maxscore { get; set; }

    public int mode_startnum { get; set; }

    public int mode_currentnum { get; set; }

    public int mode_maxnum { get; set; }

    public int mode_level { get; set; }

    public int mode_level_error { get; set; }

    public string mode_level_skin { get; set; } = "";

    /// <summary>
    /// A whole number, so a caller that tracks progress as a fraction must scale it first: 0.4 cast
    /// to int would be stored as 0.
    /// </summary>
    public int mode_level_progress { get; set; }

    public int mode_level_score { get; set; }
}

/// <summary>A foul within a round.</summary>
public sealed class game_foul : NewReportJsonPropertiesBase, IModeKeys
{
    public string mode_name { get; set; } = "";

    /// <summary>
    /// Serialization uses the record's runtime type. With the declared interface type, only
    /// game_name would be written and this key would be lost.
    /// </summary>
    public int _duration { get; set; }

    public int mode_maxscore { get; set; }

    public int mode_startnum { get; set; }

    public int mode_currentnum { get; set; }

    public int mode_maxnum { get; set; }

    public int mode_level { get; set; }

    public int mode_level_error { get; set; }

    public string mode_level_skin { get; set; } = "";

    public int mode_level_progress { get; set; }

    public int mode_level_score { get; set; }
}

/// <summary>A round revived.</summary>
public sealed class game_revive : NewReportJsonPropertiesBase, IModeKeys
{
    /// <summary>
    /// A revive does not pass through StartLevel; NewReportGameRevive only adds the mode and sends
    /// the record.
    /// </summary>
    public string mode_name { get; set; } = "";

    public int _duration { get; set; }

    public int mode_maxscore { get; set; }

    public int mode_startnum { get; set; }

    public int mode_currentnum { get; set; }

    public int mode_maxnum { get; set; }

    public int mode_level { get; set; }

    public int mode_level_error { get; set; }

    public string mode_level_skin { get; set; } = "";

    public int mode_level_progress { get; set; }

    public int mode_level_score { get; set; }
}

/// <summary>A round lost.</summary>
public sealed class game_fail : NewReportJsonPropertiesBase, IModeKeys
{
    /// <summary>
    /// OverLevel runs before the null check in SendWithMode. Passing null to NewReportGameFail
    /// therefore drops this record but still makes the OverLevel call, with false as its second
    /// argument.
    /// </summary>
    public string mode_name { get; set; } = "";

    public int _duration { get; set; }

    public int mode_maxscore { get; set; }

    public int mode_startnum { get; set; }

    public int mode_currentnum { get; set; }

    public int mode_maxnum { get; set; }

    public int mode_level { get; set; }

    public int mode_level_error { get; set; }

    public string mode_level_skin { get; set; } = "";

    public int mode_level_progress { get; set; }

    public int mode_level_score { get; set; }
}

/// <summary>A round finished.</summary>
public sealed class game_complete : NewReportJsonPropertiesBase, IModeKeys
{
    /// <summary>
    /// ModeName is read after OverLevel has returned, so this holds the mode as it stands then.
    /// </summary>
    public string mode_name { get; set; } = "";

    public int _duration { get; set; }

    public int mode_maxscore { get; set; }

    public int mode_startnum { get; set; }

    public int mode_currentnum { get; set; }

    public int mode_maxnum { get; set; }

    /// <summary>
    /// Separate from the LevelId argument, which goes to OverLevel. For level 12 the caller passes
    /// 12 and also stores 12 here; otherwise the record carries 0.
    /// </summary>
    public int mode_level { get; set; }

    public int mode_level_error { get; set; }

    public string mode_level_skin { get; set; } = "";

    public int mode_level_progress { get; set; }

    public int mode_level_score { get; set; }
}

/// <summary>A round skipped.</summary>
public sealed class game_skip : NewReportJsonPropertiesBase, IModeKeys
{
    /// <summary>
    /// NewReportCustomize sends a record as it is, without filling in the mode, so on that path the
    /// caller's own text is what goes out.
    /// </summary>
    public string mode_name { get; set; } = "";

    public int _duration { get; set; }

    public int mode_maxscore { get; set; }

    public int mode_startnum { get; set; }

    public int mode_currentnum { get; set; }

    public int mode_maxnum { get; set; }

    public int mode_level { get; set; }

    public int mode_level_error { get; set; }

    public string mode_level_skin { get; set; } = "";

    public int mode_level_progress { get; set; }

    public int mode_level_score { get; set; }
}
