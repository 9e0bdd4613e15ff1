namespace Halvenor;

public sealed partial class RevealScreen
{
    /// <summary>The studio's card that a reveal plays over, by what the reveal is about.</summary>
    public enum StudioCard
    {
        Announcement,
        Nominees,
        HeadOfHouse,
        Competition,
    }

    /// <summary>
    /// What a reveal is about, read from whom it sends out or crowns and whom its words name: an eviction, words that
    /// name every housemate up for eviction, or the holder of the veto named first beside another nominee (the veto
    /// used), play over the nominees' portraits; words that name the head of house first, over the head of house's card;
    /// a reveal that crowns a winner, or names the holder of the veto first (the veto won), over the competition's card;
    /// anything else over the announcement.
    /// </summary>
    public static StudioCard CardFor(Reveal reveal, House? house)
    {
        if (reveal.evictedIds.Length > 0)
            return StudioCard.Nominees;
        var mates = house?.housemates.Values.Where(mate => !mate.evicted).ToList() ?? [];
        var words = string.Join(" ", reveal.messages);
        var first = reveal.messages.FirstOrDefault() ?? "";
        var nominees = mates.Where(mate => mate.nominated).ToList();
        var holder = mates.FirstOrDefault(mate => mate.powerOfVeto && Names(first, mate));
        if (
            nominees.Count > 0
            && (
                nominees.TrueForAll(mate => Names(words, mate))
                // The veto used: its holder, then the nominee who takes the saved one's place.
                || holder is not null && nominees.Any(mate => mate != holder && Names(words, mate))
            )
        )
            return StudioCard.Nominees;
        if (mates.Any(mate => mate.headOfHouse && Names(first, mate)))
            return StudioCard.HeadOfHouse;
        if (reveal.winnerIds.Length > 0 || holder is not null)
            return StudioCard.Competition;
        return StudioCard.Announcement;
    }

    static bool Names(string words, Housemate mate) =>
        mate.name.Length > 0 && words.Contains(mate.name, StringComparison.Ordinal);

    /// <summary>The reveal's card on the studio's picture; the nominees' card holds those up for eviction.</summary>
    static void ShowCard(StudioCard card)
    {
        if (Announcer is not { } studio)
            return;
        switch (card)
        {
            case StudioCard.Nominees:
                studio.ShowTVNomination();
                studio.SetUpNominationPlayers(House.GetPlayers().Where(player => player.houseMate.nominated));
                break;
            case StudioCard.HeadOfHouse:
                studio.ShowTVHeadOfHouseCompetition();
                break;
            case StudioCard.Competition:
                studio.ShowTVCompetition();
                break;
            default:
                studio.ShowTVAnnouncement();
                break;
        }
    }
}
