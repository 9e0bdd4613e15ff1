/*
 * Plays the guided tours as a player meets them: on the first screen, on the menu's tabs, and in
 * the house. ReadTour is used where a step must stay up for checks or for the player's own action,
 * ContinueTour where the tour can simply go on. While a step is on show, the Expect helpers check
 * that its target is lifted into the tour's layer, ringed by the hole in the shade and pointed at
 * by an arrow; afterwards ExpectPutBack checks that it is home again. Places must therefore be
 * noted before a tour lifts anything.
 */
namespace Halvenor.Journeys;

static class TutorialJourneys
{
    static bool IsTouring => TutorialSequencer.IsAnyTutorialInProgress();

    [Journey("tutorials", act: 1)]
    static void FirstScreen()
    {
        Given(Account.New);
        Click("Accept all");
        var next = Scenes.Find<InitialCreationGuide>()!.nextButton.Owner;
        // Noted before the tour reaches this button, because lifting changes both its parent and
        // its sibling index, and ExpectPutBack needs the old ones.
        var (row, place) = (next.Parent!, next.SiblingIndex);
        ContinueTour("Welcome to Halvenor!");
        ReadTour("ready for the cameras", "tutorial-first-screen");
        ExpectLifted(next);
        ExpectSpotlit(next);
        Expect(Sight.Aim(next) is null, "Next shown but not yet for clicking");
        Click("Tutorial message/Continue");
        Until(() => !IsTouring);
        ExpectPutBack(next, row, place);
    }

    [Journey("tutorials", act: 2)]
    static void Spectate()
    {
        // Clears what the device has stored, act 1's leavings included, before an account at
        // tutorial stage 0 is set up; only the device's id stays.
        Stored.OnDevice.ClearExcept("deviceId");
        Given(Account.Named with { TutorialStage = 0 });
        var (home, watch) = (See("House tab"), See("Watch tab"));
        // Both places are read while the two tabs are still in their row. A lifted tab has the
        // tour's layer as its parent and index 1, which would be useless for the later comparison.
        var (tabs, homePlace, watchPlace) = (watch.Parent!, home.SiblingIndex, watch.SiblingIndex);
        ContinueTour("This is your profile", "tutorial-spectate-profile");
        ReadTour("takes you straight home");
        ExpectLifted(home);
        ExpectSpotlit(home);
        Expect(!CanClick("House tab"), "the House tab shown but not for clicking");
        Click("Tutorial message/Continue");
        ReadTour("Click Watch", "tutorial-spectate-watch");
        ExpectPutBack(home, tabs, homePlace);
        ExpectLifted(watch);
        Expect(!CanClick("Profile tab"));
        ExpectSpotlit(watch);
        Step("the hole keeps to the Watch tab as the window grows and shrinks");
        foreach (var (width, height) in new[] { (1920, 1080), (1600, 720), (1280, 720) })
        {
            // Checked in the first frame drawn at the new size, which the picture draws.
            Host.Window.Resize(width, height);
            var first = Look();
            Picture($"tutorial-spectate-watch-{width}x{height}", first);
            ExpectSpotlit(watch);
            var (lifted, neighbour) = (Sight.OnScreen(watch), Sight.OnScreen(See("Profile tab")));
            // Lifted out of its row, the tab must still look as if it were in it. With its right
            // edge at 300 and the Profile tab's left edge at 308 the gap of 8 passes; an overlap,
            // or a gap of 20 pixels or more, fails.
            Expect(
                Math.Abs(lifted.Center.Y - neighbour.Center.Y) < 2 && neighbour.Min.X - lifted.Max.X is >= 0 and < 20,
                $"the Watch tab at {width}x{height} still in its row at {lifted}, beside the Profile tab at {neighbour}"
            );
            Linger(0.5f);
            ExpectShadedAtTheSides(first, Look(), $"{width}x{height}");
        }
        var darkness = See("Tutorial layer/Spotlight/Darkness").Require<InvertedMaskImage>();
        Expect(
            darkness.Material?.GetFloat(Graphic.MaskTest) == Graphic.OutsideMask,
            "the shade drawn only outside the hole"
        );
        Step("the shade rebuilds itself with its hole after losing its material");
        darkness.Material = null;
        // With no material the comparison is against null and so false, which keeps the wait going
        // until a new material with the right mask test is in place.
        Until(() => darkness.Material?.GetFloat(Graphic.MaskTest) == Graphic.OutsideMask, seconds: 2);
        Click("Watch tab");
        // This step is finished by clicking the lifted tab itself, not Continue, and the same
        // click must also select the tab.
        Until(() => !IsTouring && BottomBarUI.instance.SelectedButton == BottomBarUI.WatchTab);
        ExpectPutBack(watch, tabs, watchPlace);
        // A row whose layout group stayed off would no longer arrange its tabs, even with each tab
        // back at its index.
        Expect(tabs.Require<LayoutGroup>().Enabled, "the tabs laid out again");
        Click("Profile tab");
        See("Top bar/Settings");
    }

