using Halvenor.Catalogue;

namespace Halvenor.Content;

/// <summary>The character screen: the player's own station, with the guide and the quick ways to a first look.</summary>
sealed partial class CharacterScreen
{
    const string Unanswered = "Choose…";

    UIListOverlayColorItem outfitColours = null!;

    /// <summary>The quick looks' way into the photo booth, whose slot the guide puts away while it runs.</summary>
    UIButtonWithLineItem photoSlot = null!;

    /// <summary>
    /// What holds the way into the photo booth, which the guide puts away: the button itself comes back with every change
    /// of body, as a button that suits the new body does.
    /// </summary>
    SceneObject photoHolder = null!;

    public CharacterScreen(CharacterStage stage, AudioController audio)
    {
        var booth = new PhotoBoothPanels(stage);
        Panel = new(audio, booth);
        var station = Panel.Station;
        booth.Join(station);

        var leave = IconButton("Leave", Icons.Close, () => Controller!.TryHideCharacterScreen());
        Panel.Header.Holding(leave);
        leave.SetAsFirstSibling();
        var onward = Button(
                "Continue",
                null,
                out station.continuePhotoButton,
                Tone.Plain,
                Icons.Forward,
                ButtonSize.Large
            )
            .Wide();
        Panel.SaveRow.Holding(onward);

        var contents = Area("Editor controls", Panel.Root, QuickLooks(out var bodies, out var male, out var female))
            .With(new ActivateObjectWithThis { TargetForActivation = stage.Studio });
        Guide = AddGuide(contents, bodies, male, female);
        contents.Holding(booth.Popup).Inactive();
        station.Navigated += open => leave.SetActive(open is null && !DataManager.instance.HasTemporaryAccount());

        Background = Backgrounds(out var backgroundGroup);
        var upright = Panel.Upright!;
        contents.Add(new AvatarInItsRoom { station = upright });
        var restyling = Restyling(out var loading);
        upright.AddNotice(restyling);
        Root = Overlay("Character screen", SortOrder.Pages + 30, contents, restyling)
            .With(
                new UprightScaling
                {
                    ShapeChanged = isUpright =>
                    {
                        upright.Place(isUpright);
                        FrameTheMenu(isUpright);
                    },
                }
            );
        Controller = Root.Add(
            new CharacterSetupController
            {
                Avatar = stage.Avatar,
                CharacterSystem = WardrobeRecipes.System,
                customisationBGCanvasGroup = backgroundGroup,
                UIContents = contents,
                studio = stage.Studio,
                LoadingMessage = loading,
                alterationStation = station,
                InitialCreationGuide = Guide,
                buttonImageGenderMaleActive = male.Marker,
                buttonImageGenderFemaleActive = female.Marker,
                rangeMale = BodyPresets.RangeFor(Races.Male),
                rangeFemale = BodyPresets.RangeFor(Races.Female),
                dnaPresets = [.. PresetsFor(Genders.Male), .. PresetsFor(Genders.Female)],
                femaleDCSCaucasian = BodyPresets.Ethnicity(Races.Female, "Caucasian"),
                femaleDCSAsian = BodyPresets.Ethnicity(Races.Female, "Asian"),
                femaleDCSBlack = BodyPresets.Ethnicity(Races.Female, "Black"),
                maleDCSCaucasian = BodyPresets.Ethnicity(Races.Male, "Caucasian"),
                maleDCSAsian = BodyPresets.Ethnicity(Races.Male, "Asian"),
                maleDCSBlack = BodyPresets.Ethnicity(Races.Male, "Black"),
                recipeToRemoveSwimwear = WardrobeRecipes.RemoveSwimwear,
                recipeToRemoveAllButUnderwear = WardrobeRecipes.RemoveAllButUnderwear,
                recipeToRemoveAllButSwimwear = WardrobeRecipes.RemoveAllButSwimwear,
                recipeToRemoveAllForGifting = WardrobeRecipes.RemoveAllForGifting,
                saveClothes = Sounds.Sparkle,
                OnRestyled = ShowNewLook,
            }
        );
        stage.Avatar.CharacterUpdated += Controller.UpdateHeelheight;
        Controller.TabBarClothes = Controller.TabBarHead = Controller.TabBarAccessories = Panel.SubsectionBar;
        station.Navigated += open => FollowInTabBars(station, open);
        contents.Add(new RestylingNotice(Controller));
        Root.Add(new OutfitColoursGo(outfitColours));
    }

    public SceneObject Root { get; }
    public SceneObject Background { get; }
    public CharacterSetupController Controller { get; }
    public InitialCreationGuide Guide { get; }
    public StationPanel Panel { get; }

