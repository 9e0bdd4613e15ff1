namespace Halvenor.Server;

// Likes and grudges: how bots choose, and how the house chooses for a player who isn't there to.
sealed partial class Season
{
    const int Fondest = 10;
    const int FirstImpression = 3;

    void MeetEachOther()
    {
        foreach (var who in house.Residents)
        {
            var feelings = book.Feelings.TryGetValue(who.Id, out var known) ? known : book.Feelings[who.Id] = [];
            foreach (var whom in house.Residents.Where(other => other != who && !feelings.ContainsKey(other.Id)))
                feelings[whom.Id] = house.Chance.Next(-FirstImpression, FirstImpression + 1);
        }
    }

    // Above any feeling, so that nothing ties with it: oneself, then a player where the bots favour players.
    int Liking(Resident who, Resident whom) =>
        who == whom ? Fondest + 2
        : who.IsBot && !whom.IsBot && house.World.Options.BotsFavourPlayers ? Fondest + 1
        : book.Feelings.GetValueOrDefault(who.Id)?.GetValueOrDefault(whom.Id) ?? 0;

    void Feel(Resident who, Resident whom, int change)
    {
        if (who == whom)
            return;
        var feelings = book.Feelings.TryGetValue(who.Id, out var known) ? known : book.Feelings[who.Id] = [];
        feelings[whom.Id] = Math.Clamp(feelings.GetValueOrDefault(whom.Id) + change, -Fondest, Fondest);
    }

    /// <summary>Those whom <paramref name="who"/> likes least, ties settled by chance.</summary>
    IReadOnlyList<Resident> Least(Resident who, IEnumerable<Resident> among, int count) =>
        [.. among.OrderBy(whom => Liking(who, whom)).ThenBy(_ => house.Chance.Next()).Take(count)];

    Resident Most(Resident who, IEnumerable<Resident> among) =>
        among.OrderByDescending(whom => Liking(who, whom)).ThenBy(_ => house.Chance.Next()).First();

    /// <summary>The one with the most votes; a tie goes to the tie-breaker's least liked, or to chance.</summary>
    Resident MostVoted(Dictionary<Resident, int> tally, Resident? tieBreaker)
    {
        var most = tally.Values.Max();
        var tied = tally.Where(entry => entry.Value == most).Select(entry => entry.Key).ToList();
        return tied.Count == 1 ? tied[0]
            : tieBreaker is not null ? Least(tieBreaker, tied, 1)[0]
            : house.Chance.Pick(tied);
    }
}
