using System.Text.RegularExpressions;

namespace Halvenor.Server;

/// <summary>What bots say: small talk among themselves, and answers to whatever a player says or does.</summary>
sealed class BotTalk(OpenHouse house) : HouseFeature
{
    // What is left of each list of lines, so that none comes twice before all have come once.
    readonly Dictionary<object, Queue<int>> decks = [];
    HouseScript? answering;
    Resident? lastToAnswer;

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

    /// <summary>Says one of the lines in the bot's own manner, with "{you}" standing for the listener's name.</summary>
    public void Say(Resident bot, string[] lines, Resident? listener = null) => Say(bot, Draw(lines), listener);

    void Say(Resident bot, string line, Resident? listener)
    {
        if (!house.IsQuiet)
            house.Perform(bot, "chat/say", new { text = Phrase(bot, line, listener) });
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

    T Draw<T>(T[] cards)
    {
        if (decks.GetValueOrDefault(cards) is not { Count: > 0 } deck)
            decks[cards] = deck = new(Enumerable.Range(0, cards.Length).Shuffled(house.Chance));
        return cards[deck.Dequeue()];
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
            else if (Chattiest(Talkers.Where(bot => bot != opener)) is { } partner)
                yield return house.Clock.Through(Exchange(opener, partner, Draw(BotLines.Exchanges)));
        }
    }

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
            Respond(speaker, bot, BotLines.AnswersTo(line.Text));
    }

    static bool Mentions(string text, Resident bot) =>
        Regex.IsMatch(text, $@"\b{Regex.Escape(bot.Name)}\b", RegexOptions.IgnoreCase);

    // A player who writes several lines in a row gets one answer, to the last.
    void Respond(Resident player, Resident bot, string[] lines)
    {
        if (player.IsBot || !bot.IsBot)
            return;
        lastToAnswer = bot;
        answering?.Stop();
        answering = house.Clock.After(house.Chance.Between(2, 4), () => Say(bot, lines, player));
    }

    void AnswerWhisper(Resident sender, Resident bot, ChatLine line)
    {
        if (!house.IsQuiet && bot.IsBot && !sender.IsBot)
            house.Clock.After(house.Chance.Between(3, 6), WhisperBack);

        void WhisperBack() =>
            house.Perform(
                bot,
                "chat/whisper",
                new { text = Phrase(bot, Draw(BotLines.Whispers), sender), targetHousemateId = sender.Id }
            );
    }

    Resident? Chattiest(IEnumerable<Resident> bots) =>
        bots.MaxBy(bot => Temper.Of(bot, house).Chattiness * house.Chance.NextDouble());

    Pause Typing() => Pause.For(house.Chance.Between(3, 6));
}
