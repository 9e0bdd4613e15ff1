namespace Halvenor.Tests;

/// <summary>An overlay canvas, one pixel to a unit, and a mouse.</summary>
public abstract class WidgetTest : EngineTest
{
    // Made after the base has sized the screen: a field initialiser would run first, and fit the canvas to whatever
    // screen the last test left behind.
    protected WidgetTest() => Root = new SceneObject("Canvas").With(new Canvas()).Place();

    protected SceneObject Root { get; }

    protected static SceneObject Box(float? width = null, float? height = null) =>
        new SceneObject("Box").With(new Image()).Sized(width, height);

    protected static void AssertAt(Rect expected, SceneObject member)
    {
        var actual = member.Rect.WorldBounds;
        var error = Vector2.Distance(expected.Min, actual.Min) + Vector2.Distance(expected.Size, actual.Size);
        Assert.True(error < 0.01f, $"Expected {expected}, not {actual}");
    }

    protected static void Send(InputKind kind, Vector2 at = default, Vector2 wheel = default)
    {
        Input.Send(new(kind, at, Wheel: wheel));
        RunFrames();
    }

    protected static void Click(Vector2 at)
    {
        Send(InputKind.PointerDown, at);
        Send(InputKind.PointerUp, at);
    }

    protected static void Drag(Vector2 from, Vector2 by, bool letGo = true)
    {
        Send(InputKind.PointerDown, from);
        for (var i = 1; i <= 10; i++)
            Send(InputKind.PointerMove, from + by * i / 10);
        if (letGo)
            Send(InputKind.PointerUp, from + by);
    }

    protected static Vector2 Middle => Screen.Size / 2;
}
