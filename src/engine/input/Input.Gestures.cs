namespace Halvenor.Engine;

public enum TouchPhase
{
    Began,
    Moved,
    Stationary,
    Ended,
}

public readonly record struct Touch(TouchPhase Phase, Vector2 Position, Vector2 Delta);

/// <summary>The mouse as fingers: a left drag is one touch, the wheel a pinch and a right drag a turn.</summary>
public static partial class Input
{
    const float DeadZonePixels = 6;
    const float PinchPixelsPerNotch = 40;
    const float TurnDegreesPerPixel = 0.25f;

    static Vector2 pressedAt;

    /// <summary>The left drag, from when it leaves the dead zone up to and including its release frame.</summary>
    public static Touch? Touch { get; private set; }

    /// <summary>Pixels by which two fingers moved apart this frame.</summary>
    public static float PinchDelta { get; private set; }

    /// <summary>Degrees by which two fingers turned this frame.</summary>
    public static float TurnDelta { get; private set; }

    static void ReadGestures()
    {
        if (WasPressed(MouseButton.Left))
            pressedAt = MousePosition;
        Touch = ReadTouch();
        PinchDelta = Wheel.Y * PinchPixelsPerNotch;
        TurnDelta = IsHeld(MouseButton.Right) ? MouseDelta.X / Screen.Scale * TurnDegreesPerPixel : 0;
    }

    static Touch? ReadTouch()
    {
        var released = WasReleased(MouseButton.Left);
        if (!released && !IsHeld(MouseButton.Left))
            return null;

        var dragging = Touch is { Phase: not TouchPhase.Ended };
        if (!dragging && Vector2.Distance(MousePosition, pressedAt) < DeadZonePixels * Screen.Scale)
            return null;

        var phase = (released, dragging) switch
        {
            (true, _) => TouchPhase.Ended,
            (_, false) => TouchPhase.Began,
            _ => MouseDelta == Vector2.Zero ? TouchPhase.Stationary : TouchPhase.Moved,
        };
        return new Touch(phase, MousePosition, MouseDelta);
    }
}
