namespace Halvenor.Journeys;

// The pointer and the keys, as raw events. Points are pixels from the bottom-left.
static partial class Steps
{
    public static void MoveTo(Vector2 point) => Send(new(InputKind.PointerMove, point));

    public static void PressButton(MouseButton button = MouseButton.Left) =>
        Send(new(InputKind.PointerDown, Input.MousePosition, button));

    public static void ReleaseButton(MouseButton button = MouseButton.Left) =>
        Send(new(InputKind.PointerUp, Input.MousePosition, button));

    public static void ClickAt(Vector2 point)
    {
        MoveTo(point);
        PressButton();
        Frames(2);
        ReleaseButton();
        Frames();
    }

    /// <summary>Clicks where a camera, by default the main one, shows a point of the world.</summary>
    public static void ClickAt(Vector3 world, Camera? camera = null)
    {
        var pixel = (camera ?? Camera.Main ?? throw new JourneyFailure("there is no main camera")).WorldToScreenPoint(
            world
        );
        if (pixel.Z <= 0 || !new Rect(Vector2.Zero, Screen.Size).Contains(pixel.XY))
            Fail($"{world} is not on the screen");
        ClickAt(pixel.XY);
    }

    public static void Drag(Vector2 from, Vector2 to, int frames = 15, MouseButton button = MouseButton.Left)
    {
        MoveTo(from);
        PressButton(button);
        for (var i = 1; i <= frames; i++)
            MoveTo(Vector2.Lerp(from, to, (float)i / frames));
        ReleaseButton(button);
    }

    /// <summary>Turns the wheel where the pointer is; positive is away from the player.</summary>
    public static void TurnWheel(float notches) => Send(new(InputKind.Wheel, Wheel: new(0, notches)));

    public static void Type(string text) => Send(new(InputKind.Text, Text: text));

    /// <summary>Presses the keys together: <c>Press(Key.Control, Key.A)</c>.</summary>
    public static void Press(params Key[] keys)
    {
        foreach (var key in keys)
            Send(new(InputKind.KeyDown, Key: key));
        foreach (var key in keys.Reverse())
            Send(new(InputKind.KeyUp, Key: key));
    }

    /// <summary>
    /// Leans on a key for half a second and more: the keyboard types its text as it goes down and again with each of
    /// its repeats, and lets it go.
    /// </summary>
    public static void Hold(Key key, string text, int repeats = 3)
    {
        Input.Send(new(InputKind.KeyDown, Key: key));
        Send(new(InputKind.Text, Text: text));
        Linger(0.5f);
        for (var repeat = 0; repeat < repeats; repeat++)
        {
            Input.Send(new(InputKind.KeyRepeat, Key: key));
            Send(new(InputKind.Text, Text: text));
        }
        Send(new(InputKind.KeyUp, Key: key));
    }

    /// <summary>Resizes the window, and waits until the interface has heard of its new shape.</summary>
    public static void ResizeWindow(int width, int height)
    {
        var size = new Vector2(width, height);
        var (heard, listening) = (
            false,
            Screen.Size != size && DeviceChange.instance.OrNull()?.IsActiveAndEnabled == true
        );
        void Hear(Vector2 seen) => heard |= seen == size;
        DeviceChange.OnResolutionChange += Hear;
        Host.Window.Resize(width, height);
        Frames(3);
        if (listening)
            Until(() => heard, what: $"the interface to hear of the {width}x{height} window");
        DeviceChange.OnResolutionChange -= Hear;
        Frames();
    }

    static void Send(InputEvent input)
    {
        Input.Send(input);
        Frames();
    }
}
