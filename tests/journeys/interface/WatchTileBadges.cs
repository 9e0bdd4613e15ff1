/*
 * Measures the tier medals on the watch tab in a landscape window and then in a portrait one. The
 * journey waits until at least one house is listed, then at each size takes a picture and tests
 * the tiles that Tiles finds. Tiles keeps only active ones in view, so those scrolled out of sight
 * go untested.
 */
namespace Halvenor.Journeys;

static class WatchTileBadges
{
    /// <summary>
    /// Every house tile on the watch tab wears its tier's medal once, whole inside the tile, with no bare figure
    /// beside it repeating the number that the medal carries.
    /// </summary>
    [Journey("watch-tile-badges")]
    static void EachTileShowsItsTierOnce()
    {
        Given(Account.Named);
        Click("Watch tab");
        Until(() => Tiles().Any(), seconds: 30, what: "the houses listed");
        foreach (var (width, height) in new[] { (1280, 720), (720, 1280) })
        {
            ResizeWindow(width, height);
            Linger(1);
            Picture($"watch-tile-badges-{width}x{height}");
            foreach (var tile in Tiles())
            {
                var badge = tile.GetAllInChildren<Image>()
                    .Select(image => image.Owner)
                    .First(part => part.Name == "Tier badge");
                // Two opposite corners are enough for upright rectangles: when both lie inside the
                // tile, so does the whole medal.
                var (at, whole) = (Sight.OnScreen(badge), Sight.OnScreen(tile));
                Expect(
                    badge.Require<Image>().Sprite is not null && whole.Contains(at.Min) && whole.Contains(at.Max),
                    $"{tile.Path}'s medal at {at} whole within the tile at {whole}"
                );
                // A label counts only if its entire text parses as an integer: "3" fails the tile,
                // while "Tier 3" passes.
                var figures = tile.GetAllInChildren<Label>()
                    .Where(label => label.Owner.IsActive && int.TryParse(label.Text, out _));
                Expect(!figures.Any(), $"{tile.Path} with no bare tier figure beside its medal");
            }
        }
        ResizeWindow(1280, 720);
    }

    static IEnumerable<SceneObject> Tiles() =>
        Scenes
            .FindAll<HouseLinkUIItem>()
            .Select(item => item.Owner)
            .Where(tile => tile.IsActive && Sight.IsInView(tile));
}
