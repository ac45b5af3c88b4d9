namespace GameFramework;

/// <summary>Base of items drawn by weight (<see cref="RandomHelper.GetRandomWeight{T}"/>).</summary>
public class RandomObject
{
    public int Weight { get; set; }
}
