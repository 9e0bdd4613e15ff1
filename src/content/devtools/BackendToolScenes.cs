/*
 * Registers three developer scenes: a load tester, a scheduled server check and a server ping.
 * Each scene builder makes its controls and its log, wraps them in the common two-column page from
 * Tool, and attaches the component that does the work, giving it the controls as fields. The load
 * tester and the server check share one template for their log rows.
 */
namespace Halvenor.Content;

/// <summary>The developer scenes that exercise a backend. <c>./play --scene NAME</c> opens one.</summary>
sealed class BackendToolScenes : IContentPack
{
    /// <summary>
    /// The template is created once, but its lambda builds a fresh row with its own TextLog at each
    /// call, so rows do not share their message and count texts.
    /// </summary>
    static Template LogRow { get; } =
        new(
            "Log row",
            () =>
                Row(
                        Text("", out var message).FontSize(Theme.SmallText).Wide(),
                        Text("", out var count).FontSize(Theme.SmallText).Bold().Tinted(Theme.Live)
                    )
                    .With(new TextLog { message = message, count = count })
        );

    /// <summary>
    /// Hands over factories, not finished objects, so registering the scenes builds none of their
    /// controls.
    /// </summary>
    public void Register(ContentLibrary library) =>
        library
            .BuiltIn.Scene("LoadTester", () => [LoadTester()])
            .Scene("ServerCheck", () => [ServerCheck()])
            .Scene("ServerPing", () => [ServerPing()]);

    /// <summary>
    /// The controls keep a fixed width of 400 and the output card grows into what is left of the
    /// page.
    /// </summary>
    static SceneObject Tool(string title, SceneObject controls, SceneObject output) =>
        Overlay(
            title,
            SortOrder.Pages,
            Page(title, null, Row(controls.Sized(400).Tall(), Card(output).Grow()).Spaced(16))
        );

    /// <summary>
    /// The starting value is written after the field is built, because the field is known through
    /// the out parameter by then. It is passed as text and should fit the limit of six characters:
    /// "16" leaves room for four more.
    /// </summary>
    static SceneObject Number(string name, string value, out TextField field)
    {
        var control = Labelled(name, TextField(name, out field, limit: 6, FieldKind.Decimal)).Wide();
        field.Text = value;
        return control;
    }

    static SceneObject LoadTester()
    {
        // The tester needs the fields and the fields' buttons need the tester. The lambdas break
        // the circle by capturing this variable, which is assigned once the controls and log
        // exist.
        LoadTester tester = null!;
        // A static local function cannot capture the tester, so each button's action is passed in
        // from outside, where the capture is allowed.
        static SceneObject Step(string caption, Action run) =>
            Button(caption, run, Tone.Plain, size: ButtonSize.Small).Wide();
        var controls = Card(
            Number("Dummies", "16", out var dummies),
            Row(
                Step("Register", () => tester.Registration()),
                Step("Register, keep 1 in 8", () => tester.RegistrationEveryEight())
            ),
            Row(
                Step("Enter houses", () => tester.FinalizeHouseEntry(false)),
                Step("Connect", () => tester.ConnectClientsToHouse())
            ),
            Row(
                    Number("Batch", "1", out var batch),
                    Number("Interval", "1", out var interval),
                    Number("Seconds", "5", out var seconds)
                )
                .Evenly(),
            Row(TickBox("Chat", out var say), TickBox("Moves", out var move)).Evenly(),
            Row(TickBox("Houses", out var listing), TickBox("Players", out var players)).Evenly(),
            Button("Run tests", () => tester.RunTests(), icon: Icons.Play),
            Row(Step("Disconnect", () => tester.DisconnectClientsToHouse()))
        );
        var log = ScrollList("Log", out _).Out(out ScrollView rows);
        // Ties each control to the tester's field. The names do not all match: the dummies go to
        // userCount, the batch to count, the seconds to time and the players box to housemate, so
        // check both sides when renaming.
        tester = new()
        {
            logParent = rows,
            rowTemplate = LogRow,
            userCount = dummies,
            count = batch,
            interval = interval,
            time = seconds,
            say = say,
            move = move,
            listing = listing,
            housemate = players,
        };
        return Tool("Load tester", controls, log).With(tester);
    }

    /// <summary>
    /// Needs no variable declared ahead, since no button here calls the component. The out
    /// variables from the arguments of Tool are already set when the argument of With is evaluated.
    /// </summary>
    static SceneObject ServerCheck() =>
        Tool(
                "Server check",
                Card(
                    Switch("Check every hour", out var running),
                    Caption("Signs up after 5 seconds, logs in after 30 and 60, and watches the live houses after 90.")
                ),
                ScrollList("Log", out _).Out(out ScrollView rows)
            )
            .With(
                new ServerCheck
                {
                    testServer = running,
                    logParent = rows,
                    rowTemplate = LogRow,
                }
            );

    /// <summary>
    /// The button is built without an action and handed to the component as testButton, unlike the
    /// load tester's buttons, which carry their calls with them. The log is a single text inside a
    /// scroll, not a list of template rows.
    /// </summary>
    static SceneObject ServerPing() =>
        Tool(
                "Server ping",
                Card(
                    Button("Test now", null, out var button),
                    Caption("Runs every two minutes, and keeps its record in the data folder.")
                ),
                Scroll("Log", Column(Text("", out var record).FontSize(Theme.SmallText)))
            )
            .With(new ServerPing { testButton = button, display = record });
}
