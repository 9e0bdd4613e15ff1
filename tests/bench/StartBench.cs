/*
 * Launches the desktop game as a separate process several times and judges the best first start
 * and the best later start against a budget in seconds. Start seeds one signed-in player through
 * the test stage, then gives each attempt two new folders, one empty and one built from the seed
 * and the content the first start baked. TimeStart learns of progress only by polling the game's
 * log for two messages that LoadingScreenOpaque defines. It ends the game before it returns, so
 * the folders can then be copied or deleted.
 */
using System.Diagnostics;

namespace Halvenor.Journeys;

/// <summary>
/// How long the real executable takes, under a real window, to show a screen that takes a click: first on an empty data
/// folder, so that it bakes its sets, and then again for a player who is signed in and has a house.
/// </summary>
static class StartBench
{
    const int Tries = 3;
    /// <summary>
    /// The report's keys firstWithin20s and secondWithin8s spell these budgets out, so a change
    /// here needs one there too.
    /// </summary>
    const double FirstStartBudget = 20;
    const double SecondStartBudget = 8;

    static readonly TimeSpan Patience = TimeSpan.FromSeconds(120);
    static readonly TimeSpan LeavingPatience = TimeSpan.FromSeconds(20);

    static string Executable =>
        Path.GetFullPath("../../Halvenor.Desktop/release/Halvenor.Desktop.dll", AppContext.BaseDirectory);

    [Bench("start")]
    static void Start()
    {
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
            Fail("the start is timed in a real window: give it a display, as in DISPLAY=:1 ./dev bench start");
        // Seeded once, outside the timed part; every attempt copies from this folder and leaves it
        // as it was.
        var seeded = SeedPlayerInHouse();
        List<Timing> first = [],
            second = [];
        for (var attempt = 0; attempt < Tries; attempt++)
        {
            var empty = Directory.CreateTempSubdirectory("halvenor-start-");
            var returning = Directory.CreateTempSubdirectory("halvenor-start-");
            try
            {
                first.Add(TimeStart(empty.FullName));
                CopyFolder(seeded, returning.FullName);
                // The sets come from the start just timed, so this folder depends on that start
                // having run to its end.
                CopyFolder(Path.Combine(empty.FullName, "content"), Path.Combine(returning.FullName, "content"));
                // This launch is not recorded: the figure kept is that of the next one, when the
                // game has already run once on this folder.
                TimeStart(returning.FullName);
                second.Add(TimeStart(returning.FullName));
            }
            finally
            {
                empty.Delete(recursive: true);
                returning.Delete(recursive: true);
            }
        }

        Console.WriteLine(
            new Json
            {
                ["firstStartS"] = Figures(first),
                ["secondStartS"] = Figures(second),
                ["firstWithin20s"] = Best(first) <= FirstStartBudget,
                ["secondWithin8s"] = Best(second) <= SecondStartBudget,
            }
        );
        // Checked after the report is written, so the figures can be read even when a budget is
        // missed.
        Expect(Best(first) <= FirstStartBudget, $"a first start within {FirstStartBudget} s");
        Expect(Best(second) <= SecondStartBudget, $"a second start within {SecondStartBudget} s");
    }

    /// <summary>
    /// One slow try does not fail the bench: 21, 18 and 19 seconds count as 18, within a budget of
    /// 20.
    /// </summary>
    static double Best(List<Timing> starts) => starts.Min(start => start.FirstScreen);

    static Json Figures(List<Timing> starts) =>
        new()
        {
            ["firstScreen"] = Figures(starts.ConvertAll(start => start.FirstScreen)),
            ["startUpOver"] = Figures(starts.ConvertAll(start => start.StartUpOver)),
        };

    static Json Figures(List<double> seconds) =>
        new()
        {
            ["best"] = BenchFigures.Round(seconds.Min()),
            ["worst"] = BenchFigures.Round(seconds.Max()),
            ["all"] = Json.ArrayOf(seconds, second => BenchFigures.Round(second)),
        };

