/*
 * Assembles the profile tab in one constructor: it builds the standing cards, the big box, the
 * identity strip and the small buttons, lays them out under one overlay root, then adds the
 * components that work on them. Out parameters carry labels, images and objects from the builders
 * to those components. Buttons is created before Screen, which takes it, while click handlers read
 * either property only when pressed. Backgrounds is a separate root whose cameras are handed to
 * Screen.
 */
namespace Halvenor.Content;

/// <summary>The profile tab: the avatar at the left, the player's standing in the middle, small buttons at the right.</summary>
sealed partial class ProfilePageView
{
    const float TopRoom = 80;
    const float BottomRoom = 76;
    const float ButtonsWidth = 216;
    const float MiddleWidth = 540;
    const float IdentityHeight = 128;

    public ProfilePageView(AccountPopups popups, Destinations go, AudioController audio)
    {
        // One loader serves both the housemates box and the screen. The box needs it before root
        // exists, so it joins root only later, in Screen's initializer.
        var loader = new HousemateImageLoader();
        var standing = Area(
            "Standing",
            HouseCard(out var houseName, out var day, out var enter, out var nameBlock).As(out var inHouse),
            Waiting("You're on the list!", "We are gathering your housemates. It won't be long.").As(out var waitFirst),
            Waiting("On to the next tier!", "Your next house opens once enough winners are ready.")
                .As(out var waitHigher),
            ApplicationCard(go.FreeEntry, out var freeEntry).As(out var apply),
            EntryClosed().As(out var closed)
        );
        // The same array fills the big box and becomes BigScreenContents, so both get the boxes in
        // one order.
        SceneObject[] boxes =
        [
            ScheduleBox(out var schedule),
            HousematesBox(loader),
            LogBox(),
            AboutMeBox(go.EditAnswer),
            ClipsBox(),
            AccountBox(popups),
        ];
        var bigBox = BigBox(boxes, out var locked).Grouped(out var boxGroup);
        // The big box starts off; the buttons manager gets this group together with the box's
        // contents.
        boxGroup.Off();
        var identity = Identity(out var name, out var age, out var gender, out var flag, out var completion);

        // The stage begins 128 + 12 = 140 below the top, so the standing cards clear the identity
        // strip by 12.
        var middle = Area(
            "Middle",
            identity.Docked(Alignment.Top, IdentityHeight),
            Area("Stage", standing).Stretched(new(0, IdentityHeight + 12, 0, 0)).Clipped(),
            Area("Box place", bigBox).As(out var boxPlace)
        );
        var avatarSide = Area("Avatar's side", EditLook().As(out var editLook));
        var smallButtons = SmallButtons(out var buttons);
        // Insets run left, top, right, bottom. The blocker comes after the cards, so it lies over
        // them, and its clear fill hides nothing.
        var root = Overlay(
            "Profile page",
            SortOrder.Pages,
            Area("Between the bars", avatarSide, middle, smallButtons)
                .Stretched(new(Theme.Margin, TopRoom, Theme.Margin, BottomRoom))
                .As(out var cards),
            Area("Blocker").Filled(Color.Clear, 0).As(out var blocker)
        );
        // Emblems relies on StandingCard putting the emblem first. A child of the standing area
        // that was not built that way would put a wrong object in the list, or fail here if it had
        // no children.
        root.Add(
            new PageShape
            {
                Cards = cards,
                AvatarSide = avatarSide,
                Middle = middle,
                BoxPlace = boxPlace,
                SmallButtons = smallButtons,
                Buttons = [.. buttons.Select(button => button.Owner)],
                Emblems = [.. standing.Children.Select(card => card.Children[0])],
            }
        );
        (Cards, EditLookButton) = (cards, editLook);
        Buttons = root.Add(
            new ProfileScreenButtonsManager
            {
                ProfileScreenSmallButtons = buttons,
                BigScreenContents = boxes,
                BigButtonTransform = bigBox.Rect,
                BigButtonCanvasGroup = boxGroup,
                EnterButtonRectTransform = standing.Rect,
                HouseNameText = nameBlock,
                notInHouseLockedNotice = locked,
                audiocontroller = audio,
                clickClip = Sounds.Whoosh,
            }
        );
        // Backgrounds is set by its property initializer, which runs before the constructor body,
        // so its cameras exist by now, and the array keeps their order. The house card goes in as
        // NotWaitingForHouseEnterNotAllowedObjects, and the waiting cards as the Tier1 and
        // HigherTier objects.
        Screen = root.Add(
            new ProfileUIItem
            {
                InteractionBlockerImage = blocker,
                housemateImageLoader = root.Add(loader),
                profileName = name,
                profileAge = age,
                profileGender = gender,
                flag = flag,
                HouseName = houseName,
                DayText = day,
                profileCompletionSlider = completion.Bar,
                profileCompleteObject = completion.Complete,
                profileIncompleteObject = completion.Incomplete,
                profileScreenButtonsManager = Buttons,
                SettingsPopup = go.Settings,
                backgroundCamera = [.. Backgrounds.Children.Select(camera => camera.Require<Camera>())],
                menuSnapshots = [.. Mixers.MenuSnapshots],
                clipsGridParent = Clips,
                clipPrefab = ProfileRows.ClipCard,
                EnterHouseButton = enter,
                EventsUI = schedule,
                HousematesUI = Housemates.Parent,
                WaitingForHouseEnterNotAllowedObjectsTier1 = waitFirst,
                WaitingForHouseEnterNotAllowedObjectsHigherTier = waitHigher,
                NotWaitingForHouseEnterNotAllowedObjects = inHouse,
                ApplyForEntryScreenTier1 = apply,
                ApplyForEntryScreenTier1FreeEntry = freeEntry,
                ApplyForEntryNotAllowed = closed,
                login_username = popups.LoginName,
                login_password = popups.LoginPassword,
                create_username = popups.NewName,
                create_password = popups.NewPassword,
                forgotpassword_username = popups.ForgottenName,
                passwordReset_newPassword = popups.ResetPasswordField,
                loginCreateUIBar = popups.LoginTabs,
                changeDOBTextBox = popups.Birthday,
                changeDOBPasswordTextBox = popups.BirthdayPassword,
                changeEmailTextBox = popups.Address,
                changeEmailPasswordTextBox = popups.AddressPassword,
            }
        );
    }

