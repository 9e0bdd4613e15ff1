/*
 * Shows one popup at a time, for a notification or for a tutorial text. Both ways in go through
 * Fill, which sets the words, icon and size; a notification then waits in _showWhenUIReady until
 * the view is free, while a tutorial shows at once. NotificationsManager has to exist before
 * either is opened, since Fill calls it.
 */
namespace Halvenor;

/// <summary>Presents one notification over the interface; a competition gets a taller form with a large icon.</summary>
public sealed partial class ImportantNotificationUIItem : UIItem
{
    const int CompetitionDisplay = 6;
    static readonly Vector2 StandardSize = new(852, 388);
    static readonly Vector2 CompetitionSize = new(852, 737);

    public static ImportantNotificationUIItem instance = null!;

    public required Rectangle contentRect;
    public required Sprite IconTutorialSprite;
    public required Sprite IconCompetitionSprite;
    public required Sprite IconEvictionSprite;
    public required Sprite IconNominationSprite;
    public required Sprite IconChoreSprite;
    public required Sprite IconVetoSprite;
    public required Sprite IconNormalSprite;
    public required Label titleText;
    public required Label descriptionText;
    public required Label timeText;
    public required Image iconImage;
    public required Image iconBigImage;
    public Notification? notification;

    /// <summary>
    /// Ready with no house open, or in the player's own house while the portrait chat isn't active.
    /// Another player's house holds the popup back.
    /// </summary>
    static bool IsUIReady =>
        HouseManager.instance.OrNull()?.CurrentHouse is null
        || (
            HouseManager.instance.IsCurrentHouseMine() && PortraitChatView.instance is not { IsActiveAndEnabled: true }
        );

    /// <summary>Loads the icon at one of this popup's paths.</summary>
    public static Sprite? IconAt(string path) => ContentLibrary.Current.BuiltIn.Find<Sprite>(path);

    public void OpenNotification(Notification notification)
    {
        // Kept for Tells, and for the waiting routine, which reads it once the popup is shown.
        this.notification = notification;
        var isCompetition = notification.displayType == CompetitionDisplay;
        Fill(notification.title, notification.message, IconFor(notification), isCompetition);
        timeText.Owner.SetActive(true);
        timeText.Text = notification.timeCreated.UTCToLocalTime().ToShortTimeString();
        if (isCompetition)
            HouseManager.instance.OrNull()?.ListCurrentEvents();

        // Without this, the close of the last notification would take this one with it.
        Owner.SetActive(false);
        Owner.SetActive(true);
        StartRoutine(_showWhenUIReady());
    }

    public void OpenTutorial(string title, string mainText)
    {
        Fill(title, mainText, IconTutorialSprite, isTall: false);
        timeText.Owner.SetActive(false);
        DoShow();
    }

    public void CloseNotifications()
    {
        PollyRequests.Instance.OrNull()?.Interupt();
        DoHide();
    }

    protected override void OnCreate()
    {
        instance = this;
        Owner.SetActive(false);
        base.OnCreate();
    }

    void Fill(string title, string message, Sprite icon, bool isTall)
    {
        // Filling the popup counts as reading, whichever way it was opened.
        NotificationsManager.instance.MarkAsRead();
        (titleText.Text, descriptionText.Text) = (title, message);
        // Both images get the sprite, and only the one that suits the form is switched on.
        iconImage.Sprite = iconBigImage.Sprite = icon;
        iconImage.Owner.SetActive(!isTall);
        iconBigImage.Owner.SetActive(isTall);
        contentRect.Size = isTall ? CompetitionSize : StandardSize;
    }

    /// <summary>
    /// A competition tries its game's own picture first. With no path or no sprite the guard fails,
    /// and the message's words decide, as for a type that isn't listed.
    /// </summary>
    Sprite IconFor(Notification shown) =>
        shown.displayType switch
        {
            2 => IconNominationSprite,
            3 => IconEvictionSprite,
            4 or 5 => IconCompetitionSprite,
            CompetitionDisplay when IconPathOf(shown.game) is { } path && IconAt(path) is { } icon => icon,
            _ => IconForWords(shown.message.ToLowerInvariant()),
        };

    /// <summary>
    /// The order settles a message with several of these words: "veto used, new nominee" gets the
    /// veto icon. Expects lower case. The stem "nomin" catches both nominee and nominated.
    /// </summary>
    Sprite IconForWords(string message) =>
        message.Contains("veto") ? IconVetoSprite
        : message.Contains("chore") ? IconChoreSprite
        : message.Contains("nomin") ? IconNominationSprite
        : IconNormalSprite;

    /// <summary>Whether the popup is on show with a notification of these words.</summary>
    public bool Tells(string message) => Owner.IsActive && !Hidden && notification?.message == message;

    IEnumerator<Wait> _showWhenUIReady()
    {
        group.Off();
        while (!IsUIReady)
            yield return Wait.Frame;
        DoShow();
        // Left until after DoShow, so a notice with the same words stays up while the popup is
        // still waiting.
        if (notification is { } shown)
            NotificationsManager.instance.PutAwayNoticeOf(shown.message);
    }
}
