namespace Halvenor.Journeys;

/// <summary>The wall of every clip as a house's clips pile up, and in a tall window.</summary>
static class ClipWallJourney
{
    const int Filmed = 9;

    [Journey("clip-wall")]
    static void EveryClipStandsOnTheWallAsTheyPileUp()
    {
        GivenInHouse();
        var house = Me.HouseId!;
        Click("Leave");
        See("Enter the house");
        var before = OpenTheWall();
        Expect(
            before > 0 || Sight.IsInView(See("Clips panel/No clips yet")),
            "an empty wall saying there are no clips yet"
        );
        ExpectTheWall(before, "the house's first clips");
        Picture("clip-wall-few");
        Click("Clips panel/Close");

        Step("many clips fill the wall, each within the height that the panel scrolls through");
        for (var i = 0; i < Filmed; i++)
        {
            Backend.Houses.Start(house, "record", new { name = $"Moment {i + 1}", seconds = 1 }).Wait();
            FastForward(2);
        }
        Until(() => OpenTheWall() == before + Filmed, seconds: 20, $"{before + Filmed} clips on the wall");
        ExpectTheWall(before + Filmed, "many clips");
        Picture("clip-wall-many");

        Step("in a tall window the wall lays its tiles out again inside the panel");
        ResizeWindow(720, 1280);
        Linger(1);
        ExpectTheWall(before + Filmed, "many clips in a tall window");
        Picture("clip-wall-tall");
        ResizeWindow(1280, 720);
        Linger(1);
        ExpectTheWall(before + Filmed, "many clips back in a wide window");
        Click("Clips panel/Close");
    }

    /// <summary>Opens the panel from the clips box and gives the number of tiles on the wall once it has settled.</summary>
    static int OpenTheWall()
    {
        if (!Screen.Has("Clips panel/Close"))
        {
            Click("Small buttons/Clips");
            Click("Every clip");
        }
        Linger(2);
        return Tiles().Count;
    }

    static List<MetroElement> Tiles() =>
        [
            .. Scenes
                .FindAll<MetroElement>()
                .Where(tile => tile.Owner.IsActive && tile.Owner.GetInParents<ClipsUIItem>() is { isPopup: true }),
        ];

    /// <summary>Every tile on the wall, none over another, each across the panel and within the wall's height, which the panel scrolls through.</summary>
    static void ExpectTheWall(int count, string when)
    {
        var tiles = Tiles();
        Expect(tiles.Count == count, $"{count} tiles on the wall with {when}, found {tiles.Count}");
        if (count == 0)
            return;
        var wall = tiles[0].Owner.Parent!;
        var view = wall.GetInParents<ScrollView>()!;
        var (around, placed) = (Sight.OnScreen(wall), tiles.ConvertAll(tile => Sight.OnScreen(tile.Owner)));
        var frame = Sight.OnScreen(view.Owner);
        foreach (var (tile, at) in tiles.Zip(placed))
        {
            Expect(
                at.X >= frame.X - 1
                    && at.Max.X <= frame.Max.X + 1
                    && at.Y >= around.Y - 1
                    && at.Max.Y <= around.Max.Y + 1,
                $"{tile.metroElementType} tile at {at} inside the wall {around} and across its panel {frame}, with {when}"
            );
            var over = placed.Find(other => other != at && at.Intersection(other) is { Width: > 1, Height: > 1 });
            Expect(over == default, $"no tile over another with {when}: {at} and {over}");
        }
        // A few clips already make a wall across the panel, not a column down its middle.
        if (count < 3)
            return;
        var (left, right) = (placed.Min(at => at.X), placed.Max(at => at.Max.X));
        Expect(
            placed.Select(at => MathF.Round(at.X)).Distinct().Count() >= 2 && right - left >= frame.Width * 0.6f,
            $"the tiles across the panel in columns with {when}: {left}…{right} of {frame}"
        );
    }
}
