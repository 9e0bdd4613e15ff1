/*
 * Builds the privacy screens and carries the player's answers to the local consent platform. Build
 * makes the banner, preferences and vendor list, all hidden, and joins them to a StartPanel that
 * shows them when asked. Both lists put their switches in one shared dictionary, which is filled
 * from the saved choices whenever the preferences open and read back when the player saves.
 * Whichever button decides, Answer records the choice, closes the screens and starts the game.
 */
using Halvenor.Providers;

namespace Halvenor.Content;

/// <summary>The welcome panel, with the local consent platform's banner, preferences and vendor list.</summary>
sealed class ConsentScreens
{
    readonly LocalConsent consent = new();
    /// <summary>
    /// Keyed by topic id, for purposes and vendors together, so an id must be unique across both
    /// lists.
    /// </summary>
    readonly Dictionary<string, Toggle> switches = [];
    readonly SceneObject banner;
    readonly SceneObject preferences;
    readonly SceneObject vendors;

    /// <summary>
    /// The vendor list is built before the preferences because it becomes a child of theirs. The
    /// buttons' actions read these fields only when clicked, so they may refer to screens that
    /// aren't assigned yet.
    /// </summary>
    ConsentScreens()
    {
        banner = Banner().Inactive();
        vendors = Vendors().Inactive();
        preferences = Area("Preferences", Purposes(), vendors).With(new Opening(ShowSavedChoices)).Inactive();
    }

    /// <summary>
    /// Looked up at each use, since the buttons are made before Root creates the panel.
    /// </summary>
    static StartPanel Start => StartPanel.instance;

    /// <summary>
    /// Evaluated only when enumerated, so it reflects the switches at that moment. It spans both
    /// lists, so saving from either one saves the choices in both.
    /// </summary>
    IEnumerable<string> Chosen => switches.Where(entry => entry.Value.IsOn).Select(entry => entry.Key);

    public static SceneObject Build() => new ConsentScreens().Root();

    /// <summary>
    /// The button starts disabled and is passed out so that Root can hand it to the StartPanel.
    /// </summary>
    static SceneObject Small(string caption, Action click, out Button button) =>
        Button(caption, click, out button, Tone.Plain, size: ButtonSize.Small).Disabled();

    SceneObject Root()
    {
        // The panel starts fully transparent and lets the pointer through.
        var panel = Backdrop(
                Logo.WithName(out _, out _).Anchored(Alignment.Center, y: 136),
                Heading("").Centered().Sized(600, 32).Anchored(Alignment.Center, y: -40).As(out var welcome),
                Row(
                        Small("Privacy notice", () => Start.showBanner(), out var showBanner),
                        Small("Preferences", () => Start.showPreferenceCenter(), out var showPreferences),
                        Small("Forget my choices", () => Start.clearConsents(), out var clear)
                    )
                    .Spaced(Theme.Gap)
                    .Pinned(Alignment.TopRight)
            )
            .Named("Start panel")
            .With(new CanvasGroup { Alpha = 0, BlocksPointer = false });
        // A separate step, because the panel must exist before its own Image can be fetched from
        // it, and the out variables are set only once the tree above is built.
        panel.With(
            new StartPanel
            {
                platform = consent,
                bannerPanel = banner,
                preferenceCenter = preferences,
                mainLabel = welcome,
                showBannerButton = showBanner,
                showPrefCenterButton = showPreferences,
                clearCacheButton = clear,
                backgroundImage = panel.Require<Image>(),
            }
        );
        // The vendor list isn't passed here because it already sits inside the preferences.
        return Overlay("Consent", SortOrder.Loading + 90, panel, banner, preferences);
    }

