// The record classes are named exactly as their events, and their properties as their keys.
#pragma warning disable CS8981

namespace VantSDK.NewReport.JsonProperties;

/// <summary>A window became visible.</summary>
public sealed class ui_open : NewReportJsonPropertiesBase
{
    /// <summary>
    /// NewReportOpenUI assigns this without a check, while the mode and the two texts about the
    /// last window are written only when not empty.
    /// </summary>
    public string ui_name { get; set; } = "";

    public string ui_name_last { get; set; } = "";

    public string mode_name { get; set; } = "";

    public string ui_mode_last { get; set; } = "";

    /// <summary>
    /// NewReportOpenUI clears the record and has no argument for this key, so it sends "" here.
    /// </summary>
    public string activity_name { get; set; } = "";
}

/// <summary>A window stopped being visible.</summary>
public sealed class ui_close : NewReportJsonPropertiesBase
{
    public string ui_name { get; set; } = "";

    /// <summary>
    /// Milliseconds, stored as given: 2.5 seconds on screen is 2500.
    /// </summary>
    public int _duration { get; set; }

    /// <summary>
    /// Comes from the UImode argument, not from ModeName; an empty argument leaves "".
    /// </summary>
    public string mode_name { get; set; } = "";

    public string activity_name { get; set; } = "";
}

/// <summary>An element of a window was used.</summary>
public sealed class element_use : NewReportJsonPropertiesBase, IModeKeys
{
    public string ui_name { get; set; } = "";

    public string element_name { get; set; } = "";

    public int element_usetimes { get; set; }

    public string element_event { get; set; } = "";

    public string mode_name { get; set; } = "";

    /// <summary>
    /// SendWithMode fills only the mode's name, so the level must come from the caller.
    /// </summary>
    public int mode_level { get; set; }

    public string activity_name { get; set; } = "";
}

/// <summary>The result of using an element.</summary>
public sealed class element_result : NewReportJsonPropertiesBase, IModeKeys
{
    public string ui_name { get; set; } = "";

    public string element_name { get; set; } = "";

    /// <summary>
    /// Sent as the caller stored it; no counter is raised on the way, unlike guide_count.
    /// </summary>
    public int element_usetimes { get; set; }

    public string element_event { get; set; } = "";

    public string mode_name { get; set; } = "";

    public int mode_level { get; set; }

    public string activity_name { get; set; } = "";
}

/// <summary>A guide started.</summary>
public sealed class guide_start : NewReportJsonPropertiesBase, IGuideKeys
{
    /// <summary>
    /// The senders take an int, and SendGuide formats it with the invariant culture, so guide 7
    /// becomes "7" whatever the device's language.
    /// </summary>
    public string guide_id { get; set; } = "";

    /// <summary>
    /// Counted per guide id in StartguideCount: the first start sends 1, the next 2. Starts while
    /// new reports are off are not counted.
    /// </summary>
    public int guide_count { get; set; }

    public string mode_name { get; set; } = "";

    public int mode_level { get; set; }
}

/// <summary>A guide skipped.</summary>
public sealed class guide_skip : NewReportJsonPropertiesBase, IGuideKeys
{
    public string guide_id { get; set; } = "";

    /// <summary>
    /// Shares CompleteguideCount with guide_complete: completing guide 7 and then skipping it sends
    /// 1, then 2.
    /// </summary>
    public int guide_count { get; set; }

    public string mode_name { get; set; } = "";

    public int mode_level { get; set; }
}

/// <summary>A guide completed.</summary>
public sealed class guide_complete : NewReportJsonPropertiesBase, IGuideKeys
{
    public string guide_id { get; set; } = "";

    public int guide_count { get; set; }

    /// <summary>
    /// Holds the guideModule argument; SendGuide does not read ModeName.
    /// </summary>
    public string mode_name { get; set; } = "";

    public int mode_level { get; set; }
}
