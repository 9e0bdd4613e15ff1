namespace Halvenor;

/// <summary>Lets an animation sweep a band of light across its image.</summary>
public sealed class ShineEffectSetter : Component
{
    public float shineEffectValue;

    Material mat = null!;

    protected override void OnFirstFrame() => mat = Require<Image>().Material ??= Material.Painted.Copy();

    protected override void OnUpdate() => mat.SetFloat(Graphic.ShineLocation, shineEffectValue);
}
