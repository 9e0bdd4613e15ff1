using Halvenor.Catalogue;

namespace Halvenor.Journeys;

static class WallPaperingJourney
{
    [Journey("house-paper-wall")]
    static void APlayerPapersAWallOfTheirHouse()
    {
        GivenInHouse();
        var kitchen = FloorPlan.Room(RoomNames.Kitchen);
        var plan = FloorPlan.Walls.First(wall =>
            wall.FrontRoom == kitchen && wall is { IsCrosswise: true, Door: null }
        );
        var wall = FurnitureController.instance.getWallHider($"{plan.Id}")!;
        var theirs = wall.Paper;
        var face = plan.Center + Vector3.Up * (FloorPlan.WallHeight * 0.7f) + plan.Normal * 0.1f;
        Expect(!Redecorations.Wallpapers.Contains(theirs), "the wall to start in its theme's paper");

        Step("tapping the wall, and thinking better of it");
        OpenOn(face);
        Picture("wall-menu");
        Click("Customize Furniture");
        Until(ChangeFurnitureScreen.instance.IsOpen, what: "the change screen to open on the wall");
        var screen = ChangeFurnitureScreen.instance;
        Expect(screen.titleText.Text == "Wall", "the screen to be titled \"Wall\"");
        var offered = screen.optionsParentTransform.Children.ToList();
        Expect(
            offered.Select(entry => entry.Name).SequenceEqual(Redecorations.Wallpapers),
            "the show's papers to be offered"
        );
        foreach (var entry in offered)
            Expect(
                entry.Find("Button/Mask/Thumb")?.Get<Image>()?.Sprite is { } thumb
                    && thumb == SimsStyleCamera.instance.GetWallPaperSprite(entry.Name),
                $"\"{entry.Name}\" to be offered with its picture"
            );
        Until(() => wall.Paper == Redecorations.CandyStripe, what: "the first paper to be tried on at once");

        Click("Change furniture/Cancel");
        Until(() => wall.Paper == theirs, what: "the wall to go back to its own paper");

        Step("choosing one");
        OpenOn(face);
        Click("Customize Furniture");
        Click($"{Redecorations.GoldWaves}/Button");
        Until(() => wall.Paper == Redecorations.GoldWaves, what: "the wall to take the chosen paper");
        Linger(1);
        Picture("wall-papered");
        Click("Change furniture/Apply");
        Until(() => !ChangeFurnitureScreen.instance.IsOpen());
        Linger(1);
        Expect(wall.Paper == Redecorations.GoldWaves, "the paper to stay once applied");
        Picture("wall-papered-applied");
    }

    static void OpenOn(Vector3 face)
    {
        BringIntoView(face);
        Linger(0.5f);
        ClickAt(face, SimsStyleCamera.instance.GetActiveCamera());
        Linger(1);
    }
}
