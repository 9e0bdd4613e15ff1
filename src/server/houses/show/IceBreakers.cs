/*
 * Springs surprises on the house, each a script that announces itself, waits and clears itself
 * away. Most simply run out their time, but a gift box can end early: Interact records each
 * helper, and Count lowers the number of hands needed until the box opens and pays. Spring,
 * waiting on IsOpened, then removes it. Someone leaving can also lower the number, through
 * LeftDuringABox. The list of running surprises ties these together, and supplies what newcomers
 * are shown and what bots may go and do.
 */
using Halvenor.Catalogue;

namespace Halvenor.Server;

/// <summary>Surprises that shake the house up: the alarm, a power cut, a programme on the TV, or a gift box to open.</summary>
sealed class IceBreakers(OpenHouse house) : HouseFeature
{
    public const string GiftBox = "giftBox";
    public static readonly string[] Kinds = ["alarm", "powerCut", "newsTV", "regularTV", GiftBox];

    const double Seconds = 45;
    const double GiftBoxSeconds = 120;
    const double SecondsToClearUp = 4;
    const int MostNeededToOpen = 3;
    const int Reward = 25;

    readonly List<Surprise> running = [];

    public override void Open()
    {
        house.On("house/interactWithIceBreaker", Interact);
        // Spring checks the kind in its first step, inside Run, so an unknown kind in a cue goes
        // to the clock's fault handler and isn't thrown here.
        house.OnCue("iceBreaker", details => house.Clock.Run(Spring(details.Text("kind"))));
        house.Replaced += LeftDuringABox;
    }

    // A box asks no more hands than there are left in the house to lend them, so that one who leaves can't keep it shut.
    void LeftDuringABox(Resident leaver)
    {
        foreach (var box in running.Where(surprise => surprise.Box is not null && !surprise.IsOpened))
        {
            // Only those who haven't helped yet can still lend a hand. If two are needed and one
            // such housemate is left, the count drops to one; if none is left it drops to zero,
            // and the box opens for those who helped.
            var hands = house.Present.Count(resident => !box.Helpers.Contains(resident.Id));
            if (hands < box.Remaining)
                Count(box, Math.Max(hands, 0), leaver);
        }
    }

    public override void Describe(CompleteState state) => state.Add("iceBreakers", running.Select(ToWire));

    /// <summary>
    /// Offers the bot each box it hasn't helped with; HelpOpen is an iterator, so nothing moves
    /// until the pastime is actually run.
    /// </summary>
    public override IEnumerable<Pastime> Pastimes(Resident bot)
    {
        foreach (var box in running.Where(surprise => surprise.Box is not null && !surprise.Helpers.Contains(bot.Id)))
            yield return new(4, HelpOpen(bot, box));
    }

    /// <summary>A script that ends once the surprise is over.</summary>
    public IEnumerable<Pause> Spring(string kind)
    {
        CommandRefused.Unless(Kinds.Contains(kind), $"There is no surprise called \"{kind}\".");
        var isBox = kind == GiftBox;
        var surprise = new Surprise(house.NewId(), kind)
        {
            EndsAt = house.Clock.In(isBox ? GiftBoxSeconds : Seconds),
            Box = isBox ? house.Feature<Furnishings>().Place(FurnitureLayout.GiftDrop) : null,
            Remaining = Math.Min(MostNeededToOpen, house.Present.Count()),
        };
        running.Add(surprise);
        house.Tell("createdIceBreaker", new { iceBreaker = ToWire(surprise) });
        house.World.Chronicle.Log(house.Id, "iceBreaker", Headline(kind));
        // The wait is worked out from EndsAt, the same time the clients were sent. Without a box
        // IsOpened stays false, so the other surprises run their full 45 seconds.
        yield return Pause.Until(() => surprise.IsOpened, atMost: (surprise.EndsAt - house.Clock.Now).TotalSeconds);
        // An opened box stays a few seconds more before it is taken away; one that ran out of time
        // goes at once.
        if (surprise.IsOpened)
            yield return Pause.For(SecondsToClearUp);
        running.Remove(surprise);
        if (surprise.Box is { } box)
            house.Feature<Furnishings>().Remove(box);
        house.Tell("removedIceBreaker", new { iceBreakerId = surprise.Id });
    }

