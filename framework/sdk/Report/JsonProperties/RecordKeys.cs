namespace VantSDK.NewReport.JsonProperties;

/// <summary>A record that carries the running game mode, which its sender fills.</summary>
internal interface IModeKeys
{
    string mode_name { get; set; }
}

/// <summary>The keys of every video button record.</summary>
internal interface IVideoKeys : IModeKeys
{
    string video_name { get; set; }

    int mode_level { get; set; }
}

/// <summary>The keys of every guide record.</summary>
internal interface IGuideKeys : IModeKeys
{
    string guide_id { get; set; }

    int guide_count { get; set; }

    int mode_level { get; set; }
}
