/*
 * Makes clips for houses marked as awaiting them, by running scripted scenes on a rehearsal of the
 * house whose time it sets by hand. Develop clears a house's mark, then films it. FilmFirstDay
 * sets the hour, hands a scene's steps to the recorder and plays them out before it starts the
 * next, since the scenes share one stage and one RehearsalTime.
 */
namespace Halvenor.Server;

/// <summary>
/// The clips of the founding houses' first day. Nobody was there to film it, so the first time that a house's clips or
/// log are asked for, its bots live that day through again in a rehearsal, in front of the real recorder.
/// </summary>
sealed class Archive(World world)
{
    static readonly string[] Goodbyes =
    [
        "No hard feelings. Well, a few. Good luck, everyone! 👋",
        "I hadn't even unpacked!",
        "You'll miss me when you see the state of that kitchen.",
    ];

    /// <summary>Films those of the houses that have yet to be filmed.</summary>
    public void Develop(Sql houses)
    {
        foreach (var house in world.Houses.Rows.Where(houses.And($"AwaitsArchive")))
        {
            world.Houses.Rows.Change(house.Id, filmed => filmed.AwaitsArchive = false);
            FilmFirstDay(house);
        }
    }

    /// <summary>
    /// The steps run lazily, once the recorder is listening, so the announcement is caught. The
    /// first second keeps it clear of the clip's very start, which a replay skips.
    /// </summary>
    static IEnumerable<Pause> Announced(OpenHouse stage, string announcement, double seconds)
    {
        yield return Pause.For(1);
        stage.Feature<Conversation>().Announce(announcement);
        yield return Pause.For(seconds);
    }

    static IEnumerable<Pause> Eviction(OpenHouse stage, Resident evictee)
    {
        yield return stage.Clock.Through(
            Announced(stage, $"The votes are in. {evictee.Name}, you have been evicted.", 4)
        );
        stage.Feature<BotTalk>().Say(evictee, Goodbyes);
        yield return Pause.For(10);
        evictee.Evicted = true;
        stage.Tell("evicted", new { housemateId = evictee.Id });
        yield return Pause.For(8);
    }

    void FilmFirstDay(House house)
    {
        var time = new RehearsalTime { Now = house.CreatedAt };
        var stage = OpenHouse.Rehearse(house.Id, world.HouseServer, time);
        var recorder = stage.Feature<Recorder>();

        PlayOut(
            recorder.Record(
                "Moving-in day",
                $"Eight strangers meet in {house.Name}.",
                Announced(stage, $"Housemates, welcome to {house.Name}!", 45)
            )
        );

        time.Now = house.CreatedAt.AddMinutes(20);
        PlayOut(
            recorder.Record(
                "Breaking the ice",
                "First impressions are made, and regretted.",
                Announced(stage, "Make yourselves at home. We'll be watching.", 45)
            )
        );

        // A house with nobody evicted keeps just the two clips above.
        if (
            world.Houses.MembersOf(house.Id).Where(member => member.Evicted).MinBy(member => member.LeftAt)
            is not { } first
        )
            return;
        var evictee = stage.ResidentNamed(first.PlayerId);
        // The steps pause for 1 + 4 + 10 s before the eviction and 8 s after it, so it falls 15 s
        // before LeftAt and the clip ends 7 s before.
        time.Now = first.LeftAt!.Value.AddSeconds(-30);
        PlayOut(
            recorder.Record($"{evictee.Name} is first to go", "The house's first eviction.", Eviction(stage, evictee))
        );

        void PlayOut(HouseScript script)
        {
            // Time jumps straight to the next alarm, so a 45 s pause needs no real waiting.
            // Whatever is due runs before each check, as that is what carries the script to its
            // end.
            for (stage.Clock.RunWhatIsDue(); script.IsRunning; stage.Clock.RunWhatIsDue())
                time.Now += stage.Clock.UntilNextAlarm;
        }
    }

    sealed class RehearsalTime : TimeProvider
    {
        public DateTimeOffset Now { get; set; }

        public override DateTimeOffset GetUtcNow() => Now;
    }
}
