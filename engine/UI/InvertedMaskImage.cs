namespace Easel.UI;

/// <summary>An image drawn only where the enclosing shaped mask does not cover it: an overlay with a see-through hole.</summary>
public class InvertedMaskImage : Image
{
    public override bool MaskInverted => true;
}
