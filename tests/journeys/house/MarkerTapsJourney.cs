using Halvenor.Catalogue;

namespace Halvenor.Journeys;

/// <summary>What a tap on the house reaches, and when it reaches nothing.</summary>
static class MarkerTapsJourney
{
    /// <summary>
    /// The home screen leaves gaps over the house it covers. A click in one reaches nothing behind: no wall's menu
    /// opens over the home screen and the player stays where they stood, whether the house camera or the gym's own was
    /// the last to show the house.
    /// </summary>
    [Journey("house-behind-screens")]
    static void TheHouseBehindAScreenTakesNoTaps()
    {
        GivenInHouse();
        var gym = Scenes.Find<RoomCamera>()!;
        (string Where, Vector3? Spot, bool ByTheGym)[] places =
        [
            ("where the player came in", null, false),
            ("in the gym", FloorPlan.Room(RoomNames.Gym).StandingPoints[1], true),
        ];
        foreach (var (where, spot, byTheGym) in places)
        {
            Step($"leaving the house {where}");
            if (spot is { } there)
                WalkTo(there);
            Until(() => gym.IsShowing == byTheGym, what: $"the gym's camera {(byTheGym ? "" : "not ")}to show");
            var seen = SimsStyleCamera.instance.SeenCamera;
            Click("Leave");
            See("Enter the house");
            Linger(1);
            var stood = Myself.Owner.Position;
            var clicked = 0;
            foreach (var pixel in GapsOverTheHouse(seen).Take(12))
            {
                ClickAt(pixel);
                Linger(0.3f);
                clicked++;
                Expect(
                    UIInteractionLayer.instance.IsOpen() is false,
                    $"no menu of the house over the home screen after a click at {pixel:0} {where}"
                );
            }
            Expect(clicked > 0, $"gaps in the home screen over the house {where}");
            Linger(1);
            var moved = Vector3.Distance(stood, Myself.Owner.Position);
            Expect(moved < 0.1f, $"the player to stay where they stood {where}, not walk {moved:0.00} m");

            Step($"going back in {where}");
            Click("Enter the house");
            UntilEveryoneIsIn();
            Linger(1);
        }
        Step("taps reach the house again");
        WalkTo(FloorPlan.Room(RoomNames.Gym).StandingPoints[0]);
    }

    /// <summary>Points of the screen with no interface over them, where the camera would find something of the house.</summary>
    static IEnumerable<Vector2> GapsOverTheHouse(Camera camera)
    {
        const int Spacing = 64;
        var mask = Myself.movementController!.DetectionMask;
        for (var y = Spacing / 2; y < Screen.Size.Y; y += Spacing)
        for (var x = Spacing / 2; x < Screen.Size.X; x += Spacing)
            if (
                new Vector2(x, y) is var pixel
                && Pointer.TopAt(pixel) is null
                && Physics.Raycast(camera.ScreenPointToRay(pixel), out _, float.PositiveInfinity, mask)
            )
                yield return pixel;
    }
}
