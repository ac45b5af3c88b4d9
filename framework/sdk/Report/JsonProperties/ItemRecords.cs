// The record classes are named exactly as their events, and their properties as their keys.
#pragma warning disable CS8981

namespace VantSDK.NewReport.JsonProperties;

/// <summary>A tool unlocked.</summary>
public sealed class tools_unlock : NewReportJsonPropertiesBase
{
    /// <summary>
    /// SendAsFilled drops a null record but does not check the name, so an unset one is sent as "".
    /// </summary>
    public string tools_name { get; set; } = "";
}

/// <summary>A tool could not be used.</summary>
public sealed class tools_fail : NewReportJsonPropertiesBase
{
    public string tools_name { get; set; } = "";

    /// <summary>
    /// This class is not an IModeKeys record, so SendWithMode cannot take it and the caller has to
    /// fill in the mode.
    /// </summary>
    public string mode_name { get; set; } = "";

    public int mode_level { get; set; }

    public int tools_usetimes { get; set; }

    /// <summary>
    /// The underscore belongs to the key that is sent, as the property name is written unchanged.
    /// </summary>
    public string _case { get; set; } = "";
}

/// <summary>A tool used.</summary>
public sealed class tools_use : NewReportJsonPropertiesBase
{
    public string tools_name { get; set; } = "";

    /// <summary>
    /// NewReportToolsToolsUse sends the record as filled, so neither the mode nor the level below
    /// is added for the caller.
    /// </summary>
    public string mode_name { get; set; } = "";

    public int mode_level { get; set; }

    public int tools_usetimes { get; set; }

    /// <summary>
    /// Carries the name of a ToolCostType as text, for example "Currency" and not 3, so the caller
    /// converts the enum before storing it.
    /// </summary>
    public string tools_cost { get; set; } = "";
}

/// <summary>A skin unlocked.</summary>
public sealed class skin_unlock : NewReportJsonPropertiesBase
{
    public string skin_name { get; set; } = "";
}

/// <summary>A skin put on.</summary>
public sealed class skin_use : NewReportJsonPropertiesBase
{
    public string skin_name { get; set; } = "";
}

/// <summary>A task taken.</summary>
public sealed class task_get : NewReportJsonPropertiesBase
{
    /// <summary>
    /// Each task event has its own cached record. A type and name stored for task_get do not carry
    /// over to task_complete or task_refresh and must be set again there.
    /// </summary>
    public string task_type { get; set; } = "";

    public string task_name { get; set; } = "";
}

/// <summary>A task completed.</summary>
public sealed class task_complete : NewReportJsonPropertiesBase
{
    public string task_type { get; set; } = "";

    public string task_name { get; set; } = "";
}

/// <summary>A task renewed.</summary>
public sealed class task_refresh : NewReportJsonPropertiesBase
{
    public string task_type { get; set; } = "";

    public string task_name { get; set; } = "";
}

/// <summary>An item received.</summary>
public sealed class item_get : NewReportJsonPropertiesBase
{
    /// <summary>
    /// Unset, this is sent as 0, so an item whose id is 0 looks the same as one never filled in.
    /// </summary>
    public int item_id { get; set; }

    public int item_number { get; set; }

    public int item_count { get; set; }

    public string item_system { get; set; } = "";

    /// <summary>
    /// NewReportCustomize does not add the running mode, so a caller using it stores the mode here.
    /// </summary>
    public string mode_name { get; set; } = "";

    public int mode_level { get; set; }
}

/// <summary>An item spent.</summary>
public sealed class item_cost : NewReportJsonPropertiesBase
{
    public int item_id { get; set; }

    public int item_number { get; set; }

    public int item_count { get; set; }

    public string item_system { get; set; } = "";

    public string mode_name { get; set; } = "";

    public int mode_level { get; set; }
}

/// <summary>An upgrade tried.</summary>
public sealed class develop_trail : NewReportJsonPropertiesBase
{
    /// <summary>
    /// The three develop classes have the same keys but must stay separate types, because the class
    /// name is both the event id and the key of the record cache.
    /// </summary>
    public string develop_type { get; set; } = "";

    public string develop_name { get; set; } = "";

    public int develop_lv { get; set; }

    public string develop_cost { get; set; } = "";
}

/// <summary>An upgrade unlocked.</summary>
public sealed class develop_unlock : NewReportJsonPropertiesBase
{
    public string develop_type { get; set; } = "";

    public string develop_name { get; set; } = "";

    public int develop_lv { get; set; }

    /// <summary>
    /// A text, so a numeric cost has to be formatted by the caller.
    /// </summary>
    public string develop_cost { get; set; } = "";
}

/// <summary>An upgrade raised a level.</summary>
public sealed class develop_levelup : NewReportJsonPropertiesBase
{
    public string develop_type { get; set; } = "";

    public string develop_name { get; set; } = "";

    /// <summary>
    /// Cleared to 0 on each request with ClearProperties set to true, so a level never carries over
    /// from the previous upgrade on that path.
    /// </summary>
    public int develop_lv { get; set; }

    public string develop_cost { get; set; } = "";
}