    [Journey("tutorials", act: 3)]
    static void MovingIn()
    {
        Backend.Houses.IsQuiet = true;
        Given(Account.Arriving with { Name = "Sam", TutorialStage = 2 });
        ContinueTour("Your house is ready");
        ContinueTour("come back here");
        ReadTour("make your entrance", "tutorial-start-up-enter");
        ExpectLifted(See("Enter the house"));
        ExpectSpotlit(See("Enter the house"));
        ExpectFollowedThroughATurn(See("Enter the house"));
        Click("Enter the house");

        Until(() => Screen.Shows("Welcome home!"), seconds: 90);
        ContinueTour("Welcome home!");
        ReadTour("Drag to look around", "tutorial-house-look");
        // The drag itself moves the tour on, as no Continue is pressed before the next message is
        // read. The later runs take the same step with ContinueTour instead.
        Drag(new Vector2(640, 450), new Vector2(740, 470));
        ReadTour("Gather here", "tutorial-house-television");
        ExpectTheTelevisionFaceOn("the tour's television step", clearOf: See("Tutorial message"));
        Click("Tutorial message/Continue");
        ReadTour("This one is free", "tutorial-house-bed");
        var bed = Highlighted();
        Step("the bed's arrow keeps to the bed as the window changes its shape");
        foreach (var (width, height) in (ReadOnlySpan<(int, int)>)[(1600, 720), (720, 1280), (1280, 720)])
        {
            ResizeWindow(width, height);
            Linger(0.5f);
            // The arrow is expected by a point 1.7 above the bed's position, while the click below
            // aims at 0.4, where the bed itself is.
            ExpectArrowAt(bed.Owner.Position + Vector3.Up * 1.7f, $"the bed at {width}x{height}");
        }
        ClickAt(bed.Owner.Position + Vector3.Up * 0.4f, SimsStyleCamera.instance.SeenCamera);
        ReadTour("make it yours", "tutorial-house-claim");
        Click("Claim Bed");
        Until(() => bed.ownerId == Me.PlayerId);
        ReadTour("Claim a wardrobe", "tutorial-house-wardrobe");
        var room = MobileChatClickTrap.instance.chatViewControllerLandscape.roomNameText!.Owner;
        var (box, label) = (Sight.OnScreen(See("Tutorial message")), Sight.OnScreen(room));
        Expect(
            Sight.IsInView(room) && !box.Overlaps(label),
            $"the room's name at {label} clear of the message at {box}"
        );
        Click("Tutorial message/Continue");
        ResizeWindow(1920, 1080);
        ReadTour("Your schedule", "tutorial-house-tools-1080");
        // The turn ends at the size given as back, so the 1920x1080 pictures that follow keep
        // their size; the default would leave the window at 1280x720.
        ExpectFollowedThroughATurn(See("Tools"), back: (1920, 1080));
        Click("Tutorial message/Continue");
        ContinueTour("say hello", "tutorial-house-chat-1080");
        ResizeWindow(1280, 720);
        Until(() => !IsTouring);

        Step("skipping a tour while it holds the house");
        // Started directly on the sequencer, since the player is already in the house and has
        // finished this tour once.
        HouseManager.instance.InHouseTutorialSequencer!.StartTutorial();
        ContinueTour("Welcome home!");
        ContinueTour("Drag to look around");
        ContinueTour("Gather here");
        ReadTour("This one is free");
        // Fetched before the skip: afterwards the piece is back on the furniture layer and
        // Highlighted would find nothing and throw.
        var next = Highlighted();
        Click("Skip tour");
        Expect(!IsTouring && next.Owner.Layer == GameLayers.Furniture);
        // Walking and opening the schedule show that the skipped tour has let go of both the
        // player and the tools.
        WalkTo(Catalogue.FloorPlan.Doorstep);
        Click("Tools/Schedule");
        Click("Schedule drawer/Close");

        Step("the spectators' tour");
        HouseManager.instance.spectatorHouseTutorial!.StartTutorial();
        ContinueTour("You're watching live!");
        ContinueTour("Drag to look around");
        ContinueTour("Stay tuned!");
        Until(() => !IsTouring);
    }

