namespace HostLayer;

/// <summary>How the stand-in runs: its folder, its script, and whether the build reports itself as a debug build (--debug).</summary>
public sealed record HostOptions(string Folder, HostProfile Profile, bool Debug);
