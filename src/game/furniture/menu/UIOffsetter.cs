namespace Halvenor;

/// <summary>
/// Keeps the option menu over its target, at the interface's scale, and moves it the least way that keeps every
/// button whole in the window and clear of the house's controls on show, the open chat among them; never so far that
/// its target is left more than a leash outside the menu's box, so that whose menu it is stays plain.
/// </summary>
public sealed class UIOffsetter : Component
{
    /// <summary>The canvas that the menu lies on must have this many units to a pixel.</summary>
    public const float UnitsPerPixel = 0.6f;

    /// <summary>What the menu keeps from the window's edges, in units of the interface.</summary>
    public const float EdgeMargin = 12;

    /// <summary>What the menu keeps from the controls it stays clear of, in units of the interface.</summary>
    public const float ControlMargin = 4;

    /// <summary>How far outside the menu's box its target may be left, in units of the interface.</summary>
    public const float Leash = 60;

    /// <summary>How far below the menu's box its target may be left: the target is a housemate's or a piece's foot,
    /// and what stands on it rises towards the menu, so a body whose feet are under the chat's bar keeps a whole
    /// menu above it.</summary>
    public const float LeashBelow = 140;

    const int LiftPixels = 100;
    const float GrowSeconds = 0.3f;

    public SceneObject? objectTarget;
    public Vector2 PositionTuner;

    /// <summary>A control that a menu keeps clear of while it shows, and, for one that comes and goes, whether it is
    /// to be shown: a panel folding away under a new menu no longer counts.</summary>
    public readonly record struct Control(SceneObject control, Func<bool>? isOn = null);

    /// <summary>The controls of the house's interface that a menu keeps clear of, set by the scene: the bars and tools
    /// along its edges and the chat's panel while the chat is open.</summary>
    public List<Control> keptClear = [];

    float growth = 1;
    SceneObject? placedFor;
    Vector2 placedIn;
    Vector2 pointerAtOpening;
    VirtualCamera? openedUnder;
    bool openedOnTheSet;
    bool wasInThePicture;
    readonly List<Rect> covered = [];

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
        var camera = SimsStyleCamera.instance;
        if (placedFor != objectTarget)
            (openedUnder, openedOnTheSet, wasInThePicture) = (camera.ShotOnShow, camera.IsOnTheSet, false);
        if (placedFor != objectTarget || placedIn != Screen.Size)
            (placedFor, placedIn, pointerAtOpening) = (objectTarget, Screen.Size, Input.MousePosition);

