using System.Text.RegularExpressions;

namespace Halvenor.Server;

/// <summary>What bots say: small talk among themselves, and answers to whatever a player says or does.</summary>
sealed class BotTalk(OpenHouse house) : HouseFeature
{
    HouseScript? answering;
    Resident? lastToAnswer;

    public Repertoire Repertoire { get; } = new(house.Chance, house.Clock);

    IEnumerable<Resident> Talkers => house.Present.Where(resident => resident is { IsBot: true, BlockedMotion: false });

    public override void Open()
    {
        var conversation = house.Feature<Conversation>();
        conversation.Said += AnswerLine;
        conversation.Whispered += AnswerWhisper;
        conversation.Nudged += (nudger, bot) => Respond(nudger, bot, BotLines.Nudged);
        house.Feature<Presence>().Entered += newcomer => house.Clock.Run(Welcome(newcomer));
        house.Clock.Run(SmallTalk());
    }

    /// <summary>
    /// Says one of the lines in the bot's own manner, with "{you}" standing for the listener's name: one of the first
    /// list that the bot hasn't said lately, or else of the next. With none left, the bot keeps quiet.
    /// </summary>
    public void Say(Resident bot, string[] lines, Resident? listener = null, params string[][] otherwise)
    {
        if (Repertoire.LineFor(bot, [lines, .. otherwise]) is { } line)
            Say(bot, line, listener);
    }

    void Say(Resident bot, string line, Resident? listener)
    {
        if (house.IsQuiet)
            return;
        house.Perform(bot, "chat/say", new { text = Phrase(bot, line, listener) });
        Repertoire.Said(bot, line);
    }

    string Phrase(Resident bot, string line, Resident? listener)
    {
        var other = house.Chance.PickOrNone(house.Present.Where(resident => resident != bot && resident != listener));
        return Temper
            .Of(bot, house)
            .Voice(line, house.Chance)
            .Replace("{you}", listener?.Name ?? "you lot")
            .Replace("{other}", other?.Name ?? "somebody");
    }

    IEnumerable<Pause> SmallTalk()
    {
        while (true)
        {
            yield return Pause.For(house.Chance.Between(9, 22));
            if (house.IsQuiet || answering is { IsRunning: true } || Chattiest(Talkers) is not { } opener)
                continue;
            if (house.Chance.OneIn(4) && BotLines.AboutRoom.TryGetValue(opener.RoomId, out var remarks))
                Say(opener, remarks);
            else if (
                Chattiest(Talkers.Where(bot => bot != opener)) is { } partner
                && Repertoire.Deal(BotLines.Exchanges, lines => IsFresh(lines, opener, partner)) is { } exchange
            )
                yield return house.Clock.Through(Exchange(opener, partner, exchange));
        }
    }

    /// <summary>
    /// Whether the two can take turns with the lines, none of which either has said lately, and which the house has not
    /// heard played out by another pair lately either: a scripted exchange heard twice gives the script away.
    /// </summary>
    bool IsFresh(string[] lines, Resident opener, Resident partner) =>
        lines
            .Index()
            .All(turn =>
                Repertoire.IsFresh(turn.Index % 2 == 0 ? opener : partner, turn.Item)
                && !Repertoire.WasHeardWithin(turn.Item, ExchangeRest)
            );

    /// <summary>How long the house goes before it may hear one exchange again.</summary>
    public static readonly TimeSpan ExchangeRest = TimeSpan.FromMinutes(30);

    IEnumerable<Pause> Exchange(Resident speaker, Resident listener, string[] lines)
    {
        foreach (var line in lines)
        {
            Say(speaker, line, listener);
            yield return Typing();
            (speaker, listener) = (listener, speaker);
        }
    }

    IEnumerable<Pause> Welcome(Resident newcomer)
    {
        yield return Pause.For(3);
        foreach (var bot in Talkers.Shuffled(house.Chance).Take(3))
        {
            yield return Typing();
            Say(bot, BotLines.Welcomes, newcomer);
        }
    }

    void AnswerLine(Resident speaker, ChatLine line)
    {
        // A nudge's line only reports the nudge, which gets an answer of its own.
        if (speaker.IsBot || line.Text.StartsWith("Nudged ", StringComparison.Ordinal))
            return;
        var addressed = Talkers.FirstOrDefault(bot => Mentions(line.Text, bot));
        var carriesOn = Talkers.Contains(lastToAnswer) && !house.Chance.OneIn(3);
        if ((addressed ?? (carriesOn ? lastToAnswer : Chattiest(Talkers))) is { } bot)
            Respond(speaker, bot, BotLines.AnswersTo(line.Text), BotLines.AnswersToAnything(line.Text));
    }

    static bool Mentions(string text, Resident bot) =>
        Regex.IsMatch(text, $@"\b{Regex.Escape(bot.Name)}\b", RegexOptions.IgnoreCase);

    // A player who writes several lines in a row gets one answer, to the last.
    void Respond(Resident player, Resident bot, string[] lines, params string[][] otherwise)
    {
        if (player.IsBot || !bot.IsBot)
            return;
        lastToAnswer = bot;
        answering?.Stop();
        answering = house.Clock.After(house.Chance.Between(2, 4), () => Say(bot, lines, player, otherwise));
    }

    void AnswerWhisper(Resident sender, Resident bot, ChatLine line)
    {
        if (!house.IsQuiet && bot.IsBot && !sender.IsBot)
            house.Clock.After(house.Chance.Between(3, 6), WhisperBack);

        void WhisperBack()
        {
            if (Repertoire.LineFor(bot, BotLines.Whispers) is not { } whisper)
                return;
            var text = Phrase(bot, whisper, sender);
            house.Perform(bot, "chat/whisper", new { text, targetHousemateId = sender.Id });
            Repertoire.Said(bot, whisper);
        }
    }

    Resident? Chattiest(IEnumerable<Resident> bots) =>
        bots.MaxBy(bot => Temper.Of(bot, house).Chattiness * house.Chance.NextDouble());

    Pause Typing() => Pause.For(house.Chance.Between(3, 6));
}
