namespace GameFramework;

/// <summary>An advert among others for a weighted random pick: its weight and its index.</summary>
public sealed class AdvertEntity : RandomObject
{
    public int index { get; set; }
}