    /// <summary>
    /// The element is over the shade, below the message, with an arrow in view beside it that points at it.
    /// </summary>
    static void ExpectLifted(SceneObject element)
    {
        // The order of the layer's children decides what covers what: index 1 sets the element
        // just above the first child, and the message, as the last child, lies over it.
        var layer = element.Parent!;
        Expect(
            Scenes.FindAll<TutorialSequencer>().Exists(tour => tour.Playing && tour.canvasGroup.Owner == layer)
                && element.SiblingIndex == 1
                && layer.Children[^1].Name == "Tutorial message",
            $"{element.Name} lifted over the shade and under the message, not at {element.Path} #{element.SiblingIndex} among {string.Join(", ", layer.Children.Select(child => child.Name))}"
        );
        var arrow = element.GetInChildren<TutorialArrowAligner>()?.Owner;
        Expect(arrow is not null && Sight.IsInView(arrow), $"an arrow in view by {element.Name}");
        var (at, target) = (Sight.OnScreen(arrow!), Sight.OnScreen(element));
        var canvas = Canvas.RootOf(arrow!)!;
        // The arrow's heading on screen, from the middle of its left edge to the middle of its
        // right edge, so any turn given to the arrow is taken into account.
        var pointing =
            canvas.WorldToScreen(arrow!.Rect.WorldPoint(new(1, 0.5f)))
            - canvas.WorldToScreen(arrow.Rect.WorldPoint(new(0, 0.5f)));
        // Where the tabs stand close, a tab's arrow may come in over the tab's edge, though never over its caption.
        var covers = element.Name.EndsWith(" tab", StringComparison.Ordinal)
            ? Sight.OnScreen(element.GetInChildren<Label>()!.Owner)
            : target;
        // A dot product of unit vectors above 0.9 allows the arrow to be off by about 25 degrees
        // from the line to the target's centre.
        Expect(
            !at.Overlaps(covers)
                && Vector2.Dot(Vector2.Normalize(pointing), Vector2.Normalize(target.Center - at.Center)) > 0.9f,
            $"the arrow at {at} pointing {pointing} at {element.Name} at {target}"
        );
    }

    /// <summary>
    /// The shade's hole lies around the element with a lit margin on every side, and the shade covers the rest of the
    /// screen.
    /// </summary>
    static void ExpectSpotlit(SceneObject element)
    {
        var hole = See("Tutorial layer/Spotlight");
        var darkness = hole.Find("Darkness")!;
        var (lit, target, shade) = (Sight.OnScreen(hole), Sight.OnScreen(element), Sight.OnScreen(darkness));
        // The narrowest of the four gaps between target and hole. A target from 100 to 200 across
        // in a hole from 88 to 212 has 12 on both sides; were the hole to end at 205, the margin
        // would be 5 and fail. It is negative when the target sticks out.
        var margin = Math.Min(
            Math.Min(target.Min.X - lit.Min.X, target.Min.Y - lit.Min.Y),
            Math.Min(lit.Max.X - target.Max.X, lit.Max.Y - target.Max.Y)
        );
        Expect(
            hole.Require<Mask>().Enabled && margin >= 8 && margin < 40,
            $"a lit margin around {element.Name}, not {lit} about {target}"
        );
        // Two opposite corners are enough for an upright rectangle. One is taken off the size
        // because the last pixel of a 1280 wide screen is 1279.
        Expect(
            shade.Contains(Vector2.Zero) && shade.Contains(Screen.Size - Vector2.One),
            $"the shade over all of the {Screen.Size} screen, not {shade}"
        );
    }

