/*
 * Registers a scene named "Controls" that lays out the kit's controls on five sheets for checking
 * by eye. Build makes all the sheets at once, stacks them in one area and keeps a single one
 * active, and the tabs only change which one that is. Four of the sheets are rows of cards put
 * together by Columns, and the icon sheet is a single card holding a grid. Most controls have no
 * action behind them; the exceptions are mainly on the inputs sheet, where buttons open real
 * dialogs and pickers.
 */
namespace Halvenor.Content;

/// <summary>A developer scene that shows every control of the kit in every state.</summary>
sealed class ControlSheets : IContentPack
{
    /// <summary>
    /// Sample rows picked to strain the layout: an emoji in a name, a very long name with a long
    /// line under it, and short ones for contrast. The "9 left" chip in Lists is plain text, so
    /// change it when the number of entries here changes.
    /// </summary>
    static readonly (string Name, string Line, Color Color)[] Housemates =
    [
        ("Marisol", "Head of the house", Theme.Gold),
        ("Tobias 🎸", "Nominated on day 4", Theme.Danger),
        (
            "Anneliese Featherstonehaugh-Cholmondeley",
            "Cooking, and telling everyone about it at great length",
            Theme.Violet
        ),
        ("Kenji", "In the pool", Theme.Live),
        ("Priya", "In the diary room", Theme.Sky),
        ("Oluwaseun", "Asleep", Theme.Violet),
        ("Greta", "Plotting", Theme.Main),
        ("Dov", "Washing up", Theme.Violet),
        ("Wren", "On the swing", Theme.Live),
    ];

    /// <summary>
    /// Build is wrapped in a lambda, so registering the pack creates no controls; they are made
    /// when the scene's factory is called. The factory returns a list, here with the overlay as its
    /// one root.
    /// </summary>
    public void Register(ContentLibrary library) => library.BuiltIn.Scene("Controls", () => [Build()]);

    static SceneObject Build()
    {
        // The order here is the order of the tabs, and the first sheet is the one shown at the
        // start. Each tab takes its label from the sheet's Name, so renaming a sheet object
        // renames its tab.
        SceneObject[] sheets = [Buttons(), Inputs(), Lists(), Texts(), IconSheet()];
        // Compares by identity and sets every sheet on each call, so exactly one is active
        // afterwards whichever was showing before. Sheets are hidden and not rebuilt, so a switch
        // that has been flipped keeps its setting when the user comes back to its tab.
        void Show(SceneObject chosen) => Array.ForEach(sheets, sheet => sheet.SetActive(sheet == chosen));
        // Must run before the page is first seen, or all five sheets would be active on top of
        // each other in the same area.
        Show(sheets[0]);
        return Overlay(
            "Controls",
            SortOrder.Pages,
            Page(
                "Studio kit",
                App.Quit,
                Area("Sheets", sheets.Select(sheet => sheet.Stretched())),
                Tabs(sheets.Select(sheet => (sheet.Name, (Action)(() => Show(sheet))))),
                Balance("Cash", out _, getMore: () => Dialogs.Show("Store", "There is nothing for sale here."))
            )
        );
    }

    /// <summary>
    /// Makes all the cards equally tall and leaves their widths alone. Each caller sets those with
    /// Wide on the card itself, so a card given 1.4 gets a larger share of the row than its
    /// neighbours. The name ends up as the tab's label, through the Name of the returned row.
    /// </summary>
    static SceneObject Columns(string name, params SceneObject[] cards) =>
        Row(cards.Select(card => card.Tall())).Named(name).Spaced(16);

    /// <summary>
    /// The first card is a table with tones down and states across. The captions come from GetNames
    /// and the buttons from GetValues, which list an enum in the same order, so the captions follow
    /// the order of the buttons below them. A new tone or state therefore shows up here without any
    /// edit.
    /// </summary>
    static SceneObject Buttons() =>
        Columns(
            "Buttons",
            Card([
                    Actions(Enum.GetNames<ControlState>().Select(state => Eyebrow(state).Centered())),
                    .. Enum.GetValues<Tone>().Select(InEveryState),
                    Row(
                            Button("Enter the house", null, icon: Icons.Door, size: ButtonSize.Large),
                            Button("Watch", null, Tone.Plain, Icons.Eye),
                            Button("Follow", null, Tone.Live, Icons.Plus, ButtonSize.Small),
                            LinkButton("Terms", null)
                        )
                        .Spaced(16)
                        .Tall(),
                ])
                .Wide(1.4f),
            Card(
                    Eyebrow("Icon buttons"),
                    Row(Enum.GetValues<Tone>().Select(tone => IconButton($"{tone}", Icons.Heart, null, tone))),
                    Row(
                        TileButton("Chat", Icons.Chat, null).Holding(Counter("3", out _)),
                        TileButton("Emotes", Icons.Dance, null),
                        TileButton("Alerts", Icons.Bell, null).Holding(Counter("128", out _)),
                        TileButton("Vote", Icons.Vote, null, Tone.Main),
                        TileButton("Store", Icons.Bag, null).Disabled()
                    ),
                    Eyebrow("Tags"),
                    Row(
                            Chip("Day 4"),
                            Chip("Safe", Theme.Live, Icons.Shield),
                            Chip("Nominated", Theme.Danger, Icons.Target),
                            Chip("Winner", Theme.Gold, Icons.Crown)
                        )
                        .Spaced(8),
                    Row(
                        Badge("LIVE", icon: Icons.Live),
                        Badge("NEW", Tone.Live),
                        Badge("BEST VALUE", Tone.Gold),
                        Dot(Theme.Live)
                    ),
                    Row(Price("1,250"), Price("3", Icons.Token), Balance("Tokens", out _, Icons.Token)),
                    Eyebrow("Progress"),
                    ProgressBar(out _, amount: 0.7f),
                    ProgressBar(out _, Theme.Gold, 0.25f),
                    Row(
                            ProgressRing(out _, amount: 0.7f).Holding(Heading("14")),
                            Spinner(64),
                            Emblem(Icons.Trophy, Theme.Gold, 64),
                            Emblem(Icons.Vote, Theme.Main, 64),
                            Portrait(out _, 64)
                        )
                        .Spaced(20)
                        .Tall()
                )
                .Wide()
        );

