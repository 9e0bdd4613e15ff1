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
    /// A room's own camera films its room alone. The signs of the rooms beyond its walls, drawn over everything, would
    /// float over its wallpaper and take taps meant for the wall: they fade out while it shows and come back with the
    /// house camera. A sign it does show faces it.
    /// </summary>
    [Journey("marker-through-walls")]
    static void SignsBeyondTheWallsStayHidden()
    {
        GivenInHouse();
        // The diary room's chair, beyond the gym's wall, gets a sign of its own.
        _ = Backend.Houses.Start(Me.HouseId!, "secretMission", new { @for = Me.PlayerId });
        HotSpotItem? Mission() =>
            Scenes.FindAll<HotSpotItem>().Find(marker => marker.hotSpotType == HotSpotItem.HotSpotType.secretMission);
        Until(() => Mission()?.IsShown == true, what: "the secret mission's sign under the house camera");
        var (gym, start) = (Scenes.Find<RoomCamera>()!, Myself.Owner.Position);
        WalkTo(new(-8.2f, 0, 8.6f));
        Until(() => gym.IsShowing, what: "the gym's camera to take over");
        Step("the signs beyond the gym's walls fade out");
        // A sign's fade takes a second; a sign that drifts under the interface fades too, so this looks once it is over.
        Linger(2);
        Expect(Mission() is { IsShown: false }, "the diary room's sign hidden under the gym's camera");
        foreach (var sign in Scenes.FindAll<HotSpotItem>().Where(marker => marker.IsShown))
        {
            Expect(
                RoomCamera.IsInShownRoom(sign.Owner.Position),
                $"no sign of \"{sign.title}\" beyond the gym's walls, at {sign.Owner.Position:0.0}"
            );
            var facing = Vector3.Dot(sign.renderer!.Owner.Forward, -gym.camera.Owner.Forward);
            Expect(facing > 0.99f, $"\"{sign.title}\" to face the gym's camera, not at {facing:0.00} of square on");
        }
        Picture("marker-through-walls");
        Step("back under the house camera");
        WalkTo(start);
        Until(() => !gym.IsShowing, what: "the house camera to take back over");
        // The house camera can't come near enough to the chair for its sign to stand below the top quarter, where
        // the arrow at the top stands for it: the player meets one mark, and a tap on it opens the mission.
        Step("the diary room's chair marked once more");
        var mission = Mission()!;
        BringIntoView(mission.Owner.Position);
        Until(
            () => mission.IsShown != FurnitureController.instance.IsArrowShownFor(mission.hotSpotId),
            what: "the diary room's sign, or its arrow, to come back"
        );
        Linger(1.5f);
        Picture("marker-back-under-the-house-camera");
        Expect(
            !(mission.IsShown && FurnitureController.instance.IsArrowShownFor(mission.hotSpotId)),
            "one mark for the diary room's chair, not its sign and its arrow both"
        );
        TapMarker(mission);
        var panel = MyHouseGameFullScreen.instance;
        Until(
            () =>
                panel.HotSpotText.Text == HotspotWording.Title(mission.title)
                && Sight.IsInView(panel.HotSpotText.Owner),
            what: "the mission's panel"
        );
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
