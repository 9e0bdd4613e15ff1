namespace Halvenor.Server;

/// <summary>Gives each idle bot something to do, chosen from what all the features offer.</summary>
sealed class BotLife(OpenHouse house) : HouseFeature
{
    const double SecondsBetweenRounds = 2;

    readonly Dictionary<Resident, HouseScript> doing = [];

    public override void Open() => house.Clock.Every(SecondsBetweenRounds, MakeRound);

    /// <summary>Drops whatever the bot was doing for these steps.</summary>
    public void Occupy(Resident bot, IEnumerable<Pause> steps)
    {
        doing.GetValueOrDefault(bot)?.Stop();
        doing[bot] = house.Clock.Run(steps);
    }

    // One bot a round at most, so that they never all set off together.
    void MakeRound()
    {
        if (house.IsQuiet)
        {
            foreach (var script in doing.Values)
                script.Stop();
            return;
        }
        var idle = house.Residents.Where(resident =>
            resident is { IsBot: true, IsFree: true } && doing.GetValueOrDefault(resident) is not { IsRunning: true }
        );
        if (house.Chance.PickOrNone(idle) is { } bot)
            Occupy(bot, ChooseFor(bot).Steps);
    }

    Pastime ChooseFor(Resident bot)
    {
        var offers = house.Features.SelectMany(feature => feature.Pastimes(bot)).ToList();
        var draw = house.Chance.Between(0, offers.Sum(offer => offer.Appeal));
        return offers.Find(offer => (draw -= offer.Appeal) < 0) ?? offers[0];
    }
}
