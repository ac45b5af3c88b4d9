// The record classes are named exactly as their events, and their properties as their keys.
#pragma warning disable CS8981

namespace VantSDK.NewReport.JsonProperties;

/// <summary>A video button shown while videos are not offered.</summary>
public sealed class video_unable : NewReportJsonPropertiesBase, IVideoKeys
{
    public string video_name { get; set; } = "";

    public string mode_name { get; set; } = "";

    public int mode_level { get; set; }
}

/// <summary>A video button shown while no video is ready.</summary>
public sealed class video_noAds : NewReportJsonPropertiesBase, IVideoKeys
{
    public string video_name { get; set; } = "";

    public string mode_name { get; set; } = "";

    public int mode_level { get; set; }
}

/// <summary>A video button shown with a video ready.</summary>
public sealed class video_show : NewReportJsonPropertiesBase, IVideoKeys
{
    public string video_name { get; set; } = "";

    public string mode_name { get; set; } = "";

    public int mode_level { get; set; }
}

/// <summary>A video button tapped.</summary>
public sealed class video_click : NewReportJsonPropertiesBase, IVideoKeys
{
    public string video_name { get; set; } = "";

    public string mode_name { get; set; } = "";

    public int mode_level { get; set; }
}

/// <summary>A video started.</summary>
public sealed class video_play : NewReportJsonPropertiesBase, IVideoKeys
{
    public string video_name { get; set; } = "";

    public string mode_name { get; set; } = "";

    public int mode_level { get; set; }
}

/// <summary>A video watched to its end.</summary>
public sealed class video_success : NewReportJsonPropertiesBase, IVideoKeys
{
    public string video_name { get; set; } = "";

    public string mode_name { get; set; } = "";

    public int mode_level { get; set; }
}

/// <summary>A video failed or was closed early.</summary>
public sealed class video_fail : NewReportJsonPropertiesBase, IVideoKeys
{
    public string video_name { get; set; } = "";

    public string mode_name { get; set; } = "";

    public int mode_level { get; set; }
}
