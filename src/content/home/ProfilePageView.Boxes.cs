/*
 * Builds the row of topic buttons and the contents of the boxes they open. A click goes through
 * Toggle, which passes the button's index in Topics to Buttons or clears the selection. Each box
 * method returns a column that starts inactive, and BigBox puts the boxes in one panel with the
 * notice for players without a house and a close button. Housemates, Log, AboutYou and AccountRows
 * exist from the page's construction and are placed into their boxes here, while Clips is set only
 * when ClipsBox runs.
 */
namespace Halvenor.Content;

// The small buttons, and the box that each of them opens.
sealed partial class ProfilePageView
{
    /// <summary>
    /// The position of an entry is its button's number: SmallButton captures it and Toggle sends it
    /// to Buttons, so "Schedule" is 0 and "Account" is 5. Reordering or inserting an entry changes
    /// the numbers of those after it.
    /// </summary>
    static readonly (string Title, string Hint, Sprite Icon, Color Color)[] Topics =
    [
        ("Schedule", "What's coming up", Icons.Calendar, Theme.Sky),
        ("Housemates", "Friends and rivals", Icons.People, Theme.Live),
        ("House log", "The story so far", Icons.Book, Theme.Gold),
        ("About me", "Fill in your profile", Icons.Smile, Theme.Main),
        ("Clips", "Your best bits", Icons.Video, Theme.Danger),
        ("Account", "E-mail and log-in", Icons.Key, Theme.Violet),
    ];

    /// <summary>
    /// Every answer that other players read on a profile, the social networks last: these become links there. The age
    /// is not among them, as it follows the date of birth.
    /// </summary>
    public static readonly string[] Questions =
    [
        "Bio",
        "Interests",
        "Occupation",
        "Gender",
        "RelationshipStatus",
        "SexualOrientation",
        "Religion",
        "Kids",
        "Pets",
        "Music",
        "Film",
        "Books",
        "Foods",
        "TravelDestinations",
        "DesertIsland",
        "PetPeeves",
        "Twitter",
        "Facebook",
        "Instagram",
        "TikTok",
        "Snapchat",
    ];

    /// <summary>The room for the list of the own house's housemates, under its nominees.</summary>
    public SceneObject Housemates { get; } = Area("Housemate list").Grow();

    /// <summary>The room for the own house's log.</summary>
    public SceneObject Log { get; } = Area("Log").Grow();
    /// <summary>
    /// Null until ClipsBox has run, as the grid's inner place comes into being only there.
    /// </summary>
    public SceneObject Clips { get; private set; } = null!;

    /// <summary>The account's rows, to which others may add an <see cref="AccountRow"/>.</summary>
    public SceneObject AccountRows { get; } = Grid(columns: 2, cellHeight: 84);

    /// <summary>Below the application's answers: a place for the player's own words about themselves.</summary>
    public SceneObject AboutYou { get; } = Column().Named("About you").Spaced(Theme.Gap);

    /// <summary>
    /// The caption doubles as the row's object name, and a row given no colour gets a violet
    /// emblem.
    /// </summary>
    public static SceneObject AccountRow(string caption, Sprite icon, Action click, Color? color = null) =>
        ListRow(Emblem(icon, color ?? Theme.Violet, 44), Text(caption).Bold().Wide()).Named(caption).Clickable(click);

    SceneObject SmallButtons(out ProfileScreenSmallButton[] buttons)
    {
        // The array is needed because Select is lazy and the faces are walked twice. Without it,
        // the components handed out would belong to a second set of buttons, not to those in the
        // column.
        var faces = Topics.Select((_, index) => SmallButton(index)).ToArray();
        buttons = [.. faces.Select(face => face.Require<ProfileScreenSmallButton>())];
        return Column(faces).Named("Small buttons").Evenly();
    }

