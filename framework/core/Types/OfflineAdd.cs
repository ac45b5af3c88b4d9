namespace GameFramework;

/// <summary>One period of offline gain: from <see cref="starTime"/> to <see cref="endTime"/> the gain is raised by <see cref="multiple"/> ten-thousandths.</summary>
public sealed class OfflineAdd
{
    public int starTime { get; set; }

    public int endTime { get; set; }

    public int multiple { get; set; }
}