    static string Headline(string kind) =>
        kind switch
        {
            "alarm" => "The alarm went off and sent the house into a spin.",
            "powerCut" => "The power went out all over the house.",
            "newsTV" => "The news came on the TV, all about the house.",
            "regularTV" => "The housemates' favourite show came on the TV.",
            _ => "A gift box dropped into the garden.",
        };

    IEnumerable<Pause> HelpOpen(Resident bot, Surprise box)
    {
        var piece = box.Box!;
        // Kept before the move, since the pause is measured from here to the bot's position after
        // the command.
        var from = bot.Position;
        house.Perform(bot, "house/moveTo", new { to = piece.Place.StandingPoint });
        yield return Pause.For(Movement.SecondsToWalk(from, bot.Position));
        house.Perform(
            bot,
            "house/interactWithIceBreaker",
            new { iceBreakerId = box.Id, toIceBreaker = new { furnitureId = piece.Id, interactionIndex = 0 } }
        );
    }

    void Interact(HouseCommand command)
    {
        var helper = command.Sender;
        var box = running.Find(surprise => surprise.Id == command.Data.TextOrNull("iceBreakerId"));
        CommandRefused.Unless(box is { Box: not null }, "That surprise is over.");
        CommandRefused.Unless(!box.IsOpened, "The box is already open.");
        // Add both tests and records, so nobody counts twice. It comes after the other checks, so
        // a refused helper isn't recorded, and before Count, so the one whose hand opens the box
        // is among those paid.
        CommandRefused.Unless(box.Helpers.Add(helper.Id), "You have done your bit: find others to help.");
        Count(box, box.Remaining - 1, helper);
    }

    /// <summary>The box needs that many more hands, as the house hears; with none it opens, and those who helped are paid.</summary>
    void Count(Surprise box, int remaining, Resident by)
    {
        box.Remaining = remaining;
        house.Tell(
            "iceBreakerUpdate",
            new
            {
                iceBreakerId = box.Id,
                updateType = "interactionReceived",
                housemateId = by.Id,
                interactionsRemaining = box.Remaining,
            }
        );
        if (box.Remaining > 0)
            return;
        house.Tell(
            "iceBreakerUpdate",
            new
            {
                iceBreakerId = box.Id,
                updateType = "openGiftBox",
                giftBoxId = box.Box!.Id,
            }
        );
        // A helper who has left the house since lending a hand is not paid for it.
        var openers = box.Helpers.Select(house.FindResident).OfType<Resident>().Where(r => r.IsPresent).ToList();
        // Each opener gets the full reward, not a share: three openers cost 75 in all. The list is
        // fixed beforehand, so those paid are those the clients hear about.
        foreach (var opener in openers)
            house.Pay(opener, Reward, "Opened the gift box");
        house.Tell("iceBreakerUpdate", GiftBoxRewards.Given(box.Id, openers, Reward));
    }

    object ToWire(Surprise surprise) =>
        new
        {
            id = surprise.Id,
            type = surprise.Kind,
            // A surprise is the whole house's, whoever has come in since it began included.
            forHousemates = house.Present.Select(resident => resident.Id),
            endTime = surprise.EndsAt,
            config = new
            {
                interactionsRemaining = surprise.Remaining,
                furnitureIds = surprise.Box is { } box ? new Dictionary<string, string> { [GiftBox] = box.Id } : [],
                interactions = surprise.Box is { } piece
                    ? new Dictionary<string, string[]> { [piece.Id] = ["Open Box"] }
                    : [],
            },
        };

    sealed class Surprise(string id, string kind)
    {
        public string Id => id;
        public string Kind => kind;
        public required DateTimeOffset EndsAt { get; init; }
        public Piece? Box { get; init; }
        public int Remaining { get; set; }
        public HashSet<string> Helpers { get; } = [];
        /// <summary>
        /// Needs a box, so the count that other surprises also carry never makes them opened.
        /// </summary>
        public bool IsOpened => Box is not null && Remaining <= 0;
    }
}
