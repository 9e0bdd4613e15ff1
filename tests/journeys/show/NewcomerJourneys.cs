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
        // The veto goes to the bot whom a newcomer would replace if it counted for nothing.
        var holder = Backend.Backstage.NextToLeave(houseId);
        Backend.Houses.Start(houseId, "veto", new { @for = holder }).Wait();
        var (head, nominees) = Backend.Backstage.StandingsOf(houseId);
        // The house tells who has a part once the cue's work is done, on its own loop.
        for (var waited = 0; waited < 30 && !IsCast(); waited++)
        {
            Stage.Current.Settle(1);
            (head, nominees) = Backend.Backstage.StandingsOf(houseId);
        }
        Expect(IsCast(), "a head of house and two nominees, told as having a part, before the newcomer comes");

        Step("a newcomer takes a bot's place");
        GivenInHouse(Account.InHouse);
        Expect(Me.HouseId == houseId, "the newcomer in the house whose week is under way");
        Step("the newcomer finds everybody with a part in the week, in their frames");
        var house = HouseManager.instance.CurrentHouse!;
        string[] cast = [head!, holder, .. nominees];
        foreach (var id in cast)
            Expect(
                house.housemates.GetValueOrDefault(id) is { evicted: false },
                $"{HouseManager.instance.GetPlayerForID(id)?.playerName ?? id}, who has a part in the week, still in the house"
            );
        Expect(house.housemates[holder].powerOfVeto, "the veto's holder still holding the power");

        var row = See("Residents");
        var housemates = HouseManager.instance.GetPlayers().Count(player => !player.houseMate.evicted);
        // The row lays itself out afresh as faces arrive, so a face may be on its way in for a frame or two.
        Until(
            () => Faces(row).Count(face => Sight.IsInView(face.Owner)) == housemates,
            what: $"{housemates} faces in the chat's row of housemates, each wholly in view"
        );
        // The holder may use the veto meanwhile, so the frames are held against the house's standings as they are now.
        Until(() => AreFramed(row, houseId), what: "the head's face in the head's frame, each nominee's in theirs");
        Picture("newcomer-mid-week");

        bool IsCast() =>
            head is not null
            && nominees.Count == 2
            && Backend.Backstage.CastOf(houseId).IsSupersetOf([head, .. nominees]);
    }

    /// <summary>Whether the head's face is in the head's frame and each nominee's in theirs, as the house has them now.</summary>
    static bool AreFramed(SceneObject row, string houseId)
    {
        var (head, nominees) = Backend.Backstage.StandingsOf(houseId);
        var faces = Faces(row).ToDictionary(face => face.GetProfileID() ?? "");
        bool IsIn(string? id, Func<ProfileImageIcon, Image?> frame) =>
            id is not null && faces.GetValueOrDefault(id) is { } face && OnlineFirstJourney.Frame(face) == frame(face);
        return IsIn(head, face => face.onlineImageHoh)
            && nominees.All(nominee => IsIn(nominee, face => face.onlineImageNom));
    }

    /// <summary>The faces shown in the row.</summary>
    static List<ProfileImageIcon> Faces(SceneObject row) =>
        row.GetAllInChildren<ProfileImageIcon>().FindAll(face => face.Owner.IsActive);
}
