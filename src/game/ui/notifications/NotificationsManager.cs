/*
 * Polls the server for notifications and gifts, stores the unknown ones, lists them in the panel
 * and keeps the count of new ones. The loop first asks for older notifications until one answer
 * has come, and from then on for newer ones. Replies pass through ForThisAccount and end in
 * TakeOlder, TakeNewer or TakeGifts. TakeNewer also queues unread notices for the display routine,
 * which starts in OnCreate and runs on across sign-outs. Reset must be called at sign-out, as it
 * empties the shared lists and turns late replies away.
 */
namespace Halvenor;

/// <summary>Keeps the player's notifications and gifts up to date, and counts what is new.</summary>
public sealed partial class NotificationsManager : Component
{
    const int MostPoppedUpPerPage = 3;

    public static NotificationsManager instance = null!;

    /// <summary>
    /// ForThisAccount tells accounts apart by this list object, so change it in place: assigning a
    /// new one drops the replies still on their way.
    /// </summary>
    public Page<Notification> notifications = [];
    public Page<Gift> gifts = [];

    /// <summary>Received and not yet opened. The stage that opens them clears it.</summary>
    public List<Gift> pendingGifts = [];
    /// <summary>
    /// Unread notifications and newly received gifts together.
    /// </summary>
    public int newNoticesCount;
    public float checkForNewInterval = 10;
    public Action<int>? OnNotificationNewCountChanged;

    Routine? notificationsLoop;

    static HumanResourcesService HR => Client.instance.HR;
    static NotificationsUIItem Panel => NotificationsUIItem.instance;

    /// <summary>Polls until the player signs out. Does nothing if it is polling already.</summary>
    public void StartNotificationsLoop()
    {
        if (notificationsLoop is not { IsRunning: true })
            notificationsLoop = StartRoutine(_listNotificationsLoop());
    }

    /// <summary>
    /// Asks from the latest notification known. Gifts are requested inside the first reply, so
    /// nothing is stored until both have come, and notices are taken before gifts.
    /// </summary>
    public void ListNotificationsNewer() =>
        HR.ListNewNotifications(
            notifications.OrderBy(CreationTime).LastOrDefault()?.id ?? "",
            ForThisAccount<Page<Notification>>(page =>
                HR.ListMyGifts(
                    "",
                    ForThisAccount<Page<Gift>>(giftPage =>
                    {
                        TakeNewer(page);
                        TakeGifts(giftPage);
                    })
                )
            )
        );

    public void ListNotificationsOlder(Action? callback) =>
        HR.ListOldNotifications(
            notifications.OrderByDescending(CreationTime).LastOrDefault()?.id ?? "",
            ForThisAccount<Page<Notification>>(page =>
            {
                TakeOlder(page);
                callback?.Invoke();
            })
        );

    /// <summary>
    /// Leaves newNoticesCount alone. The reply goes to the SettingsManager, whose
    /// NotificationsReadAt is what IsUnread compares with.
    /// </summary>
    public void MarkAsRead() =>
        HR.MarkNotificationsAsRead(ForThisAccount<PlayerSettings>(SettingsManager.instance.SettingsUpdate));

    public void ResetNotificationsNewCount()
    {
        MarkAsRead();
        newNoticesCount = 0;
        AnnounceCount();
    }

    public bool NotificationExistsAlready(Notification notification) =>
        notifications.Exists(known => known.id == notification.id);

    public bool GiftExistsAlready(Gift gift) => gifts.Exists(known => known.id == gift.id);

    /// <summary>Forgets everything of the account that is signing out.</summary>
    public void Reset()
    {
        (notifications, gifts, pendingGifts, newNoticesCount) = ([], [], [], 0);
        // The display routine may be between seeing an entry and taking it; it copes with finding
        // the queue empty.
        notificationsQueue.Clear();
        notificationsLoop?.Stop();
        AnnounceCount();
    }

    protected override void OnCreate()
    {
        instance = this;
        StartRoutine(HandleNotifications());
    }

    static DateTime CreationTime(Notification notification) => notification.timeCreated;

