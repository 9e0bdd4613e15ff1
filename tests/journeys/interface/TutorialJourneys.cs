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
        Stored.OnDevice.ClearExcept("deviceId");
        Given(Account.Named with { TutorialStage = 0 });
        var (home, watch) = (See("House tab"), See("Watch tab"));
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
            Picture($"tutorial-spectate-watch-{width}x{height}");
            ExpectSpotlit(watch);
            var (lifted, neighbour) = (Sight.OnScreen(watch), Sight.OnScreen(See("Profile tab")));
            Expect(
                Math.Abs(lifted.Center.Y - neighbour.Center.Y) < 2 && neighbour.Min.X - lifted.Max.X is >= 0 and < 20,
                $"the Watch tab at {width}x{height} still in its row at {lifted}, beside the Profile tab at {neighbour}"
            );
        }
        var darkness = See("Tutorial layer/Spotlight/Darkness").Require<InvertedMaskImage>();
        Expect(
            darkness.Material?.GetFloat(Graphic.MaskTest) == Graphic.OutsideMask,
            "the shade drawn only outside the hole"
        );
        Step("the shade rebuilds itself with its hole after losing its material");
        darkness.Material = null;
        Until(() => darkness.Material?.GetFloat(Graphic.MaskTest) == Graphic.OutsideMask, seconds: 2);
        Click("Watch tab");
        Until(() => !IsTouring && BottomBarUI.instance.SelectedButton == BottomBarUI.WatchTab);
        ExpectPutBack(watch, tabs, watchPlace);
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
        Click("Enter the house");

        Until(() => Screen.Shows("Welcome home!"), seconds: 90);
        ContinueTour("Welcome home!");
        ReadTour("Drag to look around", "tutorial-house-look");
        Drag(new Vector2(640, 450), new Vector2(740, 470));
        ContinueTour("Gather here", "tutorial-house-television");
        ReadTour("This one is free", "tutorial-house-bed");
        var bed = Highlighted();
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
        ContinueTour("Your schedule", "tutorial-house-tools-1080");
        ContinueTour("say hello", "tutorial-house-chat-1080");
        ResizeWindow(1280, 720);
        Until(() => !IsTouring);

        Step("skipping a tour while it holds the house");
        HouseManager.instance.InHouseTutorialSequencer!.StartTutorial();
        ContinueTour("Welcome home!");
        ContinueTour("Drag to look around");
        ContinueTour("Gather here");
        ReadTour("This one is free");
        var next = Highlighted();
        Click("Skip tour");
        Expect(!IsTouring && next.Owner.Layer == GameLayers.Furniture);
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
        var pointing =
            canvas.WorldToScreen(arrow!.Rect.WorldPoint(new(1, 0.5f)))
            - canvas.WorldToScreen(arrow.Rect.WorldPoint(new(0, 0.5f)));
        // Where the tabs stand close, a tab's arrow may come in over the tab's edge, though never over its caption.
        var covers = element.Name.EndsWith(" tab", StringComparison.Ordinal)
            ? Sight.OnScreen(element.GetInChildren<Label>()!.Owner)
            : target;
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
        var margin = Math.Min(
            Math.Min(target.Min.X - lit.Min.X, target.Min.Y - lit.Min.Y),
            Math.Min(lit.Max.X - target.Max.X, lit.Max.Y - target.Max.Y)
        );
        Expect(
            hole.Require<Mask>().Enabled && margin >= 8 && margin < 40,
            $"a lit margin around {element.Name}, not {lit} about {target}"
        );
        Expect(
            shade.Contains(Vector2.Zero) && shade.Contains(Screen.Size - Vector2.One),
            $"the shade over all of the {Screen.Size} screen, not {shade}"
        );
    }

    static void ExpectPutBack(SceneObject element, SceneObject parent, int place) =>
        Expect(
            element.Parent == parent
                && element.SiblingIndex == place
                && element.GetInChildren<TutorialArrowAligner>(includeInactive: true) is null,
            $"{element.Name} back at {parent.Path} #{place} without its arrow, not at {element.Path} #{element.SiblingIndex}"
        );

    static FurnitureItem Highlighted() =>
        FurnitureController.instance.GetFurniture().Single(piece => piece.Owner.Layer == GameLayers.Tutorial);
}
