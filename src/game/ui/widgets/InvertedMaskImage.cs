namespace Halvenor;

/// <summary>An image that shows only outside the mask above it.</summary>
public sealed class InvertedMaskImage : Image
{
    protected override void OnCreate()
    {
        Material = (Material ?? Material.Painted).Copy();
        Material.SetFloat(MaskTest, OutsideMask);
    }
}