    /// <summary>The swatches of an outfit put on from the dressing-up rail, for as long as the editor is open.</summary>
    public UIListOverlayColorItem OutfitColours => outfitColours;

    static IEnumerable<PresetDNA> PresetsFor(Genders gender) =>
        BodyPresets.All.Select(preset => new PresetDNA
        {
            name = preset.Name,
            keys = [.. preset.Values.Select(each => Dna.Names[(int)each.Gene])],
            values = [.. preset.Values.Select(each => each.Value)],
            wardrobeRecipeThumb = new() { race = Characters.RaceOf(gender) },
            RenderThumbnail = () => new(Portraits.Thumbnail(preset, gender)),
        });

    // It has a camera of its own, just under the avatar's, because overlays are drawn over every camera.
    static SceneObject Backgrounds(out CanvasGroup group) =>
        new SceneObject("Character background")
            .Holding(
                Backdrop(),
                Backdrop(),
                new SceneObject("Camera").With(
                    new Camera
                    {
                        Depth = 0.5f,
                        CullingMask = 0,
                        Background = Theme.BackdropBottom,
                    },
                    out var camera
                )
            )
            .With(
                new Canvas
                {
                    Mode = CanvasMode.Camera,
                    Camera = camera,
                    ReceivesPointer = false,
                }
            )
            .With(new CanvasScaler())
            .Grouped(out group)
            .Inactive();

    static SceneObject Restyling(out SceneObject message) =>
        message = Row(Spinner(22), Text("Finding a look…").Bold())
            .Padded(new(16, 10))
            .Filled(Theme.Glass, Image.Round)
            .ClickThrough()
            .Pinned(Alignment.Bottom, 0, UprightStation.NoticeFoot)
            .Inactive();

    /// <summary>
    /// The editor's state follows the station: the categories that list clothes, hair and face, or accessories bring
    /// their subsections in as a tab bar, and swimwear and underwear keep the clothes bar up between them.
    /// </summary>
    void FollowInTabBars(AvatarAlterationStation station, Subsection? open)
    {
        var state = (station.CurrentCategory(), open?.displayName) switch
        {
            (_, null) => TabBarState.Main,
            ("Clothes", "Swimwear" or "Underwear" or "Bras" or "Briefs") => TabBarState.ClothesDetailedUnderwear,
            ("Clothes", _) => TabBarState.ClothesDetailed,
            ("Hair & Face", _) => TabBarState.HeadDetailed,
            ("Accessories", _) => TabBarState.AccessoriesDetailed,
            ("Body", "Tattoos") => TabBarState.Tattoos,
            ("Body", _) => TabBarState.Body,
            ("Emotes", _) => TabBarState.Pose,
            ("Photobooth", _) => TabBarState.PoseDetailed,
            _ => Controller.CurrentTabBarState,
        };
        Controller.SwitchTabBarState(state);
        // Back at the menu the rail has gone with it; a category without a tab bar of its own lists its subsections
        // on the rail as it is.
        if (open is null)
            Panel.SubsectionBar?.HideImmediate();
        else if (!CharacterSetupController.HasTabBar(state))
            Panel.SubsectionBar?.Show();
        // Leaving a state may take the swimwear off; what the open subsection wears for its own sake comes first.
        if (open?.utilityRecipe is { } utility)
            Controller.SetUtilityRecipe(utility, rebuildNow: true);
    }

    /// <summary>
    /// Upright, the quick looks' card stands under the avatar, so the menu frames the whole body above it, and wide it
    /// frames the head and shoulders beside the card; a window turned either way while the menu is on show is framed
    /// for its new shape at once.
    /// </summary>
    void FrameTheMenu(bool isUpright)
    {
        var station = Panel.Station;
        var (framing, other) = isUpright
            ? (CharacterCameraStyle.Full, CharacterCameraStyle.Head)
            : (CharacterCameraStyle.Head, CharacterCameraStyle.Full);
        station.menuFraming = framing;
        if (station.Owner.IsActive && station.CurrentSubsection() == "" && MouseOrbit.TargetCameraStyle == other)
            Controller.UpdateViewToNewTarget(framing);
    }

    void ShowNewLook()
    {
        var station = Panel.Station;
        station.Reopen();
        if (!station.Owner.IsActive || station.CurrentSubsection() != "")
            return;
        Controller.UpdateViewToNewTarget(CharacterCameraStyle.Full);
        MouseOrbit.Instance.SetDistance(0);
    }

