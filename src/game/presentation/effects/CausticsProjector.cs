/*
 * Puts the current ripple frame into the emission map of each listed material, and sets one fixed
 * light matrix on them every update.
 */
namespace Assets.Scripts;

/// <summary>Ripples in the glow of some materials.</summary>
public sealed class CausticsProjector : Caustics
{
    const string OrientationProperty = "_CausticsLightOrientation";

    static readonly Matrix4x4 LightOrientation = Matrix4x4.CreateFromQuaternion(
        Quaternion.LookRotation(new(10, 10, 5), new(5, 10, 10))
    );

    public required Material[] materials;

    protected override void Show(Texture frame)
    {
        foreach (var material in materials)
            material.EmissionMap = frame;
    }

    protected override void OnUpdate()
    {
        // The base update picks the frame and calls Show, without which the emission maps would
        // stay unchanged.
        base.OnUpdate();
        foreach (var material in materials)
            material.SetMatrix(OrientationProperty, LightOrientation);
    }
}
