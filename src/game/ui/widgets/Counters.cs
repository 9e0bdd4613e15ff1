namespace Halvenor;

/// <summary>A number on a button, whose animator pops it in and out with the triggers "show" and "hide".</summary>
public abstract class CountBadge : Component
{
    public required Label text;
    public required Image image;
    public required Animator animator;

    /// <summary>Whether a badge on show makes its entrance again when its number changes.</summary>
    protected virtual bool Replays => false;

    public void NumberUpdated(int number)
    {
        var isShown = number != 0;
        animator.SetBool("hide", !isShown || (Replays && image.Enabled));
        animator.SetBool("show", isShown);
        image.Enabled = text.Enabled = isShown;
        if (isShown)
            text.Text = $"{number}";
    }
}

public sealed class NotificationsNumber : CountBadge
{
    protected override bool Replays => true;

    // A badge may first be seen long after the count was announced.
    protected override void OnFirstFrame()
    {
        NotificationsManager.instance.OnNotificationNewCountChanged += NumberUpdated;
        NumberUpdated(NotificationsManager.instance.newNoticesCount);
    }

    protected override void OnDestroy() =>
        NotificationsManager.instance.OrNull()?.OnNotificationNewCountChanged -= NumberUpdated;
}

/// <summary>How many of the schedule's events the player has yet to see.</summary>
public sealed class EventsAlertCounter : CountBadge
{
    protected override void OnFirstFrame() => HouseManager.instance.onUnreadEventsUpdated += NumberUpdated;

    protected override void OnDestroy() => HouseManager.instance.OrNull()?.onUnreadEventsUpdated -= NumberUpdated;
}

/// <summary>Keeps the player's tokens in its own label.</summary>
public sealed class TokensNumber : Component
{
    public void NumberUpdated(int number) => Require<Label>().Text = $"{number}";

    protected override void OnFirstFrame()
    {
        SettingsManager.instance.tokensUpdated += NumberUpdated;
        NumberUpdated(SettingsManager.instance.GetTokens());
    }

    protected override void OnDestroy() => SettingsManager.instance.OrNull()?.tokensUpdated -= NumberUpdated;
}

/// <summary>Marks the place of a balance that the game doesn't count.</summary>
public sealed class StubsNumber : Component;

public sealed class InvitesCounter : Component
{
    public required Label inviteText;

    int desiredText;

    protected override void OnUpdate()
    {
        var invites = SettingsManager.instance.getInvites();
        if (invites != desiredText)
            inviteText.Text = $"Invites Accepted: {desiredText = invites}";
    }
}
