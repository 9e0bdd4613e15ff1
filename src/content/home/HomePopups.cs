/*
 * Builds three windows of the player's home: the house rules, the editor for a profile answer, and
 * the house application. Each method lays out the scene, then hands the buttons, labels and fields
 * to the component that runs it and returns that component. The first two use HomeKit's popup
 * canvas, while the application has an overlay of its own that sets a portrait and a card by the
 * window's shape. InPlaceOf hides the profile cards while that overlay is active.
 */
using static Halvenor.Content.HomeKit;

namespace Halvenor.Content;

static class HomePopups
{
    public static UIItem HouseRules()
    {
        var rules = Text("Be kind, play fair, and remember that the cameras are always on.")
            .Rich()
            .With(new HousemateRulesText());
        // Declared before it is built because the button's action must capture it; it is set well
        // before anyone can click.
        UIItem popup = null!;
        // The fixed height makes long rules scroll inside the card rather than stretch it.
        return popup = Popup(
            "House rules",
            width: 640,
            Scroll("Rules", Column(rules).Padded(16)).Filled(Theme.Well).Sized(height: 360),
            Button("Got it", () => popup.DoHide(), icon: Icons.Check)
        );
    }

    public static ProfileEditUIItem AnswerEditor()
    {
        // Set only at the return below. The close actions are lambdas for that reason: passing
        // editor.Close itself would read the variable while it is still null.
        ProfileEditUIItem editor = null!;
        // The choices, the long answer and the short answer share one area, as do two save buttons
        // docked in the same place; ProfileEditUIItem holds them all and picks what a question
        // needs. The long answer stops 64 units above the bottom, which leaves 16 over the 48 of
        // the button.
        var body = Area(
            "Answer",
            Scroll("Choices", Grid(columns: 1, cellHeight: 56).Spaced(Theme.Gap).As(out var choices))
                .Stretched()
                .As(out var viewport),
            TextField("Long answer", out var longAnswer, kind: FieldKind.MultiLine).Stretched(new(0, 0, 0, 64)),
            TextField("Short answer", out var shortAnswer).Docked(Alignment.Top, 64, new(0, 8, 0, 0)),
            Button("Save", null, out var save).Docked(Alignment.Bottom, 48),
            Button("Save these", null, out var saveChoices).Docked(Alignment.Bottom, 48)
        );
        var card = ModalCard(
            760,
            Row(
                Emblem(Icons.Edit, Theme.Violet),
                Column(Eyebrow("About you"), Title("", out var title)).Spaced(0).Wide(),
                CloseButton(() => editor.Close())
            ),
            Caption("Your housemates and everyone watching can read this on your profile."),
            body.Grow()
        );
        // The editor is given the card's rectangle to size by itself, so the fitter must not set
        // the height as well.
        card.Require<ContentFitter>().FitHeight = false;
        // At 760 units the card is wider than a tall window's 720, so PopupCanvas narrows it
        // there.
        return editor = PopupCanvas("Answer editor", () => editor.Close(), card)
            .Add(
                new ProfileEditUIItem
                {
                    isPopup = true,
                    choicePrefab = new("Choice", Choice),
                    buttonParent = choices,
                    answerInput = longAnswer,
                    answerShortInput = shortAnswer,
                    submit = save,
                    multipleChoiceButtonSubmit = saveChoices,
                    textTitle = title,
                    parentRectTransform = card.Rect,
                    choiceParentViewport = viewport.Rect,
                    SelectedChoiceItemBG = Theme.Live,
                    DeselectedChoiceItemBG = Theme.Raised,
                }
            );
    }

    static readonly Vector2 AvatarFrame = new(360, 440);

    /// <summary>The portrait's distance from a tall window's top, which is 720 units across.</summary>
    const float UprightTop = 64;
    /// <summary>
    /// Turns pixels into interface units: a tall window's height in units is its height times 720
    /// over its width.
    /// </summary>
    const float UprightWidth = 720;

    /// <summary>What the card below the portrait takes of a tall window, with the margins around it.</summary>
    const float CardRoom = 480 + 2 * Theme.Margin;

