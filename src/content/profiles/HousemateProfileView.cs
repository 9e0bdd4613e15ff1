/*
 * Builds another player's profile as one canvas and returns the HouseMateProfileScreen that runs
 * it. Build makes the five tab panels, the header and the avatar's side, and only then creates the
 * screen, which takes references to nearly all of them. Place rearranges the card, the reset
 * button and the waiting sign when the window changes between wide and tall. Two components follow
 * the avatar each frame: AvatarOnItsWay shows the sign while it is not ready, and
 * AvatarAboveTheCard shifts the camera's picture into the room that the card leaves. The card's
 * measures are shared by hand between Place and that camera code, so they have to change together.
 */
namespace Halvenor.Content;

/// <summary>Another player's profile: their avatar at the left, and at the right a card of tabs about them.</summary>
static class HousemateProfileView
{
    /// <summary>
    /// WideRoom in AvatarAboveTheCard starts at 716, 16 units past this width, as a number of its
    /// own. Change both together, or the avatar is framed for a card of the old size.
    /// </summary>
    const float CardWidth = 700;

    /// <summary>The share of a tall window's height that the card takes, under the avatar.</summary>
    internal const float UprightCardShare = 0.62f;

    /// <summary>
    /// A caption's position is the index given to ShowProfileScreen, and ProfileScreens and
    /// ProfileButtonImages are read by the same positions. Stats is 4, for example, so a tab added
    /// or moved here needs its panel moved in that list too.
    /// </summary>
    static readonly string[] Tabs = ["About", "Badges", "Quizzes", "Gallery", "Stats"];

