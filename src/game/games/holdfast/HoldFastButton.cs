/*
 * Enabling the component starts a coroutine that rests, then glides the button in straight legs
 * until it is disabled. PickTarget sets a leg's ends and duration, and Move interpolates between
 * them each frame. Disabling stops the coroutine and returns the button to zero.
 */
namespace Halvenor;

/// <summary>Makes the hold button glide from one random point of its parent to the next, after a first rest.</summary>
public sealed class HoldFastButton : Component
{
    const float FirstRest = 5;

    public float speed = 30;

    /// <summary>How far from the parent's edges the button keeps: left and right, then top and bottom.</summary>
    public Vector2 padding = new(80, 64);

    Rectangle parent = null!;
    Rectangle rectTransform = null!;
    Vector2 startPosition;
    Vector2 targetPosition;
    float distance;
    float moveTime;
    float timeKeeper;
    Routine? moveRoutine;

    protected override void OnCreate()
    {
        rectTransform = Owner.Rect;
        parent = Owner.Parent!.Rect;
        startPosition = rectTransform.AnchoredPosition;
    }

    protected override void OnEnable() => moveRoutine = StartRoutine(Move());

    protected override void OnDisable()
    {
        moveRoutine?.Stop();
        rectTransform.AnchoredPosition = Vector2.Zero;
        (timeKeeper, startPosition, targetPosition) = (0, Vector2.Zero, Vector2.Zero);
    }

    IEnumerator<Wait> Move()
    {
        yield return Wait.Seconds(FirstRest);
        while (true)
        {
            timeKeeper += Time.Delta;
            // moveTime starts at zero, so the first frame after the first rest picks a target.
            if (timeKeeper >= moveTime)
                PickTarget();
            rectTransform.AnchoredPosition = Vector2.Lerp(
                startPosition,
                targetPosition,
                moveTime > 0 ? Maths.Clamp(timeKeeper / moveTime, 0, 1) : 1
            );
            yield return Wait.Frame;
        }
    }

    void PickTarget()
    {
        var size = parent.Size;
        timeKeeper = 0;
        startPosition = targetPosition;
        // Taking off half the size measures the point from the parent's middle: a width of 800
        // with padding 80 gives X from -320 to 320.
        targetPosition =
            new Vector2(Rng.Range(padding.X, size.X - padding.X), Rng.Range(padding.Y, size.Y - padding.Y)) - size / 2;
        distance = Vector2.Distance(startPosition, targetPosition);
        // Duration follows distance to keep the pace even: 300 units at speed 30 take 10 seconds.
        moveTime = distance / speed;
    }
}
