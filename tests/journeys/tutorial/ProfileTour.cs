namespace Halvenor.Journeys;

/// <summary>The profile's two tours, for a player whose house is ready: where their cards sit, and skipping them.</summary>
static class ProfileTour
{
    static bool IsTouring => TutorialSequencer.IsAnyTutorialInProgress();

    /// <summary>
    /// Skipping the first tour ends the touring on the profile: the tour for moving in, which the profile would start
    /// as soon as the first one stops, doesn't follow it, even when the player comes back to the profile.
    /// </summary>
    [Journey("profile-tour", act: 1)]
    static void SkippingEndsTheTourWide() => SkippingEndsTheTour(1280, 720, "Robin");

    /// <summary>Upright, the first tour's cards and its arrows at the tabs stand clear as well.</summary>
    [Journey("profile-tour", act: 6)]
    static void SkippingEndsTheTourUpright() => SkippingEndsTheTour(720, 1280, "Max");

    static void SkippingEndsTheTour(int width, int height, string name)
    {
        Stored.OnDevice.ClearExcept("deviceId");
        ResizeWindow(width, height);
        Given(Account.Arriving with { Name = name, TutorialStage = 0 });
        var shape = $"{width}x{height}";
        ReadTour("This is your profile");
        Linger(1);
        ExpectClear($"profile-tour-profile-{shape}");
        Click("Tutorial message/Continue");
        ReadTour("takes you straight home");
        ExpectClear($"profile-tour-home-{shape}", pointsAt: See("House tab"));
        Click("Tutorial message/Continue");
        ReadTour("Click Watch");
        ExpectClear($"profile-tour-watch-{shape}", pointsAt: See("Watch tab"));
        // Turned the other way meanwhile, the tab keeps to its place in the bar, and its arrow finds room there again.
        var (turnedWidth, turnedHeight) = (height, width);
        ResizeWindow(turnedWidth, turnedHeight);
        Until(() => Screen.Width == turnedWidth, what: $"the window {turnedWidth} wide");
        Linger(1.5f);
        var (watch, profile) = (Sight.OnScreen(See("Watch tab")), Sight.OnScreen(See("Profile tab")));
        Expect(
            MathF.Abs(watch.Center.Y - profile.Center.Y) < 2 && profile.X - watch.Max.X is >= 0 and < 20,
            $"the Watch tab at {watch} in its row beside the Profile tab at {profile}, turned {turnedWidth}x{turnedHeight}"
        );
        ExpectClear($"profile-tour-watch-turned-{turnedWidth}x{turnedHeight}", pointsAt: See("Watch tab"));
        ResizeWindow(width, height);
        Click("Skip tour");
        Until(() => !IsTouring, what: "the tour to stop");
        Linger(2);
        Expect(!IsTouring && !Screen.Shows("Your house is ready"), "no tour after the skipped one");
        Click("Watch tab");
        Click("Profile tab");
        Linger(2);
        Expect(!IsTouring, "no tour on coming back to the profile");
    }

    /// <summary>
    /// Each card of the tour for moving in, in every shape of window, is at the scale of the profile it stands on and
    /// leaves the house's name, the way in and the clock in sight; its arrow points at what the step is about, and
    /// covers none of them either.
    /// </summary>
    [Journey("profile-tour", act: 2)]
    static void TheCardsStandClearWide() => TheCardsStandClear(1280, 720, "Sam");

    [Journey("profile-tour", act: 3)]
    static void TheCardsStandClearUpright() => TheCardsStandClear(720, 1280, "Ada");

    [Journey("profile-tour", act: 4)]
    static void TheCardsStandClearThreeByFour() => TheCardsStandClear(768, 1024, "Kit");

    [Journey("profile-tour", act: 5)]
    static void TheCardsStandClearTall() => TheCardsStandClear(900, 1600, "Lou");

    [Journey("profile-tour", act: 8)]
    static void TheCardsStandClearSmall() => TheCardsStandClear(1024, 576, "Joy");

    [Journey("profile-tour", act: 9)]
    static void TheCardsStandClearNearlySquare() => TheCardsStandClear(900, 1000, "Noa");

    /// <summary>A card on show as the window turns upright, and back, takes its place for the new shape.</summary>
    [Journey("profile-tour", act: 7)]
    static void TheCardMovesWithTheWindow()
    {
        ResizeWindow(1280, 720);
        Given(Account.Arriving with { Name = "Bea", TutorialStage = 2 });
        ReadTour("Your house is ready");
        ExpectClear("profile-tour-ready-before-turning");
        foreach (var (width, height) in (ReadOnlySpan<(int, int)>)[(720, 1280), (1280, 720)])
        {
            ResizeWindow(width, height);
            Until(() => Screen.Width == width, what: $"the window {width} wide");
            Linger(1);
            ExpectClear($"profile-tour-ready-turned-{width}x{height}");
        }
        Click("Skip tour");
        Until(() => !IsTouring, what: "the tour to stop");
    }