    /// <summary>
    /// Builds one row of the state table: a button for each ControlState, labelled with the tone.
    /// ForcedState pins the look, so states that normally need a pointer or a press can be seen
    /// side by side. Tuned reaches the Button component of the finished object and hands the object
    /// back for the row.
    /// </summary>
    static SceneObject InEveryState(Tone tone) =>
        Actions(
                Enum.GetValues<ControlState>()
                    .Select(state => Button($"{tone}", null, tone).Tuned<Button>(button => button.ForcedState = state))
            )
            .Spaced(16);

    /// <summary>
    /// Most handles are dropped with out _, since nothing reads these controls back. The photo is
    /// the exception: its handle is kept because the picture button writes to it.
    /// </summary>
    static SceneObject Inputs()
    {
        // Kitchen and Garden must receive this same instance to act as one choice; the other tick
        // boxes have no group and change independently.
        var rooms = new ToggleGroup();
        // Photo has to stay ahead of the "Choose a picture" button in the argument list, because
        // it declares the variable that the button's lambda captures. A null path, meaning that no
        // picture came back, clears the photo; otherwise the file is read whole and decoded. The
        // date button opens on 15 June 2003 and shares the chosen day as text such as
        // "2003-06-15".
        return Columns(
            "Inputs",
            Card(
                    Heading("Fields"),
                    TextField("Message", out _, placeholder: "Say something…", icon: Icons.Chat),
                    Labelled("Name", Prefilled("Name", "Marisol")),
                    Labelled("Password", Prefilled("Password", "open sesame", FieldKind.Password)),
                    Prefilled("Locked", "Cannot be changed").Disabled(),
                    Prefilled(
                        "About",
                        "Loves karaoke and late-night strategy. Will not be doing the washing-up. 🎤",
                        FieldKind.MultiLine
                    ),
                    Dropdown("Quality", out _, ["Low", "Medium", "High", "Showtime"])
                )
                .Wide(),
            Card(
                    Heading("Choices"),
                    Switch("Music", out _, isOn: true),
                    Switch("Voices", out _),
                    Switch("Adverts", out _, isOn: true).Disabled(),
                    Divider(),
                    TickBox("I accept the house rules", out _, isOn: true),
                    TickBox("Remind me to vote", out _),
                    TickBox("Kitchen", out _, isOn: true, group: rooms),
                    TickBox("Garden", out _, group: rooms),
                    Slider("Volume", out _, value: 0.6f),
                    Slider("Height", out _, value: 0.3f).Disabled()
                )
                .Wide(),
            Card(
                    Heading("Dialogs"),
                    Button(
                        "Ask",
                        () =>
                            Dialogs.Show(
                                "Leave the house?",
                                "You will lose your place, and your token will not be given back.",
                                new("Leave"),
                                new("Stay")
                            ),
                        Tone.Plain,
                        Icons.Help
                    ),
                    Button("Wait", Wait, Tone.Plain, Icons.Hourglass),
                    Button(
                        "Birthday",
                        () => Dialogs.PickDate(new(2003, 6, 15), date => Dialogs.Share($"Born on {date:yyyy-MM-dd}")),
                        Tone.Plain,
                        Icons.Calendar
                    ),
                    Photo(out var photo).Tall(),
                    Button(
                        "Choose a picture",
                        () =>
                            Photos.Pick(
                                "Pictures",
                                path => photo.Texture = path is null ? null : Bitmap.Decode(File.ReadAllBytes(path))
                            ),
                        Tone.Quiet
                    )
                )
                .Wide()
        );
    }

    /// <summary>
    /// Shows the spinner and returns at once; a timer takes it down later, so the interface keeps
    /// running while it is up.
    /// </summary>
    static void Wait()
    {
        Dialogs.ShowSpinner("One moment", "Finding you a house");
        // The timer hangs on the scene's Canvas and not on a sheet. This relies on a Canvas being
        // present, as it is whenever the button can be pressed: the exclamation mark only quiets
        // the compiler and checks nothing at run time.
        Scenes.Find<Canvas>()!.After(2, Dialogs.HideSpinner);
    }

