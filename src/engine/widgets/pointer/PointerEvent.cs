namespace Halvenor.Engine;

/// <summary>What the pointer is doing. Positions are pixels; see <see cref="Rectangle.ScreenToLocal"/>.</summary>
/// <param name="Target">The topmost object under the pointer.</param>
/// <param name="ClickCount">2 for the second press of a double click, and so on.</param>
public readonly record struct PointerEvent(
    Vector2 Position,
    Vector2 Delta,
    Vector2 PressPosition,
    Vector2 Wheel,
    SceneObject? Target,
    int ClickCount
);

/// <summary>Told when the pointer comes over this object or anything below it, and when it leaves.</summary>
public interface IHoverHandler
{
    void OnPointerEnter(PointerEvent pointer);

    void OnPointerExit(PointerEvent pointer);
}

/// <summary>The left button. It goes to every handler on the nearest object, from the one hit upwards, that has any.</summary>
public interface IPressHandler
{
    void OnPointerDown(PointerEvent pointer) { }

    /// <summary>The button was let go, anywhere, or the press turned into another object's drag.</summary>
    void OnPointerUp(PointerEvent pointer) { }

    /// <summary>Pressed and let go on this object.</summary>
    void OnClick(PointerEvent pointer) { }
}

/// <summary>A drag goes to the nearest handler that wants it.</summary>
public interface IDragHandler
{
    /// <summary>Asked once the pointer has moved far enough to show which way it is going.</summary>
    bool WantsDrag(PointerEvent pointer) => true;

    void OnBeginDrag(PointerEvent pointer) { }

    void OnDrag(PointerEvent pointer);

    void OnEndDrag(PointerEvent pointer) { }
}

public interface IWheelHandler
{
    /// <summary>False passes the turn on to the handlers above.</summary>
    bool OnWheel(PointerEvent pointer);
}

/// <summary>An object that a press makes <see cref="Pointer.Selected"/>.</summary>
public interface ISelectHandler
{
    void OnSelect() { }

    void OnDeselect() { }
}
