namespace Halvenor;

/// <summary>Turns its object round and round, or swings it between two yaws with a rest at each.</summary>
public sealed class CameraRotatorAutomatic : Component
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

    protected override void OnFirstFrame() => totalRotations = Owner.LocalEulerAngles;

    protected override void OnUpdate()
    {
        if (!lockBetweenMinMax)
            Owner.LocalEulerAngles = rotationDir * Time.Elapsed;
        else if (waiting > 0)
            waiting -= Time.Delta;
        else
            Swing();
    }

    void Swing()
    {
        if (reverse ? totalRotations.Y <= rotationMin.Y : totalRotations.Y >= rotationMax.Y)
            (reverse, waiting) = (!reverse, Rng.Range(lockTimeMin, lockTimeMax));
        totalRotations += rotationDir * (reverse ? -Time.Delta : Time.Delta);
        Owner.LocalEulerAngles = totalRotations;
    }
}
