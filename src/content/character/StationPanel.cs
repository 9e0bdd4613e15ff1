using Halvenor.Catalogue;

namespace Halvenor.Content;

/// <summary>A station: its menu down the left, the open editor on the right, and the avatar left clear between them.</summary>
public sealed class StationPanel
{
    public const float EditorWidth = 360;
    public const float FooterHeight = 96;

    /// <summary>How far below the window's top the download notice stands, clear of the balance.</summary>
    const float NoticeTop = 84;

    /// <summary>Narrow enough to sit between the rail and the balance in a window held upright.</summary>
    const float NoticeWidth = 260;

    /// <param name="booth">None for the gifting station, which has no photo booth or profile.</param>
    internal StationPanel(AudioController? audio, PhotoBoothPanels? booth)
    {
        AvatarAlterationStation station = null!;
        var answers = new ProfileAnswers();
        var lists = Area(
                "Lists",
                List(
                    ScrollGrid(
                        "Wardrobe",
                        StationItems.TileSize,
                        out _,
                        EmptyState(Icons.Hanger, "Nothing on this rail")
                    ),
                    out var recipes
                ),
                List(ScrollList("Emote list", out _), out var emotes),
                List(
                    ScrollList(
                        "Profile page",
                        out _,
                        EmptyState(Icons.Star, "Nothing here yet", "Play on, and this page fills up.")
                    ),
                    out var pages
                ),
                List(answers.Root, out var answerList),
                List(
                    ScrollGrid(
                        "Pictures",
                        new(140),
                        out _,
                        EmptyState(Icons.Photo, "No pictures yet", "Pictures you share in chat appear here.")
                    ),
                    out var gallery
                )
            )
            .Holding(booth?.Panels ?? [])
            .Grow();
        var eyeColours = booth is null ? null : EyeColours();
        var editor = EditorCard(
            "Editor",
            Heading("", out var heading),
            Caption("", out var houseName).Inactive(),
            eyeColours,
            lists,
            ColourPanel(out var colours, out var anyShade)
        );
        // Over the eyes their own row offers the shades, and the wheel beside the station's swatches stays for any other
        // colour: the swatches give way, so that one list of the eyes' shades shows at a time.
        var eyesOpen = false;
        bool ShadesInTheirRow() => eyesOpen && colours.colorTable?.sharedColorName == Dyes.Eyes.Name;
        if (eyeColours is not null)
            editor
                .With(new ShownWhile { shown = colours.swatchScroll.Owner, holds = () => !ShadesInTheirRow() })
                .With(new ShownWhile { shown = anyShade, holds = ShadesInTheirRow });
        var shaping = EditorCard(
            "Shaping",
            Heading("", out var shapingHeading),
            // Each body or face begins with its first presets in view, however far the last was scrolled.
            ScrollRow("Presets", out _)
                .With(new ScrollToLeftOnStartup())
                .Out(out ScrollView presets)
                .Flexible(1, 0)
                .Sized(height: StationItems.TileSize.Y + 12),
            Eyebrow("Fine-tune"),
            // One column of sliders, or two where a near-square window leaves the sheet too little depth for one.
            Scroll("Sliders", Grid(new Vector2(SliderColumnWidth, StationItems.SliderHeight)).As(out var sliderRows))
                .Out(out ScrollView sliders)
        );
        sliderRows.Get<GridLayout>()!.Spacing = new(Theme.Gap * 3, 2);
        shaping.Add(new CardFitsItsRows { lists = [sliders] });
        editor.Add(
            new CardFitsItsRows { lists = [recipes, emotes, .. booth?.Lists ?? []], forms = booth?.Forms ?? [] }
        );
        (RecipeRect, PresetRect) = (editor.Rect, shaping.Rect);
        // The two cards are sub-screens, one giving way to the other, and each narrows its card in a tall window.
        var (editorScreen, shapingScreen) = (editor, shaping);
        var (editorMenu, shapingMenu) = (SubScreen(ref editorScreen), SubScreen(ref shapingScreen));

        // In the player's own editor the station brings in the menu that holds the rail, and the rail itself comes in
        // as the tab bar of a category that has one, or as a plain list for one that has none.
        var subsectionRail = Rail("Subsections", out var subsectionButtons);
        var subsectionRailItself = subsectionRail;
        // Each subsection's button is a link of the rail that opens the card its editor is on, and frames the avatar.
        var subsectionLinks = subsectionRail.Add(new VerticalTabBarUIItem());
        UITabBar? tabBar = booth is null ? null : subsectionRail.Add(new UITabBar());
        UIItem subsectionMenu;
        if (tabBar is null)
            subsectionRail.With(new UIItem(), out subsectionMenu);
        else
            subsectionRail = Area("Subsection menu", subsectionRail).With(new UIItem(), out subsectionMenu);
        Root = Area(
            "Station",
            Area("Avatar view")
                .Filled(Color.Clear, 0)
                .With(new PointerTrigger { Pressed = () => CharacterSetupController.instance.AvatarImageClicked() }),
            booth?.Viewfinder,
            Area(
                    "Menu",
                    Rail("Categories", out var categoryButtons)
                        .With(new UIItem(), out var categoryMenu)
                        .As(out var categoryRail)
                )
                .Grouped(out var menuGroup),
            subsectionRail,
            Row(IconButton("Back", Icons.Back, null, out var back), Title("", out var title).OneLine().Outlined())
                .Named("Header")
                .Pinned(Alignment.TopLeft)
                .Sized(height: 48)
                .As(out var header),
            Balance("Cash", out var cash, getMore: () => IAP_Popup.Instance.DoShow())
                .Pinned(Alignment.TopRight, EditorWidth + 40, 28)
                .As(out var balance),
            // A download's notice lies over the top of the avatar's room, under the balance, where it hides no tile of
            // the rail being chosen from and comes and goes without moving the card.
            DownloadIndicator(NoticeWidth, hideDelay: 1.5f, out var recipeDownloads),
            editorScreen,
            shapingScreen,
            Column(
                    Row(Icon(Icons.Search, 20, Theme.Quiet), Slider("Zoom", out var zoom).Wide()).Spaced(6),
                    Row(
                            Icon(Icons.Refresh, 20, Theme.Quiet),
                            Slider("Turn", out var turn, value: 0.5f).Wide().With(new MouseOrbitTurnaboutSlider())
                        )
                        .Spaced(6)
                )
                .Named("View controls")
                .Spaced(0)
                .Padded(new(12, 4))
                .Filled(Theme.Glass, 20)
                .Sized(150, 88)
                // Low enough to leave a gap under the longest rail, whose foot is the footer's height up.
                .Pinned(Alignment.BottomLeft, y: 12)
                .As(out var viewControls),
            Area("Skin shelf", SkinTones(out var skin).As(out var skinBar))
                .Sized(Theme.ScreenSize.X, FooterHeight)
                .Pinned(Alignment.Bottom, 0, 14)
                .As(out var skinShelf),
            Row(
                    Text("Trying on").Bold(),
                    Price("", out var price),
                    Button("Buy", () => station.PurchaseClothing(), Tone.Gold, Icons.Bag)
                )
                .Named("Buy panel")
                .Padded(new(20, 8, 8, 8))
                .Filled(Theme.Glass, 20)
                .Bordered(Theme.Gold, 1.5f)
                .Pinned(Alignment.Bottom, 0, 18)
                .With(new PopIn())
                .With(new UIItem(), out var buyPanel),
            Footer(
                    Button(
                            booth is null ? "Done" : "Save",
                            booth is null ? EndGifting : () => station.Close(),
                            out var save,
                            icon: Icons.Check,
                            size: ButtonSize.Large
                        )
                        .Wide()
                )
                .As(out var footer)
        );
        recipeDownloads.panel.Pinned(Alignment.Top, y: NoticeTop);
        cash.Owner.Add(new CashNumber());
        (Header, MenuGroup, SkinRect, SaveRow, Answers) = (header, menuGroup, skinBar.Rect, footer, answers);
        SubsectionBar = tabBar;
        Upright = new UprightStation(
            [categoryRail, subsectionRailItself],
            balance,
            viewControls,
            skinShelf,
            skinBar,
            buyPanel.Owner,
            footer
        );
        var upright = Upright;
        recipeDownloads.panel.Add(
            new ClearOfTheFace
            {
                station = Root,
                room = () => upright.AvatarRoom,
                standing = () => [upright.Guide, upright.Welcome],
                text = recipeDownloads.statusText,
            }
        );
        Upright.AddSheet(editorScreen);
        Upright.AddSheet(shapingScreen);
        Upright.WhileSquare(isSquare =>
        {
            var columns = isSquare ? 2 : 1;
            sliderRows.Get<GridLayout>()!.Columns = columns;
            StationItems.NameSlidersFor(columns, sliderRows);
        });
        if (booth is not null)
            Upright.AddViewfinder(booth.Viewfinder);

        Station = station = Root.Add(
            new AvatarAlterationStation
            {
                isThisGiftingAlterationStation = booth is null,
                categories = booth is null ? EditorCategories.Gifts() : EditorCategories.All(),
                colorTables = BodyPresets.ColorTables(),
                menuUtilityRecipe = WardrobeRecipes.RemoveSwimwear,
                audioController = audio,
                clothingClips = ClothingSounds.All,
                categoryButton = new("Category", StationItems.RailButton),
                subsectionButton = new("Subsection", StationItems.RailTab),
                recipeButton = new("Recipe", StationItems.Recipe),
                recipeButtonUnlockSoon = new("Coming soon", StationItems.UnlockSoon),
                recipeButtonNone = new("None", StationItems.None),
                recipeButtonArriving = new("Arriving", StationItems.Arriving),
                recipeDownloads = recipeDownloads,
                dnaButton = new("Preset", StationItems.Preset),
                dnaSlider = new("DNA slider", StationItems.DnaSlider),
                emoteButton = new("Emote", StationItems.Emote),
                // One white plate either way: the subsection's link colours it.
                CategoryButtonNormal = StationItems.RailSelected,
                CategoryButtonSelected = StationItems.RailSelected,
                CategoryTitle = title,
                backButton = back,
                saveButton = save,
                categoryUIItem = categoryMenu,
                categoriesGroup = categoryButtons,
                subsectionUIItem = subsectionMenu,
                subsectionCollection = subsectionButtons,
                subsectionViewControls = viewControls,
                zoomSlider = zoom,
                recipeScroll = recipes,
                emoteScroll = emotes,
                presetSelection = shaping,
                presetScroll = presets,
                sliderScroll = sliders,
                profileScrollOther = pages,
                profileScrollProfile = answerList,
                galleryScroll = gallery,
                HouseNameText = houseName,
                ShowAnswers = answers.Show,
                skinSwatches = skin,
                selectionSwatches = colours,
                categoryUIItemPurchaseButton = buyPanel,
                categoryUIItemPurchaseText = price,
            }
        );
        station.SubsectionListed = (tab, subsection) =>
        {
            (tab.background.Sprite, tab.background.Color) = (StationItems.RailSelected, Theme.Card);
            tab.Owner.Add(
                new UILinkListItem
                {
                    textCode = subsection.displayName,
                    linkedMenu = subsection.alterationType == AlterationType.preset_slider ? shapingMenu : editorMenu,
                    text = tab.label,
                    cameraStyle = subsection.characterCameraStyle,
                    parentTabMenu = subsectionLinks,
                    Background = tab.background,
                    SelectedColor = Color.White,
                    DeselectedColor = Theme.Card,
                    incompatibleRaces = RacesOutside(subsection.genderType),
                }
            );
        };
        station.Navigated += open =>
        {
            var isShaping = open?.alterationType == AlterationType.preset_slider;
            if (open is null)
                editorScreen.SetActive(false);
            else
                station.OpenSubsectionButton?.Get<UILinkListItem>()?.GoToLinkedMenu();
            skinShelf.SetActive(open is null || isShaping);
            save.Owner.SetActive(booth?.Viewfinder.ActiveSelf != true);
            if (open?.characterCameraStyle != CharacterCameraStyle.UnChanged)
                FaceTheFront();
            heading.Text = shapingHeading.Text = open?.displayName ?? "";
            eyesOpen = open?.recipeName == Catalogue.WardrobeSlots.Eyes;
            eyeColours?.SetActive(eyesOpen);
            if (open is null)
                title.Text = booth is null ? "Choose a gift" : "Your look";
        };
    }