    public static HouseMateProfileScreen Build(ProfileEditUIItem editor, AudioController audio, Action gift)
    {
        // The buttons below capture the variable and read it when pressed, by which time the last
        // statement has set it.
        HouseMateProfileScreen screen = null!;
        // Filled by Answer, from a title to the label that shows its answer, and read when the
        // screen is created.
        var answers = new Dictionary<string, Label>();
        // ToList builds the tabs once. Left lazy, the images taken on the next line and the tab
        // strip would each build tabs of their own, and recolouring the images would not change
        // the tabs on show.
        var tabs = Tabs.Select((caption, index) => Tab(caption, () => screen.ShowProfileScreen(index), out _)).ToList();
        var images = tabs.ConvertAll(tab => tab.Require<Image>());

        // The grid runs the lazy Select, and with it Answer, so answers is complete only after
        // this statement. The first seventeen titles have to include the seventeen keys looked up
        // at the end; a missing one throws a KeyNotFoundException when the profile is built.
        var about = Panel(
            "About",
            Scroll(
                    "Profile answers",
                    Column(
                            Row(
                                Emblem(Icons.Sparkles, Theme.Violet, 44),
                                Column(Eyebrow("Personality"), Heading("", out var personality).OneLine())
                                    .Spaced(0)
                                    .Wide()
                            ),
                            Column().Named("Links").Spaced(4).As(out var links),
                            Grid(
                                    columns: 2,
                                    cellHeight: 64,
                                    HouseMateProfileScreen
                                        .profileTitlesStatic2.Take(17)
                                        .Select(title => Answer(title, answers))
                                )
                                .Spaced(Theme.Gap)
                        )
                        .Spaced(Theme.Gap)
                )
                .Out(out ScrollView profileScroll)
        );
        var badges = Panel(
            "Badges",
            ScrollList(
                "Badge list",
                out var badgeRows,
                EmptyState(Icons.Medal, "No badges yet", "They come with time in a house.")
            )
        );
        // This panel keeps the ScrollView instead of the row container, as do the gallery,
        // statistics and history; the badges keep their rows.
        var quizzes = Panel(
            "Quizzes",
            ScrollList("Quiz results", out _, EmptyState(Icons.Help, "No quizzes yet")).Out(out ScrollView quizScroll)
        );
        var gallery = Panel(
            "Gallery",
            ScrollGrid(
                    "Pictures",
                    new(196, 140),
                    out _,
                    EmptyState(Icons.Photo, "No pictures yet", "Pictures sent in the house chat show here.")
                )
                .Out(out ScrollView galleryScroll)
        );
        var statsList = ScrollList("Statistics", out _).Out(out ScrollView statsScroll);
        var historyList = ScrollList("Houses", out _, EmptyState(Icons.Home, "No houses yet"))
            .Out(out ScrollView historyScroll);
        // Both lists fill the same area, so just one should be active at a time. Their order,
        // statistics and then history, agrees with the 0 and 1 that the tabs below pass to
        // ChangeStatsTab.
        var lists = Area("Lists", statsList.Stretched().With(new UIItem()), historyList.Stretched().With(new UIItem()));
        // The button to the house gets no action here. It is handed to the screen as
        // statsHouseInfoButton, and the caption for the house's name starts hidden.
        var stats = Panel(
            "Stats",
            Column(
                    Row(
                        Tabs(
                                ("Statistics", () => screen.ChangeStatsTab(0)),
                                ("History", () => screen.ChangeStatsTab(1))
                            )
                            .Wide(),
                        Button("Go to house", null, out var goToHouse, Tone.Plain, Icons.Home)
                    ),
                    Caption("", out var houseName).OneLine().Inactive(),
                    lists.Grow()
                )
                .Spaced(Theme.Gap)
        );
        // Gives two things: the popup's object, which goes into the root below, and its UIItem,
        // which the screen receives as LargeGalleryItemView.
        var large = LargePicture(out var largeView);

        // The filled heart lies over the favourite button and lets clicks through, so the same
        // button can be pressed whether or not the mark shows. The gift button runs the caller's
        // action, and the chips for verified and alumni start hidden.
        var header = Row(
            Area(
                    "Face",
                    HomeKit.PlayerIcon(out var icon, 88),
                    Icon(null, out var tier, 34).Named("Tier").Pinned(Alignment.BottomLeft, -2, -2)
                )
                .Sized(96, 96),
            Column(
                    Row(
                        Title("", out var name).OneLine().BestFit().Wide(),
                        Chip("", out var status, Theme.Main).Named("Status").As(out var statusChip)
                    ),
                    Row(
                        Icon(null, out var flag, 24).Named("Flag"),
                        Caption("", out var country).OneLine(),
                        Chip("Verified", Theme.Sky, Icons.Check).As(out var verified).Inactive(),
                        Chip("Alumni", Theme.Gold, Icons.Star).As(out var alumni).Inactive()
                    ),
                    Row(Figure("Followers", "0", out var followers), Figure("Following", "0", out var following))
                        .Spaced(24)
                )
                .Spaced(4)
                .Wide(),
            Column(
                Row(
                    Area(
                            "Favourite",
                            IconButton("Favourite", Icons.Heart, () => screen.MarkAsFavourite(), Tone.Glass),
                            Icon(Icons.HeartFilled, 22, Theme.Main).ClickThrough().As(out var favourite).Inactive()
                        )
                        .Sized(48, 48),
                    IconButton("Whisper", Icons.Whisper, () => screen.Whisper(), Tone.Glass).As(out var whisper),
                    IconButton("Message", Icons.Chat, HouseMateProfileScreen.ShowNotAvailableMessage, Tone.Glass)
                        .As(out var message)
                ),
                Row(IconButton("Gift", Icons.Gift, gift, Tone.Main).Out(out Button giftButton))
            )
        );
        // The docking repeats the wide branch of Place, so the card has a position before any
        // change of shape is reported. Keep the two alike.
        var card = Card(
                "Profile card",
                header,
                TabStrip(tabs),
                Area("Panels", about, badges, quizzes, gallery, stats).Grow()
            )
            .Spaced(Theme.Gap)
            .Docked(Alignment.Left, CardWidth, new(Theme.Margin, Theme.Margin, 0, Theme.Margin));
        // The tips go when the player hides them, and come back with the view's reset.
        var overlay = Row(
                Caption("Drag to turn them round, double-tap to zoom").Tinted(Theme.Quiet).OneLine(),
                IconButton("Hide tips", Icons.Close, () => screen.HideOtherHousemateButton(), Tone.Quiet, 28)
            )
            .Named("Avatar tips")
            .Spaced(4)
            .Padded(new(14, 4, 4, 4))
            .Filled(Theme.Glass, Image.Round)
            .Pinned(Alignment.TopRight, Theme.Margin + 64, Theme.Margin + 4);
        // Starts inactive; AvatarOnItsWay on the stage switches it. That component cannot sit on
        // the sign itself, because an inactive object gets no updates to switch itself on with.
        var coming = Area("Avatar on its way", Spinner(56, Theme.Live).Centered()).Inactive();
        // Fills the whole canvas, also behind the card, and comes first among the root's children,
        // so the card takes the presses on its own ground. Presses elsewhere reach the avatar's
        // handler.
        var stage = Area(
                "Avatar side",
                coming,
                overlay,
                CloseButton(() => screen.Close()).Named("Back").Pinned(Alignment.TopRight, Theme.Margin, Theme.Margin),
                Button("Reset view", () => screen.ResetCharacterPosition(), Tone.Glass, Icons.Refresh).As(out var reset)
            )
            .Stretched()
            // Clear but solid, behind the card: a drag turns the avatar round and never also taps the house behind.
            .Filled(Color.Clear, radius: 0)
            .With(new PointerTrigger { Pressed = () => CharacterSetupController.instance.AvatarImageClicked() })
            .With(new AvatarOnItsWay { sign = coming });
        // Holds four hidden texts, Data_0 to Data_3, inside a parent that is inactive as well.
        // They are passed on together as quizDataContainer and are told apart by name.
        var dataPanels = Area(
                "Quiz answers",
                Enumerable.Range(0, 4).Select(i => Caption("").Named("Data_" + i).Inactive())
            )
            .Inactive();
        // The callback captures the card, the reset button and the sign, so the same three objects
        // are moved at each change of shape and none is rebuilt.
        var root = Overlay("Housemate profile", SortOrder.Sheets, stage, card, dataPanels, large)
            .With(new UprightScaling { ShapeChanged = isUpright => Place(card, reset, coming, isUpright) });
        // Goes on the root because it looks for a Canvas on its own object and measures that
        // object's rectangle.
        root.Add(new AvatarAboveTheCard());

        (icon.tierImage, icon.tierSprites) = (tier, TierBadges.ByTier);
        // The panels in ProfileScreens follow the order of Tabs. The assignment also gives the
        // buttons made earlier their target, so it must not be dropped in favour of a plain
        // return.
        return screen = root.Add(
            new HouseMateProfileScreen
            {
                housemateImageIcon = icon,
                housemateName = name,
                housemateStatus = status,
                housemateCountryName = country,
                flagImage = flag,
                followingCountHousemate = following,
                followersCountHousemate = followers,
                profileVerifiedHousemate = verified,
                profileAlumHousemate = alumni,
                favouriteMark = favourite,
                giftButton = giftButton,
                statusChip = statusChip,
                whisperButton = whisper,
                messageButton = message,
                OtherHousemateOverlayObject = overlay,
                ProfileScreens =
                [
                    about.Add(new UIItem()),
                    badges.Add(new UIItem()),
                    quizzes.Add(new UIItem()),
                    gallery.Add(new UIItem()),
                    stats.Add(new UIItem()),
                ],
                ProfileButtonImages = images,
                ProfileButtonColorSelected = Tone.Plain.Fill,
                ProfileButtonColorDeselected = Theme.Well,
                ProfileButtonTextSelected = Theme.Text,
                ProfileButtonTextDeselected = Theme.Quiet,
                audioController = audio,
                clickClip = Sounds.Tick,
                RightHandSideLists = lists,
                profileScroll = profileScroll,
                statsScroll = statsScroll,
                historyScroll = historyScroll,
                quizResultsScroll = quizScroll,
                galleryScroll = galleryScroll,
                quizDataContainer = dataPanels,
                editorUI = editor,
                profilePersonalityType = personality,
                profileBio = answers["Bio"],
                profileAge = answers["Age"],
                profileGender = answers["Gender"],
                profileSexualOrientation = answers["SexualOrientation"],
                profileOccupation = answers["Occupation"],
                profileRelationshipStatus = answers["RelationshipStatus"],
                profileReligion = answers["Religion"],
                profileInterests = answers["Interests"],
                profileKids = answers["Kids"],
                profilePets = answers["Pets"],
                profileMusic = answers["Music"],
                profileFilm = answers["Film"],
                profileBooks = answers["Books"],
                profileFoods = answers["Foods"],
                profileTravelDestinations = answers["TravelDestinations"],
                profileDesertIsland = answers["DesertIsland"],
                profilePetPeeves = answers["PetPeeves"],
                socialNetworkPrefab = ProfileRows.Social,
                socialNetworkParent = links,
                socialSpriteTwitter = Icons.Megaphone,
                socialSpriteFacebook = Icons.People,
                socialSpriteInstagram = Icons.Camera,
                socialSpriteTikTok = Icons.Music,
                socialSpriteSnapchat = Icons.Smile,
                achievementContainer = badgeRows,
                achievementTabPrefab = ProfileRows.Badge,
                achievmentIcons = ProfileRows.BadgeIcons,
                quizTabPrefab = ProfileRows.Quiz,
                statsTabPrefab = ProfileRows.Stat,
                statsHouseHistoryTabPrefab = ProfileRows.History,
                statsHouseInfoButton = goToHouse,
                HouseNameText = houseName,
                tierNumberSprites = TierBadges.ByTier,
                galleryItemPrefab = ProfileRows.Gallery,
                LargeGalleryItemView = largeView,
            }
        );
    }

