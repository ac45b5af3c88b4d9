using GameFramework;

namespace RiduruvOzazeziz;

/// <summary>Queues the downloads of pictures that are not on the device yet.</summary>
public sealed class DownloadControl : SeamControl<DownloadControl>;
