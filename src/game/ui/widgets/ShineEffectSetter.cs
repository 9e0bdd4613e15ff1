namespace Halvenor;

/// <summary>Lets an animation sweep a band of light across its image.</summary>
public sealed class ShineEffectSetter : Component
{
    public float shineEffectValue;

    Material mat = null!;

    /// <summary>The image gets a material of its own, since a shared one would sweep every image that wears it.</summary>
    protected override void OnFirstFrame()
    {
        var image = Require<Image>();
        mat = image.Material = (image.Material ?? Material.Painted).Copy();
    }

    protected override void OnUpdate() => mat.SetFloat(Graphic.ShineLocation, shineEffectValue);
}
