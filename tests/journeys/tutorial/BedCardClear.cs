namespace Halvenor.Journeys;

/// <summary>
/// The house tour's card about the bed's menu stands over the house itself, in a window of every shape: clear of the
/// menu it speaks of and of the house's own controls, the bars along the bottom among them.
/// </summary>
static class BedCardClear
{
    static TutorialSequencer HouseTour => HouseManager.instance.InHouseTutorialSequencer!;

    static readonly string[] HouseControls = ["House name", "Purse", "Tools", "Chat bar", "Rooms"];

    [Journey("tour-bed-card-clear")]
    static void TheCardStandsClearOfTheMenuAndTheBars()
    {
        GivenInHouse();
        // A turn of the window between wide and tall closes the piece's menu, which ends the step: the tour is played to
        // it again in each.
        (int Width, int Height)[][] turns =
        [
            [(1280, 720), (1024, 576)],
            [(720, 1280), (900, 1000), (768, 1024)],
        ];
        foreach (var shapes in turns)
        {
            ResizeWindow(shapes[0].Width, shapes[0].Height);
            ToTheBedsMenu();
            foreach (var (width, height) in shapes)
                ExpectClear(width, height);
            Click("Skip tour");
            Until(() => !TutorialSequencer.IsAnyTutorialInProgress(), what: "the tour to stop");
            Click("Cancel");
            Until(() => !UIInteractionLayer.instance.IsOpen(), what: "the bed's menu closed");
        }
        ResizeWindow(1280, 720);
    }

    static void ToTheBedsMenu()
    {
        HouseTour.StartTutorial();
        ContinueTour("Welcome home!");
        ReadTour("Drag to look around");
        Drag(Screen.Size * new Vector2(0.5f, 0.6f), Screen.Size * new Vector2(0.6f, 0.62f));
        ContinueTour("Gather here");
        ReadTour("This one is free");
        var bed = FurnitureController.instance.GetFurniture().Single(piece => piece.Owner.Layer == GameLayers.Tutorial);
        ClickAt(bed.Owner.Position + Vector3.Up * 0.4f, SimsStyleCamera.instance.SeenCamera);
        ReadTour("make it yours");
    }

    static void ExpectClear(int width, int height)
    {
        var shape = $"{width}x{height}";
        Step($"the bed's card at {shape}");
        ResizeWindow(width, height);
        Linger(1.5f);
        Expect(UIInteractionLayer.instance.IsOpen(), $"the bed's menu still open at {shape}");
        var card = See("Tutorial message");
        HouseTourUpright.ExpectWholeAtTheWindowsScale(card);
        var box = Sight.OnScreen(card);
        var menu = UIInteractionLayer.instance.Owner;
        var parts = menu.GetAllInChildren<Button>()
            .Where(button => button.Owner.IsActive)
            .Select(button => (Name: $"the menu's \"{button.Owner.GetInChildren<Label>()?.PlainText}\"", button.Owner))
            .Append((Name: "the menu's ring", Owner: menu.DepthFirst("Circle")!))
            .Concat(
                HouseControls.Select(name =>
                    (Name: name, Owner: MyHouseGameFullScreen.instance.Owner.DepthFirst(name)!)
                )
            )
            .Where(part => part.Owner.IsActive)
            .ToList();
        Expect(parts.Count > HouseControls.Length + 1, $"the bed's menu on show with its buttons at {shape}");
        foreach (var (name, part) in parts)
        {
            var seen = Sight.OnScreen(part);
            Expect(!seen.Overlaps(box), $"at {shape}, the tour's card at {box} clear of {name} at {seen}");
        }
        Picture($"tour-bed-card-{shape}");
    }
}
