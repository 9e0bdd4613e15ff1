namespace Halvenor;

/// <summary>Turns its object round and round, or swings it between two yaws with a rest at each.</summary>
public sealed class CameraRotatorAutomatic : RotatorAutomatic
{
    protected override bool IsAtLimit =>
        reverse ? totalRotations.Y <= rotationMin.Y : totalRotations.Y >= rotationMax.Y;

    protected override bool TurnsOnTheSpot => true;
}