    /// <summary>What the category menu shows in place of an editor.</summary>
    SceneObject QuickLooks(out SceneObject bodies, out BodyChoice male, out BodyChoice female)
    {
        var station = Panel.Station;
        bodies = Column(
                Eyebrow("Body"),
                Actions(
                    BodyButton(
                        "Female",
                        Icons.Female,
                        GenderType.Female,
                        () => Controller.ChangeToFemale(),
                        out female
                    ),
                    BodyButton("Male", Icons.Male, GenderType.Male, () => Controller.ChangeToMale(), out male)
                ),
                Row(
                    Caption("I identify as").Wide(),
                    LinkButton(Unanswered, () => Guide.OpenGenderPopup()).Out(out genderAnswer)
                )
            )
            .Spaced(Theme.Gap);
        var card = Card(
                "Quick looks",
                Row(
                    Emblem(Icons.Female, out var genderPicture, Theme.Violet, 40)
                        .Named("Gender")
                        .With(
                            new ImageChangerGender
                            {
                                ImageToChange = genderPicture,
                                MaleSprite = Icons.Male,
                                FemaleSprite = Icons.Female,
                            },
                            out var genderChanger
                        )
                        .With(new AfterEachBody(genderChanger)),
                    Heading("Make an entrance")
                ),
                Caption("Drag to turn, and scroll to zoom.").As(out var hint),
                bodies,
                Column(
                        Eyebrow("Features"),
                        Actions(Features("Caucasian"), Features("Asian"), Features("Black")),
                        Button("Surprise me", () => Controller.RandomClick(), Tone.Live, Icons.Shuffle)
                    )
                    .Spaced(Theme.Gap)
                    .As(out var restyling),
                LookColours.Build(out outfitColours),
                Column(PhotoButton(out var photo)).Named("Photo holder").As(out photoHolder)
            )
            .Rounded(20)
            .Sized(StationPanel.EditorWidth)
            .Pinned(Alignment.BottomRight, Theme.Margin, StationPanel.FooterHeight);
        Panel.Upright!.AddSheet(card);
        // Near square, the card keeps the avatar its room by setting its rows closer and leaving out the hint, which the
        // view's sliders beside it stand in for.
        var spacing = card.Get<VerticalLayout>()!.Spacing;
        var fit = card.Add(
            new StaysInTheWindow
            {
                Tighten = isTight =>
                {
                    hint.SetActive(!isTight);
                    card.Get<VerticalLayout>()!.Spacing = isTight ? Theme.Gap : spacing;
                },
            }
        );
        Panel.Upright.WhileSquare(isSquare => fit.IsSquare = isSquare);
        photoSlot = photo;
        station.Navigated += open =>
        {
            card.SetActive(open is null);
            restyling.SetActive(station.IsFullCCAvailable());
            if (open is null)
                photo.Show();
        };
        return card;
    }

    /// <summary>The way into the photo booth, which wipes in across and then down each time the menu comes back.</summary>
    SceneObject PhotoButton(out UIButtonWithLineItem reveal)
    {
        const float Width = StationPanel.EditorWidth - 40;
        const float Height = 48;
        var button = Button("Take a photo", null, out Panel.Station.photoButton, Tone.Plain, Icons.Camera);
        var slot = Area("Photo", Wipe("Across", Wipe("Down", button).Out(out Mask down)).Out(out Mask across))
            .Sized(Width, Height);
        reveal = slot.Add(new UIButtonWithLineItem { mask1 = across, mask2 = down });
        return slot;

        static SceneObject Wipe(string name, SceneObject inside) =>
            Area(name, inside.Pinned(Alignment.TopLeft, 0, 0).Sized(Width, Height))
                .Pinned(Alignment.TopLeft, 0, 0)
                .Sized(Width, Height)
                .Clipped();
    }

    SceneObject BodyButton(string name, Sprite icon, GenderType gender, Action change, out BodyChoice choice)
    {
        var face = Button(name, Choose, out var button, Tone.Plain, icon)
            .Holding(StationItems.Outline(Theme.Live).Rounded(Theme.Radius).OutsideLayout().Out(out Image marker));
        choice = new(button, marker);
        return face;

        void Choose()
        {
            change();
            Panel.Station.GenderChange((int)gender);
            // An answer that the player chose for themselves is theirs to change.
            if (genderAnswer.Text is Unanswered or "Male" or "Female")
                Guide.SetGender($"\"{name}\"");
        }
    }

    SceneObject Features(string preset) =>
        StationItems
            .Tile(out var picture, out _, out _)
            .Named(preset)
            .Tuned<Button>(tile => tile.Clicked = () => Controller.ChangeRacePreset(preset))
            .Tuned<Label>(label => label.Text = preset)
            .Holding(StationItems.Outline(Theme.Live).As(out var chosen), StationItems.Tick().As(out var tick))
            .With(new FeaturesPreview(picture, preset, [chosen, tick]));