    /// <summary>
    /// Beside the avatar in a wide window; in a tall one, held 720 units across as a phone upright, a sheet across the
    /// window's lower part, with the avatar above it and the view's reset in the corner that the tips leave free.
    /// </summary>
    static void Place(SceneObject card, SceneObject reset, SceneObject avatarsRoom, bool isUpright)
    {
        // The card takes the lowest 0.62 of the height, with margins at its sides and foot but
        // none at its top, where the avatar's room begins. On a canvas 1280 units high that line
        // is at 793.6. The reset goes to the top left because the tips and the way back are at the
        // top right.
        if (isUpright)
        {
            card.Spanning(Vector2.Zero, new(1, UprightCardShare), new(Theme.Margin, 0, Theme.Margin, Theme.Margin));
            reset.Pinned(Alignment.TopLeft, Theme.Margin, Theme.Margin);
            avatarsRoom.Spanning(new(0, UprightCardShare), Vector2.One);
        }
        else
        {
            // Here the card is back at the left and the reset at the bottom right. The sign's room
            // starts at the card's width as a share of the screen's, plus two margins, so that it
            // is centred beside the card and not on the whole window.
            card.Docked(Alignment.Left, CardWidth, new(Theme.Margin, Theme.Margin, 0, Theme.Margin));
            reset.Pinned(Alignment.BottomRight, Theme.Margin, Theme.Margin);
            avatarsRoom.Spanning(new(CardWidth / Theme.ScreenSize.X, 0), Vector2.One, new(Theme.Margin * 2, 0, 0, 0));
        }
    }

