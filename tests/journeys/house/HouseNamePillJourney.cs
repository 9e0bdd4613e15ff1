namespace Halvenor.Journeys;

/// <summary>
/// The house's name is drawn once, whole and inside its plate, in the house's own rooms and in every shape of window;
/// the plate is solid, so the house's name on the memory wall behind it never shows through as a second, ghostly copy.
/// </summary>
static class HouseNamePillJourney
{
    [Journey("house-name-pill")]
    static void TheHouseNameIsDrawnOnceInsideItsPlate()
    {
        GivenInHouse();
        var name = HouseManager.instance.GetHouseName();
        ExpectOneNameInThePlate(name, "on arrival");

        Step("changing room");
        Click("Next room");
        Linger(1.5f);
        ExpectOneNameInThePlate(name, "after a room change");

        foreach (var (width, height) in (ReadOnlySpan<(int, int)>)[(1024, 576), (1280, 720)])
        {
            Step($"in a {width}x{height} window");
            ResizeWindow(width, height);
            Linger(1);
            ExpectOneNameInThePlate(name, $"at {width}x{height}");
            if (width == 1024)
                Picture("house-name-pill-1024");
        }
    }

    static void ExpectOneNameInThePlate(string name, string when)
    {
        var plate = See("House name");
        var box = Sight.OnScreen(plate);
        var screen = new Rect(Vector2.Zero, Screen.Size);
        Expect(
            screen.Contains(box.Min) && screen.Contains(box.Max),
            $"the name plate whole in the window {when}, not at {box}"
        );
        Expect(
            plate.Get<Graphic>() is { Color.A: >= 1 },
            $"the name plate solid {when}, so that nothing of the house behind it shows through"
        );
        var shown = Sight
            .Widgets.Where(member =>
                member.Get<Label>() is { } label
                && label.Text == name
                && Canvas.RootOf(member)?.Mode != CanvasMode.World
                && Sight.IsInView(member)
            )
            .ToList();
        Expect(
            shown.Count == 1,
            $"one label of the house's name on the interface {when}, not {shown.Count}: "
                + string.Join(", ", shown.Select(member => $"{member.Path} at {Sight.OnScreen(member)}"))
        );
        var text = Sight.OnScreen(shown[0]);
        Expect(
            shown[0].IsUnder(plate) && box.Contains(text.Min) && box.Contains(text.Max),
            $"the house's name inside its plate {when}: {text} in {box}"
        );
    }
}