    /// <summary>A data folder whose player has signed in and moved into a house, in today's time.</summary>
    static string SeedPlayerInHouse()
    {
        // The launched game is a process of its own that this stage's clock can't steer, so what
        // is saved for it has to carry the real time.
        Stage.Current.Clock.SetUtcNow(DateTimeOffset.UtcNow);
        SignInAs(Account.InHouse);
        // Stopped before its folder is copied, so that the copy is not taken from a running
        // backend.
        Host.StopBackend();
        var seeded = Path.Combine(Stage.Current.Plan.DataFolder, "seeded");
        Directory.CreateDirectory(seeded);
        CopyFolder(Path.Combine(Stage.Current.Plan.DataFolder, "backend"), Path.Combine(seeded, "backend"));
        foreach (var file in new[] { "values.json", "credentials.bin", "credentials.key" })
            File.Copy(Path.Combine(Stage.Current.Plan.DataFolder, file), Path.Combine(seeded, file));
        return seeded;
    }

    /// <summary>
    /// Seconds from launching the game to the first frame in which its first screen takes a click, and to the end of the
    /// start-up, when the loading screen steps aside.
    /// </summary>
    static Timing TimeStart(string data)
    {
        var log = Path.Combine(data, "halvenor.log");
        var started = Stopwatch.StartNew();
        using var game = Process.Start(
            new ProcessStartInfo("dotnet", [Executable, "--data", data])
            {
                RedirectStandardOutput = true,
                RedirectStandardError = true,
            }
        )!;
        try
        {
            double? firstScreen = null;
            // The later of the two messages ends the loop. The log is looked at about every 20 ms,
            // which is also how fine the figures are.
            while (!HasLogged(log, LoadingScreenOpaque.MenusReady))
            {
                // Without this check a game that died early would be waited for until the patience
                // ran out, and its own error output would be lost.
                if (game.HasExited)
                    Fail($"the game left with status {game.ExitCode}: {game.StandardError.ReadToEnd()}");
                if (started.Elapsed > Patience)
                    Fail($"the start-up was not over within {Patience.TotalSeconds} s");
                if (firstScreen is null && HasLogged(log, LoadingScreenOpaque.FirstScreenReady))
                    firstScreen = started.Elapsed.TotalSeconds;
                Thread.Sleep(20);
            }
            // Both messages can turn up between two looks at the log; the loop then ends with
            // firstScreen still null, and the total stands for both figures.
            return new(firstScreen ?? started.Elapsed.TotalSeconds, started.Elapsed.TotalSeconds);
        }
        finally
        {
            Leave(game);
        }
    }

    readonly record struct Timing(double FirstScreen, double StartUpOver);

    static bool HasLogged(string log, string text)
    {
        if (!File.Exists(log))
            return false;
        // The game still has the log open for writing, so the reader has to share write access or
        // the open could be refused.
        using var reader = new StreamReader(new FileStream(log, FileMode.Open, FileAccess.Read, FileShare.ReadWrite));
        return reader.ReadToEnd().Contains(text);
    }

    // As Ctrl+C would, so that the game saves and frees its data folder.
    static void Leave(Process game)
    {
        if (!game.HasExited)
            Process.Start("kill", ["-TERM", $"{game.Id}"])!.WaitForExit();
        // A game that does not leave within 20 seconds of the signal is killed.
        if (!game.WaitForExit(LeavingPatience))
            game.Kill();
        // The caller goes on to copy or delete the data folder, so the process has to be gone by
        // now, killed or not.
        game.WaitForExit();
    }

    /// <summary>
    /// Walks files only, so an empty folder is not carried over. File.Copy refuses to overwrite, so
    /// two sources copied into one target must not share a file path.
    /// </summary>
    static void CopyFolder(string from, string to)
    {
        foreach (var file in Directory.EnumerateFiles(from, "*", SearchOption.AllDirectories))
        {
            var copy = Path.Combine(to, Path.GetRelativePath(from, file));
            Directory.CreateDirectory(Path.GetDirectoryName(copy)!);
            File.Copy(file, copy);
        }
    }
}
