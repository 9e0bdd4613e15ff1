using System.Runtime.InteropServices;

namespace Halvenor.Engine;

/// <summary>
/// This frame's input. A frame takes at most one button change, and later ones wait their turn, so code that polls
/// sees every press and release however short, each with the pointer where it happened.
/// </summary>
public static partial class Input
{
    const float AxisUnitsPerPixel = 0.15f;
    const float AxisUnitsPerNotch = 0.1f;

    static readonly Queue<InputEvent> Pending = [];
    static readonly List<InputEvent> Delivered = [];
    static readonly HashSet<Key> HeldKeys = [];
    static readonly HashSet<MouseButton> HeldButtons = [];

    public static ReadOnlySpan<InputEvent> Events => CollectionsMarshal.AsSpan(Delivered);

    /// <summary>Button presses delivered since the start, for the log's closing line.</summary>
    public static int Presses { get; private set; }

    /// <summary>Pixels from the bottom-left of the screen.</summary>
    public static Vector2 MousePosition { get; private set; }
    public static Vector2 MouseDelta { get; private set; }

    /// <summary>Notches this frame; y is positive away from the player.</summary>
    public static Vector2 Wheel { get; private set; }

    /// <summary>The mouse's movement in the axis units that orbit cameras are tuned for.</summary>
    public static Vector2 MouseAxis => MouseDelta / Screen.Scale * AxisUnitsPerPixel;
    public static float WheelAxis => Wheel.Y * AxisUnitsPerNotch;

    /// <summary>Queues an event, from the window or from a journey.</summary>
    public static void Send(InputEvent input) => Pending.Enqueue(input);

    public static bool IsHeld(MouseButton button) => HeldButtons.Contains(button);

    public static bool WasPressed(MouseButton button) => Saw(InputKind.PointerDown, button, Key.None);

    public static bool WasReleased(MouseButton button) => Saw(InputKind.PointerUp, button, Key.None);

    public static bool IsHeld(Key key) => HeldKeys.Contains(key);

    public static bool WasPressed(Key key) => Saw(InputKind.KeyDown, default, key);

    public static bool WasReleased(Key key) => Saw(InputKind.KeyUp, default, key);

    internal static void BeginFrame()
    {
        Delivered.Clear();
        (MouseDelta, Wheel) = (default, default);
        while (Pending.TryDequeue(out var input))
        {
            Delivered.Add(input);
            Apply(input);
            if (EndsFrame(input))
                break;
        }
        ReadGestures();
    }

    internal static void Clear()
    {
        Pending.Clear();
        HeldKeys.Clear();
        HeldButtons.Clear();
        BeginFrame();
    }

    // A modifier ends the frame too, so that a quick Ctrl+V is still read with Ctrl held.
    static bool EndsFrame(InputEvent input) =>
        input.Kind is InputKind.PointerDown or InputKind.PointerUp
        || (input.Kind is InputKind.KeyDown or InputKind.KeyRepeat && IsModifierHeld());

    static bool IsModifierHeld() => IsHeld(Key.Control) || IsHeld(Key.Shift) || IsHeld(Key.Alt);

    static void Apply(InputEvent input)
    {
        if (input.Kind is InputKind.PointerMove or InputKind.PointerDown or InputKind.PointerUp)
        {
            // The way to a press is not part of the drag that the press begins.
            MouseDelta = input.Kind == InputKind.PointerDown ? default : MouseDelta + input.Position - MousePosition;
            MousePosition = input.Position;
        }

        if (input.Kind == InputKind.PointerDown)
        {
            HeldButtons.Add(input.Button);
            Presses++;
        }
        else if (input.Kind == InputKind.PointerUp)
            HeldButtons.Remove(input.Button);
        else if (input.Kind == InputKind.KeyDown)
            HeldKeys.Add(input.Key);
        else if (input.Kind == InputKind.KeyUp)
            HeldKeys.Remove(input.Key);
        else if (input.Kind == InputKind.Wheel)
            Wheel += input.Wheel;
    }

    static bool Saw(InputKind kind, MouseButton button, Key key)
    {
        foreach (var input in Delivered)
            if (input.Kind == kind && input.Button == button && input.Key == key)
                return true;
        return false;
    }
}
