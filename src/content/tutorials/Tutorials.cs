using static Halvenor.FurnitureItem;
using static Halvenor.TutorialArrowAlignment;

namespace Halvenor.Content;

/// <summary>The five guided tours.</summary>
sealed class Tutorials(AudioController audio, Camera spotlight)
{
    public const string TelevisionTag = "Television";

    static readonly Vector2 Middle = new(0, 0);
    static readonly Vector2 UnderFace = new(-20, -160);

    // On the profile, high on the page: the house's name, the way in and the clocks below stay in sight.
    static readonly Vector2 OverProfile = new(0, 150);
    static readonly Vector2 Low = new(250, -264);

    readonly TutorialLayer layer = new(audio, spotlight);

    public TutorialSequencer FirstScreen(Rectangle next) =>
        layer.Build(
            "Tutorial First Screen",
            new TutorialDelay { delay = 0.4f },
            Say(
                "Welcome to Halvenor! I'm your host, and you're about to be on television.",
                UnderFace,
                AboveTheChoices
            ),
            new HighlightTextTutorial
            {
                highlightedObject = next,
                allowInteraction = false,
                arrowAlignment = Left,
                placeArrow = BesideOrOverItsEdge(prefer: Left),
                message = "First, let's get you ready for the cameras. Choose who to be, then click Next.",
                canvasPosition = UnderFace,
                placeBox = AboveTheChoices,
            }
        );

    /// <summary>On the profile, for a player who has yet to move in.</summary>
    public TutorialSequencer Spectate(LayoutGroup tabs) =>
        layer.Build(
            "Tutorial Spectate",
            new TutorialDelay { delay = 0.6f },
            new HighlightUIAndAvatarTextTutorial
            {
                message = "Looking good! This is your profile, where your road to the house begins.",
                canvasPosition = OverProfile,
                placeBox = OverTheProfile,
            },
            new ContestantDependantTextTutorial
            {
                showIfWaitingForAHouse = true,
                message = "We're finding you some housemates. You'll hear from us as soon as your house is ready.",
                canvasPosition = OverProfile,
                placeBox = OverTheProfile,
            },
            new HighlightLayoutItemByName
            {
                layoutGroup = tabs,
                matchingText = "House tab",
                arrowAlignment = Up,
                placeArrow = BesideOrOverItsEdge(tabs),
                finishTextBeforeContinue = true,
                message = "Once you have a house, this tab takes you straight home.",
                canvasPosition = OverProfile,
                placeBox = OverTheProfile,
            },
            new HighlightLayoutItemTextTutorial
            {
                layoutGroup = tabs,
                highlightedObjectIndex = BottomBarUI.WatchTab,
                arrowAlignment = Up,
                placeArrow = BesideOrOverItsEdge(tabs),
                message = "Every house is live, all day. Click Watch to see how the others play.",
                canvasPosition = OverProfile,
                placeBox = OverTheProfile,
            }
        );

    /// <summary>On the profile, once a house is waiting.</summary>
    public TutorialSequencer StartUp(LayoutGroup tabs, Button enter) =>
        layer.Build(
            "Tutorial Start-up",
            new TutorialDelay { delay = 0.6f },
            Say("Your house is ready, and your housemates can't wait to meet you!", OverProfile, OverTheProfile),
            new HighlightTextTutorialLayoutItem
            {
                layoutGroup = tabs,
                highlightedObjectIndex = BottomBarUI.ProfileTab,
                arrowAlignment = Up,
                placeArrow = BesideOrOverItsEdge(tabs),
                endsOnItsButton = false,
                message = "You can leave whenever you like and come back here. Your place in the house is kept.",
                canvasPosition = OverProfile,
                placeBox = OverTheProfile,
            },
            new HighlightUITextTutorial
            {
                highlightedObject = enter.Rectangle,
                progressButton = enter,
                arrowAlignment = Left,
                delayAtEnd = 0,
                message = "Deep breath. Click here to make your entrance!",
                canvasPosition = OverProfile,
                placeBox = OverTheProfile,
            }
        );

    public TutorialSequencer SpectatorHouse() =>
        layer.Build(
            "Tutorial Spectator House",
            new TutorialDelay { delay = 1.5f },
            Say("You're watching live! The housemates can't see you, so be as nosy as you like.", Middle),
            LookAround(),
            Television("Nominations and evictions are announced on this screen. Stay tuned!")
        );