    /// <summary>
    /// Panels start hidden, so nothing shows under the tabs until the screen picks one.
    /// </summary>
    static SceneObject Panel(string name, SceneObject body) => Area(name, body.Stretched()).Inactive();

    /// <summary>
    /// The raw title is the key and the row's name, while DisplayTitle gives the wording on screen.
    /// A change of wording therefore does not break the lookups in Build.
    /// </summary>
    static SceneObject Answer(string title, Dictionary<string, Label> answers)
    {
        var row = ListRow(
                Column(
                        Caption(ProfileEditUIItem.DisplayTitle(title)).OneLine().Tinted(Theme.Quiet),
                        Text("", out var answer).Bold().OneLine()
                    )
                    .Spaced(0)
                    .Wide()
            )
            .Named(title);
        answers[title] = answer;
        return row;
    }

    /// <summary>
    /// The popup and its canvas are made here, but the caller has to put the returned object under
    /// its own root. The picture and its caption are left to be found by name.
    /// </summary>
    static SceneObject LargePicture(out UIItem view)
    {
        // A lambda cannot capture an out parameter, so the close actions use this local, and the
        // last assignment sets both.
        UIItem popup = null!;
        var card = ModalCard(
            760,
            Row(Title("Picture").Wide(), CloseButton(() => popup.DoHide())),
            Area(
                    "Frame",
                    new SceneObject("RawImage (1)").With(new RawImage()),
                    Row(Caption("").OneLine())
                        .Padded(8)
                        .Filled(Theme.Scrim, 8)
                        .Docked(Alignment.Bottom, 40)
                        .Named("DarkeningCaption")
                )
                .Sized(height: 420)
        );
        var root = HomeKit.PopupCanvas("Large picture", () => popup.DoHide(), card);
        view = popup = root.Add(new UIItem { isPopup = true });
        return root;
    }
}

