namespace Halvenor;

/// <summary>Spins for ever, or swings between two limits with a pause at each.</summary>
public sealed class RotatorAutomatic : Component
{
    /// <summary>Degrees a second.</summary>
    public required Vector3 rotationDir;
    public bool lockBetweenMinMax;
    public float lockTimeMin = 1;
    public float lockTimeMax = 5;
    public Vector3 rotationMin;
    public Vector3 rotationMax;

    Vector3 totalRotations;
    bool reverse;
    float waiting;

    bool IsAtLimit =>
        reverse
            ? Vector3.LessThanOrEqualAll(totalRotations, rotationMin)
            : Vector3.GreaterThanOrEqualAll(totalRotations, rotationMax);

    protected override void OnFirstFrame() => totalRotations = Owner.LocalEulerAngles;

    protected override void OnUpdate()
    {
        if (!lockBetweenMinMax)
            Owner.LocalEulerAngles = rotationDir * Time.Elapsed;
        else if (waiting > 0)
            waiting -= Time.Delta;
        else if (IsAtLimit)
            (reverse, waiting) = (!reverse, Rng.Range(lockTimeMin, lockTimeMax));
        else
            Owner.LocalEulerAngles = totalRotations += rotationDir * (reverse ? -Time.Delta : Time.Delta);
    }
}