    /// <summary>Run when the player is done with the gifting station.</summary>
    public Action? GiftingEnded { get; set; }
    public SceneObject Root { get; }
    public AvatarAlterationStation Station { get; }

    /// <summary>The rail of the open category's subsections, in the player's own editor.</summary>
    public UITabBar? SubsectionBar { get; }
    public SceneObject Header { get; }

    /// <summary>How the station stands in a window held upright.</summary>
    internal UprightStation Upright { get; }
    public SceneObject SaveRow { get; }
    public CanvasGroup MenuGroup { get; }
    public Rectangle RecipeRect { get; }
    public Rectangle PresetRect { get; }
    public Rectangle SkinRect { get; }
    internal ProfileAnswers Answers { get; }

    /// <summary>It starts closed, and has the studio lit for as long as it is open.</summary>
    public static StationPanel ForGifts(AudioController? audio, SceneObject studio)
    {
        var panel = new StationPanel(audio, booth: null);
        panel.Root.With(new ActivateObjectWithThis { TargetForActivation = studio }).Inactive();
        return panel;
    }

    /// <summary>A row of buttons under the editor.</summary>
    public static SceneObject Footer(params IEnumerable<SceneObject?> buttons) =>
        Row(buttons).Named("Footer").Sized(EditorWidth, 60).Pinned(Alignment.BottomRight, Theme.Margin, 20);