    public ProfileUIItem Screen { get; }
    public ProfileScreenButtonsManager Buttons { get; }

    /// <summary>All of the page but the avatar and its background.</summary>
    public SceneObject Cards { get; }
    public SceneObject EditLookButton { get; }

    /// <summary>A root of its own, with a camera for each tier that paints the studio behind the avatar.</summary>
    public SceneObject Backgrounds { get; } =
        new SceneObject("Profile backgrounds").Holding(
            new[] { Theme.Main, Theme.Violet, Theme.Live, Theme.Sky, Theme.Gold, Theme.Gold, Theme.Gold }.Select(
                Background
            )
        );

    /// <summary>
    /// Each background is a camera with a canvas of its own, and starts disabled, so it paints
    /// nothing until it is enabled.
    /// </summary>
    static SceneObject Background(Color light)
    {
        var camera = new Camera
        {
            Depth = -50,
            CullingMask = 0,
            Background = Theme.BackdropBottom,
            Enabled = false,
        };
        // The light spans the left 36 per cent of the width and the full height, the side where
        // the avatar stands.
        var spot = Area(
                "Spotlight",
                Starburst(760, light.WithAlpha(0.3f)),
                Icon(KitArt.Glow, 620, light.WithAlpha(0.45f))
            )
            .Spanning(Vector2.Zero, new(0.36f, 1));
        // Tying the canvas to this camera makes it part of that camera's picture instead of an
        // overlay on the screen.
        var canvas = Overlay("Studio", 0, Backdrop(spot).ClickThrough())
            .Tuned<Canvas>(made => (made.Mode, made.Camera) = (CanvasMode.Camera, camera));
        return new SceneObject("Background camera").With(camera).Holding(canvas);
    }

    /// <summary>
    /// Screen is not set yet while this runs, so the handler reads it on the click.
    /// </summary>
    SceneObject EditLook() =>
        Button("Change my look", () => Screen.OpenCharacterCreator(), Tone.Glass, Icons.Hanger)
            .Pinned(Alignment.BottomRight, 12, 0);

    SceneObject Identity(
        out Label name,
        out Label age,
        out Label gender,
        out Image flag,
        out (Slider Bar, SceneObject Complete, SceneObject Incomplete) completion
    )
    {
        // Building this row assigns completion.Bar, so it has to come before the line that reaches
        // for the bar's handle.
        var incomplete = Row(
            Caption("Your profile").OneLine(),
            Slider("Completion", out completion.Bar).Wide().ClickThrough(),
            LinkButton("Tell us more", () => Buttons.SelectButton(ProfileScreenButtonsManager.AboutMeBox))
        );
        // The bar only shows progress: clicks pass through it, and its handle is hidden.
        completion.Bar.Handle!.Owner.SetActive(false);
        completion.Incomplete = incomplete;
        // Both states are built into the card. This one starts inactive, so the incomplete row is
        // what shows at first.
        completion.Complete = Row(Chip("Profile complete", Theme.Live, Icons.Check)).Sized(height: 36).Inactive();
        var who = Row(
            Icon(null, out flag, 40).Named("Flag").Inactive(),
            Title("", out name).OneLine().BestFit().Wide(),
            Text("", out gender).Tinted(Theme.Quiet).OneLine(),
            Text("", out age).Bold().OneLine()
        );
        return Card("Identity", who, incomplete, completion.Complete).Spaced(Theme.Gap);
    }

    /// <summary>What the page opens that is not its own.</summary>
    public sealed record Destinations(UIItem Settings, Action FreeEntry, Action<string> EditAnswer);
}
