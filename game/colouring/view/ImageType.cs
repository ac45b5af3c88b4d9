namespace RiduruvOzazeziz.Level;

/// <summary>What a region image draws of its group.</summary>
public enum ImageType
{
    /// <summary>Every region.</summary>
    BlackImage = 0,

    /// <summary>A cover over every uncoloured region that is not of the selected colour.</summary>
    WhiteImage = 1,

    /// <summary>A mask over the uncoloured regions of the selected colour.</summary>
    MasicoImage = 2,
}
