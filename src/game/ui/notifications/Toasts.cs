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

    const float Step = 24;
    const int Rows = 20;
    static readonly float[] Sideways = [0, -1, 1, -2, 2, -3, 3, -4, 4];

    Vector2? home;

    public void FireOnTime(float time)
    {
        canvasGroup.Alpha = 1;
        StandClear();
        disappearing?.Stop();
        disappearing = Routine.Start(Disappear(time));
    }

    /// <summary>
    /// Moves the notice from where it was put, down the screen and to either side, to the first place where it covers
    /// none of the controls on screen, so that nothing the player might press is hidden for its time. With no such
    /// place it covers the fewest.
    /// </summary>
    public void StandClear()
    {
        Layout.Flush();
        var rect = Owner.Rect;
        var start = home ??= rect.AnchoredPosition;
        rect.AnchoredPosition = start;
        if (Canvas.RootOf(Owner) is not { } canvas)
            return;
        var controls = ControlsOnScreen();
        var here = Owner.OnScreen();
        var (best, fewest) = (start, int.MaxValue);
        for (var row = 0; row < Rows && fewest > 0; row++)
            foreach (var side in Sideways)
            {
                var shift = new Vector2(side * 4 * Step, -row * Step);
                var place = new Rect(here.Min + shift * canvas.ScaleFactor, here.Size);
                if (place.Min.X < 0 || place.Min.Y < 0 || place.Max.X > Screen.Width || place.Max.Y > Screen.Height)
                    continue;
                var covered = controls.Count(control => control.Overlaps(place));
                if (covered < fewest)
                    (best, fewest) = (start + shift, covered);
                if (covered == 0)
                    break;
            }
        rect.AnchoredPosition = best;
    }

    // Those beside the notice on its own overlay count too, such as a toast's buttons; only its own don't.
    List<Rect> ControlsOnScreen() =>
        [
            .. Scenes
                .FindAll<Selectable>()
                .Where(control =>
                    control.IsActiveAndEnabled
                    && control.IsInteractable
                    && !control.Owner.IsUnder(Owner)
                    && Canvas.RootOf(control.Owner) is { Mode: CanvasMode.Overlay }
                )
                .Select(control => control.Owner.OnScreen()),
        ];

    IEnumerator<Wait> Disappear(float time)
    {
        yield return Wait.Seconds(time / 2);
        yield return Wait.For(Ramp.Up(time / 2, t => canvasGroup.Alpha = 1 - t));
    }
}
