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
        var kitchenPaper = Paper(walls[0]);
        Expect(
            walls.All(wall => Paper(wall) != Redecorations.CandyStripe),
            "the kitchen to start in its theme's paper"
        );

        Step("redecorating the kitchen");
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
        var before = HouseManager.instance.currentHouse;
        foreach (var wall in walls)
            wall.ChangeTexture(kitchenPaper);
        CutConnection();
        Until(() => HouseManager.instance.ConnectionLost!.IsActiveAndEnabled);
        Linger(0.5f);
        Click("Reconnect");
        Until(() => HouseManager.instance.currentHouse is { isReady: true } next && next != before);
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

    static string Paper(WallHider wall) => wall.Owner.Require<Renderer>().SharedMaterial.Name;
}
