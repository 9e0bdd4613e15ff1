namespace Halvenor.Server;

/// <summary>
/// What the bots of a house have said lately. A bot says no line again within a few minutes, and none says the line
/// that was said last, so no two bots echo each other. Each list is dealt like a shuffled deck, so that its lines come
/// round evenly; once the deck holds nothing fresh for a bot, the lines already dealt that are fresh for it may serve.
/// </summary>
sealed class Repertoire(Random chance, HouseClock clock)
{
    public static readonly TimeSpan Rest = TimeSpan.FromMinutes(5);

    // What is left of each list in this round, by the list.
    readonly Dictionary<object, List<int>> decks = [];
    readonly Dictionary<(Resident Bot, string Line), DateTimeOffset> said = [];
    readonly Dictionary<string, DateTimeOffset> heard = [];
    string? last;

    public bool IsFresh(Resident bot, string line) =>
        line != last && (!said.TryGetValue((bot, line), out var at) || clock.Now - at >= Rest);

    public void Said(Resident bot, string line)
    {
        said[(bot, line)] = heard[line] = clock.Now;
        last = line;
    }

    /// <summary>Whether anybody in the house has said the line within the span.</summary>
    public bool WasHeardWithin(string line, TimeSpan span) =>
        heard.TryGetValue(line, out var at) && clock.Now - at < span;

    /// <summary>The first of the lists that has a line fresh for the bot gives it one; none, if no list has.</summary>
    public string? LineFor(Resident bot, params string[][] lists) =>
        lists.Select(lines => Deal(lines, line => IsFresh(bot, line))).FirstOrDefault(line => line is not null);

    /// <summary>The next card of the deck that <paramref name="fits"/>, or none.</summary>
    public T? Deal<T>(T[] cards, Func<T, bool> fits)
        where T : class
    {
        if (!decks.TryGetValue(cards, out var deck) || deck.Count == 0)
            decks[cards] = deck = [.. Enumerable.Range(0, cards.Length).Shuffled(chance)];
        var next = deck.FindIndex(card => fits(cards[card]));
        if (next < 0)
            return Enumerable
                .Range(0, cards.Length)
                .Except(deck)
                .Shuffled(chance)
                .Select(card => cards[card])
                .FirstOrDefault(fits);
        var dealt = deck[next];
        deck.RemoveAt(next);
        return cards[dealt];
    }
}
