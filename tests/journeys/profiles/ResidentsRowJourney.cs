/*
 * Fills a house of twelve and checks how the chat header lays out the faces, first crowded and
 * then after five have left. Each stage waits for its face count, then has AllInside judge the
 * parent layout, the bounds and the height of the faces found. The second stage needs the first,
 * since its leavers come from the house that the first one filled.
 */
namespace Halvenor.Journeys;

/// <summary>The chat header's faces of the housemates take two rows of smaller faces once they outgrow one.</summary>
static class ResidentsRowJourney
{
    [Journey("residents-rows")]
    static void ABigHousesFacesTakeTwoRows()
    {
        Host.StartBackend(adjust: options => options with { HouseSize = 12 });
        GivenInHouse();
        var row = See("Residents");
        // Searches the header afresh on each call and keeps only faces active and in view, so
        // those of a layout put away drop out.
        List<ProfileImageIcon> Faces() =>
            row.GetAllInChildren<ProfileImageIcon>().FindAll(face => face.Owner.IsActive && Sight.IsInView(face.Owner));
        Until(() => Faces().Count == 12, what: "twelve faces in the chat's header");
        Linger(1);
        Expect(
            AllInside(row, Faces(), "Small faces", atMost: 24),
            "every face in two rows of small faces, inside the header"
        );
        Expect(
            row.Find("Small faces")!.Children[0].Name == "Residents sign" && !row.Find("Faces")!.IsActive,
            "the house's sign leading the small faces, the full-size row put away"
        );
        // Each distinct Y counts as a row, so faces side by side must share exactly the same one.
        var rows = Faces().Select(face => Sight.OnScreen(face.Owner).Y).Distinct().Count();
        Expect(rows == 2, $"two rows of faces, found {rows}");
        Picture("residents-rows");

        Step("five leave, and the seven left stand at full size in one row again");
        // The player's own face has to stay and the evicted are passed over, so that five of
        // twelve go and seven remain.
        var leaving = HouseManager
            .instance.GetPlayers()
            .Where(player => player.playerID != Me.PlayerId && !player.houseMate.evicted)
            .Take(5)
            .ToList();
        foreach (var player in leaving)
            ShowJourneys.Cue("leave", new { who = player.playerID });
        Until(() => Faces().Count == 7, what: "seven faces left in the chat's header");
        Until(() => row.Find("Faces")!.IsActive, seconds: 3, "the full-size row back");
        Linger(1);
        Expect(
            AllInside(row, Faces(), "Faces", atLeast: 28) && !row.Find("Small faces")!.IsActive,
            "the seven faces at full size in one row, the small ones put away"
        );
        Picture("residents-rows-emptied");
    }

    /// <summary>Whether each face stands in the named layout, wholly inside the header, at a height in bounds.</summary>
    public static bool AllInside(
        SceneObject header,
        List<ProfileImageIcon> faces,
        string layout,
        float atLeast = 0,
        float atMost = float.MaxValue
    )
    {
        var around = Sight.OnScreen(header);
        // An empty list passes, so callers first wait for the count they expect. Each edge has one
        // pixel of slack.
        return faces.TrueForAll(face =>
            face.Owner.Parent?.Name == layout
            && Sight.OnScreen(face.Owner) is var at
            && at.X >= around.X - 1
            && at.Max.X <= around.Max.X + 1
            && at.Y >= around.Y - 1
            && at.Max.Y <= around.Max.Y + 1
            && at.Height >= atLeast
            && at.Height <= atMost
        );
    }
}
