namespace Halvenor;

/// <summary>
/// A booth's camera films the house's television from its own booth's side of the row: a booth left of the screen's
/// middle is filmed from further left, one right of it from further right, the shot turned about the screen's middle,
/// so that the booths' shots are not one picture moved along the row. A booth before the middle is filmed square on.
/// </summary>
public sealed class BoothShot : Component
{
    /// <summary>How far round the screen's middle a booth to one side of it is filmed from, in degrees.</summary>
    public const float Swing = 18;

    /// <summary>How far off the screen's middle, in metres, a booth still stands before it.</summary>
    const float BeforeTheMiddle = 0.2f;

    /// <summary>The television the booth stands before.</summary>
    public required Func<SceneObject?> Television;

    bool placed;

    protected override void OnLateUpdate()
    {
        if (placed || Television() is not { } screen || Owner.Parent is not { } booth)
            return;
        placed = true;
        var middle = booth.InverseTransformPoint(screen.Position) with { Y = 0 };
        var side =
            middle.X > BeforeTheMiddle ? -1
            : middle.X < -BeforeTheMiddle ? 1
            : 0;
        // What the shot framed so far is forgotten, so that the turned shot is the framing its width is kept from.
        Owner.Get<KeepsItsWidth>()?.Reframe();
        if (side == 0)
            return;
        var turn = Quaternion.CreateFromAxisAngle(Vector3.UnitY, side * Swing * Maths.Deg2Rad);
        Owner.LocalPosition = middle + Vector3.Transform(Owner.LocalPosition - middle, turn);
        Owner.LocalRotation = turn * Owner.LocalRotation;
    }
}