    static bool IsUnread(Notification notification) =>
        notification.timeCreated > SettingsManager.instance.NotificationsReadAt;

    /// <summary>Drops a reply that arrives after a <see cref="Reset"/>.</summary>
    Action<T> ForThisAccount<T>(Action<T> handle)
    {
        // Captured when the request is made, not when it is answered; a Reset in between makes the
        // two differ.
        var store = notifications;
        return reply =>
        {
            if (store == notifications)
                handle(reply);
        };
    }

    IEnumerator<Wait> _listNotificationsLoop()
    {
        yield return Wait.Until(() => Client.instance.OrNull()?.isUser == true);
        // Set by the first answer, even an empty page. Until one comes, each round asks for the
        // older page again.
        var hasFirstPage = false;
        while (Client.instance.isUser)
        {
            if (hasFirstPage)
                ListNotificationsNewer();
            else
                ListNotificationsOlder(() => hasFirstPage = true);
            // Counted frame by frame, so signing out ends the loop at once and not only when the
            // interval is over.
            for (var timer = 0f; timer < checkForNewInterval && Client.instance.isUser; timer += Time.Delta)
                yield return Wait.Frame;
        }
    }

    /// <returns>Those that weren't known yet.</returns>
    List<Notification> Store(Page<Notification> page)
    {
        // DistinctBy catches an id repeated within the page, which the check against the stored
        // ones can't see yet. ToList must run before AddRange: a lazy query read afterwards would
        // find its entries already known and come out empty.
        var fresh = page.Where(next => !NotificationExistsAlready(next)).DistinctBy(next => next.id).ToList();
        notifications.AddRange(fresh);
        return fresh;
    }

    void TakeNewer(Page<Notification> page)
    {
        if (page.Count == 0)
            return;
        var fresh = Store(page);
        fresh.ForEach(next => Panel.AddMessageTop(next.message, next.title, next.timeCreated, next.type));
        // A notice that paid (a badge's reward) has changed the purse already: show it now, not at the next reload.
        if (fresh.Exists(next => next.reward != ""))
            SettingsManager.instance.OrNull()?.RefreshPlayer();
        // Limits the popups after a long absence: of five unread notices the three latest are
        // counted and queued, the oldest of those three first.
        foreach (var unread in fresh.Where(IsUnread).OrderBy(CreationTime).TakeLast(MostPoppedUpPerPage))
        {
            newNoticesCount++;
            notificationsQueue.Enqueue(unread);
        }

        // The notices just stored move the starting point on, so this call fetches the next page.
        // The chime waits for a page with no more behind it, so a backlog of three pages sounds
        // once.
        if (page.hasMore)
            ListNotificationsNewer();
        else
            ChimeIfAnyNew();
        AnnounceCount();
    }

    void TakeOlder(Page<Notification> page)
    {
        if (page.Count == 0)
            return;
        var fresh = Store(page);
        fresh.ForEach(next => Panel.AddMessage(next.message, next.title, next.timeCreated, next.type));
        // Older notices are counted but not queued, so they don't pop up.
        newNoticesCount += fresh.Count(IsUnread);
        ChimeIfAnyNew();
        AnnounceCount();
    }

    void TakeGifts(Page<Gift> page)
    {
        if (page.Count == 0)
            return;
        // The filter runs as the loop goes, after the previous gift was added, so a gift listed
        // twice in one page is taken once.
        foreach (var gift in page.Where(gift => !GiftExistsAlready(gift)))
        {
            newNoticesCount++;
            gifts.Add(gift);
            pendingGifts.Add(gift);
            Panel.AddGiftMessage(gift);
        }
        AnnounceCount();
    }

    /// <summary>
    /// Goes by the running count, not by what the latest page added.
    /// </summary>
    void ChimeIfAnyNew()
    {
        if (newNoticesCount > 0)
            AudioManager.Instance.OrNull()?.PlaySound("NewNotification");
    }

    void AnnounceCount() => OnNotificationNewCountChanged?.Invoke(newNoticesCount);
}