    SceneObject SmallButton(int index)
    {
        var (title, hint, icon, color) = Topics[index];
        // Both backgrounds fill the same area behind the words, and the lit one starts inactive,
        // so a new button looks deselected.
        var face = Area(
            "Face",
            Panel(Theme.Card).Bordered(Theme.Hairline).Shadowed().Stretched().As(out var resting),
            Panel(Color.White).Haloed(color).Stretched().Inactive().As(out var lit),
            Row(
                    Emblem(icon, color, 44),
                    Column(
                            Text(title, out var heading).Bold().OneLine(),
                            Caption(hint).OneLine().BestFit().Tinted(Theme.Text).Out(out Label second)
                        )
                        .Spaced(0)
                        .Wide()
                )
                .Padded(new(14, 0))
                .Stretched()
        );
        // The click belongs to this outer object, while offsetTransform is the face inside it.
        return new SceneObject(title)
            .Grow()
            .Holding(face)
            .Clickable(() => Toggle(index))
            .Tuned<Button>(button => button.Target = resting.Require<Image>())
            .With(
                new ProfileScreenSmallButton
                {
                    BackgroundSelected = lit,
                    BackgroundDeselected = resting,
                    offsetTransform = face.Rect,
                    titleText = heading,
                    secondaryText = second,
                }
            );
    }

    /// <summary>
    /// A click on the open topic closes it. With button 2 selected, another click on 2 deselects,
    /// while a click on 4 selects 4 directly, without deselecting first.
    /// </summary>
    void Toggle(int index)
    {
        if (Buttons.currentSelectedButtonIndex == index)
            Buttons.DeselectButtons();
        else
            Buttons.SelectButton(index);
    }

    SceneObject BigBox(SceneObject[] boxes, out IsInHouseActivation locked)
    {
        // The inset of 64 at the top keeps a box's heading in view: its padding of 16 and height
        // of 36 end at 52. The fill hides the rows below.
        var notice = EmptyState(Icons.Lock, "For housemates only", "This opens once you have moved into a house.")
            .Filled(Theme.Card)
            .Stretched(new(2, 64, 2, 2))
            .With(new IsInHouseActivation { showForAnyTier = true, showInHouse = false }, out locked);
        // The order matters, as these overlap: the notice comes after the boxes to cover their
        // rows, and the close button comes last to stay within reach.
        return Panel(
                Theme.Card,
                [.. boxes, notice, CloseButton(() => Buttons.DeselectButtons()).Pinned(Alignment.TopRight, 16, 14)]
            )
            .Named("Big box")
            .Bordered(Theme.Violet.WithAlpha(0.55f), 1.5f)
            .Stretched();
    }

    static SceneObject Box(string title, params SceneObject[] rows) =>
        Column([Heading(title).Sized(height: 36), .. rows])
            .Named(title + " box")
            .Padded(new(20, 16))
            .Stretched()
            .Inactive();

    static SceneObject ScheduleBox(out SceneObject schedule)
    {
        schedule = ScheduleViews.List(out var list);
        list.EventsListIsForMyHouse = list.EventsListIsForConnectedHouse = true;
        return Box("Schedule", schedule.Grow());
    }

    /// <summary>
    /// The loader's members are filled through out arguments, so they have to remain fields; C#
    /// does not accept a property there.
    /// </summary>
    SceneObject HousematesBox(HousemateImageLoader loader)
    {
        var nominees = ListRow(
            Nominee(out loader.Nominee1),
            Nominee(out loader.Nominee2),
            Spacer(),
            Chip("Vote coming up", Theme.Sky).As(out loader.voteComingUp),
            Chip("Vote closes soon", Theme.Gold).As(out loader.voteClosesSoon),
            Chip("Eviction soon", Theme.Danger).As(out loader.evictionHappeningSoon)
        );
        // Until the loader says otherwise the box shows the state without nominees: this row and
        // "Up for eviction:" start inactive, "Nobody is up for eviction." starts active.
        loader.nomineesParent = nominees.Inactive();
        var summary = Row(
            Chip("", out loader.OtherPlayerCountText, Theme.Live, Icons.People),
            Caption("Up for eviction:").Inactive().As(out loader.nomineesPresentText),
            Caption("Nobody is up for eviction.").As(out loader.nomineesNotPresentText)
        );
        return Box("Housemates", Column(summary, nominees, Housemates).Grow());
    }

    /// <summary>
    /// Arguments are evaluated from left to right, so PlayerIcon has to come first: it assigns the
    /// icon whose textName the next argument fills.
    /// </summary>
    static SceneObject Nominee(out ProfileImageIcon icon) =>
        Row(HomeKit.PlayerIcon(out icon, 44), Text("", out icon.textName).Bold().OneLine()).Spaced(Theme.Gap);

