/*
 * Assembles the quiz card as a tree of scene objects and hands its working parts to a QuizPopoup
 * component, which drives them from then on. Build stacks a header, a body and a response area,
 * and the helpers it calls return their scene object while passing the inner controls back through
 * out parameters. Those controls are wired into the component in the last step, so a new control
 * must be both placed in a column and assigned there. In the other direction, the card's handlers
 * reach the component through Popup.
 */
namespace Halvenor.Content;

/// <summary>The presenter's card. It keeps to the right of the screen, beside the player in the armchair or at the machine.</summary>
static class QuizPanel
{
    const float Width = 584;
    const float UprightWidth = 680;
    const float BannerHeight = 120;

    // The presenter's words are what the player answers, so the banner's pulse never fades them past reading.
    const float FaintestWords = 0.75f;

    /// <summary>
    /// Looked up on each use, so the handlers wired inside Build can refer to the popup before it
    /// is created at the end of that method.
    /// </summary>
    static QuizPopoup Popup => QuizPopoup.Instance;

    public static QuizPopoup Build(AudioController audio)
    {
        // The header's fixed parts need no handle; only the progress bar and the banner come out,
        // because the popup changes them.
        var header = Column(
                Row(
                    Emblem(Icons.Microphone, Theme.Main, 40),
                    Heading("Halvenor").Wide(),
                    Badge("ON AIR", Tone.Live, Icons.Live)
                ),
                Progress(out var progress),
                Banner(out var banner)
            )
            .Named("Header");
        banner.faintestPulse = FaintestWords;
        // The choice column is named but has no out variable, unlike the flags and the packs, so
        // its name is the one handle this method leaves on it. Keep the string when moving it.
        var body = Column(
                Column().Named("ChoiceBox").Spaced(6),
                FlagList(out var flags, out var alphabet, out var highlight),
                TokenPacks().As(out var packs)
            )
            .Named("Body")
            .Spaced(0);
        // The password field, the birthday field and the skip hint start inactive. The answer
        // field, the button and the age gate start active, and nothing in this class switches them
        // later: the component holds references to do that.
        var response = Column(
                TextField("Answer", out var answer, icon: Icons.Edit),
                TextField("Password", out var password, kind: FieldKind.Password, icon: Icons.Lock).Inactive(),
                Birthday(out var birthday),
                Button("Continue", Continue, size: ButtonSize.Large).As(out var next),
                AgeGate(out var terms).As(out var ageGate),
                Caption("Click or press any key to go on").Centered().Inactive().As(out var skipHint)
            )
            .Named("Response");
        // One handler serves both fields and drops its argument, since the popup is given the
        // fields themselves. Submitting calls Continue directly, while the two Continue buttons go
        // through ContinueByClick.
        answer.Submitted = password.Submitted = _ => Popup.Continue();

        var card = Card("Central", header, body, response)
            .Filled(Theme.Glass.WithAlpha(0.96f), radius: 22)
            .Bordered(Theme.Violet.WithAlpha(0.55f), 1.5f)
            .Padded(Theme.Margin)
            .Spaced(Theme.Gap)
            .Sized(Width)
            .Pinned(Alignment.TopRight, 40, 48)
            .With(new UIItem(), out var question);

        // Held upright, the window is 720 units across: the card spans it at the top, at the interface's scale.
        void Reshape(bool isUpright)
        {
            // Each branch sets both width and pin, since turning the window back has to undo both.
            // Upright, 680 of the 720 units leaves 20 on either side; otherwise the card is 584
            // wide, 40 in from the right and 48 down.
            if (isUpright)
                card.Sized(UprightWidth).Pinned(Alignment.Top, 0, 48);
            else
                card.Sized(Width).Pinned(Alignment.TopRight, 40, 48);
        }
        // The sort order is ten below Sheets, while the settings screen takes Sheets + 50 and the
        // terms sheet takes Popups. The overlay starts with an alpha of 0, so building it shows
        // nothing. Add has to end the chain: it yields the component, which Build returns, where
        // With yields the scene object.
        return Overlay("Quiz", SortOrder.Sheets - 10, Area("Shield").Filled(Color.Clear, 0), card)
            .With(new UprightScaling { ShapeChanged = Reshape })
            .With(new CanvasGroup { Alpha = 0 })
            .Add(
                new QuizPopoup
                {
                    questionAnimator = question,
                    audioController = audio,
                    click = Sounds.Click,
                    questionText = banner,
                    skipHint = skipHint,
                    ageInput = birthday,
                    ageInputTermsToggle = terms,
                    continueButtonAgeGate = ageGate,
                    answerInput = answer,
                    passwordInput = password,
                    continueButton = next,
                    choicePrefab = new("Choice", Choice),
                    progressBar = progress,
                    flagPrefab = new("Country", Flag),
                    flagsParent = flags,
                    alphabetScroll = alphabet,
                    flagHighlight = highlight,
                    applyForEntryButtons = packs,
                    interviewsnapshot = Mixers.ShowSnapshot,
                    menuSnapshots = [Mixers.AfterShowSnapshot, .. Mixers.MenuSnapshots],
                }
            );
    }

