/*
 * Announces an open public vote and lets the player share a link that asks for votes. OnUpdate
 * calls ShowPublicVote, which gets the vote from OpenPublicVote and shows or hides the event
 * panel. Separately, OpenShareSaveLinkPopup requests the link and puts it in shareLinkText, from
 * which ShareMySaveLink and CopyMySaveLink build their message, so the popup should be opened
 * before either is used.
 */
namespace Halvenor;

// The public vote that is open, and the link with which a nominee asks friends to save them.
public sealed partial class MyHouseGameFullScreen
{
    public required UIItem nextEventUIItem;
    public required Image nextEventIcon;
    public required Label nextEventTime;
    public required Label nextEventTitle;
    public required UIItem ShareSaveLinkPopup;
    public required ProfileImageIcon sharesaveLinkImageIcon;
    public required HousemateImageLoader housemateImageLoader;
    public required Label shareLinkText;

    /// <summary>
    /// Built afresh at each use, so it carries whatever link the label holds at that moment.
    /// </summary>
    string SaveMeMessage => "Vote to Save me in Halvenor: The Game " + shareLinkText.Text;

    /// <summary>The earliest public vote that has begun and not ended.</summary>
    public static Event? OpenPublicVote(List<Event>? schedule, DateTime now)
    {
        Event? open = null;
        // With a null schedule the comparison is false, so the loop is skipped and the result is
        // null.
        for (var i = 0; i < schedule?.Count; i++)
        {
            var entry = schedule[i];
            // Both ends are exclusive: a vote isn't open at the exact instant it starts or ends.
            var isOpen = entry.IsPublicVote && entry.startTime < now && now < entry.endTime;
            // At 11:00, of votes begun at 9:00 and 10:00 the 9:00 one wins. On equal starts the
            // first in the list stays.
            if (isOpen && (open is null || entry.startTime < open.startTime))
                open = entry;
        }
        return open;
    }

    public void OpenShareSaveLinkPopup()
    {
        if (Me is not { } me)
            return;
        ShareSaveLinkPopup.DoShow();
        sharesaveLinkImageIcon.Setup(me, housemateImageLoader);
        // The link arrives through the callback; until then the label keeps its earlier text.
        SettingsManager.instance.GetShareLink(
            SettingsManager.SaveMeLink + me.playerID,
            link => shareLinkText.Text = link
        );
    }

    public void ShareMySaveLink()
    {
        Analytics.Record("PlayerShareVoteLink");
        SettingsManager.instance.OpenShareDialogText(SaveMeMessage);
    }

    public void CopyMySaveLink() => SettingsManager.instance.CopyShareLink(SaveMeMessage);

    public void OpenPhotoBoothPublicVoteVersion() => VisitPhotoBooth(isForVote: true);

    void ShowPublicVote()
    {
        var vote = OpenPublicVote(HouseManager.instance.getEventsArray(), TrueTime.Instance.ServerUtcNow);
        if (vote is null || Me is not { } me)
        {
            nextEventUIItem.Owner.SetActive(false);
            return;
        }
        // The texts are written when the panel goes from hidden to shown, not on every update.
        if (nextEventUIItem.Owner.ActiveSelf)
            return;

        nextEventUIItem.DoShow();
        // Keeps the present icon when there is no events list or no sprite for this vote.
        nextEventIcon.Sprite = UIEventsList.instance.OrNull()?.GetSpriteForEventType(vote) ?? nextEventIcon.Sprite;
        nextEventTime.Text = "Public Vote Open Now";
        nextEventTitle.Text =
            "Open until: "
            + vote.endTime.ToLocalTime().ToShortTimeString()
            + (me.houseMate?.nominated == true ? ". Ask your friends to vote for you" : ". Ask your friends to vote");
    }
}