    // Never a save: the avatar on show is another player's.
    void EndGifting()
    {
        Station.Abandon();
        Station.ResetCharacter();
        Root.SetActive(false);
        GiftingEnded?.Invoke();
    }

    /// <summary>
    /// Each view begins from the front, however the last was turned. The distance is the station's to keep: as near as
    /// the last view was, within the new one's reach.
    /// </summary>
    static void FaceTheFront()
    {
        const float FlatteringYaw = 14;
        MouseOrbit.Instance.SetX(FlatteringYaw);
    }

    static SceneObject EditorCard(string name, params IEnumerable<SceneObject?> children) =>
        new SceneObject(name)
            .With(new VerticalLayout { Spacing = 12 })
            .Padded(new(16, 16, 12, 16))
            .Filled(Theme.Card, 20)
            .Bordered(Theme.Hairline)
            .Shadowed()
            .Docked(Alignment.Right, EditorWidth, new(0, 30, Theme.Margin, FooterHeight))
            .Holding(children)
            .Inactive();

    /// <summary>
    /// Puts a card in a sub-screen of its own, where the card is the list whose width the screen sets by the window's
    /// shape. The sub-screen comes and goes; the card stays on inside it.
    /// </summary>
    static UIAvatarScreenItem SubScreen(ref SceneObject card)
    {
        var name = card.Name;
        card.Named(UIAvatarScreenItem.ItemsList).Docked(Alignment.Right, EditorWidth, new(0, 30, 0, 0)).SetActive(true);
        // The card keeps its own gap at the top, which the creation guide widens over its first steps.
        card = Area(name, card)
            .Docked(Alignment.Right, UIAvatarScreenItem.WideListWidth, new(0, 0, Theme.Margin, FooterHeight))
            .Inactive();
        card.Add(new UIAvatarScreenWidth());
        return card.Add(new UIAvatarScreenItem());
    }

