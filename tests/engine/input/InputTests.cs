/*
 * Feeds raw pointer events to the input system and reads its state frame by frame, checking that
 * quick clicks are not merged and that only a real drag becomes a touch.
 */
namespace Halvenor.Tests;

public class InputTests : EngineTest
{
    [Fact]
    public void ClicksQuickerThanAFrameAllArriveWhereTheyHappened()
    {
        for (var x = 0; x < 10; x++)
        {
            Input.Send(new(InputKind.PointerDown, new(x * 50, 0)));
            Input.Send(new(InputKind.PointerUp, new(x * 50, 0)));
        }

        List<float> presses = [];
        // The clicks are sent before any frame runs, so they must be queued and handed out over
        // later frames, each with its own position. Three frames are allowed for each click.
        for (var frame = 0; frame < 30; frame++)
        {
            RunFrames();
            Assert.Null(Input.Touch);
            if (Input.WasPressed(MouseButton.Left))
                presses.Add(Input.MousePosition.X);
        }
        Assert.Equal(Enumerable.Range(0, 10).Select(x => x * 50f), presses);
    }

    [Fact]
    public void ADragIsATouchFromTheDeadZoneToItsReleaseFrame()
    {
        (InputKind Kind, float X, TouchPhase? Phase)[] drag =
        [
            (InputKind.PointerDown, 100, null),
            (InputKind.PointerMove, 102, null),
            (InputKind.PointerMove, 120, TouchPhase.Began),
            (InputKind.PointerMove, 101, TouchPhase.Moved),
            (InputKind.PointerUp, 101, TouchPhase.Ended),
            (InputKind.PointerMove, 300, null),
        ];
        // A move of 2 stays in the dead zone, and one of 20 leaves it. Coming back to 101 does not
        // end the touch; only the release does, and moves after it are no touch.
        foreach (var (kind, x, phase) in drag)
        {
            Input.Send(new(kind, new(x, 0)));
            RunFrames();
            Assert.Equal(phase, Input.Touch?.Phase);
        }
    }
}