    /// <summary>It has no scrim, so that the avatar shows beside it.</summary>
    public static HouseApplication Application(SceneObject profileCards)
    {
        // Captured by Leave and Go below, and set before either can run.
        HouseApplication panel = null!;
        // Buy tokens has no action here; its button goes to HouseApplication. Apply has one of its
        // own, BringAvatarBack, and is handed to both components besides.
        var card = ModalCard(
            440,
            Row(Emblem(Icons.Key, Theme.Gold), Title("Free entry")),
            Heading("", out var message),
            Step(Icons.Hanger, page => page.OpenCharacterCreator(), out var character, out var characterText),
            Step(Icons.Microphone, page => page.ShowApplicationAgain(), out var quiz, out var quizText),
            Button("Apply", BringAvatarBack, out var apply, size: ButtonSize.Large).Out(out Label applyText),
            Actions(
                Button("Not now", Leave, out var leave, Tone.Quiet),
                Button("Buy tokens", null, out var buy, Tone.Plain, Icons.Token)
            )
        );
        // The applicant sits for the panel in a portrait of their own, face on, and doesn't turn. The avatar is drawn over
        // the interface, so the portrait's edge is a rim that closes over where the picture stops.
        var glow = Area("Your avatar", Icon(KitArt.Glow, 520, Theme.Gold.WithAlpha(0.12f)))
            .Filled(Color.Clear)
            .Bordered(Theme.Raised, 4)
            .Sized(AvatarFrame.X, AvatarFrame.Y)
            .With(new CharacterSetupContainer());
        // An unseen parent for the portrait and the card, so that both are placed against the same
        // page.
        var sheet = Area("Page", glow, card).Filled(Color.Clear, 0);
        return panel = Overlay("House application", SortOrder.Pages + 30, sheet)
            .Inactive()
            // Side by side in a wide window; in a tall one the portrait stands over the card, both in the middle.
            .With(
                new UprightScaling
                {
                    ShapeChanged = isUpright =>
                    {
                        // A window of 1080 by 1920 is 1280 units tall; less 64 above the portrait
                        // and 480 for the card, that leaves 736, less two margins.
                        if (isUpright)
                        {
                            // A low window gives the portrait what the card leaves of it.
                            var room = Screen.Height * UprightWidth / Screen.Width - UprightTop - CardRoom;
                            // Scales both sides alike, so the portrait keeps its proportions. A
                            // room of 330 gives 0.75 and a frame of 270 by 330; 440 or more keeps
                            // full size, and below 198 the frame stays at 162 by 198.
                            var frame = AvatarFrame * Maths.Clamp(room / AvatarFrame.Y, 0.45f, 1);
                            glow.Sized(frame.X, frame.Y).Pinned(Alignment.Top, 0, UprightTop);
                            // Negative because anchored heights count upwards. A full portrait
                            // puts the card 64 + 440 units and a margin below the top.
                            card.Anchored(Alignment.Top, 0, -(UprightTop + frame.Y + Theme.Margin));
                        }
                        else
                        {
                            // Sets the full size again, since a tall window may have shrunk the
                            // portrait.
                            glow.Sized(AvatarFrame.X, AvatarFrame.Y).Pinned(Alignment.Left, 80);
                            card.Anchored(Alignment.Center, 160);
                        }
                    },
                }
            )
            .With(new InPlaceOf(profileCards))
            .With(
                new ApplicationProcessPanel
                {
                    Button_Step1_character = character,
                    Button_Step2_quiz = quiz,
                    Button_Step3_apply = apply,
                    Text_Step1_character = characterText,
                    Text_Step2_quiz = quizText,
                    Text_Step3_apply = applyText,
                }
            )
            .Add(
                new HouseApplication
                {
                    applyButton = apply,
                    purchaseTokensButton = buy,
                    exitButton = leave,
                    messageText = message,
                    avatarView = glow,
                }
            );

        // Both Apply and Not now end here. The steps don't, as they lead on to another page.
        static void BringAvatarBack() => BottomBarUI.instance.ShowCharacterOnProfileScreenDelayed();

        void Leave()
        {
            panel.DoHide();
            BringAvatarBack();
        }

        // The action takes the profile item as an argument, so that it is looked up at the click
        // and not while the panel is built.
        SceneObject Step(Sprite icon, Action<ProfileUIItem> open, out Button button, out Label caption)
        {
            return Button("Step", Go, out button, Tone.Plain, icon).Out(out caption);

            void Go()
            {
                // The application is left and hidden first, so the page that a step opens doesn't
                // come up beneath it.
                panel.ExitApplication();
                panel.DoHide();
                open(ProfileUIItem.instance);
            }
        }
    }

    /// <summary>
    /// Passed as the factory for the editor's choices. It has empty text and no click action, so
    /// whoever makes a choice must supply both.
    /// </summary>
    static SceneObject Choice() =>
        Row(Text("").Bold().Lines(2).BestFit(13).Centered())
            .Centered()
            .Padded(new(10, 0))
            .Filled(Theme.Raised, radius: 12)
            .Clickable(null);

    /// <summary>Takes the profile page's cards away for as long as the panel is open.</summary>
    sealed class InPlaceOf(SceneObject cards) : Component
    {
        /// <summary>
        /// Runs when the overlay carrying this component becomes active. The cards must stand
        /// outside that overlay.
        /// </summary>
        protected override void OnEnable() => cards.SetActive(false);

        /// <summary>
        /// Shows the cards whatever their state was before the panel opened.
        /// </summary>
        protected override void OnDisable() => cards.SetActive(true);
    }
}
