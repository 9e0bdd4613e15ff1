namespace Halvenor.Journeys;

/// <summary>The chat's row of housemates puts those who are online first.</summary>
static class OnlineFirstJourney
{
    [Journey("online-first")]
    static void AHousemateWhoDropsGoesLastAndComesBackFirst()
    {
        GivenInHouse();
        var home = Me.HouseId!;
        var row = See("Residents");
        var housemates = HouseManager.instance.GetPlayers().Count(player => !player.houseMate.evicted);
        Until(() => Faces(row).Count == housemates, what: $"{housemates} faces in the chat's row of housemates");
        Expect(
            ResidentsRowJourney.AllInside(row, Faces(row), "Faces", atLeast: 28),
            "a full house's faces at full size in one row, inside the header"
        );
        // One from the middle of the row, so that going either way shows.
        var away = Faces(row)
            .Select(face => face.GetProfileID())
            .Where(id => id != Me.PlayerId)
            .Skip(housemates / 2 - 1)
            .First()!;
        Step("a housemate's connection drops");
        Backend.Houses.SendAway(home, away, TimeSpan.FromMinutes(5)).Wait();
        Until(
            () => Faces(row)[^1] is var last && last.GetProfileID() == away && Frame(last) == last.offlineImage,
            what: "the one away last, in the offline frame"
        );
        Expect(Faces(row).SkipLast(1).All(face => Frame(face) == face.onlineImage), "everybody else online before");
        Until(() => Pose(away) == Dozing, seconds: 10, what: "the one away dozing where they stand");
        Picture("online-first-dropped");

        Step("they come back");
        Backend.Houses.BringBack(home, away).Wait();
        Until(
            () => Faces(row)[0] is var first && first.GetProfileID() == away && Frame(first) == first.onlineImage,
            what: "the one back first, in the online frame"
        );
        Until(() => Pose(away) != Dozing, seconds: 10, what: "the one back awake");
        Picture("online-first-back");
    }

    // The pose an absent housemate's body takes.
    const string Dozing = "Offline";

    static string? Pose(string housemateId) =>
        HouseManager.instance.GetPlayerForID(housemateId)?.animator?.GetCurrentState().State?.Name;

    /// <summary>The faces shown, column by column and down each, in the order the player sees them, each wholly in view.</summary>
    static List<ProfileImageIcon> Faces(SceneObject row)
    {
        var faces = row.GetAllInChildren<ProfileImageIcon>().FindAll(face => face.Owner.IsActive);
        foreach (var face in faces)
            Expect(Sight.IsInView(face.Owner), $"{face.Owner.Path} in view");
        return
        [
            .. faces
                .OrderBy(face => Sight.OnScreen(face.Owner).X)
                .ThenByDescending(face => Sight.OnScreen(face.Owner).Y),
        ];
    }

    /// <summary>The one status frame that is on, or none.</summary>
    internal static Image? Frame(ProfileImageIcon face) =>
        new[]
        {
            face.onlineImage,
            face.offlineImage,
            face.onlineImageNom,
            face.offlineImageNom,
            face.onlineImageHoh,
            face.offlineImageHoh,
            face.evictedImage,
        }.SingleOrDefault(frame => frame is { Owner.IsActive: true });
}