    /// <summary>
    /// Shared by the large button in the response area and the one inside the age gate.
    /// </summary>
    static void Continue() => Popup.ContinueByClick();

    /// <summary>
    /// The slider is given the coloured strip as its FillRect, so setting its value resizes the
    /// strip. ClickThrough lets the pointer pass, as the bar only reports progress.
    /// </summary>
    static SceneObject Progress(out Slider bar) =>
        Panel(Theme.Hairline, Area("Fill").Filled(Theme.Violet, Theme.Main, Image.Round).As(out var fill))
            .Named("Progress")
            .Rounded()
            .Sized(height: 6)
            .ClickThrough()
            .With(new Slider { FillRect = fill.Rect }, out bar);

    /// <summary>The scrolling banner, whose slots are as tall as its window so that a message of two lines shows whole.</summary>
    internal static SceneObject Banner(out JuicyScroll banner, float height = BannerHeight)
    {
        // Both slots are exactly as tall as the clipped window, so at the default height the
        // column measures 240 and one slot fills the view at a time. Any spacing would put the
        // second slot further than one window's height away.
        var slots = Column(Slot(), Slot()).Spaced(0).Docked(Alignment.Top, 0);
        return new SceneObject("Banner")
            .Sized(height: height)
            .Clipped()
            .Holding(slots)
            .With(
                new ScrollView
                {
                    Content = slots.Rect,
                    Vertical = true,
                    Horizontal = false,
                },
                out var view
            )
            .With(new JuicyScroll { scrollRect = view }, out banner);

        // Text and Icon are found by name, as only the scroll itself is handed out. The icon
        // starts without a sprite and inactive, so an empty slot shows nothing.
        SceneObject Slot() =>
            new SceneObject("Slot")
                .Sized(height: height)
                .Holding(
                    Title("").Named("Text").BestFit(Theme.LargeText).Aligned(Alignment.Left).Stretched(),
                    Icon(null).Named("Icon").Inactive()
                );
    }

    /// <summary>
    /// A blank for one answer: the text is empty and the click has no action, so whoever makes a
    /// copy from the template must fill in both. The height is a minimum, which lets a long answer
    /// grow the row.
    /// </summary>
    static SceneObject Choice() =>
        Row(Dot(Theme.Live), Text("").FontSize(18).Bold().Wide(), Icon(Icons.Forward, 20, Theme.Quiet))
            .Padded(new(20, 10))
            .AtLeast(height: 48)
            .Filled(Tone.Plain.Fill)
            .Bordered(Theme.Hairline, 1.5f)
            .Clickable(null);

    // The date is never typed: a click anywhere on the field opens the picker.
    static SceneObject Birthday(out TextField field) =>
        TextField("Date of birth", out field, icon: Icons.Calendar)
            .Holding(
                Area("Pick date", Text("Change").Bold().Tinted(Theme.Live).Pinned(Alignment.Right, 16))
                    .Filled(Color.Clear)
                    .Clickable(() => Popup.ShowDatePicker())
            )
            .Inactive();

