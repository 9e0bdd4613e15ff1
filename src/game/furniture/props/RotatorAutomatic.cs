namespace Halvenor;

/// <summary>Spins for ever, or swings between two limits with a pause at each.</summary>
public class RotatorAutomatic : Component
{
    /// <summary>Degrees a second.</summary>
    public required Vector3 rotationDir;
    public bool lockBetweenMinMax;
    public float lockTimeMin = 1;
    public float lockTimeMax = 5;
    public Vector3 rotationMin;
    public Vector3 rotationMax;

    protected Vector3 totalRotations;
    protected bool reverse;
    float waiting;

    /// <summary>Whether the swing has reached the limit it is heading for: here, on every axis.</summary>
    protected virtual bool IsAtLimit =>
        reverse
            ? Vector3.LessThanOrEqualAll(totalRotations, rotationMin)
            : Vector3.GreaterThanOrEqualAll(totalRotations, rotationMax);

    /// <summary>Whether the swing already moves back in the frame in which it turns, rather than after its rest.</summary>
    protected virtual bool TurnsOnTheSpot => false;

    protected override void OnFirstFrame() => totalRotations = Owner.LocalEulerAngles;

    protected override void OnUpdate()
    {
        if (!lockBetweenMinMax)
            Owner.LocalEulerAngles = rotationDir * Time.Elapsed;
        else if (waiting > 0)
            waiting -= Time.Delta;
        else if (IsAtLimit)
        {
            (reverse, waiting) = (!reverse, Rng.Range(lockTimeMin, lockTimeMax));
            if (TurnsOnTheSpot)
                Swing();
        }
        else
            Swing();
    }

    void Swing() => Owner.LocalEulerAngles = totalRotations += rotationDir * (reverse ? -Time.Delta : Time.Delta);
}
