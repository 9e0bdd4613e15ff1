namespace Halvenor;

/// <summary>The side of its target that an arrow is on.</summary>
public enum TutorialArrowAlignment
{
    None,
    Up,
    Down,
    Left,
    Right,
}

/// <summary>An arrow, drawn pointing right, that turns to point at its parent or at a place in the house.</summary>
public sealed class TutorialArrowAligner : Component
{
    Rectangle _rectTransform => Owner.Rect;

    /// <summary>Where a place in the house is seen, in the units of a rect that covers the whole window.</summary>
    public static Vector3 Convert3DPosition(Rect rect, Vector3 funriturePosition) =>
        new(SimsStyleCamera.instance.SeenCamera.WorldToViewportPoint(funriturePosition).XY * rect.Size, 0);

    public void Align(TutorialArrowAlignment alignment)
    {
        Owner.SetActive(alignment != TutorialArrowAlignment.None);
        Owner.SetAsLastSibling();
        var side = SideOf(alignment);
        _rectTransform.AnchorMin = _rectTransform.AnchorMax = (Vector2.One + side) / 2;
        _rectTransform.Pivot = new(0.5f);
        _rectTransform.AnchoredPosition = side * _rectTransform.Size * 0.75f;
        Turn(alignment);
    }

    /// <summary>
    /// Appears after the delay, and then keeps its place however the camera moves and whatever shape the window takes:
    /// the canvas is measured afresh each frame, as its units change with the window.
    /// </summary>
    public void Align3D(Rectangle canvasRect, TutorialArrowAlignment alignment, Vector3 highlightPosition, float delay)
    {
        _rectTransform.AnchorMin = _rectTransform.AnchorMax = Vector2.Zero;
        Owner.Scaled(0);
        StartRoutine(Follow());

        IEnumerator<Wait> Follow()
        {
            yield return Wait.Seconds(delay);
            Turn(alignment);
            while (true)
            {
                _rectTransform.AnchoredPosition = Convert3DPosition(canvasRect.Bounds, highlightPosition).XY;
                yield return Wait.Frame;
            }
        }
    }

    static Vector2 SideOf(TutorialArrowAlignment alignment) =>
        alignment switch
        {
            TutorialArrowAlignment.Up => Vector2.UnitY,
            TutorialArrowAlignment.Down => -Vector2.UnitY,
            TutorialArrowAlignment.Left => -Vector2.UnitX,
            TutorialArrowAlignment.Right => Vector2.UnitX,
            _ => Vector2.Zero,
        };

    void Turn(TutorialArrowAlignment alignment)
    {
        var side = SideOf(alignment);
        Owner.Turned(roll: -90 * side.Y).Scaled(side.X > 0 ? -1 : 1, 1, 1);
    }
}
