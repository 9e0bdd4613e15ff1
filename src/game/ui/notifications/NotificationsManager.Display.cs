namespace Halvenor;

// What pops up over the game, one thing at a time.
public sealed partial class NotificationsManager
{
    const int BadgeType = 4;
    const float NoticeSeconds = 5;

    public required Template badgePrefab;
    public required Rectangle badgeParent;
    public required Template notificationPrefab;
    public required Rectangle notificationParent;
    public required OnScreenNotice onScreenNotification;

    readonly Queue<Notification> notificationsQueue = [];

    static bool IsPlayerBusy =>
        CharacterSetupController.instance.OrNull()?.IsCustomisationOpen() == true
        || LoadingScreenOpaque.instance.OrNull()?.IsLoading() == true
        || TutorialSequencer.IsAnyTutorialInProgress()
        || (
            PlayerController.s_mainPlayer.OrNull() is { } player
            && GameManager.instance.OrNull()?.IsPlayerInGame(player.playerID) == true
        );

    /// <summary>A line of text over the house, for a few seconds.</summary>
    public void OnScreenNotice(string message)
    {
        onScreenNotification.Owner.GetInChildren<Label>(includeInactive: true)!.Text = message;
        onScreenNotification.FireOnTime(NoticeSeconds);
    }

    /// <summary>
    /// A push message's words on screen, unless the popup is telling the same news: the notice would cover its card
    /// with the words the card already says.
    /// </summary>
    public void OnScreenPushNotice(string message)
    {
        if (ImportantNotificationUIItem.instance.OrNull()?.Tells(message) != true)
            OnScreenNotice(message);
    }

    /// <summary>The popup has come on show with these words: a notice that says them too goes.</summary>
    public void PutAwayNoticeOf(string message)
    {
        if (onScreenNotification.Owner.GetInChildren<Label>(includeInactive: true)?.Text == message)
            onScreenNotification.PutAway();
    }

    IEnumerator<Wait> HandleNotifications()
    {
        while (true)
        {
            while (notificationsQueue.Count == 0)
                yield return Wait.Frame;
            yield return Wait.Seconds(1);
            if (!notificationsQueue.TryDequeue(out var next))
                continue;
            if (next.type == BadgeType)
                yield return Wait.For(ToastBadge(next.relatedId));
            else if (next.displayType is not (0 or 4) && !IsPlayerBusy)
                ImportantNotificationUIItem.instance.OpenNotification(next);
        }
    }

    IEnumerator<Wait> ToastBadge(string key)
    {
        if (SettingsManager.instance.GetBadge(key) is not { } badge)
        {
            HVLogger.DebugError("badge == null : " + key);
            yield break;
        }
        // A toast would cover the words of an interview or a quiz, which keep the top of the screen.
        yield return Wait.Until(() => QuizPopoup.Instance.OrNull()?.IsQuizOpen() != true);
        var icon = HouseMateProfileScreen.instance.OrNull()?.GetAchievemtnIcon(key);
        var toast = badgePrefab.Instantiate(badgeParent.Owner).Require<BadgeNotification>();
        toast.Setup(badge.title, badge.unlockedDescription, icon);
        yield return Wait.Seconds(BadgeNotification.Seconds);
    }
}
