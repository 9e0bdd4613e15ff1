namespace Halvenor;

/// <summary>Circles a target at its own height, facing the way that it goes.</summary>
public sealed class RotateAroundPoint : Component
{
    public required SceneObject target;

    /// <summary>Degrees a second.</summary>
    public float rotationSpeed = 20;
    public float xRadius = 1;
    public float zRadius = 1;

    /// <summary>Radians.</summary>
    public float rotation;

    protected override void OnLateUpdate()
    {
        rotation += rotationSpeed * Time.Delta * Maths.Deg2Rad;
        var center = target.Position with { Y = Owner.Position.Y };
        var next = center + new Vector3(xRadius * MathF.Cos(rotation), 0, zRadius * MathF.Sin(rotation));
        if (next != Owner.Position)
            Owner.LookAt(next);
        Owner.Position = next;
    }
}
