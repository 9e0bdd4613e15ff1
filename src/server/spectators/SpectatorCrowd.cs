namespace Halvenor.Server;

/// <summary>
/// The audience of a watched house: bots from other houses who chat among the spectators and throw reactions at the
/// housemates. It only stirs while someone is watching, so an unwatched house costs a timer and no more.
/// </summary>
sealed class SpectatorCrowd(OpenHouse house) : HouseFeature
{
    const int CrowdSize = 6;
    const double VoteMinutes = 10;

    // Fixed, so that an unwatched house draws nothing from the house's chances.
    const double SecondsBetweenRemarks = 15;

    static readonly string[] Lines =
    [
        "Who else is watching from the sofa? 🛋️",
        "That kitchen is a mess again 😂",
        "Team Head of House all the way 👑",
        "Somebody is going home tonight…",
        "I'd never survive a day in there",
        "The garden looks amazing today ☀️",
        "Vote for the underdog!",
        "Did you see that look? 👀",
        "Best house this season, easily",
        "Snack break, don't let anything happen 🍿",
    ];

    List<string> crowd = [];

    public override void Open()
    {
        house.OnCue("spectatorChat", _ => Chat());
        house.OnCue("spectatorReactions", _ => React(count: 3));
        house.OnCue("publicVote", _ => OpenPublicVote());
        house.Clock.Run(Murmur());
    }

    IEnumerable<Pause> Murmur()
    {
        while (true)
        {
            yield return Pause.For(SecondsBetweenRemarks);
            if (house.IsQuiet || !house.HasSpectators || house.Chance.OneIn(3))
                continue;
            if (house.Chance.OneIn(3))
                React(count: house.Chance.Next(1, 4));
            else
                Chat();
        }
    }

    /// <summary>A line is said again only once this many others have come between: a remark heard twice gives the crowd away.</summary>
    public static int LinesBetweenRepeats => Lines.Length / 2;

    void Chat()
    {
        if (Someone() is not { } spectator)
            return;
        var audience = house.Feature<Audience>();
        var heard = audience.Latest(LinesBetweenRepeats).ToHashSet();
        audience.Say(spectator, house.Chance.Pick(Lines.Where(line => !heard.Contains(line))));
    }

    void React(int count) => house.Feature<Audience>().React(house.Chance.Pick(Audience.Reactions), count);

    // The crowd is gathered when it is first needed, so a house nobody watches never looks for one.
    string? Someone()
    {
        if (crowd.Count == 0)
            crowd =
            [
                .. house
                    .World.Players.Rows.Where($"IsBot AND (HouseId IS NULL OR HouseId != {house.Id})")
                    .Shuffled(house.Chance)
                    .Take(CrowdSize)
                    .Select(player => player.Id),
            ];
        return house.Chance.PickOrNone(crowd);
    }

    /// <summary>Puts two housemates up for eviction and lets the audience decide between them.</summary>
    void OpenPublicVote()
    {
        var nominees = house.Present.Where(resident => !resident.HeadOfHouse).Take(2).ToList();
        foreach (var nominee in nominees)
        {
            house.World.Houses.Change(house.Id, nominee.Id, member => member.Nominated = true);
            nominee.Nominated = true;
            house.TellOf(nominee);
        }
        house.World.Schedule.Rows.Save(
            new()
            {
                HouseId = house.Id,
                Type = "vote",
                SubType = "publicVote",
                Title = "Public vote",
                Description = "The audience decides who leaves the house.",
                StartTime = house.Clock.Now,
                EndTime = house.Clock.Now.AddMinutes(VoteMinutes),
            }
        );
    }
}
