/*
 * Moves the scroll offset by drag, by the glide after it and by wheel. The pointer handlers push
 * the content or store velocity and wheelDebt, and Move, run once in each late update after the
 * layout is flushed, spends them. All three kinds of travel go through Push, which damps movement
 * past an end and sets isPulled; SpringBack then undoes the pull once the drag is over.
 */
namespace Halvenor.Engine;

public partial class ScrollView : IDragHandler, IWheelHandler
{
    public const float UnitsPerNotch = 80;

    const float SpeedLeftAfterASecond = 0.05f;
    const float SlowestGlide = 8;
    const float SpringSeconds = 0.1f;
    const float Stretchiness = 0.55f;
    const float WheelCatchUp = 22;
    const float Rest = 0.05f;

    Vector2 velocity;
    Vector2 wheelDebt;
    Vector2 draggedThisFrame;
    bool isDragged;

    // Only the player pulls content past its end. Content that shrinks is put back at once, and is no pull.
    bool isPulled;

    /// <summary>The content can be pulled past its ends, and springs back.</summary>
    public bool IsElastic { get; set; } = true;
    public bool HasInertia { get; set; } = true;
    public bool IsMoving => isDragged || isPulled || velocity != default || wheelDebt != default;

    /// <summary>
    /// Signed distance past an end: -10 when pulled 10 units before the start, and 0 within the
    /// range.
    /// </summary>
    Vector2 Overshoot => (Offset - Vector2.Clamp(Offset, Vector2.Zero, Range)) * Freedom;

    public void StopMovement() => (velocity, wheelDebt) = (default, default);

    bool IDragHandler.WantsDrag(PointerEvent pointer)
    {
        var moved = Vector2.Abs(pointer.Position - pointer.PressPosition);
        return moved.X > moved.Y ? Horizontal : Vertical;
    }

    void IDragHandler.OnBeginDrag(PointerEvent pointer)
    {
        StopMovement();
        isDragged = true;
    }

    void IDragHandler.OnDrag(PointerEvent pointer)
    {
        var moved = Viewport.ScreenToLocal(pointer.Position) - Viewport.ScreenToLocal(pointer.Position - pointer.Delta);
        if (!float.IsFinite(moved.X + moved.Y))
            return;
        // Offset grows rightwards and downwards, so content that follows the pointer to the right
        // lowers it.
        draggedThisFrame = moved * new Vector2(-1, 1) * Freedom;
        Push(draggedThisFrame);
    }

    void IDragHandler.OnEndDrag(PointerEvent pointer)
    {
        isDragged = false;
        if (!HasInertia || isPulled)
            StopMovement();
    }

    bool IWheelHandler.OnWheel(PointerEvent pointer)
    {
        var travel = new Vector2(pointer.Wheel.X, -pointer.Wheel.Y) * UnitsPerNotch;
        // Tested before the wheel is turned sideways below, so a horizontal list leaves a vertical
        // wheel to an outer view that can still move.
        if (!CanTravel(travel) && OuterViewCanTravel(travel))
            return false;
        if (!Vertical && travel.X == 0)
            travel = new(travel.Y, 0);
        velocity = default;
        wheelDebt += travel * Freedom;
        return true;
    }

    bool CanTravel(Vector2 travel) =>
        (Vector2.Clamp(Offset + travel, Vector2.Zero, Range) - Vector2.Clamp(Offset, Vector2.Zero, Range)).Length()
        > Rest;

    bool OuterViewCanTravel(Vector2 travel) =>
        Owner.Parent?.GetInParents<ScrollView>() is { } outer
        && ((outer.Enabled && outer.CanTravel(travel)) || outer.OuterViewCanTravel(travel));

    void Move(float seconds)
    {
        if (seconds <= 0)
            return;
        if (isDragged)
        {
            const float Responsiveness = 20;
            // At 60 frames a second this goes a third of the way to the drag's speed. Frames
            // without movement pull it towards zero, so a pointer held still before release gives
            // little glide.
            velocity = Maths.Lerp(velocity, draggedThisFrame / seconds, seconds * Responsiveness);
            draggedThisFrame = default;
            return;
        }
        if (!isPulled && Overshoot.Length() > Rest)
            Offset -= Overshoot;
        if (isPulled)
            SpringBack(seconds);
        if (velocity != default)
            Glide(seconds);
        if (wheelDebt != default)
            PayWheel(seconds);
    }

    void SpringBack(float seconds)
    {
        // Under 0.5 units the rest is removed in one step, since an exponential approach alone
        // would never arrive.
        isPulled = Overshoot.Length() > Rest * 10;
        Offset -= Overshoot * (isPulled ? 1 - MathF.Exp(-seconds / SpringSeconds) : 1);
    }

    void Glide(float seconds)
    {
        const float BrakingPastTheEnd = 30;
        Push(velocity * seconds);
        // The power makes the slowing independent of frame rate: 1000 units a second becomes 50
        // after one second.
        velocity *= isPulled ? MathF.Exp(-BrakingPastTheEnd * seconds) : MathF.Pow(SpeedLeftAfterASecond, seconds);
        if (velocity.Length() < SlowestGlide)
            velocity = default;
    }

    void PayWheel(float seconds)
    {
        // At 60 frames a second about 31% of the debt is paid per frame, and the last unit at
        // once.
        var step = wheelDebt.Length() < 1 ? wheelDebt : wheelDebt * (1 - MathF.Exp(-WheelCatchUp * seconds));
        wheelDebt -= step;
        Push(step);
    }

    /// <summary>Moves by a distance, of which less and less counts the further it goes past an end.</summary>
    void Push(Vector2 distance)
    {
        var view = Vector2.Max(Viewport.Size, Vector2.One);
        var stretched = Overshoot;
        var slack = Vector2.Max(view - Vector2.Abs(stretched), Vector2.One);
        // Undoes the damping of the present overshoot before adding the distance, so that damping
        // isn't applied twice. With a view of 400, a push of 100 past the end shows as 55 * 400 /
        // 455 = 48.4, and this line turns 48.4 back into 100. The overshoot stays below the view's
        // size.
        var wanted = Offset - stretched + stretched * view / (slack * Stretchiness) + distance;
        var within = Vector2.Clamp(wanted, Vector2.Zero, Range);
        var excess = IsElastic ? (wanted - within) * Stretchiness * Freedom : default;
        Offset = within + excess * view / (Vector2.Abs(excess) + view);
        isPulled = excess != default;
    }
}
