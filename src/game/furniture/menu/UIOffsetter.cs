namespace Halvenor;

/// <summary>
/// Keeps the option menu over its target, at the interface's scale, and pulls it in from the window's edges so that
/// every button stays whole and clear of the house's fixed controls along the top, the right and the bottom.
/// </summary>
public sealed class UIOffsetter : Component
{
    /// <summary>The canvas that the menu lies on must have this many units to a pixel.</summary>
    public const float UnitsPerPixel = 0.6f;

    const int LiftPixels = 100;
    const float GrowSeconds = 0.3f;

    /// <summary>What the house keeps along each edge, in units of the interface: its bar on top, the tools column on
    /// the right, the chat's bar and the rooms' switcher at the bottom, and a little room on the left.</summary>
    public static readonly (float Left, float Top, float Right, float Bottom) KeptClear = (16, 88, 104, 88);

    public SceneObject? objectTarget;
    public Vector2 PositionTuner;

    float growth = 1;
    SceneObject? placedFor;

    /// <summary>Pixels to a unit of the interface: by the width alone in a tall window, 1280 by 720 fitted in a wide.</summary>
    public static float Scale =>
        Screen.Height > Screen.Width ? Screen.Width / 720f : MathF.Min(Screen.Width / 1280f, Screen.Height / 720f);

    public void GrowIn()
    {
        Tween.Stop(Owner);
        Tween.Value(Owner, 0f, 1f, GrowSeconds, value => growth = value, Ease.OutExpo);
    }

    protected override void OnBeforeDraw()
    {
        if (!objectTarget.Exists())
        {
            placedFor = null;
            return;
        }
        var scale = Scale;
        Owner.LocalScale = new(growth * UnitsPerPixel * scale);
        // A housemate walks on under their menu: the menu holds still while the pointer rests on one of its buttons,
        // so that the press lands on the button that was aimed at.
        if (placedFor == objectTarget && IsPointingAtAButton())
            return;
        placedFor = objectTarget;
        var pixel = SimsStyleCamera.instance.SeenCamera.WorldToScreenPoint(objectTarget.Position).XY;
        var fromCentre = pixel + new Vector2(-(Screen.Width / 2), LiftPixels * scale - Screen.Height / 2);
        fromCentre += PositionTuner / UnitsPerPixel;
        var reach = RingReach();
        fromCentre = Inside(fromCentre, new(reach.Min * scale, reach.Size * scale));
        Owner.Rect.AnchoredPosition = (fromCentre - PositionTuner / UnitsPerPixel) * UnitsPerPixel;
    }

    bool IsPointingAtAButton() =>
        Pointer.Target is { } pointedAt
        && pointedAt.IsUnder(Owner)
        && pointedAt.GetInParents<InteractionButton>() is not null;

    /// <summary>The menu's middle moved the least way that keeps a box of the given half size inside the clear part
    /// of the window; measured from the window's middle, upwards, in pixels.</summary>
    public static Vector2 Inside(Vector2 middle, Rect reach)
    {
        var scale = Scale;
        var (halfWidth, halfHeight) = (Screen.Width / 2f, Screen.Height / 2f);
        return new(
            Within(
                middle.X,
                -halfWidth + KeptClear.Left * scale - reach.X,
                halfWidth - KeptClear.Right * scale - reach.Max.X
            ),
            Within(
                middle.Y,
                -halfHeight + KeptClear.Bottom * scale - reach.Y,
                halfHeight - KeptClear.Top * scale - reach.Max.Y
            )
        );

        // Where the window is too small for the whole ring, it stands in the middle of what room there is.
        static float Within(float value, float low, float high) =>
            low <= high ? Math.Clamp(value, low, high) : (low + high) / 2;
    }

    /// <summary>The ring's buttons' extent about the menu's middle, in units of the menu.</summary>
    static Rect RingReach()
    {
        var ring = EyePositioner.Instance.OrNull()?.Owner;
        var (min, max) = (Vector2.Zero, Vector2.Zero);
        foreach (var button in ring?.Children ?? [])
        {
            if (!button.ActiveSelf)
                continue;
            var (middle, half) = (ring!.Rect.AnchoredPosition + button.Rect.AnchoredPosition, button.Rect.Size / 2);
            (min, max) = (Vector2.Min(min, middle - half), Vector2.Max(max, middle + half));
        }
        return new(min, max - min);
    }
}