    public TutorialSequencer InHouse(Rectangle chat, Rectangle tools) =>
        layer.Build(
            "Tutorial House",
            new TutorialDelay { delay = 0.5f },
            Say("Welcome home! Let me show you around. Afterwards, click the floor to walk anywhere.", Low),
            LookAround(),
            Television("Gather here for nominations, evictions and all the big news."),
            new FurnitureClaimTutorial
            {
                tutorialCamera = spotlight,
                interactionType = InteractionType.Bed,
                alignmenConfig = new(Up, new(0, 1.7f, 0)),
                message = "Beds go fast around here. This one is free: click it!",
                canvasPosition = Low,
            },
            OverTheHouse(
                TutorialLayer.HandsOn(
                    "Most furniture has a menu like this. Claim the bed to make it yours.",
                    new(-370, -260),
                    MenuClosed
                )
            ),
            new FurnitureTutorial
            {
                tutorialCamera = spotlight,
                interactionType = InteractionType.WardDrobe,
                alignmenConfig = new(Up, new(0, 2.9f, 0)),
                message = "Claim a wardrobe in the same way whenever you fancy a change of clothes.",
                canvasPosition = Low,
            },
            new CallFunctionTutorial { customEvent = LookAtPlayer },
            Show(tools, Left, "Your schedule and the house rules are over here. Don't miss a competition!"),
            Show(chat, Up, "Everyone in your room hears what you type here. Go on, say hello!")
        );

    static TextTutorial Say(string message, Vector2 place, Func<Rectangle, Vector2>? placing = null) =>
        new()
        {
            message = message,
            canvasPosition = place,
            placeBox = placing,
        };

    /// <summary>
    /// High on the profile: in a wide window over the top of the page, and in a tall one, where the page's cards stand
    /// one above another beside the avatar, just over the house's name and as far over the page's column as the window
    /// lets it stand, so that the avatar's face stays in sight; no higher than the window lets it stand either.
    /// </summary>
    static Vector2 OverTheProfile(Rectangle box)
    {
        if (Screen.Width >= Screen.Height || ProfileUIItem.instance.OrNull()?.HouseName.Owner is not { } name)
            return OverProfile;
        const float Gap = 16;
        var units = Screen.Width / ScaleMenuCanvasForDevice.UprightWidth;
        var seen = name.OnScreen();
        var top = (seen.Max.Y - Screen.Height / 2f) / units;
        var highest = Screen.Height / 2f / units - Gap - box.Height / 2;
        return new((seen.Center.X - Screen.Width / 2f) / units, MathF.Min(top + Gap + box.Height / 2, highest));
    }

    /// <summary>
    /// Under the avatar's face in a wide window; in a tall one, where the body's choices stand in the card under the
    /// avatar, just above them and their heading, so that the choices the step speaks of stay in sight.
    /// </summary>
    static Vector2 AboveTheChoices(Rectangle box)
    {
        if (
            Screen.Width >= Screen.Height
            || Scenes.Find<InitialCreationGuide>()?.maleButton.Owner is not { IsActive: true } choice
        )
            return UnderFace;
        const float Heading = 40;
        var units = Screen.Width / ScaleMenuCanvasForDevice.UprightWidth;
        var top = (choice.OnScreen().Max.Y - Screen.Height / 2f) / units;
        return new(0, top + Heading + box.Height / 2);
    }

    /// <summary>
    /// An arrow beside what it points at, on the side the step prefers where it fits whole there; else on the side with
    /// more room between the target's caption and a neighbour's in its row (or the window's edge). A tab's arrow stands
    /// so in the bar: above it, it would cover what the page shows just over the bar. Where there is too little room
    /// beside, it comes in over the target's own edge and, if it must, smaller, so that no caption is covered, however
    /// far its nudge draws it back.
    /// </summary>
    static Action<TutorialArrowAligner, SceneObject> BesideOrOverItsEdge(
        LayoutGroup? row = null,
        TutorialArrowAlignment prefer = None
    ) =>
        (arrow, target) =>
        {
            const float Gap = 4;
            var at = target.OnScreen();
            var own = target.GetInChildren<Label>() is { } mine ? mine.WordsOnScreen() : at;
            var (outLeft, outRight) = (at.X, Screen.Width - at.Max.X);
            var neighbours = row?.Owner.GetAllInChildren<Label>().Where(label => !label.Owner.IsUnder(target)) ?? [];
            foreach (var caption in neighbours)
            {
                var seen = caption.WordsOnScreen();
                if (seen.Max.X <= at.X)
                    outLeft = MathF.Min(outLeft, at.X - seen.Max.X);
                else if (seen.X >= at.Max.X)
                    outRight = MathF.Min(outRight, seen.X - at.Max.X);
            }
            var (inLeft, inRight) = (MathF.Max(own.X - at.X, 0), MathF.Max(at.Max.X - own.Max.X, 0));
            var units = at.Width / target.Rect.Width;
            // The length the arrow sweeps, in units.
            var reach = TutorialLayer.ArrowSize + TutorialLayer.ArrowNudge;
            var fits = reach * units + Gap;
            var onLeft = prefer switch
            {
                Left when outLeft >= fits => true,
                Right when outRight >= fits => false,
                _ => outLeft + inLeft >= outRight + inRight,
            };
            var (outside, inside) = onLeft ? (outLeft, inLeft) : (outRight, inRight);
            var scale = Math.Clamp((outside + inside - 2 * Gap) / units / reach, 0.5f, 1);
            // How far the tip comes in over the target's edge to clear the neighbour or the window's edge.
            var into = Math.Clamp(reach * scale - (outside - Gap) / units, 0, MathF.Max((inside - Gap) / units, 0));
            arrow.Align(onLeft ? Left : Right);
            var rect = arrow.Owner.Rect;
            arrow.Owner.LocalScale *= scale;
            rect.AnchoredPosition = new((onLeft ? -1 : 1) * (TutorialLayer.ArrowSize * scale / 2 - into), 0);
        };