        var middle = Screen.Size / 2;
        var seen = camera.SeenCamera.WorldToScreenPoint(objectTarget.Position);
        // What the menu is for has left the picture, a housemate walking off or a piece the view turned from, or a
        // game or the show has taken the picture from the house: the menu would stand over something else, or the sky.
        // A piece may be tapped by a part of it at the window's edge, its middle outside: it counts once it was in.
        var isOut = IsOutOfThePicture(seen);
        wasInThePicture |= !isOut;
        var isAHousemate = objectTarget.Get<PlayerController>() is not null;
        var isTaken = (camera.ShotOnShow is { } shot && shot != openedUnder) || (camera.IsOnTheSet && !openedOnTheSet);
        if ((isOut && (isAHousemate || wasInThePicture)) || isTaken)
        {
            Owner.Get<UIInteractionLayer>()?.ForceCancel();
            return;
        }
        var target = seen.XY - middle;
        var over = target + new Vector2(0, LiftPixels * scale) + PositionTuner / UnitsPerPixel * scale;
        // A housemate walks on under their menu: once the player has moved the pointer onto one of its buttons, the
        // menu holds still, so that the press lands on the button aimed at, until they walk out of its box.
        var goal = IsAimingAtAButton() ? placed : over;
        var reach = Reach();
        covered.Clear();
        foreach (var control in keptClear)
            if (Shown(control) is { } box)
                covered.Add(new(box.Min - middle, box.Size));
        placed = Place(goal, target, new(reach.Min * scale, reach.Size * scale), covered, scale);
        PulledBy = placed - over;
        Owner.Rect.AnchoredPosition = placed * UnitsPerPixel;
    }

    /// <summary>
    /// The menu's middle moved the least way that keeps its box whole in the window and clear of the covered boxes, but
    /// never so far that the target's own point is left more than the leash outside it. All in pixels from the window's
    /// middle, upwards.
    /// </summary>
    public static Vector2 Place(Vector2 middle, Vector2 target, Rect reach, IReadOnlyList<Rect> covered, float scale)
    {
        var half = Screen.Size / 2;
        var (edge, gap) = (new Vector2(EdgeMargin * scale), ControlMargin * scale);
        // The room the middle has: the window short of its margins, and no further from the target than the box reaches.
        var (low, high) = (-half + edge - reach.Min, half - edge - reach.Max);
        var (near, far) = (
            target - reach.Max - new Vector2(Leash * scale),
            target - reach.Min + new Vector2(Leash, LeashBelow) * scale
        );

        // The least move lies where each of its coordinates is the wished one or at the side of some covered box.
        Span<float> xs = stackalloc float[1 + 2 * covered.Count];
        Span<float> ys = stackalloc float[xs.Length];
        (xs[0], ys[0]) = (middle.X, middle.Y);
        for (var i = 0; i < covered.Count; i++)
        {
            var box = covered[i];
            (xs[1 + 2 * i], xs[2 + 2 * i]) = (box.X - gap - reach.Max.X, box.Max.X + gap - reach.Min.X);
            (ys[1 + 2 * i], ys[2 + 2 * i]) = (box.Y - gap - reach.Max.Y, box.Max.Y + gap - reach.Min.Y);
        }
        var (best, bestCost) = (middle, float.PositiveInfinity);
        foreach (var x in xs)
        foreach (var y in ys)
        {
            var at = new Vector2(
                Within(Within(x, low.X, high.X), near.X, far.X),
                Within(Within(y, low.Y, high.Y), near.Y, far.Y)
            );
            // A box left over a control costs far more than any move: where nothing is clear, the least covered wins.
            var cost =
                Vector2.DistanceSquared(at, middle) + 1e6f * Covering(new(at + reach.Min, reach.Size), covered, gap);
            if (cost < bestCost)
                (best, bestCost) = (at, cost);
        }
        return best;

        // Where the room is too small for the whole box, it stands in the middle of what room there is.
        static float Within(float value, float low, float high) =>
            low <= high ? Maths.Clamp(value, low, high) : (low + high) / 2;
    }

    static float Covering(Rect box, IReadOnlyList<Rect> covered, float gap)
    {
        var area = 0f;
        foreach (var other in covered)
        {
            var width = MathF.Min(box.Max.X, other.Max.X + gap) - MathF.Max(box.X, other.X - gap);
            var height = MathF.Min(box.Max.Y, other.Max.Y + gap) - MathF.Max(box.Y, other.Y - gap);
            if (width > 0.01f && height > 0.01f)
                area += width * height;
        }
        return area;
    }

    /// <summary>A control's box in the window's pixels while a player can see it.</summary>
    static Rect? Shown(Control kept)
    {
        var control = kept.control;
        if (!control.IsActive || CanvasGroup.StateOf(control).Alpha < 0.05f || kept.isOn?.Invoke() == false)
            return null;
        var box = control.Rect.WorldBounds;
        return box.Width > 0 && box.Height > 0 ? box : null;
    }

    static bool IsOutOfThePicture(Vector3 seen) =>
        seen.Z <= 0 || seen.X < 0 || seen.Y < 0 || seen.X > Screen.Width || seen.Y > Screen.Height;

    bool IsAimingAtAButton() =>
        Input.MousePosition != pointerAtOpening
        && Pointer.Target is { } pointedAt
        && pointedAt.IsUnder(Owner)
        && pointedAt.GetInParents<InteractionButton>() is not null;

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
