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
    Vector2 placedIn;
    Vector2 pointerAtOpening;

    /// <summary>Where the menu's middle stands, in pixels from the window's middle, upwards.</summary>
    Vector2 placed;

    /// <summary>Pixels to a unit of the interface: by the width alone in a tall window, 1280 by 720 fitted in a wide.</summary>
    public static float Scale =>
        Screen.Height > Screen.Width ? Screen.Width / 720f : MathF.Min(Screen.Width / 1280f, Screen.Height / 720f);

    /// <summary>How far, in pixels, the menu stands from its place over the target to keep its buttons clear.</summary>
    public Vector2 PulledBy { get; private set; }

    public void GrowIn()
    {
        Tween.Stop(Owner);
        Tween.Value(Owner, 0f, 1f, GrowSeconds, value => growth = value, Ease.OutExpo);
    }

    protected override void OnBeforeDraw()
    {
        if (!objectTarget.Exists())
        {
            (placedFor, PulledBy) = (null, Vector2.Zero);
            return;
        }
        var scale = Scale;
        Owner.LocalScale = new(growth * UnitsPerPixel * scale);
        if (placedFor != objectTarget || placedIn != Screen.Size)
            (placedFor, placedIn, pointerAtOpening) = (objectTarget, Screen.Size, Input.MousePosition);

        var pixel = SimsStyleCamera.instance.SeenCamera.WorldToScreenPoint(objectTarget.Position).XY;
        var over = pixel + new Vector2(-(Screen.Width / 2), LiftPixels * scale - Screen.Height / 2);
        over += PositionTuner / UnitsPerPixel * scale;
        // A housemate walks on under their menu: once the player has moved the pointer onto one of its buttons, the
        // menu holds still, so that the press lands on the button aimed at.
        var goal = IsAimingAtAButton() ? placed : over;
        var reach = Reach();
        placed = Inside(goal, new(reach.Min * scale, reach.Size * scale));
        PulledBy = placed - over;
        Owner.Rect.AnchoredPosition = placed * UnitsPerPixel;
    }

    bool IsAimingAtAButton() =>
        Input.MousePosition != pointerAtOpening
        && Pointer.Target is { } pointedAt
        && pointedAt.IsUnder(Owner)
        && pointedAt.GetInParents<InteractionButton>() is not null;

    /// <summary>The menu's middle moved the least way that keeps a box about it inside the clear part of the window;
    /// measured from the window's middle, upwards, in pixels.</summary>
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

        // Where the window is too small for the whole menu, it stands in the middle of what room there is.
        static float Within(float value, float low, float high) =>
            low <= high ? Maths.Clamp(value, low, high) : (low + high) / 2;
    }

    /// <summary>The box about the menu's middle that its shown buttons and title take at full size, in its units:
    /// the ring's, and a submenu's list beside it.</summary>
    Rect Reach()
    {
        var (min, max) = (Vector2.Zero, Vector2.Zero);
        foreach (var button in Owner.GetAllInChildren<InteractionButton>())
            Take(button.Owner);
        if (Owner.Get<UIInteractionLayer>() is { circleInner.Owner: { IsActive: true } circle })
            Take(circle);
        return new(min, max - min);

        void Take(SceneObject member)
        {
            var box = InMenu(member);
            (min, max) = (Vector2.Min(min, box.Min), Vector2.Max(max, box.Max));
        }
    }

    /// <summary>A member's box in the menu's own units; its own entrance's scaling is left out, so that the box is the
    /// one that it grows to.</summary>
    Rect InMenu(SceneObject member)
    {
        var box = member.Rect.Bounds;
        box = new(box.Min + member.LocalPosition.XY, box.Size);
        for (var above = member.Parent; above is not null && above != Owner; above = above.Parent)
        {
            var stretch = above.LocalScale.XY;
            box = new(box.Min * stretch + above.LocalPosition.XY, box.Size * stretch);
        }
        return box;
    }
}
