namespace Halvenor;

/// <summary>
/// A sign that floats in the house, as the star over a housemate's head or the one over a piece, is drawn no bigger
/// than the house's own view draws it, however near the lens comes: the idle orbit and the close views pass right by
/// it, and there it is drawn smaller, in proportion, rather than filling the picture.
/// </summary>
public sealed class KeptToASignsSize : Component
{
    /// <summary>As near as the house's view of a wide window comes to the signs along the foot of its picture.</summary>
    public const float NearestAtFullSize = 4.5f;

    /// <summary>The house view's lens in a wide window, whose height the signs are made for.</summary>
    const float FullSizeFieldOfView = 40;

    static readonly float FullSizeSpan =
        2 * NearestAtFullSize * MathF.Tan(float.DegreesToRadians(FullSizeFieldOfView / 2));

    Vector3? ownScale;

    protected override void OnLateUpdate()
    {
        ownScale ??= Owner.LocalScale;
        Owner.LocalScale = ownScale.Value * ScaleFor(SimsStyleCamera.instance.OrNull()?.SeenCamera);
    }

    /// <summary>The share of its own size at which the sign takes the picture's height that it takes in the house's view.</summary>
    float ScaleFor(Camera? camera)
    {
        if (camera is null || camera.IsOrthographic)
            return 1;
        // How much of the world the picture's height spans at the sign's depth before the lens.
        var depth = Vector3.Dot(Owner.Position - camera.Owner.Position, camera.Owner.Forward);
        var span = 2 * MathF.Max(depth, camera.Near) * MathF.Tan(float.DegreesToRadians(camera.FieldOfView / 2));
        return MathF.Min(1, span / FullSizeSpan);
    }
}