    static List<string> RacesOutside(GenderType genders) =>
        [
            .. (genders & GenderType.Male) == 0 ? [Races.Male] : Array.Empty<string>(),
            .. (genders & GenderType.Female) == 0 ? [Races.Female] : Array.Empty<string>(),
        ];

    static SceneObject List(SceneObject list, out ScrollView view) => list.Stretched().Out(out view).Inactive();

    /// <summary>Between the buttons of a rail.</summary>
    internal const float RailGap = 6;

    /// <summary>The least width of a slider's row: two of them side by side fit a low sheet.</summary>
    const float SliderColumnWidth = 180;

    static SceneObject Rail(string name, out SceneObject buttons)
    {
        var rail = ScrollList(name, out buttons)
            // Clear of the view controls under it.
            .Docked(Alignment.Left, StationItems.RailWidth + 10, new(Theme.Margin, 92, 0, FooterHeight + 16));
        buttons.Spaced(RailGap);
        return rail;
    }

    static SceneObject SkinTones(out ColorSwatchCollection swatches)
    {
        var bar = Row(
                Caption("Skin").Bold().Tinted(Theme.Text),
                ScrollRow("Tones", out var tones).Out(out ScrollView view).Sized(height: 30)
            )
            .Named("Skin tones")
            .Padded(new(16, 0, 8, 0))
            .Filled(Theme.Glass, Image.Round)
            .Sized(424, 48)
            .Pinned(Alignment.BottomLeft, 425, 10);
        tones.Spaced(4).Docked(Alignment.Left, 0);
        swatches = bar.Add(
            new ColorSwatchCollection
            {
                swatchScroll = view,
                swatchButton = new("Swatch", StationItems.Swatch),
                colorTable = BodyPresets.ColorTable(Catalogue.Dyes.Skin),
            }
        );
        return bar;
    }

