namespace Halvenor;

/// <summary>Announces an unlocked badge, and then destroys itself.</summary>
public sealed class BadgeNotification : UIItem
{
    public const float Seconds = 7;

    public required Label title;
    public required Label message;
    public required Image badgeIcon;

    Vector2 home;
    bool wasOnTheProfile;
    Rect? faceMovedFrom;
    Rect? tourCardMovedFrom;

    /// <param name="icon">With none, the template's own stays.</param>
    public void Setup(string title, string message, Sprite? icon)
    {
        (this.title.Text, this.message.Text, badgeIcon.Sprite) = (title, message, icon ?? badgeIcon.Sprite);
        Owner.Scaled(1).Rect.SpreadAnchor();
        Layout.Flush();
        home = Owner.Rect.AnchoredPosition;
        StandClear();
        onHideComplete += Owner.Destroy;
        DoShow();
        After(Seconds, DoHide);
    }

    /// <summary>Clear of the cards on show and of the avatar's face, nearest first to where the toast was put.</summary>
    void StandClear()
    {
        Layout.Flush();
        var obstacles = StandingClear.Cards(Owner);
        var face = StandingClear.AvatarFace();
        if (face is { } shown)
            obstacles.Add(shown);
        StandingClear.Move(Owner, home, Shifts(), obstacles);
        (wasOnTheProfile, faceMovedFrom) = (ProfileUIItem.IsOnShow, face);
        tourCardMovedFrom = TourCardUnder();
    }

    /// <summary>A tour's card or arrow that stands over the toast, if one does.</summary>
    Rect? TourCardUnder()
    {
        var here = Owner.OnScreen();
        foreach (var card in TutorialSequencer.CardsOnShow())
            if (card.Overlaps(here))
                return card;
        return null;
    }

    /// <summary>
    /// A toast may come up over another screen, the studio's as an interview ends or the watch list's, and the profile
    /// come in under it: it stands clear again of the profile's cards once they are on show, and of the face whenever the
    /// face comes under it and has moved since the toast last stood aside, so that one it can't clear keeps it still. A
    /// tour's card that comes up, or moves, over the toast sends it aside in the same way.
    /// </summary>
    protected override void OnLateUpdate()
    {
        if (ProfileUIItem.IsOnShow != wasOnTheProfile)
        {
            // The page's cards come in over a moment: the toast looks again as they settle.
            StandClear();
            for (var look = 1; look <= Looks; look++)
                After(look * LookEvery, StandClear);
            return;
        }
        if (TourCardUnder() is { } card && card != tourCardMovedFrom)
        {
            StandClear();
            return;
        }
        if (
            StandingClear.AvatarFace() is { } face
            && face.Overlaps(Owner.OnScreen())
            && (faceMovedFrom is not { } before || Vector2.Distance(before.Center, face.Center) > FaceStill)
        )
            StandClear();
    }

    const int Looks = 6;
    const float LookEvery = 0.25f;

    /// <summary>How far the face may move, in pixels, before a toast that could not clear it tries again.</summary>
    const float FaceStill = 8;

    // Nearest first, on a fine grid: a toast is wide, and the gap beside a card may be only a little wider.
    static IEnumerable<Vector2> Shifts()
    {
        const float Step = 16;
        const int Across = 40;
        const int Down = 36;
        const int Up = 4;
        var shifts = new List<Vector2>();
        for (var x = -Across; x <= Across; x++)
        for (var y = -Down; y <= Up; y++)
            shifts.Add(new Vector2(x, y) * Step);
        return shifts.OrderBy(shift => shift.LengthSquared());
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

    /// <summary>How much of the notice shows by its own time, whatever a shop over it hides.</summary>
    float fading;

    public void FireOnTime(float time)
    {
        canvasGroup.Alpha = fading = 1;
        StandClear();
        disappearing?.Stop();
        disappearing = Routine.Start(Disappear(time));
    }

    /// <summary>Gone at once, before its time.</summary>
    public void PutAway()
    {
        disappearing?.Stop();
        canvasGroup.Alpha = fading = 0;
    }

    // The house's news belongs to the house: an open shop's sheet, which the player is reading, stands over it.
    protected override void OnLateUpdate() => canvasGroup.Alpha = ShopPanel.IsAnyOnShow ? 0 : fading;

    /// <summary>
    /// Moves the notice from where it was put, down the screen and to either side, to the first place where it covers
    /// none of the controls on screen, so that nothing the player might press is hidden for its time. On the profile,
    /// whose cards the player reads, it stands in the backdrop beside them, nearest first in any direction, rather than
    /// over their headings or across their edges, and clear of the avatar's face. With no such place it covers the
    /// fewest.
    /// </summary>
    public void StandClear()
    {
        Layout.Flush();
        home ??= Owner.Rect.AnchoredPosition;
        var obstacles = StandingClear.Controls(Owner);
        if (!ProfileUIItem.IsOnShow)
        {
            if (CardOfNews() is { } card)
                obstacles.Add(card);
            StandingClear.Move(Owner, home.Value, Shifts(), obstacles);
            return;
        }
        obstacles.AddRange(StandingClear.Headings(Owner));
        obstacles.AddRange(StandingClear.Panels(Owner));
        if (StandingClear.AvatarFace() is { } face)
            obstacles.Add(face);
        StandingClear.Move(Owner, home.Value, BesideTheCards, obstacles);
    }

    /// <summary>
    /// Where the card of news stands while it is on show: the player reads it as well as presses its button, so the
    /// notice keeps off the whole of it.
    /// </summary>
    static Rect? CardOfNews() =>
        ImportantNotificationUIItem.instance.OrNull()?.contentRect.Owner is { IsActive: true } card
        && CanvasGroup.StateOf(card).Alpha > 0.05f
            ? card.OnScreen()
            : null;

    /// <summary>
    /// Down the screen a row at a time, and up it, nearest first, each row from the middle out: a card in the middle of
    /// a nearly square window leaves the notice room only above it.
    /// </summary>
    static IEnumerable<Vector2> Shifts()
    {
        for (var row = 0; row < Rows; row++)
        {
            foreach (var side in Sideways)
                yield return new(side * 4 * Step, -row * Step);
            if (row is > 0 and <= RowsUp)
                foreach (var side in Sideways)
                    yield return new(side * 4 * Step, row * Step);
        }
    }

    /// <summary>Every way up, down and across by a fine step, nearest first: the gaps beside a page's cards are narrow.</summary>
    static readonly Vector2[] BesideTheCards =
    [
        .. (
            from row in Enumerable.Range(-RowsUp, Rows + RowsUp)
            from side in Enumerable.Range(-Across, 2 * Across + 1)
            select new Vector2(side * FineStep, -row * Step)
        ).OrderBy(shift => shift.LengthSquared()),
    ];

    const float FineStep = 16;
    const int Across = 40;
    const int RowsUp = 8;

    IEnumerator<Wait> Disappear(float time)
    {
        yield return Wait.Seconds(time / 2);
        yield return Wait.For(Ramp.Up(time / 2, t => fading = 1 - t));
    }
}
