// The record classes are named exactly as their events, and their properties as their keys.
#pragma warning disable CS8981

namespace VantSDK.NewReport.JsonProperties;

/// <summary>The first start of any game on this device.</summary>
public sealed class start_first : NewReportJsonPropertiesBase
{
    public int game_total { get; set; }
}

/// <summary>A start of the game.</summary>
public sealed class start : NewReportJsonPropertiesBase
{
    public string game_name_last { get; set; } = "";
}

/// <summary>Play time of the whole game.</summary>
public sealed class gaming : NewReportJsonPropertiesBase
{
    public int _duration { get; set; }
}

/// <summary>A game mode started.</summary>
public sealed class mode_start : NewReportJsonPropertiesBase
{
    public string mode_name { get; set; } = "";
}

/// <summary>Play time of a game mode.</summary>
public sealed class mode_gaming : NewReportJsonPropertiesBase
{
    public string mode_name { get; set; } = "";

    public int _duration { get; set; }
}