    /// <summary>Every shade the eyes come in, listed afresh each time the eyes are open.</summary>
    static SceneObject EyeColours()
    {
        var shades = Grid(10, 26, LookColours.Shade().Inactive())
            .Named("Eye shades")
            .Tuned<GridLayout>(grid => (grid.Spacing, grid.StretchCells) = (new(6), false));
        var row = Column(Eyebrow("Eye colour"), shades).Named("Eye colour").Spaced(6).Inactive();
        row.Add(
            new UIColorFixedList
            {
                fixedSharedColorName = Dyes.Eyes.Name,
                ColorOptionsPanel = shades,
                colorTable = BodyPresets.ColorTable(Dyes.Eyes),
                ColorOptionItem = new("Eye shade", LookColours.Shade),
            }
        );
        return row;
    }

    static SceneObject ColourPanel(out ColorSwatchCollection swatches, out SceneObject anyShade)
    {
        var body = Column(
                Row(
                    ScrollGrid("Swatches", new(25), out var grid).Out(out ScrollView view).Sized(height: 90),
                    new SceneObject("Colour wheel").Sized(90, 90).With(new ColorWheel(), out var wheel),
                    // Stands in the swatches' place when another list offers the shades.
                    Caption("Or pick any shade on the wheel")
                        .Named("Any shade")
                        .Flexible(1, 0)
                        .Inactive()
                        .As(out anyShade)
                ),
                Row(Caption("Strength"), Slider("Strength", out var alpha).Wide()).As(out var alphaRow)
            )
            .Spaced(4);
        grid.Tuned<GridLayout>(cells => (cells.Spacing, cells.StretchCells) = (new(4, 7), false));
        var control = body.Add(
            new ColorWheelControl
            {
                wheel = wheel,
                AlphaSlider = alpha,
                alphaRow = alphaRow,
            }
        );
        swatches = body.Add(
            new ColorSwatchCollection
            {
                swatchScroll = view,
                swatchButton = new("Swatch", StationItems.Swatch),
                colorWheel = control,
            }
        );
        return Column(body).Named("Colours").Padded(10).Filled(Theme.Well).Flexible(1, 0);
    }
}

/// <summary>Keeps a piece shown exactly while a condition holds.</summary>
sealed class ShownWhile : Component
{
    public required SceneObject shown;
    public required Func<bool> holds;

    protected override void OnLateUpdate()
    {
        if (holds() != shown.ActiveSelf)
            shown.SetActive(!shown.ActiveSelf);
    }
}
