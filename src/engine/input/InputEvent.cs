namespace Halvenor.Engine;

public enum MouseButton
{
    Left,
    Right,
    Middle,
}

// csharpier-ignore
public enum Key
{
    None,
    A,
    B,
    C,
    D,
    E,
    F,
    G,
    H,
    I,
    J,
    K,
    L,
    M,
    N,
    O,
    P,
    Q,
    R,
    S,
    T,
    U,
    V,
    W,
    X,
    Y,
    Z,
    Digit0,
    Digit1,
    Digit2,
    Digit3,
    Digit4,
    Digit5,
    Digit6,
    Digit7,
    Digit8,
    Digit9,
    F1,
    F2,
    F3,
    F4,
    F5,
    F6,
    F7,
    F8,
    F9,
    F10,
    F11,
    F12,
    Left,
    Right,
    Up,
    Down,
    Home,
    End,
    PageUp,
    PageDown,
    Enter,
    Escape,
    Space,
    Tab,
    Backspace,
    Delete,
    BackQuote,
    Shift,
    Control,
    Alt,
}

public enum InputKind
{
    PointerMove,
    PointerDown,
    PointerUp,
    Wheel,
    KeyDown,

    /// <summary>The keyboard's auto-repeat of a held key.</summary>
    KeyRepeat,
    KeyUp,

    /// <summary>Finished text, typed or committed by an input method.</summary>
    Text,

    /// <summary>An input method's unfinished text; empty when composing ends.</summary>
    Composition,
}

/// <summary>One thing the player did. Positions are pixels from the bottom-left; the wheel counts notches.</summary>
public readonly record struct InputEvent(
    InputKind Kind,
    Vector2 Position = default,
    MouseButton Button = default,
    Vector2 Wheel = default,
    Key Key = Key.None,
    string Text = ""
);
