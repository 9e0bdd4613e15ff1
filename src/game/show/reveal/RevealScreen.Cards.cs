namespace Halvenor;

public sealed partial class RevealScreen
{
    /// <summary>The studio's card that a reveal plays over.</summary>
    public enum StudioCard
    {
        Announcement,
        Nominees,
    }

    /// <summary>An eviction plays over the portraits of those up for eviction; every other reveal over the announcement.</summary>
    public static StudioCard CardFor(Reveal reveal) =>
        reveal.evictedIds.Length > 0 ? StudioCard.Nominees : StudioCard.Announcement;

    /// <summary>The reveal's card on the studio's picture; the nominees' card holds those up for eviction.</summary>
    static void ShowCard(StudioCard card)
    {
        if (Announcer is not { } studio)
            return;
        if (card == StudioCard.Nominees)
        {
            studio.ShowTVNomination();
            studio.SetUpNominationPlayers(House.GetPlayers().Where(player => player.houseMate.nominated));
        }
        else
            studio.ShowTVAnnouncement();
    }
}
