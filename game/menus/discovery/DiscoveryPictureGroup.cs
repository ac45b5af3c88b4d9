namespace RiduruvOzazeziz;

/// <summary>
/// The picture group of the discovery page: the last one, which holds the pictures outside the category lists (the
/// daily and subject pictures). Opening it makes their downloads the active ones.
/// </summary>
internal static class DiscoveryPictureGroup
{
    public static void Enter()
    {
        int groups = LevelControl.I.TagLevelQueueDic.Count;
        if (groups > 0)
            DownloadControl.I.EnterPictureGroup(groups - 1);
    }
}
