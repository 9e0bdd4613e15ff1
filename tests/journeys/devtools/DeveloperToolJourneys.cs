/*
 * Drives the developer tools' scenes, first alone, then over a signed-in game, and measures the
 * load tester with many dummies. Each act opens its scenes by name through Open, works their
 * buttons and waits for the text or state that shows the tool did its work. LoadTest is shared by
 * the first act, with 10 dummies, and by the bench, with 200. Within an act the steps build on the
 * scene and account that the earlier ones left.
 */
using Stopwatch = System.Diagnostics.Stopwatch;

namespace Halvenor.Journeys;

static class DeveloperToolJourneys
{
    [Journey("devtools", act: 1)]
    static void StandAloneScenes()
    {
        Host.BakeBundles();
        Backend.Houses.IsQuiet = true;
        LoadTest(dummies: 10);
        Picture("devtools-load-tester");

        Open("ServerCheck");
        Click("Check every hour");
        // Waiting for an error as well as for the good line ends the wait early when a check
        // fails; the next line then tells the two endings apart.
        Until(() => Screen.Shows("good spectator live connections") || Screen.Shows("ERROR"), seconds: 200);
        Expect(!Screen.Shows("ERROR") && Screen.Shows("good token login"));

        Open("ServerPing");
        var record = Scenes.Find<ServerPing>()!.display;
        Until(() => record.Text.Contains("correct: True"), seconds: 60);

        Step("a ping whose walk ends beside the housemate standing on its spot");
        var known = Backend.Backstage.AddAccount(Account.InHouse with { Name = "Pinger" });
        Backend.Houses.KeepOpen(known.HouseId!).Wait();
        var bystander = Backend.Backstage.HousematesOf(known.PlayerId)[0];
        // Reading Result blocks until the housemate has been sent to the spot, so the move is
        // asked for before the ping scene opens.
        Expect(
            Backend
                .Houses.Perform(known.HouseId!, bystander, "house/moveTo", new { to = new[] { 5.1f, 0, 23 } })
                .Result,
            "a housemate to stand on the spot that the first ping walks to"
        );
        // Set before the scene opens again, so that the account whose house holds the bystander is
        // already named when it starts.
        Environment.SetEnvironmentVariable("HALVENOR_TEST_PLAYER", known.Name);
        Environment.SetEnvironmentVariable("HALVENOR_TEST_PASSWORD", known.Password);
        Open("ServerPing");
        // Looked up again because the scene was opened anew; the earlier display belongs to the
        // first ping.
        record = Scenes.Find<ServerPing>()!.display;
        Until(() => record.Text.Contains("correct: True"), seconds: 60);
        // The ping must count as correct without ever recording an arrival at exactly 5.1, 0, 23,
        // which is where the bystander was sent.
        Expect(
            !record.Text.Contains("Received Moved known player: (5.1, 0.0, 23.0)"),
            "the walk to end beside the housemate on the spot"
        );

        Open("ScanComparer");
        Linger(0.5f);
        var comparer = Scenes.Find<Morfa_Itseez_Comparer>()!;
        var before = Measured(comparer);
        Click("Tune");
        Linger(8);
        Click("Stop");
        // A smaller distance is a closer fit, and tuning must more than halve it: from 8 it has to
        // fall below 4.
        Expect(Measured(comparer) < before / 2, $"tuning to close in on the scan from {before}");
        Picture("devtools-scan-comparer");

        Open("Harness");
        Click("Inspect bundle");
        Until(() => Screen.Shows(InitialLoader.MainScene));
        Picture("devtools-harness");
        Click("Load the walking scene");
        // The pattern also covers frames in which the walker does not exist yet; the walk counts
        // as done within 1 unit of the goal.
        Until(() =>
            Scenes.Find("Walker") is { } walker && Vector3.Distance(walker.Position, Scenes.Find("Goal")!.Position) < 1
        );
        Expect(IsWholeInView(Scenes.Find("Walker")!), "the following camera to show the whole walker");
        Picture("devtools-walking");
        Expect(new Storage().authToken == "", "the device's own login to be left alone");
    }

    /// <summary>Head and feet on the screen, and the figure tall enough to be made out.</summary>
    static bool IsWholeInView(SceneObject walker)
    {
        // The head is taken as 1.7 above the walker's position. The depth test comes first because
        // a point behind the camera can still project inside the screen's rectangle. In a window
        // 720 high the figure must stand more than 120 pixels tall.
        var camera = Camera.Main!;
        var (feet, head) = (
            camera.WorldToScreenPoint(walker.Position),
            camera.WorldToScreenPoint(walker.Position + Vector3.Up * 1.7f)
        );
        var screen = new Rect(Vector2.Zero, Engine.Screen.Size);
        return feet.Z > 0.5f
            && screen.Contains(feet.XY)
            && screen.Contains(head.XY)
            && head.Y - feet.Y > Engine.Screen.Height / 6f;
    }

