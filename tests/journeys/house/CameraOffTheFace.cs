namespace Halvenor.Journeys;

/// <summary>
/// Wherever the house's view goes with the player's housemate, the lens keeps its distance from their face: the idle
/// orbit comes down to about 2.2 m of them and goes round, and nothing else brings it nearer.
/// </summary>
static class CameraOffTheFace
{
    /// <summary>The orbit's own distance, less a little for its step to the side and the head's sway.</summary>
    const float Nearest = 2;

    static SimsStyleCamera HouseCamera => SimsStyleCamera.instance;

    [Journey("camera-off-the-face")]
    static void TheLensKeepsItsDistance()
    {
        GivenInHouse();
        Step("the camera is left alone until it orbits, and goes once round");
        Until(() => HouseCamera.IsBandicootCamOn, seconds: 40, what: "the idle orbit");
        Watch("through the orbit", seconds: 52);

        // The orbit sets off from the lounge's side of a housemate in the kitchen, and the lounge is the next room:
        // their way there goes straight at the lens.
        WalkTo(new(1.2f, 0, 2.6f));
        Step("the next room's arrow pressed as the orbit comes down on the player in the kitchen");
        Until(() => HouseCamera.IsBandicootCamOn, seconds: 40, what: "the idle orbit in the kitchen");
        Linger(1.5f);
        Click("Next room");
        Watch("on the way to the lounge", seconds: 8);
    }

    /// <summary>Watches the lens over a while, for as long as the face is in the picture.</summary>
    static void Watch(string when, float seconds)
    {
        var (nearest, at) = (float.MaxValue, 0f);
        for (var t = 0f; t < seconds; t += FrameTime)
        {
            Frames();
            var camera = HouseCamera.SeenCamera;
            var face = Myself.Owner.DepthFirst("Head")!.Position;
            if (camera.WorldToViewportPoint(face) is not { Z: > 0, X: > 0 and < 1, Y: > 0 and < 1 })
                continue;
            if (Vector3.Distance(camera.Owner.Position, face) is var distance && distance < nearest)
            {
                (nearest, at) = (distance, t);
                Picture($"camera-off-the-face-{when.Replace(' ', '-')}");
            }
        }
        Expect(
            nearest >= Nearest,
            $"the lens at least {Nearest} m from the player's face {when}, not {nearest:0.00} m, {at:0.0} s in"
        );
    }
}
