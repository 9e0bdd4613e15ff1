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

    /// <summary>
    /// A sign is drawn over everything, so the player taps one they see even where a wall or a piece stands nearer the
    /// camera, as the gym's own camera sees the signs of the rooms beyond its walls: the tap opens the sign's panel,
    /// not the wall's menu. Such a sign turns to the camera that shows it.
    /// </summary>
    [Journey("marker-through-walls")]
    static void ASignSeenIsASignTapped()
    {
        GivenInHouse();
        // The diary room's chair, beyond the gym's wall, gets a sign of its own.
        _ = Backend.Houses.Start(Me.HouseId!, "secretMission", new { @for = Me.PlayerId });
        var gym = Scenes.Find<RoomCamera>()!;
        WalkTo(new(-8.2f, 0, 8.6f));
        Until(() => gym.IsShowing, what: "the gym's camera to take over");
        Linger(1);
        Step("tapping a sign that the gym's camera sees beyond its walls");
        var mask = Myself.movementController!.DetectionMask;
        // The nearest sign drawn whole along its own line of sight, behind something else that the line meets first; the
        // signs of the power objects and the house rules open popups of their own rather than the panel.
        HotSpotItem? Hidden() =>
            Scenes
                .FindAll<HotSpotItem>()
                .Find(marker =>
                    marker.title is not ("Power Objects" or "House Rules")
                    && marker.IsShown
                    && marker.renderer!.Material.Color.A == 1
                    && marker.IsOnScreen
                    && !marker.IsUnderInterface
                    && gym.camera.WorldToScreenPoint(marker.Owner.Position).XY is var pixel
                    && Pointer.TopAt(pixel) is null
                    && Physics.RaycastAll(gym.camera.ScreenPointToRay(pixel), float.PositiveInfinity, mask)
                        is [var nearest, .. var beyond]
                    && nearest.Object.Get<HotSpotItem>() is null
                    && beyond.Select(hit => hit.Object.Get<HotSpotItem>()).FirstOrDefault(sign => sign?.IsShown == true)
                        == marker
                );
        Until(() => Hidden() is not null, what: "a sign that the gym's camera sees over a wall or a piece");
        var sign = Hidden()!;
        var facing = Vector3.Dot(sign.renderer!.Owner.Forward, -gym.camera.Owner.Forward);
        Expect(facing > 0.99f, $"\"{sign.title}\" to face the gym's camera, not at {facing:0.00} of square on");
        Picture("marker-through-walls");
        ClickAt(sign.Owner.Position, gym.camera);
        // The tap's ring is drawn a little nearer the camera than the sign, on the same line of sight.
        var (ring, aimed) = (
            gym.camera.WorldToScreenPoint(SimsStyleCamera.instance.tapEffect.Owner.Position),
            gym.camera.WorldToScreenPoint(sign.Owner.Position)
        );
        Expect(
            ring.Z > 0 && Vector2.Distance(ring.XY, aimed.XY) < 4,
            $"the tap's ring on the sign at {aimed.XY:0}, not at {ring.XY:0}"
        );
        var screen = MyHouseGameFullScreen.instance;
        var title = HotspotWording.Title(sign.title);
        Until(
            () => screen.HotSpotText.Text == title && Sight.IsInView(screen.HotSpotText.Owner),
            what: $"the panel of \"{sign.title}\""
        );
        Expect(!UIInteractionLayer.instance.IsOpen(), "no menu of what stood nearer");
        Picture("marker-through-walls-panel");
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