    [Journey("devtools", act: 2)]
    static void InsideTheGame()
    {
        SignInAs(Account.InHouse with { Cash = 1000 });
        Open("Workbench");
        UntilLoaded();
        Click("Gift me cash");
        // The account starts with 1000, so the button is known to have worked once the backend's
        // balance reads 800.
        Until(() => Backend.Backstage.BalancesOf(Me.PlayerId).Cash == 800);
        Click("Housemate buttons");
        Until(
            () => Sight.Matching("Housemates strip/Housemate button").Count == 8,
            what: "a button for each housemate"
        );
        Click("Housemate button");
        See("This section is not available in this demo");
        Picture("devtools-housemate-buttons");
        Click("OK");

        for (var press = 0; press < 9; press++)
            Press(Key.F12);
        var panel = Scenes.Find<Debugger>()!.Gui;
        Picture("devtools-debugger");
        // The button's text carries the current level, so it is found only while the level is 2;
        // the click must then raise it to 3.
        ClickAt(panel.PlaceOf("Quality \r\nLevel : 2")!.Value);
        Expect(RenderSettings.QualityLevel == 3 && Debugger.CheatModeOn);

        Step("the house tour walks from the listings into a live house");
        Press(Key.F12);
        Click("Leave");
        Click("Watch tab");
        Until(() => HouseListing.instance.IsActiveAndEnabled);
        Click("House tour");
        // All three are needed: the full-screen view is up, the current house is one being watched
        // rather than the player's own, and the loading screen no longer covers it.
        Until(
            () =>
                OtherHouseFullScreen.Instance.Owner.IsActive
                && HouseManager.instance.CurrentHouse is WatchingHouse
                && !LoadingScreenOpaque.instance.Owner.IsActive,
            seconds: 90,
            "a toured house"
        );
        Linger(2);
        Picture("devtools-house-tour");
    }

    [Journey("devtools", act: 3)]
    static void OddmentsOverTheGame()
    {
        SignInAs(Account.InHouse with { Name = "Sam" });
        Open("Oddments");
        UntilLoaded();
        Slide("Turn round", 0.8f);
        Click("Freeze the pose");
        Click("Hide the head");
        Click("Show the head");
        Click("Sound the alarm");
        Click("Interface pieces");
        Until(() => Screen.Shows("Shown with the pieces"));
        Expect(
            Screen.Shows("Signed in") && !Screen.Shows("Not signed in") && Screen.Shows("Left out on a phone"),
            "each piece to show only where it belongs"
        );
        Expect(
            Screen.Shows("Moved to the next card when wide")
                && Screen.Shows("Lifted over its box")
                && !Screen.Shows("Shown in a tall window")
                && !Screen.Shows("Shown to a spectator"),
            "the shape, spectator and invite pieces to follow the window and the player"
        );
        // The expected caption follows the avatar's race, and the other one must be absent, so
        // showing both pieces fails too.
        var isMale = CharacterSetupController.instance.CurrentRace == Races.Male;
        Expect(
            Screen.Shows(isMale ? "For a man" : "For a woman") && !Screen.Shows(isMale ? "For a woman" : "For a man"),
            "the piece for the avatar's race alone"
        );
        // The caption may sit directly in the slot or one level deeper, inside a child of it.
        Expect(
            Sight
                .Matching("Moved into its slot")
                .Exists(moved => moved.Parent?.Name == "Slot" || moved.Parent?.Parent?.Name == "Slot"),
            "the caption moved into its slot"
        );
        Linger(1.5f);
        Picture("devtools-oddments");
        Click("Tier preview");
        See("This section is not available in this demo");
        Click("OK");
    }

    /// <summary>
    /// Prints one line of JSON with the counts and the wall time. The watch starts before the scene
    /// opens, so registering and connecting are timed along with the tests. The doubled dollar sign
    /// leaves single braces as plain JSON.
    /// </summary>
    [Bench("load")]
    static void TwoHundredDummies()
    {
        var watch = Stopwatch.StartNew();
        var tester = LoadTest(dummies: 200);
        Console.WriteLine(
            $$"""{"dummies":{{tester.testClients.Count}},"linesSent":{{tester.messagesSent}},"linesHeard":{{tester.messagesReceived}},"movesSent":{{tester.movesOut}},"movesHeard":{{tester.movesIn}},"wallSeconds":{{watch.Elapsed.TotalSeconds:0}}}"""
        );
    }

    /// <summary>
    /// Backend is read only for what its getter does, and before the scene opens. The two frames
    /// after it let the scene run before a caller looks for its objects.
    /// </summary>
    static void Open(string scene)
    {
        Step(scene);
        _ = Backend;
        Host.Open(scene);
        Frames(2);
    }

    /// <summary>
    /// Registers and connects the dummies, turns on four tests, runs them and returns the tester
    /// after disconnecting, its counters still readable. Waits grow with the number of dummies: 10
    /// get 25 seconds to register and up to 40 to connect.
    /// </summary>
    static LoadTester LoadTest(int dummies)
    {
        Open("LoadTester");
        var tester = Scenes.Find<LoadTester>()!;
        tester.userCount.Text = $"{dummies}";
        Click("Register");
        FastForward(dummies + 15);
        Click("Connect");
        Until(() => tester.houseConnections.Count == dummies, seconds: dummies + 30);
        Linger(2);
        foreach (var test in (string[])["Chat", "Moves", "Houses", "Players"])
            Click(test);
        Click("Run tests");
        Linger(8);
        // Each dummy accounts for five lines, so 10 send 50. The unique count is compared, because
        // one line heard by several dummies would swell the plain count of lines received.
        Expect(
            tester.messagesSent == dummies * 5 && tester.messagesReceivedUnique == tester.messagesSent,
            "every line to come back"
        );
        Expect(tester.movesOut == dummies * 5 && tester.movesInUnique == tester.movesOut, "every move to come back");
        Click("Disconnect");
        return tester;
    }

    /// <summary>
    /// Clicks for a new measurement and reads the number behind the fixed prefix: "Distance4: 3.5"
    /// gives 3.5. The text must begin with that prefix, since it is cut by length alone.
    /// </summary>
    static float Measured(Morfa_Itseez_Comparer comparer)
    {
        Click("Measure pairs");
        return float.Parse(comparer.resultText.Text["Distance4: ".Length..]);
    }
}