    /// <summary>
    /// Makes a field that already holds text, by setting Text on the component once the field is
    /// built. It returns the scene object, so callers can still chain Disabled or wrap it in
    /// Labelled.
    /// </summary>
    static SceneObject Prefilled(string name, string text, FieldKind kind = FieldKind.Line) =>
        TextField(name, out _, kind: kind).Tuned<TextField>(field => field.Text = text);

    /// <summary>
    /// Shows a filled list beside an empty one. The housemates are handed to Scroll as ready
    /// content, while the handle of the messages list is dropped, so nothing can add a row and its
    /// empty state stays in view.
    /// </summary>
    static SceneObject Lists() =>
        Columns(
            "Lists",
            Card(
                    Row(Heading("Housemates").Wide(), Chip("9 left")),
                    Scroll("Housemates", Column(Housemates.Select(Housemate)).Spaced(8))
                )
                .Wide(1.2f),
            Card(
                    Heading("Messages"),
                    ScrollList(
                        "Messages",
                        out _,
                        EmptyState(
                            Icons.Mail,
                            "No messages yet",
                            "Whispers from your housemates will arrive here.",
                            Button("Say hello", null, Tone.Plain, size: ButtonSize.Small)
                        )
                    )
                )
                .Wide(),
            Card(
                    Column(Starburst(320), Emblem(Icons.Crown, Theme.Gold, 96)).Centered().Tall(),
                    Eyebrow("Tonight's winner"),
                    Hero("Marisol"),
                    Actions(Figure("Votes", "1,204", out _), Figure("Days", "7", out _), Figure("Wins", "3", out _)),
                    Spacer(8),
                    Button("Collect prize", null, Tone.Gold, Icons.Gift, ButtonSize.Large)
                )
                .Centered()
                .Wide()
        );

    /// <summary>
    /// The text column is the only wide part, so it takes whatever room the portrait and button
    /// leave. Both texts are held to one line, which keeps the longest sample name from making its
    /// row taller than the others. Select takes this method directly, so its parameter must stay
    /// the same tuple type as the entries of Housemates.
    /// </summary>
    static SceneObject Housemate((string Name, string Line, Color Color) who) =>
        ListRow(
                Portrait(out _, 48, who.Color),
                Column(Text(who.Name).Bold().OneLine(), Caption(who.Line).OneLine()).Spaced(0).Wide(),
                IconButton("Whisper", Icons.Chat, null, Tone.Quiet, 40)
            )
            .Clickable(null);

    /// <summary>
    /// Pairs the text styles with hard cases. Markup.Literal lets "&lt;b&gt;this&lt;/b&gt;" appear
    /// with its tags showing inside a rich text, where bare tags would turn it bold. The scripts
    /// line mixes accents, joined emoji, a flag and right-to-left writing. The last text repeats a
    /// 40-character sentence six times, 240 characters in all, to overfill its two lines.
    /// </summary>
    static SceneObject Texts() =>
        Columns(
            "Texts",
            Card(
                    Eyebrow("Live tonight"),
                    Hero("Eviction night"),
                    Title("Who goes? You decide"),
                    Heading("Two housemates face the vote"),
                    Text(
                        "Lines stay open until the end of the day. The housemate with the most votes leaves through the front door, and the rest carry on."
                    ),
                    Caption("Votes cannot be taken back."),
                    Panel(Theme.Sky, Title("Over a picture").Outlined(3)).Filled(Theme.Sky, Theme.Gold).Tall()
                )
                .Wide(),
            Card(
                    Eyebrow("Markup"),
                    Text(
                            $"<b><color=#27E0C3>Kenji</color></b> is <i>really</i> <size=24>loud</size> and typed {Markup.Literal("<b>this</b>")}"
                        )
                        .Rich(),
                    Eyebrow("Scripts"),
                    Heading("héllo 👋🏽 ❤️ 👩‍👩‍👧 🇧🇷 Привет こんにちは שלום עולם مرحبا"),
                    Eyebrow("Too long"),
                    Title("This shrinks until the whole of it fits on a single line").OneLine().BestFit(),
                    Heading("This one keeps its size, runs out of room before its end and says so").OneLine(),
                    Text(string.Concat(Enumerable.Repeat("This is given two lines and needs more. ", 6))).Lines(2)
                )
                .Wide()
        );

    /// <summary>
    /// Walks Icons.All, so an icon needs no entry here once it is in that collection. The grid has
    /// 18 columns, so 40 icons would fill two rows and leave four in a third. Captions start at
    /// size 11 and may shrink to 9 to fit their narrow cell.
    /// </summary>
    static SceneObject IconSheet() =>
        Card(
                "Icons",
                Grid(
                        18,
                        62,
                        Icons.All.Select(icon =>
                            Column(Icon(icon, 32), Caption(icon.Name).FontSize(11).OneLine().BestFit(9))
                                .Spaced(4)
                                .Centered()
                        )
                    )
                    .Spaced(2)
            )
            .Padded(12);
}