    // The acts share the backend's players, so each arrives under a name of its own.
    static void TheCardsStandClear(int width, int height, string name)
    {
        ResizeWindow(width, height);
        Given(Account.Arriving with { Name = name, TutorialStage = 2 });
        var shape = $"{width}x{height}";
        ReadTour("Your house is ready");
        ExpectClear($"profile-tour-ready-{shape}");
        Click("Tutorial message/Continue");
        ReadTour("come back here");
        ExpectClear($"profile-tour-come-back-{shape}", pointsAt: See("Profile tab"));
        Click("Tutorial message/Continue");
        ReadTour("make your entrance");
        ExpectClear($"profile-tour-enter-{shape}", pointsAt: See("Enter the house"));
        Click("Skip tour");
        Until(() => !IsTouring, what: "the tour to stop");
    }

    static void ExpectClear(string picture, SceneObject? pointsAt = null)
    {
        Picture(picture);
        var message = See("Tutorial message");
        HouseTourUpright.ExpectWholeAtTheWindowsScale(message);
        var card = Sight.OnScreen(message);
        Rect? arrow = pointsAt is null ? null : ArrowAt(pointsAt);
        var page = ProfileUIItem.instance;
        foreach (
            var (what, element) in new[]
            {
                ("the house's name", page.HouseName.Owner),
                ("the way in", See("Enter the house")),
                ("the clock", See("Winners countdown")),
            }
        )
        {
            var at = Sight.OnScreen(element);
            Expect(Sight.IsInView(element) && !card.Overlaps(at), $"{what} at {at} clear of the tour's card at {card}");
            if (arrow is { } swept)
                Expect(!swept.Overlaps(at), $"{what} at {at} clear of the tour's arrow, which sweeps {swept}");
        }
        ExpectTheEyesInSight(card);
        ExpectJustOverTheName(card, Sight.OnScreen(page.HouseName.Owner), message);
        // At a tab, the arrow stands in the bar: it covers none of the tabs' captions, the one it points at included.
        if (arrow is not { } inTheBar || !pointsAt!.Name.EndsWith(" tab", StringComparison.Ordinal))
            return;
        foreach (var tab in (string[])["House tab", "Watch tab", "Profile tab"])
        {
            var words = WordsOnScreen(See(tab).GetInChildren<Label>()!);
            Expect(
                !inTheBar.Overlaps(words),
                $"the {tab}'s caption at {words} clear of the tour's arrow at {pointsAt.Name}, which sweeps {inTheBar}"
            );
        }
    }

    /// <summary>
    /// Upright, a card of the tour stands just over the house's name, its foot a small gap above it, unless the window
    /// is too low for that and holds it at its top.
    /// </summary>
    static void ExpectJustOverTheName(Rect card, Rect name, SceneObject message)
    {
        const float Most = 24;
        if (Screen.Width >= Screen.Height)
            return;
        var units = card.Width / message.Rect.Width;
        var (gap, fromTop) = ((card.Y - name.Max.Y) / units, (Screen.Height - card.Max.Y) / units);
        Expect(
            gap <= Most || fromTop <= Most,
            $"the tour's card at {card} {gap:0} units over the house's name at {name}, {fromTop:0} from the window's top"
        );
    }

    /// <summary>The avatar looks out at the player from beside the card: its eyes, and a little round them, uncovered.</summary>
    static void ExpectTheEyesInSight(Rect card)
    {
        const float Round = 8;
        var (left, right) = PicturesNoticeClearOfTheFace.Eyes();
        foreach (var eye in PicturesNoticeClearOfTheFace.SeenByTheAvatarsCamera(_ => [left, right]))
            Expect(
                !card.Overlaps(new Rect(eye - new Vector2(Round), new Vector2(2 * Round))),
                $"the avatar's eye at {eye} clear of the tour's card at {card}"
            );
    }

    /// <summary>Where a label's words are drawn, rather than the whole of its rect.</summary>
    internal static Rect WordsOnScreen(Label label)
    {
        Expect(label.Spans(0, label.Text.Length).Any(), $"{label.Owner.Path} shows words");
        return label.WordsOnScreen();
    }

    /// <summary>
    /// Where the step's arrow is drawn over a whole beat of its nudge, once it is seen to point at the target from
    /// close by: its tip, carried on, runs into the target's rect.
    /// </summary>
    static Rect ArrowAt(SceneObject target)
    {
        SceneObject? Shown() =>
            Scenes.FindAll<TutorialArrowAligner>().FirstOrDefault(arrow => arrow.Owner.IsActive)?.Owner.Find("Head");
        Until(() => Shown() is not null, what: "the tour's arrow");
        var head = Shown()!;
        var (min, max) = (new Vector2(float.MaxValue), new Vector2(float.MinValue));
        for (var frame = 0; frame < 12; frame++)
        {
            var seen = Sight.OnScreen(head);
            (min, max) = (Vector2.Min(min, seen.Min), Vector2.Max(max, seen.Max));
            Linger(0.08f);
        }
        var swept = Rect.Between(min, max);
        var canvas = Canvas.RootOf(head)!;
        var (tail, tip) = (
            canvas.WorldToScreen(head.Rect.WorldPoint(new(0, 0.5f))),
            canvas.WorldToScreen(head.Rect.WorldPoint(new(1, 0.5f)))
        );
        var (aim, goal) = (Vector2.Normalize(tip - tail), Sight.OnScreen(target));
        var reach = swept.Size.Length();
        var hits = Enumerable.Range(0, 9).Any(step => goal.Contains(tip + aim * (reach * step / 8)));
        Expect(hits, $"the tour's arrow at {swept}, pointing {aim}, points at {target.Name} at {goal}");
        return swept;
    }
}
