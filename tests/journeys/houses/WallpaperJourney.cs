/*
 * Checks that new wallpaper set through the house's state reaches the walls the player sees. The
 * first journey asks for two papers in turn for the kitchen and then reconnects; the second waits
 * for the show itself to paper a room, and reads from the house's furniture records which room and
 * paper it chose. Both find a room's walls through the floor plan and compare papers by material
 * name through Paper.
 */
using Halvenor.Catalogue;

namespace Halvenor.Journeys;

static class WallpaperJourney
{
    [Journey("house-redecorate")]
    static void TheShowPapersARoomAndEveryoneSeesIt()
    {
        GivenInHouse();
        var kitchen = FloorPlan.Room(RoomNames.Kitchen);
        var walls = FloorPlan
            .Walls.Where(plan => plan.FrontRoom == kitchen)
            .Select(plan => FurnitureController.instance.getWallHider($"{plan.Id}")!)
            .ToList();
        Expect(walls.Count > 0, "the kitchen to have walls of its own");
        // Kept so that the walls can be put back to their old look before the reconnection below.
        var kitchenPaper = Paper(walls[0]);
        // Without this, walls already in candy stripe would pass the first wait before anything
        // was done.
        Expect(
            walls.All(wall => Paper(wall) != Redecorations.CandyStripe),
            "the kitchen to start in its theme's paper"
        );

        Step("redecorating the kitchen");
        // The result is not awaited; the walls themselves are watched instead.
        _ = Backend.Houses.Start(
            Me.HouseId!,
            "redecorate",
            new { room = RoomNames.Kitchen, wallpaper = Redecorations.CandyStripe }
        );
        Until(
            () => walls.All(wall => Paper(wall) == Redecorations.CandyStripe),
            what: "the kitchen's walls to be papered"
        );
        Expect(
            !Scenes.FindAll<FurnitureItem>().Exists(item => item.Owner.Name.StartsWith("wall ")),
            "nothing to be left lying about for the papers"
        );
        BringIntoView(kitchen.Area.Center);
        Linger(1);
        Picture("house-redecorated");

        Step("papering it again");
        _ = Backend.Houses.Start(
            Me.HouseId!,
            "redecorate",
            new { room = RoomNames.Kitchen, wallpaper = Redecorations.MintChevron }
        );
        Until(
            () => walls.All(wall => Paper(wall) == Redecorations.MintChevron),
            what: "the new paper to replace the first"
        );
        Step("coming back to the papered room");
        // The old paper is put back by hand, so that the wait after the reconnection can pass only
        // if the house's state papers the walls again.
        foreach (var wall in walls)
            wall.ChangeTexture(kitchenPaper);
        ComeBackAfterTheConnectionDrops();
        UntilEveryoneIsIn();
        Until(
            () => walls.All(wall => Paper(wall) == Redecorations.MintChevron),
            what: "the house's state to bring the paper back"
        );
        Expect(
            !Scenes.FindAll<FurnitureItem>().Exists(item => item.Owner.Name.StartsWith("wall ")),
            "nothing to be left lying about for the papers"
        );
    }

    /// <summary>The show gives a room new paper when it crowns a new head of house, and the player sees it go up.</summary>
    [Journey("head-of-house-new-look")]
    static void ANewHeadOfHouseBringsANewLook()
    {
        GivenInHouse();
        var house = HouseManager.instance.currentHouse!;
        ShowJourneys.Cue("cycle");

        Step("a head of house crowned while the player looks on");
        Until(
            () => house.housemates.Values.Any(mate => mate.headOfHouse),
            seconds: 600,
            what: "the head of house competition to be won"
        );
        Until(
            () => house.furnitures.Values.Any(piece => FurnitureController.IsWallId(piece.id)),
            seconds: 10,
            what: "the show to paper a room"
        );
        // Wallpaper is held among the house's furniture and told apart by its id; the paper's name
        // is in the record's prefab.
        var records = house.furnitures.Values.Where(piece => FurnitureController.IsWallId(piece.id)).ToList();
        var paper = records[0].prefab;
        Expect(Redecorations.Wallpapers.Contains(paper), $"one of the show's own papers, not {paper}");
        var room = FloorPlan.Room(records[0].roomId);
        var walls = FloorPlan
            .Walls.Where(plan => plan.FrontRoom == room)
            .Select(plan => FurnitureController.instance.getWallHider($"{plan.Id}")!)
            .ToList();
        // One record stands for one wall, so a room with four walls needs four records.
        Expect(records.Count == walls.Count, "every wall of the room to be papered");
        Until(() => walls.All(wall => Paper(wall) == paper), what: $"the {room.Name}'s walls to take {paper}");

        // The television tells of it and holds the view meanwhile, so the player goes to look once it is over.
        Step("the show tells of the new look");
        ShowJourneys.UntilTheRevealShows("has a whole new look", "head-of-house-new-look-told");
        ShowJourneys.UntilTheRevealEnds();
        UntilFreeToGoOn();
        BringIntoView(room.Area.Center);
        Linger(1);
        // A wall's renderer may be switched off, so only the drawn ones are considered, and one of
        // them on screen is enough.
        var shown = walls.Where(wall => wall.Owner.Require<Renderer>().Enabled).ToList();
        Expect(shown.Count > 0, "some of the new paper to be in sight");
        Expect(
            shown.Any(wall =>
                new Rect(Vector2.Zero, Screen.Size).Contains(SimsStyleCamera.instance.ScreenPoint(wall.Owner.Position))
            ),
            "a newly papered wall on screen"
        );
        Picture("head-of-house-new-look");
    }

    /// <summary>
    /// The names in Redecorations are compared with this one, so they must match the materials'
    /// names exactly.
    /// </summary>
    static string Paper(WallHider wall) => wall.Owner.Require<Renderer>().SharedMaterial.Name;
}