    /// <summary>
    /// The window turns upright and back while a step is on show: in each shape the step's card is whole and its
    /// arrow stands by its target and points at it, and the shade's hole is round it.
    /// </summary>
    static void ExpectFollowedThroughATurn(SceneObject element, (int, int)? back = null)
    {
        // The wide shape comes last, so the window is left at back, or at 1280x720 when none is
        // given.
        foreach (var (width, height) in (ReadOnlySpan<(int, int)>)[(720, 1280), back ?? (1280, 720)])
        {
            Step($"{element.Name}'s step turned to {width}x{height}");
            ResizeWindow(width, height);
            Linger(1.5f);
            Picture($"tutorial-turned-{element.Name.Replace(' ', '-')}-{width}x{height}");
            ExpectLifted(element);
            ExpectSpotlit(element);
            ShapeChecks.ExpectWhole(See("Tutorial message"), "the tour's card");
        }
    }

    /// <summary>
    /// The strips along the window's sides in the first frame drawn at a new size are as dark as once the shade has
    /// settled: the shade reaches the window's edges from that frame on.
    /// </summary>
    static void ExpectShadedAtTheSides(Bitmap first, Bitmap settled, string shape)
    {
        foreach (var (side, from) in new[] { ("left", 0), ("right", first.Width - Strip) })
        {
            var (then, now) = (Brightness(first, from), Brightness(settled, from));
            // Only a first frame that is too bright fails. A settled strip at 0.080 allows up to
            // 0.110, so an unshaded 0.300 is caught; the added 0.01 leaves some room when the
            // settled strip is almost black.
            Expect(
                then < now * 1.25f + 0.01f,
                $"the {side} side of the window shaded in the first frame at {shape}: {then:0.000} against {now:0.000} settled"
            );
        }
    }

    /// <summary>
    /// Width in pixels of the strip compared at each side, shared by the right strip's starting
    /// point and the sampling in Brightness.
    /// </summary>
    const int Strip = 40;

    /// <summary>The mean brightness of a strip of the picture, down the middle half of the window's height.</summary>
    static float Brightness(Bitmap picture, int from)
    {
        var (sum, count) = (0f, 0);
        // Every fourth pixel each way is enough for a mean: in a picture 720 high that is 10
        // columns by 90 rows, from 180 up to 540.
        for (var x = from; x < from + Strip; x += 4)
        for (var y = picture.Height / 4; y < picture.Height * 3 / 4; y += 4)
        {
            var pixel = picture.GetPixel(x, y);
            (sum, count) = (sum + (pixel.R + pixel.G + pixel.B) / 3, count + 1);
        }
        return sum / count;
    }

    /// <summary>The house step's arrow stands by where a place in the house is seen, a little way off it.</summary>
    static void ExpectArrowAt(Vector3 place, string what)
    {
        // Single throws unless exactly one arrow is active, so a leftover arrow from an earlier
        // step fails here too.
        var arrow = Scenes.FindAll<TutorialArrowAligner>().Single(arrow => arrow.Owner.IsActive).Owner;
        var (at, seen) = (Sight.OnScreen(arrow), SimsStyleCamera.instance.SeenCamera.WorldToScreenPoint(place).XY);
        // The allowance is the arrow's own diagonal: one drawn 60 by 80 pixels may have its centre
        // up to 100 pixels from the place.
        Expect(
            Vector2.Distance(at.Center, seen) < at.Size.Length(),
            $"the tour's arrow at {at} by {what}, seen at {seen}"
        );
    }

    /// <summary>
    /// Inactive children are searched too, so an arrow that was merely hidden and left on the
    /// element still counts as a failure.
    /// </summary>
    static void ExpectPutBack(SceneObject element, SceneObject parent, int place) =>
        Expect(
            element.Parent == parent
                && element.SiblingIndex == place
                && element.GetInChildren<TutorialArrowAligner>(includeInactive: true) is null,
            $"{element.Name} back at {parent.Path} #{place} without its arrow, not at {element.Path} #{element.SiblingIndex}"
        );

    /// <summary>
    /// The tour marks its piece of furniture by moving it to the tutorial layer. This works only
    /// during a step that marks exactly one piece, as Single throws on none or several.
    /// </summary>
    static FurnitureItem Highlighted() =>
        FurnitureController.instance.GetFurniture().Single(piece => piece.Owner.Layer == GameLayers.Tutorial);
}
