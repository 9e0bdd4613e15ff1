namespace Halvenor;

/// <summary>Gives a probe its picture, and keeps it off at the lowest quality level.</summary>
public sealed class ReflectionProbeApplier : Component
{
    public static bool ReflectionProbesDisabled;

    public required ReflectionProbe probe;
    public required Bitmap relfectionMap;

    protected override void OnCreate() => probe.BakedTexture = relfectionMap;

    protected override void OnUpdate() => probe.Enabled = !ReflectionProbesDisabled;
}
