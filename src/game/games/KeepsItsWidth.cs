namespace Halvenor;

/// <summary>
/// A game's shot framed for a wide picture keeps the width it was framed to show in a narrower one, and shows more above
/// and below, up to a lens past which the picture would bend out of shape. A watched house's view widens whatever game
/// shot it shows by itself, so this acts only in the player's own house.
/// </summary>
public sealed class KeepsItsWidth : Component
{
    /// <summary>The shape the shot is framed for.</summary>
    const float FramedFor = 16 / 9f;

    /// <summary>Past this a narrow picture is better cut at its sides than bent out of shape.</summary>
    const float WidestLens = 80;

    float framed = float.NaN;

    protected override void OnLateUpdate()
    {
        var shot = Owner.Require<VirtualCamera>();
        if (float.IsNaN(framed))
            framed = shot.FieldOfView;
        var aspect = Camera.Main.OrNull()?.Aspect ?? FramedFor;
        var isWatched = HouseManager.instance.OrNull()?.CurrentHouse is WatchingHouse or ClipHouse;
        if (isWatched || aspect >= FramedFor)
        {
            shot.FieldOfView = framed;
            return;
        }
        var half = MathF.Tan(framed / 2 * Maths.Deg2Rad) * FramedFor / aspect;
        shot.FieldOfView = MathF.Min(2 * MathF.Atan(half) * Maths.Rad2Deg, WidestLens);
    }
}
