namespace Halvenor.Server;

/// <summary>
/// The show's announcements on the house TV, one at a time: a warning, then the reveal itself, which runs on for the
/// eviction or victory show that ends it.
/// </summary>
sealed class Reveals(OpenHouse house) : HouseFeature
{
    /// <summary>A little longer than the client's jingle, before whose end no message is shown.</summary>
    public const double JingleSeconds = 5;

    public const int MillisecondsAMessage = 4500;

    /// <summary>
    /// The furthest into a reveal that one who comes in late is taken: the client shows only the messages it comes to
    /// before their words begin, which is as its jingle ends, so a joiner after that is given the words from the jingle's
    /// closing bars rather than a TV that says nothing.
    /// </summary>
    public const double LatestJoin = JingleSeconds - 2;

    const double SecondsOfWarning = 10;

    // What the client adds after the last message, before and after blanking the screen.
    const double SecondsOfClosing = 4;

    /// <summary>
    /// How long one of the show's messages has the TV, from its jingle until the client is done with the screen: what
    /// follows sooner would be blanked, or have its reveal ended for it, by the one before.
    /// </summary>
    public const double SecondsForAMessage = JingleSeconds + MillisecondsAMessage / 1000.0 + SecondsOfClosing;
    const double SecondsOfEvictionShow = 17;
    const double SecondsOfVictoryShow = 15;
    const double SecondsOfWinnersBow = 3;

    Running? running;
    bool isBusy;

    /// <summary>When the reveal that the house was last warned of begins.</summary>
    DateTimeOffset? warnedOf;

    public bool IsBusy => isBusy;

    /// <summary>How many of the show's announcements wait for the TV.</summary>
    int waiting;

    /// <summary>The TV is in use, or something of the show's waits for it.</summary>
    public bool IsClaimed => isBusy || waiting > 0;

    /// <summary>A reveal is on the TV, or the house has been warned of one, rather than another of the show's messages.</summary>
    public bool IsRevealing => running is not null || IsWarning;

    bool IsWarning => warnedOf is { } start && start > house.Clock.Now;

    public override void Open()
    {
        house.StateSent += Resend;
        house.OnCue("reveal", details => house.Clock.Run(Announce([details.Text("text")])));
    }

    /// <summary>What a reveal says, and whom it sends out or crowns at its end.</summary>
    public sealed record Announcement(
        IReadOnlyList<string> Messages,
        IReadOnlyList<string>? EvictedIds = null,
        IReadOnlyList<string>? WinnerIds = null,
        bool IsFinal = false
    );

    /// <summary>A script that ends once the reveal and the show after it are over.</summary>
    public IEnumerable<Pause> Announce(
        IReadOnlyList<string> messages,
        IReadOnlyList<string>? evictedIds = null,
        IReadOnlyList<string>? winnerIds = null,
        bool isFinal = false
    ) => Announce(() => new(messages, evictedIds, winnerIds, isFinal));

    /// <summary>
    /// A reveal put into words once the TV is free and its warning over, so that it speaks of the house as it is then:
    /// whoever has left meanwhile is neither sent out nor crowned.
    /// </summary>
    public IEnumerable<Pause> Announce(Func<Announcement> compose)
    {
        waiting++;
        yield return Pause.Until(() => !isBusy);
        (waiting, isBusy) = (waiting - 1, true);
        warnedOf = house.Clock.In(SecondsOfWarning);
        house.Tell("revealStartingSoon", new { endTime = warnedOf });
        yield return Pause.For(SecondsOfWarning);

        var (messages, evictedIds, winnerIds, isFinal) = compose();
        var (evicted, winners) = (evictedIds ?? [], winnerIds ?? []);
        var timings = messages.Select(_ => MillisecondsAMessage).ToArray();
        var outcome =
            isFinal ? SecondsOfVictoryShow
            : evicted.Count > 0 ? SecondsOfEvictionShow
            : winners.Count > 0 ? SecondsOfWinnersBow
            : 0;
        var seconds = JingleSeconds + timings.Sum() / 1000.0 + SecondsOfClosing + outcome;
        var reveal = new
        {
            id = house.NewId(),
            startTime = house.Clock.Now,
            duration = (int)(seconds * 1000),
            delayBetweenMessages = 0,
            delayBeforeReveal = 0,
            messages,
            timings,
            evictedIds = evicted,
            winnerIds = winners,
        };
        running = new(reveal);
        house.Tell("reveal", new { reveal });
        if (evicted.Count > 0)
            house.Tell("dueToBeEvicted", new { housemateIds = evicted, endTime = house.Clock.In(seconds) });
        yield return Pause.For(seconds);
        (running, isBusy) = (null, false);
    }

    /// <summary>Keeps the TV for something else that plays on it, such as a public vote's announcement.</summary>
    public IEnumerable<Pause> Occupy(double seconds, Action start)
    {
        waiting++;
        yield return Pause.Until(() => !isBusy);
        (waiting, isBusy) = (waiting - 1, true);
        start();
        yield return Pause.For(seconds);
        isBusy = false;
    }

    // A reveal never goes in the complete state: whoever comes in mid-reveal, a housemate or one who watches, is sent
    // it on that connection alone, and joins it late; their other connections already have it. One who comes in while
    // the house is being warned of a reveal is warned too, of the same moment.
    void Resend(Visitor visitor)
    {
        if (running is { } reveal)
            house.TellVisitor(visitor, "reveal", new { reveal = reveal.Record });
        else if (IsWarning)
            house.TellVisitor(visitor, "revealStartingSoon", new { endTime = warnedOf });
    }

    sealed record Running(object Record);
}
