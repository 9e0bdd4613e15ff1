using Halvenor.Server;

namespace Halvenor.Journeys;

/// <summary>A player who joins a house mid-week finds the week's head and nominees still there.</summary>
static class NewcomerJourneys
{
    [Journey("newcomer-mid-week")]
    static void ANewcomerFindsTheHeadAndNomineesInTheHouse()
    {
        Step("a house whose week is under way: a head, two nominees and the veto's holder named");
        Backend.Houses.IsQuiet = true;
        var first = Backend.Backstage.AddAccount(new(AccountStage.InHouse) { Name = "Quinn" });
        var houseId = first.HouseId!;
        var holder = Backend.Backstage.HousematesOf(first.PlayerId)[^1];
        Backend.Houses.Start(houseId, "veto", new { @for = holder }).Wait();
        var (head, nominees) = Backend.Backstage.StandingsOf(houseId);
        for (var waited = 0; waited < 120 && (head is null || nominees.Count < 2); waited++)
        {
            Thread.Sleep(500);
            (head, nominees) = Backend.Backstage.StandingsOf(houseId);
        }
        Expect(head is not null && nominees.Count == 2, "a head of house and two nominees before the newcomer comes");
        // The house tells who has a part once a second.
        Thread.Sleep(2500);

        Step("a newcomer takes a bot's place");
        GivenInHouse(Account.InHouse);
        Expect(Me.HouseId == houseId, "the newcomer in the house whose week is under way");
        var row = See("Residents");
        var housemates = HouseManager.instance.GetPlayers().Count(player => !player.houseMate.evicted);
        Until(() => Faces(row).Count == housemates, what: $"{housemates} faces in the chat's row of housemates");
        var faces = Faces(row).ToDictionary(face => face.GetProfileID() ?? "");
        Expect(
            faces.GetValueOrDefault(head!) is { } headsFace
                && OnlineFirstJourney.Frame(headsFace) == headsFace.onlineImageHoh,
            "the head of house's face in the head's frame"
        );
        foreach (var nominee in nominees)
            Expect(
                faces.GetValueOrDefault(nominee) is { } face && OnlineFirstJourney.Frame(face) == face.onlineImageNom,
                $"the nominee {HouseManager.instance.GetPlayerForID(nominee)?.playerName}'s face in the nominee's frame"
            );
        Expect(
            HouseManager.instance.CurrentHouse!.housemates.GetValueOrDefault(holder)
                is { evicted: false, powerOfVeto: true },
            "the veto's holder still in the house, holding the power"
        );
        Picture("newcomer-mid-week");
    }

    /// <summary>The faces shown in the row, each wholly in view.</summary>
    static List<ProfileImageIcon> Faces(SceneObject row)
    {
        var faces = row.GetAllInChildren<ProfileImageIcon>().FindAll(face => face.Owner.IsActive);
        foreach (var face in faces)
            Expect(Sight.IsInView(face.Owner), $"{face.Owner.Path} in view");
        return faces;
    }
}
