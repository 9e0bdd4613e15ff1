namespace Halvenor.Journeys;

/// <summary>The idle orbit looks past the player from their side in every shape of window, keeping them in the picture.</summary>
static class IdleOrbitShapesJourney
{
    /// <summary>The orbit's close picture is judged on the body up to the shoulders.</summary>
    const float Shoulders = 1.45f;

    [Journey("idle-orbit-shapes")]
    static void TheOrbitKeepsThePlayerInEveryShape()
    {
        GivenInHouse();
        foreach (var (width, height) in (ReadOnlySpan<(int, int)>)[(720, 1280), (768, 1024), (1024, 576), (1280, 720)])
        {
            Step($"the idle orbit at {width}x{height}");
            ResizeWindow(width, height);
            // A look round, as a player's, starts the idle time afresh in this shape.
            var middle = Screen.Size / 2;
            Drag(middle, middle + new Vector2(0, 24));
            Until(() => SimsStyleCamera.instance.IsBandicootCamOn, seconds: 40, what: "the idle orbit");
            // The camera eases down to the player before it swings round them.
            Linger(6);
            for (var look = 0; look < 6; look++)
            {
                var box = TallHouseJourneys.BoxOf(SimsStyleCamera.instance.SeenCamera, Myself, Shoulders);
                Expect(
                    box.X >= 0 && box.Max.X <= width,
                    $"the player across the {width}x{height} picture in the orbit, not at x {box.X:0}-{box.Max.X:0}"
                );
                Linger(1.5f);
            }
            Picture($"idle-orbit-{width}x{height}");
        }
    }
}