    static readonly string[] FeatureNames = ["Caucasian", "Asian", "Black"];

    /// <summary>
    /// Sets the card's rows closer and leaves out its hint, which the view's sliders beside it stand in for, near square
    /// and whenever the card would otherwise rise past the top of the window, as it does with a colour's shades open.
    /// </summary>
    sealed class StaysInTheWindow : Component
    {
        public required Action<bool> Tighten;

        bool? isTight;
        bool isSquare;

        /// <summary>How much taller the card stood before it was last tightened to fit, in pixels.</summary>
        float saved;

        public bool IsSquare
        {
            set
            {
                isSquare = value;
                Fit(value);
            }
        }

        protected override void OnLateUpdate()
        {
            if (isSquare)
                return;
            var margin = Theme.Margin * (Canvas.RootOf(Owner)?.ScaleFactor ?? 1);
            var top = Screen.Height - Owner.OnScreen().Max.Y;
            if (isTight != true && top < margin)
            {
                var height = Owner.OnScreen().Height;
                Fit(true);
                saved = height - Owner.OnScreen().Height;
            }
            else if (isTight == true && top - saved >= margin)
                Fit(false);
        }

        void Fit(bool tight)
        {
            isTight = tight;
            Tighten(tight);
            Layout.Flush();
        }
    }

    /// <summary>
    /// Shows the gender's picture again each time the body changes, as the picture takes it only as it is shown: a body
    /// chosen on the card, or one that came with a loaded look.
    /// </summary>
    sealed class AfterEachBody(ImageChangerGender picture) : Component
    {
        string? shownRace;

        protected override void OnUpdate()
        {
            var race = CharacterSetupController.instance.CurrentRace;
            if (race == shownRace)
                return;
            shownRace = race;
            picture.Enabled = false;
            picture.Enabled = true;
        }
    }

    sealed record BodyChoice(Button Button, Image Marker);

    /// <summary>The tile's picture of its preset on the avatar's body, marked while the avatar has its features.</summary>
    sealed class FeaturesPreview(Image picture, string preset, SceneObject[] marks) : Component
    {
        string? shownRace;

        /// <summary>The genes that tell the presets apart, and this one's value of each.</summary>
        (string Gene, float Value)[] features = [];

        protected override void OnUpdate()
        {
            var race = CharacterSetupController.instance.CurrentRace;
            if (race != shownRace)
                Reshow(race);
            var avatar = CharacterSetupController.instance.Avatar;
            var isWorn = Array.TrueForAll(
                features,
                feature => MathF.Abs(avatar.DnaSetters[feature.Gene].Value - feature.Value) < 0.01f
            );
            foreach (var mark in marks)
                if (mark.ActiveSelf != isWorn)
                    mark.SetActive(isWorn);
        }

        void Reshow(string race)
        {
            shownRace = race;
            var looks = FeatureNames
                .Select(name => CharacterString.Unpack(BodyPresets.Ethnicity(race, name).recipeString)!.Dna!)
                .ToArray();
            var own = looks[Array.IndexOf(FeatureNames, preset)];
            features =
            [
                .. Enum.GetValues<Gene>()
                    .Where(gene => looks.Any(dna => dna[gene] != Dna.Average))
                    .Select(gene => (Dna.Names[(int)gene], own[gene])),
            ];
            var look = BodyPresets.Ethnicity(race, preset).recipeString;
            var mannequin = Characters.Pack(Portraits.Mannequin(race == Races.Female ? Genders.Female : Genders.Male));
            picture.Sprite = new(
                Portraits.Of(
                    mannequin,
                    Framing.Head,
                    128,
                    128,
                    sitter => sitter.Load(look, LoadOptions.Dna | LoadOptions.BodyColors)
                )
            );
        }
    }

    // Whether the outfit was kept or not, its swatches belong to the visit in which it was tried on. The screen may
    // blink off as it opens, so a visit ends only with a screen that has been up for a frame.
    sealed class OutfitColoursGo(UIListOverlayColorItem swatches) : Component
    {
        bool hasBeenUp;

        protected override void OnLateUpdate() => hasBeenUp = true;

        protected override void OnDisable()
        {
            if (hasBeenUp)
                swatches.OrNull()?.Clear();
            hasBeenUp = false;
        }
    }

    sealed class RestylingNotice(CharacterSetupController controller) : Component
    {
        protected override void OnUpdate() =>
            controller.ShowLoadingMessage(controller.Avatar.Hide || controller.IsRandomising);

        protected override void OnDisable() => controller.LoadingMessage.OrNull()?.SetActive(false);
    }
}
