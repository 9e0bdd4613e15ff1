namespace Halvenor.Server;

// The competitions are the games' to run; without them, a draw decides.
sealed partial class Season
{
    IEnumerable<Pause> Compete(string rewardType, IReadOnlyList<Resident> players, Action<Resident?> decided)
    {
        var host = house.Features.OfType<ICompetitionHost>().SingleOrDefault() ?? new DrawInsteadOfCompetition(house);
        return host.Hold(rewardType, players, decided);
    }

    /// <summary>Decides a competition by a short, logged draw among its players.</summary>
    private sealed class DrawInsteadOfCompetition(OpenHouse house) : ICompetitionHost
    {
        const double Seconds = 5;
        const int Prize = 50;

        public IEnumerable<Pause> Hold(string rewardType, IReadOnlyList<Resident> players, Action<Resident?> decided)
        {
            yield return Pause.For(Seconds);
            var winner = house.Chance.PickOrNone(players.Where(player => player.IsPresent));
            if (winner is not null)
                house.World.Chronicle.Log(
                    house.Id,
                    "competition",
                    $"{winner.Name} won the draw for {rewardType}.",
                    winner.Id
                );
            if (winner is not null && rewardType == "cash")
                house.World.Wallets.Credit(winner.Id, Currency.Cash, Prize);
            decided(winner);
        }
    }
}
