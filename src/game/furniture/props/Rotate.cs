namespace Halvenor;

/// <summary>Tumbles about the world's axes.</summary>
public sealed class Rotate : Component
{
    /// <summary>Degrees a second.</summary>
    public Vector3 rotation = new(10, -15, 7.5f);

    protected override void OnUpdate() => Owner.Rotation = Quaternion.Euler(rotation * Time.Delta) * Owner.Rotation;
}
