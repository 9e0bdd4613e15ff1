namespace Halvenor.Journeys;

static partial class Steps
{
    /// <summary>The notification popup's own button: a watched house's tip has the same words.</summary>
    public const string NoticeGotIt = "Important notification/Contents/Scaled/Card/Got it";

    /// <summary>
    /// Lists what the backend has told the player by now, and puts away the popups that it brings, so that none comes
    /// up over what the player is about to click.
    /// </summary>
    public static void PutAwayNotices()
    {
        NotificationsManager.instance.ListNotificationsNewer();
        // The listing's reply, then the second that the display queue waits before each popup.
        Linger(2.5f);
        for (var shown = 0; shown < 3 && ImportantNotificationUIItem.instance is { Hidden: false } popup; shown++)
        {
            if (!popup.Owner.IsActive || !CanClick(NoticeGotIt))
                break;
            Click(NoticeGotIt);
            Linger(1.2f);
        }
    }
}