/// <summary>
/// The avatar is hidden while it is dressed for the profile, and for a moment after, so that it never shows half
/// dressed: meanwhile its room holds a sign that it is coming rather than nothing.
/// </summary>
sealed class AvatarOnItsWay : Component
{
    public required SceneObject sign;

    protected override void OnLateUpdate()
    {
        // OrNull turns a missing or destroyed controller into a plain null, so the chain ends in
        // no avatar.
        var avatar = CharacterSetupController.instance.OrNull()?.Avatar;
        // Without an avatar there is nothing to wait for and the sign stays off. With one, being
        // hidden, unbuilt or inactive is each enough to show it.
        var waiting = avatar is not null && (avatar.Hide || !avatar.IsBuilt || !avatar.Owner.IsActive);
        // Touches the sign only when its state differs, since this runs every frame.
        if (sign.ActiveSelf != waiting)
            sign.SetActive(waiting);
    }
}

/// <summary>
/// In a tall window the avatar's camera sets the wide window's picture, shrunk, on the room above the card, so the avatar
/// stands where it stood beside the card, framed as it was. A screen drawn over the profile (the gift's dressing room)
/// aims the camera itself meanwhile.
/// </summary>
sealed class AvatarAboveTheCard : Component
{
    /// <summary>Where the avatar stands in a wide window: right of the card.</summary>
    static readonly Rect WideRoom = new(716, 0, 1280 - 716, 720);

    /// <summary>Under the tips and the way back along the top.</summary>
    const float UnderTheTop = 72;

    /// <summary>
    /// True while the lens is this component's doing. It decides whether OnDisable may put the lens
    /// back.
    /// </summary>
    bool isAiming;

    protected override void OnLateUpdate()
    {
        var isDrawn = Owner.Get<Canvas>() is { Enabled: true };
        var size = Owner.Rect.Size;
        // With the canvas undrawn, another screen may be aiming the camera, so the lens is left as
        // it is and the claim to it is dropped. Once the canvas is drawn again, the next frame
        // sets the lens anew.
        if (!isDrawn || MouseOrbit.Instance.OrNull()?.MainCamera is not { } camera)
        {
            isAiming = false;
            return;
        }
        var lens = Lens(size);
        // Computed each frame, so a resized window is followed without an event, but written only
        // when it differs.
        if (camera.Lens != lens)
            camera.Lens = lens;
        isAiming = true;
    }

    protected override void OnDisable()
    {
        // Resets the lens only if this component still holds it; otherwise closing the profile
        // would undo another screen's aim.
        if (isAiming && MouseOrbit.Instance.OrNull()?.MainCamera is { } camera)
            camera.Lens = Rect.Unit;
        isAiming = false;
    }

    /// <summary>
    /// Where the wide window's picture goes: whole in a window of its own shape; else shrunk or moved to keep the avatar
    /// framed in the room that the card leaves, which a squarer wide window would crop at its side.
    /// </summary>
    static Rect Lens(Vector2 canvas)
    {
        // The card's top edge, from the same share that Place uses, so the picture starts where
        // the card ends.
        var foot = canvas.Y * HousemateProfileView.UprightCardShare;
        // A tall window offers the strip between the card and the top 72 units; any other, a
        // square one included, offers everything right of the card. At 720 by 1280 the room is 720
        // wide and 414.4 high.
        var room =
            canvas.Y > canvas.X
                ? new Rect(0, foot, canvas.X, canvas.Y - UnderTheTop - foot)
                : new Rect(WideRoom.X, 0, canvas.X - WideRoom.X, canvas.Y);
        // The smaller ratio makes the avatar's room fit both ways. In the tall example that is the
        // lower of 720 / 564 and 414.4 / 720, about 0.576.
        var scale = MathF.Min(room.Width / WideRoom.Width, room.Height / WideRoom.Height);
        // Lines up the centre of the scaled wide room with the centre of the free room. In the
        // example X comes to about -214, so the part of the picture that lay behind the card runs
        // off the left edge.
        var origin = room.Center - WideRoom.Center * scale;
        // Divided by the canvas to give shares of the window. If the canvas equals a screen size
        // of 1280 by 720, the scale is 1 and the origin 0, so the picture fills the window
        // unchanged.
        return new(origin / canvas, Theme.ScreenSize * scale / canvas);
    }
}