    /// <summary>
    /// Stands the step's card over the house itself, nearest first to where the step would have it: clear of every control
    /// and panel of the interface, the bars along the bottom, the name plate, the purse and the tools, and the menu the
    /// step speaks of, and a margin in from the window's edges, in a window of any shape. It looks again a few times a
    /// second, as the menu opens and follows its piece.
    /// </summary>
    static T OverTheHouse<T>(T step)
        where T : ITutorialSegment
    {
        const float Gap = 12;
        const float LookEvery = 0.2f;
        var (home, lookedAt) = (step.canvasPosition, float.NegativeInfinity);
        step.placeBox = box =>
        {
            if (Time.RealElapsed - lookedAt < LookEvery)
                return box.AnchoredPosition;
            lookedAt = Time.RealElapsed;
            var card = box.Owner;
            var gap = Gap * (Canvas.RootOf(card)?.ScaleFactor ?? 1);
            var obstacles = StandingClear.Controls(card);
            obstacles.AddRange(StandingClear.Panels(card));
            obstacles =
            [
                .. obstacles.Select(seen => new Rect(seen.Min - new Vector2(gap), seen.Size + new Vector2(2 * gap))),
            ];
            var (width, height) = (Screen.Width, Screen.Height);
            obstacles.AddRange([
                new(0, 0, gap, height),
                new(width - gap, 0, gap, height),
                new(0, 0, width, gap),
                new(0, height - gap, width, gap),
            ]);
            StandingClear.Move(card, home, AnywhereNearestFirst, obstacles);
            return box.AnchoredPosition;
        };
        return step;
    }

    /// <summary>Every way across the window by a fine step, nearest first.</summary>
    static readonly Vector2[] AnywhereNearestFirst =
    [
        .. (
            from row in Enumerable.Range(-60, 121)
            from side in Enumerable.Range(-50, 101)
            select new Vector2(side, row) * 16
        ).OrderBy(shift => shift.LengthSquared()),
    ];

    static HighlightTextTutorial Show(Rectangle element, TutorialArrowAlignment side, string message) =>
        new()
        {
            highlightedObject = element,
            allowInteraction = false,
            arrowAlignment = side,
            message = message,
            canvasPosition = new(100, 0),
        };

    static NavigationTutorial LookAround()
    {
        var step = TutorialLayer.HandsOn(
            "Drag to look around, turn the wheel to zoom, and drag with the right button to swing round.",
            Low,
            CameraMoved
        );
        step.turnsTheHouseView = true;
        return step;
    }

    static IEnumerator<Wait> CameraMoved()
    {
        yield return Wait.Until(SimsStyleCamera.instance.IsControlInProgress);
        yield return Wait.Seconds(2);
        yield return Wait.While(SimsStyleCamera.instance.IsControlInProgress);
    }

    static IEnumerator<Wait> MenuClosed()
    {
        yield return Wait.While(UIInteractionLayer.instance.IsOpen);
    }

    static void LookAtPlayer()
    {
        if (PlayerController.s_mainPlayer.OrNull() is { } player)
            SimsStyleCamera.instance.SetPlayerTrackingLoose(player.Owner);
    }

    CameraPanTutorial Television(string message) =>
        new()
        {
            tutorialCamera = spotlight,
            objectTag = TelevisionTag,
            message = message,
            canvasPosition = Low,
        };
}
