namespace Halvenor.Journeys;

/// <summary>The editor's card narrows in a tall window, leaving room for the avatar, and widens again in a wide one.</summary>
static class EditorShapes
{
    [Journey("editor-window-shapes")]
    static void Run()
    {
        Given(Account.Named);
        Click("Change my look");
        Linger(1);
        if (Screen.Has("Station/Back"))
            Click("Station/Back");
        Click("Categories/Clothes");
        Click("Subsections/Tops");
        var card = See("Editor/Items Scroll View");
        var tile = See("Editor/Wardrobe").GetAllInChildren<UIRecipeItem>().First().Owner;

        foreach (var (width, height, cardWidth) in new[] { (1280, 720, 364f), (720, 1280, 270f), (1024, 576, 364f) })
        {
            Step($"the editor's card at {width}x{height}");
            ResizeWindow(width, height);
            Until(() => card.Rect.Width == cardWidth, what: $"the card {cardWidth} wide, not {card.Rect.Width}");
            Linger(1);
            var onScreen = Sight.OnScreen(card);
            Expect(
                onScreen.Min.X > 0 && onScreen.Max.X <= Screen.Width && Sight.IsInView(card),
                $"the card {onScreen} inside the window"
            );
            Expect(Sight.IsInView(tile) && Sight.OnScreen(tile).Max.X <= onScreen.Max.X, "the first top on the card");
            Picture($"editor-shape-{width}x{height}");
        }
    }
}
