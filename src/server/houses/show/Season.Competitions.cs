namespace Halvenor.Server;

sealed partial class Season
{
    /// <summary>
    /// Each player away from the house is called to the game once it is drawn, with its announcement; those there see
    /// its set come on, and are asked in.
    /// </summary>
    IEnumerable<Pause> Compete(string rewardType, IReadOnlyList<Resident> players, Action<Resident?> decided) =>
        house
            .Features.OfType<ICompetitionHost>()
            .Single()
            .Hold(rewardType, players, decided, game => AnnounceTheGame(rewardType, players, game));

    void AnnounceTheGame(string rewardType, IReadOnlyList<Resident> players, string game)
    {
        var (title, message) = rewardType switch
        {
            "headOfHouse" => (
                "Head of House competition",
                $"The Head of House competition is starting in {HouseName}. The winner runs the house this week."
            ),
            "powerOfVeto" => (
                "Power of Veto competition",
                $"The Power of Veto competition is starting in {HouseName}. The winner may save a nominee."
            ),
            _ => ("Cash game", $"A cash game is starting in {HouseName}. Come and play!"),
        };
        foreach (var player in players)
            Call(player, Notice.GameAnnouncement, title, message, game);
    }

    /// <summary>The winner of a competition hears of it, whether or not they saw it end.</summary>
    void TellTheWinner(Resident winner, string title, string message) =>
        Tell(winner, Notice.Competition, title, message);

    void Tell(Resident resident, Notice notice, string title, string message, string game = "") =>
        house.World.Notifications.Tell(resident.Id, notice, title, message, game);

    void Call(Resident resident, Notice notice, string title, string message, string game = "") =>
        house.World.Notifications.Call(resident.Id, notice, title, message, game);
}
