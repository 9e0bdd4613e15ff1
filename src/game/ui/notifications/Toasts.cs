namespace Halvenor;

/// <summary>Announces an unlocked badge, and then destroys itself.</summary>
public sealed class BadgeNotification : UIItem
{
    public const float Seconds = 7;

    public required Label title;
    public required Label message;
    public required Image badgeIcon;

    /// <param name="icon">With none, the template's own stays.</param>
    public void Setup(string title, string message, Sprite? icon)
    {
        (this.title.Text, this.message.Text, badgeIcon.Sprite) = (title, message, icon ?? badgeIcon.Sprite);
        Owner.Scaled(1).Rect.SpreadAnchor();
        onHideComplete += Owner.Destroy;
        DoShow();
        After(Seconds, DoHide);
    }
}

/// <summary>A line of text over the house that fades away by itself.</summary>
public sealed class OnScreenNotice : Component, ITimedLife
{
    public required CanvasGroup canvasGroup;

    Routine? disappearing;

    public void FireOnTime(float time)
    {
        canvasGroup.Alpha = 1;
        disappearing?.Stop();
        disappearing = Routine.Start(Disappear(time));
    }

    IEnumerator<Wait> Disappear(float time)
    {
        yield return Wait.Seconds(time / 2);
        yield return Wait.For(Ramp.Up(time / 2, t => canvasGroup.Alpha = 1 - t));
    }
}