    /// <summary>
    /// The click does not read the tick box here. The popup receives the toggle as
    /// ageInputTermsToggle alongside the click.
    /// </summary>
    static SceneObject AgeGate(out Toggle terms) =>
        Column(
                Row(TickBox("I accept the Terms of Service", out terms), Spacer(), LinkButton("Read them", ShowTerms)),
                Button("Continue", Continue, size: ButtonSize.Large)
            )
            .Named("Age gate");

    // Stays on the sheet only while the server's own terms are not at hand.
    const string TermsUnavailable =
        "The terms could not be fetched just now. Close this and open them again in a moment.";

    static void ShowTerms()
    {
        // The close button's lambda captures this variable before the sheet exists. It runs only
        // on a click, by which time the last statement has assigned it. Closing destroys the
        // sheet, so each opening builds a new one with a new TermsAndConditionsText.
        SceneObject sheet = null!;
        var terms = Text(TermsUnavailable).Rich().Named("Terms text").With(new TermsAndConditionsText());
        var text = Scroll("Terms", Column(terms)).Sized(height: 400);
        sheet = Overlay("Terms sheet", SortOrder.Popups, Modal("Terms of Service", () => sheet.Destroy(), 680, text))
            .Place();
    }

    static SceneObject FlagList(out SceneObject flags, out AlphabetScroll alphabet, out Highligh highlight)
    {
        // The column count comes from the popup, so the grid and the component cannot disagree
        // about how many flags make a row.
        flags = Grid(QuizPopoup.FlagColumns, cellHeight: 88).Spaced(Theme.Gap);
        // The ring lies over the flags, so it must let clicks through: otherwise it would swallow
        // the second click that confirms the flag beneath it.
        var ring = new SceneObject("Highlight")
            .Filled(Theme.Live.WithAlpha(0.18f))
            .Bordered(Theme.Live, 3)
            .OutsideLayout()
            .Holding(Icon(Icons.Check.OnDisc(Theme.Live)).Pinned(Alignment.TopRight, 8, 8))
            .ClickThrough()
            .With(new Highligh { parent = true }, out highlight);
        var list = Scroll("Countries", flags).Out(out ScrollView view);
        // The local copy is needed because C# forbids a lambda to capture an out parameter, and
        // the letters' lambda below uses the index.
        var index = alphabet = list.Add(new AlphabetScroll { scrollRect = view });
        // Range counts 26 numbers up from the code of 'A', 65 to 90, and the cast turns them back
        // into the letters A to Z.
        var letters = Row(Enumerable.Range('A', 26).Select(code => Letter($"{(char)code}", index))).Spaced(0).Evenly();
        return Column(
                letters,
                new SceneObject("Window").Sized(height: 320).Holding(list.Stretched(), ring),
                Caption("Click your flag, then click it again to confirm.").Centered()
            )
            .Named("Flags")
            .Spaced(Theme.Gap);
    }

    static SceneObject Letter(string letter, AlphabetScroll index) =>
        Area(letter, Caption(letter).Bold().Centered().Stretched())
            .Sized(height: 28)
            .Filled(Color.Clear, radius: 6)
            .Clickable(() => index.MoveToLetter(letter));

    /// <summary>
    /// A blank like Choice, with sprite, caption and click action left for the user of the template
    /// to supply.
    /// </summary>
    static SceneObject Flag() =>
        Column(Icon(null).Named("Flag").Sized(60, 40), Caption("").Tinted(Theme.Text).OneLine().BestFit())
            .Spaced(6)
            .Padded(Theme.Gap)
            .Centered()
            .Filled(Theme.Raised)
            .Clickable(null);

    static SceneObject TokenPacks() =>
        Column(
                ShopScreens.TokenPacks(count => RealStoreManager.instance.BuyTokensHouseEntry(count)),
                Button("Not now", LeavePacks, Tone.Quiet)
            )
            .Named("Token packs");

    /// <summary>To the offer, this is a purchase that was started and given up.</summary>
    static void LeavePacks()
    {
        // The order carries the meaning: the purchase is reported as started first, so that the
        // Continue after it reads as its end.
        Popup.TokenBuyingStart();
        Popup.Continue();
    }
}