    /// <summary>
    /// Rejecting sends an empty list and accepting sends every topic. "Let me choose" only opens
    /// the preferences and records nothing.
    /// </summary>
    SceneObject Banner() =>
        ModalCard(
                880,
                Row(
                        Emblem(Icons.Shield, Theme.Live),
                        Column(
                                Heading("Your privacy"),
                                Text(
                                        "May we measure how you play, and choose adverts and surveys to suit you? The game is the same either way, and you can change your mind in Settings."
                                    )
                                    .Tinted(Theme.Quiet)
                            )
                            .Spaced(4)
                            .Wide()
                    )
                    .Spaced(20),
                Actions(
                    Button("Let me choose", () => Start.showPreferenceCenter(), Tone.Quiet),
                    Button("Reject all", () => Answer(ConsentEvent.BannerRejectAll, []), Tone.Plain),
                    Button("Accept all", () => Answer(ConsentEvent.BannerAcceptAll, LocalConsent.Everything))
                )
            )
            .Named("Consent banner")
            .Pinned(Alignment.Bottom, y: 48);

    /// <summary>
    /// Closing this window isn't an answer: switches changed but not saved are set back from the
    /// saved choices at the next opening.
    /// </summary>
    SceneObject Purposes() =>
        Modal(
            "Privacy choices",
            () => preferences.SetActive(false),
            width: 640,
            Column(LocalConsent.Purposes.Select(Topic)).Spaced(Theme.Gap),
            Row(
                LinkButton("See our partners", () => vendors.SetActive(true)),
                Spacer(),
                LinkButton("Forget my choices", Forget)
            ),
            Decisions(
                ConsentEvent.PreferencesRejectAll,
                ConsentEvent.PreferencesAcceptAll,
                ConsentEvent.PreferencesSaveChanges
            )
        );

    /// <summary>
    /// Closing this list returns to the preferences with its switches as the player left them,
    /// since only opening the preferences resets them.
    /// </summary>
    SceneObject Vendors() =>
        Modal(
            "Our partners",
            () => vendors.SetActive(false),
            width: 640,
            Column(LocalConsent.Vendors.Select(Topic)).Spaced(Theme.Gap),
            Decisions(ConsentEvent.VendorsRejectAll, ConsentEvent.VendorsAcceptAll, ConsentEvent.VendorsSaveChanges)
        );

    SceneObject Topic(ConsentTopic topic)
    {
        var row = ListRow(
            Column(Text(topic.Title).Bold(), Caption(topic.Explanation)).Spaced(2).Wide(),
            Switch("", out var toggle).Named($"Allow {topic.Id}")
        );
        switches[topic.Id] = toggle;
        return row;
    }

    SceneObject Decisions(ConsentEvent reject, ConsentEvent accept, ConsentEvent save) =>
        Actions(
            Button("Reject all", () => Answer(reject, []), Tone.Plain),
            Button("Accept all", () => Answer(accept, LocalConsent.Everything), Tone.Plain),
            Button("Save choices", () => Answer(save, Chosen))
        );

    void ShowSavedChoices()
    {
        foreach (var (topicId, toggle) in switches)
            toggle.IsOn = LocalConsent.Allows(topicId);
    }

    /// <summary>
    /// The switches must be reread after the clearing, or they would go on showing the forgotten
    /// choices. The window stays open and the game isn't started.
    /// </summary>
    void Forget()
    {
        Start.clearConsents();
        ShowSavedChoices();
    }

    /// <summary>
    /// The choice is recorded before the game starts, so the game finds it in place. All three
    /// screens are switched off, as a vendor list left on would reappear with the preferences next
    /// time.
    /// </summary>
    void Answer(ConsentEvent how, IEnumerable<string> allowed)
    {
        consent.Answer(how, allowed);
        foreach (var screen in (SceneObject[])[banner, preferences, vendors])
            screen.SetActive(false);
        Start.showGame();
    }

    /// <summary>
    /// Runs an action each time its object is enabled, which is how the preferences refresh their
    /// switches however they are opened.
    /// </summary>
    sealed class Opening(Action opened) : Component
    {
        protected override void OnEnable() => opened();
    }
}
