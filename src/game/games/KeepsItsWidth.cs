namespace Halvenor;

/// <summary>
/// A game's shot framed for a wide picture keeps the width it was framed to show in a narrower one, and shows more above
/// and below, up to a lens past which the picture would bend out of shape. Most of that height goes below the framing,
/// to the floor before the set, rather than above it to the ceiling: the shot looks a little further down. A watched
/// house's view widens whatever game shot it shows by itself, so this acts only in the player's own house.
/// </summary>
public sealed class KeepsItsWidth : Component
{
    /// <summary>The shape the shot is framed for.</summary>
    const float FramedFor = 16 / 9f;

    /// <summary>Past this a narrow picture is better cut at its sides than bent out of shape.</summary>
    const float WidestLens = 80;

    /// <summary>The share of the height a narrow picture adds that goes below the framing.</summary>
    const float BelowShare = 0.75f;

    float framed = float.NaN;
    Quaternion aim;

    protected override void OnLateUpdate()
    {
        var shot = Owner.Require<VirtualCamera>();
        if (float.IsNaN(framed))
            (framed, aim) = (shot.FieldOfView, Owner.LocalRotation);
        var aspect = Camera.Main.OrNull()?.Aspect ?? FramedFor;
        var isWatched = HouseManager.instance.OrNull()?.CurrentHouse is WatchingHouse or ClipHouse;
        if (isWatched || aspect >= FramedFor)
        {
            (shot.FieldOfView, Owner.LocalRotation) = (framed, aim);
            return;
        }
        var half = MathF.Tan(framed / 2 * Maths.Deg2Rad) * FramedFor / aspect;
        shot.FieldOfView = MathF.Min(2 * MathF.Atan(half) * Maths.Rad2Deg, WidestLens);
        // Half the lens's growth is added above the framing and half below; looking down by a share of it moves that.
        var down = (shot.FieldOfView - framed) / 2 * (2 * BelowShare - 1);
        Owner.LocalRotation = aim * Quaternion.CreateFromAxisAngle(Vector3.UnitX, down * Maths.Deg2Rad);
    }
}