    SceneObject LogBox() => Box("House log", Log);

    SceneObject ClipsBox()
    {
        var empty = EmptyState(Icons.Video, "No clips yet", "Do something worth watching twice.");
        var list = ScrollGrid("Clip list", new(230, 170), out var clips, empty);
        // A property cannot be an out argument, hence the local. It is the grid's inner place for
        // clips, whereas the box holds the outer list.
        Clips = clips;
        return Box("Clips", list);
    }

    /// <summary>
    /// One card for each entry of Questions, in that order: 21 entries in two columns make 11 rows,
    /// the last half filled. AboutYou scrolls along with them.
    /// </summary>
    SceneObject AboutMeBox(Action<string> edit) =>
        Box(
            "About me",
            Scroll(
                "Answers",
                Column(
                        Grid(columns: 2, cellHeight: 64, Questions.Select(title => Answer(title, edit)))
                            .Spaced(Theme.Gap),
                        AboutYou
                    )
                    .Spaced(Theme.Gap * 2)
            )
        );

    /// <summary>
    /// The raw title names the card, goes to the edit callback and finds the stored answer; only
    /// the visible heading passes through DisplayTitle.
    /// </summary>
    static SceneObject Answer(string title, Action<string> edit) =>
        ListRow(
                Column(
                        Text(ProfileEditUIItem.DisplayTitle(title)).Bold().OneLine(),
                        Caption("", out var answer).OneLine()
                    )
                    .Spaced(0)
                    .Wide(),
                Icon(Icons.Edit, 18, Theme.Quiet)
            )
            .Named(title)
            .Clickable(() => edit(title))
            .With(new AnswerPreview(title, answer));

    SceneObject AccountBox(AccountPopups popups)
    {
        AccountRows.Holding(
            AccountRow("Change e-mail", Icons.Mail, () => Screen.ShowChangeEmailPopup()),
            AccountRow("Change date of birth", Icons.Calendar, () => Screen.ShowChangeDOBPopup()),
            AccountRow("Change password", Icons.Lock, ChangePassword),
            AccountRow("Log out", Icons.Exit, ConfirmLogOut, Theme.Danger)
        );
        var signedIn = Row(
                Icon(Icons.Person, 18, Theme.Quiet),
                Caption("Signed in as").Tinted(Theme.Quiet),
                Caption("").Bold().OneLine().Named("Signed-in name").With(new PlayerName())
            )
            .Spaced(6);
        return Box("Account", signedIn, Scroll("Account rows", AccountRows));

        // Reuses the forgotten-password popup, filling in the player's name before it opens, or an
        // empty text if there is none.
        void ChangePassword()
        {
            popups.ForgottenName.Text = SettingsManager.instance.GetPlayerName() ?? "";
            Screen.ShowForgotPasswordPopup();
        }
    }

    /// <summary>
    /// Only the first button carries an action, so "Stay" leaves the session as it is.
    /// </summary>
    void ConfirmLogOut() =>
        Dialogs.Show(
            "Log out?",
            "You will need your name and password to come back.",
            new DialogButton("Yes, log out", LogOut),
            new DialogButton("Stay")
        );

    void LogOut()
    {
        // Closes the open box before the session ends.
        Buttons.DeselectButtons();
        Screen.LogoutUser();
    }

    /// <summary>
    /// Reads the profile anew at every update, so an edited answer appears without anyone notifying
    /// the card.
    /// </summary>
    sealed class AnswerPreview(string title, Label label) : Component
    {
        /// <summary>
        /// Kept in a field so that updates do not create a new delegate each time. The match is
        /// exact, including case.
        /// </summary>
        readonly Predicate<QuizAnswer> isMine = answer => answer.title == title;

        /// <summary>
        /// The last match wins: if "Pets" is stored as "cat" and later in the list as "dog", the
        /// card shows "dog". A missing profile, no match, or a null or empty answer gives the
        /// fallback text.
        /// </summary>
        protected override void OnUpdate() =>
            label.Text = SettingsManager.instance.getProfile()?.quizAnswers.FindLast(isMine)?.answer
                is { Length: > 0 } text
                ? text
                : "Not answered yet";
    }
}
