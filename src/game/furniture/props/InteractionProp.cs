namespace Halvenor;

/// <summary>Where on a housemate a prop goes when it is picked up.</summary>
public sealed class InteractionProp : Component
{
    public required string bonePath;
    public Vector3 positionOffset;
    public Quaternion rotationOffset = Quaternion.Identity;
}
