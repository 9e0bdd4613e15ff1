using Halvenor.Catalogue;

namespace Halvenor.Journeys;

/// <summary>
/// A housemate sitting in a row of sofas is tapped on the body: their own menu opens, not the sofa's, whichever piece of
/// the row the tap's ray meets first. A tap on a free sofa of the row still offers it.
/// </summary>
static class SeatedTapJourney
{
    [Journey("seated-tap")]
    static void ATapOnASeatedHousemateOpensTheirMenu()
    {
        GivenInHouse();
        var mate = Housemates[0];
        // Inside the row that the house camera sees from its end, so that the sofa nearer the camera takes a ray through
        // the sitter before the one they sit on.
        var row = FurnitureLayout.All(PieceKinds.Couch).Where(piece => piece.Yaw == 90).ToList();
        var couch = row[1];
        var throughANeighbour = TapsOnTheSitterOpenTheirMenu(mate, couch, "a sofa", "seated-tap-housemate");
        Expect(throughANeighbour > 0, "some tap on the sitter whose ray meets another sofa of the row first");

        Step("tapping a free sofa of the row");
        var menu = UIInteractionLayer.instance;
        var free = FurnitureController.instance.GetFurnitureItem($"{row[3].Id}")!;
        Expect(free.SeatedPlayerID is null or "", "the sofa at the row's end free");
        ClickAt(free.Owner.Position + Vector3.Up * 0.5f, SimsStyleCamera.instance.SeenCamera);
        Until(() => menu.IsOpen(), seconds: 3, what: "a free sofa's menu");
        Expect(
            MenuTarget?.Get<FurnitureItem>() is { SeatedPlayerID: null or "" } && CanClick("Sit Down"),
            $"a free sofa offering a seat, not a menu for {MenuTarget?.Name ?? "nothing"}"
        );
    }

    /// <summary>
    /// A housemate sitting on a chair at the kitchen table, in a window near square, is tapped on the body wherever the
    /// camera sees them from: their own menu opens, not the table's nor the chair's, and the player stays where they are.
    /// </summary>
    [Journey("seated-tap-at-the-table")]
    static void ATapOnAHousemateAtTheTableOpensTheirMenu()
    {
        GivenInHouse();
        ResizeWindow(1024, 768);
        Until(() => Screen.Width == 1024, what: "the window 1024 wide");
        var mate = Housemates[0];
        foreach (var chair in FurnitureLayout.All(PieceKinds.Chair).Where(chair => chair.Room == RoomNames.Kitchen))
        {
            var stood = Myself.Owner.Position;
            TapsOnTheSitterOpenTheirMenu(mate, chair, "a chair at the table", $"seated-tap-chair-{chair.Id}");
            Expect(
                Vector2.Distance(Myself.Owner.Position.XZ, stood.XZ) < 0.3f,
                $"the player where they stood, at {stood}, not walked to {Myself.Owner.Position}"
            );
            Prompt(mate, "house/moveTo", new { to = FloorPlan.Room(RoomNames.Kitchen).StandingPoints[0] });
            Until(() => !mate.isSittingDown, seconds: 10, what: $"{mate.playerName} up from the chair");
        }
    }

    /// <summary>Seats the housemate, taps their body at each of its points, and counts the taps whose ray met another piece first.</summary>
    static int TapsOnTheSitterOpenTheirMenu(PlayerController mate, PlacedPiece seat, string seatName, string picture)
    {
        Step($"{mate.playerName} sitting on {seatName}");
        Prompt(mate, "house/moveTo", new { to = seat.StandingPoint });
        Until(() => Vector2.Distance(mate.Owner.Position.XZ, seat.StandingPoint.XZ) < 0.6f, what: "the walk");
        Prompt(mate, "house/interactWithFurniture", new { furnitureId = $"{seat.Id}", interactionType = 2 });
        Until(
            () =>
                mate is { isSittingDown: true, IsVanished: false }
                && mate.sittingDownFurniture?.furnitureID == $"{seat.Id}",
            seconds: 10,
            what: $"the housemate on {seatName}"
        );
        if (Screen.Has("Fold chat") && CanClick("Fold chat"))
            Click("Fold chat");
        BringIntoView(mate.Owner.Position);
        Until(() => mate.animator!.GetCurrentState().IsName("sitting"), seconds: 5, what: "the housemate settled");
        Linger(1);

        var menu = UIInteractionLayer.instance;
        var throughANeighbour = 0;
        foreach (var (part, at) in BodyPoints(mate))
        {
            Step($"tapping {mate.playerName}'s {part}");
            if (FirstPieceThrough(at) is { } first && first != mate.sittingDownFurniture)
                throughANeighbour++;
            ClickAt(at, SimsStyleCamera.instance.SeenCamera);
            Until(() => menu.IsOpen(), seconds: 3, what: $"a menu for the tap on the {part}");
            Expect(
                MenuTarget == mate.Owner && CanClick("Send Nudge") && !CanClick("Sit Down"),
                $"{mate.playerName}'s own menu for a tap on their {part}, not one for "
                    + $"{MenuTarget?.Name ?? "nothing"}"
            );
            if (part == "chest")
                Picture(picture);
            Click(UIInteractionLayer.CancelLabel);
            Until(() => !menu.IsOpen(), seconds: 3, what: "the menu to close");
            Linger(0.6f);
        }

        return throughANeighbour;
    }

    /// <summary>Where on a seated body a player would tap: the chest most of all, the head, and a shoulder.</summary>
    static (string Part, Vector3 At)[] BodyPoints(PlayerController mate)
    {
        var (hips, neck, head) = (Bone(mate, "Hips"), Bone(mate, "Neck"), Bone(mate, "Head"));
        return
        [
            ("chest", Vector3.Lerp(hips, neck, 0.6f)),
            ("belly", Vector3.Lerp(hips, neck, 0.25f)),
            ("head", head + Vector3.Up * 0.08f),
            ("left shoulder", Vector3.Lerp(Bone(mate, "LeftShoulder"), neck, 0.3f)),
            ("right shoulder", Vector3.Lerp(Bone(mate, "RightShoulder"), neck, 0.3f)),
        ];
    }

    /// <summary>The piece that the tap's ray meets first, bodies aside.</summary>
    static FurnitureItem? FirstPieceThrough(Vector3 point)
    {
        var camera = SimsStyleCamera.instance.SeenCamera;
        var ray = camera.ScreenPointToRay(camera.WorldToScreenPoint(point).XY);
        return Physics.Raycast(ray, out var hit, float.PositiveInfinity, Myself.movementController!.DetectionMask)
            ? hit.Object.Get<FurnitureItem>()
            : null;
    }

    static SceneObject? MenuTarget =>
        Scenes.FindAll<UIOffsetter>().Select(menu => menu.objectTarget).FirstOrDefault(target => target.Exists());

    static Vector3 Bone(PlayerController mate, string name) => mate.Owner.DepthFirst(name)!.Position;
}
