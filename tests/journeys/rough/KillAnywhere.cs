using System.Diagnostics;
using Halvenor.Desktop;
using Microsoft.Data.Sqlite;

namespace Halvenor.Journeys;

/// <summary>
/// The game in a real window of its own, on its own data folder and backend port, killed outright at seeded moments:
/// as it signs up its first account, as it saves settings, in the house and while buying. Each time it starts again
/// signed in as the same player, and every file it keeps still reads.
/// </summary>
static class KillAnywhere
{
    const string Doing = "HALVENOR_KILL_DOING";
    const string Phase = "kill-phase ";
    const string Account = "kill-account ";
    const float HurriedFrame = 0.1f;
    static readonly TimeSpan Patience = TimeSpan.FromSeconds(60);

    /// <summary>What each run does, and the longest it may do it before it is killed, in seconds.</summary>
    static readonly (string Doing, float Within)[] Runs =
    [
        ("start", 10),
        ("again", 3),
        ("settings", 2),
        ("buying", 3),
        ("house", 4),
    ];

    /// <summary>The killed game's data folder, beside the journey's own.</summary>
    static string GamesFolder => Path.Combine(App.DataFolder, "killed");

    /// <summary>In the killed game, the player whom it was given.</summary>
    static string AccountFile => Path.Combine(App.DataFolder, "journey-account");

    [Journey("rough-kill")]
    static void KilledAtRandomMoments()
    {
        var seed = int.TryParse(Environment.GetEnvironmentVariable("HALVENOR_ROUGH_SEED"), out var given)
            ? given
            : 2050;
        Console.WriteLine($"rough-kill: seed {seed}");
        var chance = new Random(seed);
        using var display = Display.Open();
        if (display is null)
        {
            Console.WriteLine("rough-kill: no X server to open a window on, so nothing was killed");
            return;
        }

        string? player = null;
        foreach (var (i, (doing, within)) in Runs.Index())
        {
            // Half the runs have a sound card that plays nothing, and half none at all.
            var sound = i % 2 == 0 ? "dummy" : "none";
            var after = TimeSpan.FromSeconds(chance.NextDouble() * within);
            var took = Stopwatch.StartNew();
            var (signedIn, killed) = Play(display.Name, doing, sound, killAfter: after);
            Console.WriteLine(
                $"  {doing}, as {signedIn ?? "nobody yet"}: killed {after.TotalSeconds:0.00} s in"
                    + $"{(killed ? "" : " (it had ended)")}, {took.Elapsed.TotalSeconds:0} s in all"
            );
            // The first run after the start-ups seeds a named account in place of the one the device made itself.
            if (i > 0 && Runs[i - 1].Doing == "again")
                player = null;
            if (player is not null && signedIn is not null)
                Expect(signedIn == player, $"the same player after a kill while {doing}, not {signedIn}");
            player ??= signedIn;
        }
        var (checkedAs, _) = Play(display.Name, "check", "dummy", killAfter: null);
        Expect(checkedAs is not null && checkedAs == player, "the account to be there and signed in at the end");
    }

    /// <summary>Runs the game until it has been in its phase for a while, then kills it; or, with no time, to its end.</summary>
    static (string? Player, bool Killed) Play(string display, string doing, string sound, TimeSpan? killAfter)
    {
        var plan = new ActPlan(
            "rough-kill-child",
            typeof(KillAnywhere).FullName!,
            nameof(Puppet),
            GamesFolder,
            Stage.Current.Plan.Pictures,
            Watched: true
        );
        var start = new ProcessStartInfo("dotnet", [typeof(KillAnywhere).Assembly.Location, "act", plan.ToArgument()])
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            Environment =
            {
                ["DISPLAY"] = display,
                ["SDL_AUDIO_DRIVER"] = sound,
                [Doing] = doing,
            },
        };
        using var game = Process.Start(start)!;
        var (output, player, phaseStarted) = (new List<string>(), (string?)null, (Stopwatch?)null);
        game.ErrorDataReceived += (_, line) => Note(line.Data);
        game.OutputDataReceived += (_, line) => Note(line.Data);
        game.BeginOutputReadLine();
        game.BeginErrorReadLine();

        var running = Stopwatch.StartNew();
        while (!game.HasExited && running.Elapsed < Patience)
        {
            lock (output)
                if (killAfter is { } due && phaseStarted?.Elapsed >= due)
                {
                    game.Kill();
                    game.WaitForExit();
                    return (player, true);
                }
            Thread.Sleep(10);
        }
        if (!game.HasExited)
            game.Kill();
        game.WaitForExit();
        if (game.ExitCode != 0 || killAfter is not null && !output.Exists(line => line.StartsWith(Phase)))
            Fail($"the game, {doing}, ended with {game.ExitCode}:\n  {string.Join("\n  ", output.TakeLast(30))}");
        return (player, false);

        void Note(string? line)
        {
            if (line is null)
                return;
            lock (output)
            {
                output.Add(line);
                if (line.StartsWith(Phase))
                    phaseStarted ??= Stopwatch.StartNew();
                if (line.StartsWith(Account))
                    player = line[Account.Length..];
            }
        }
    }

    /// <summary>The game under the kill: it does one thing over and over, saying when it has begun.</summary>
    static void Puppet()
    {
        var doing = Environment.GetEnvironmentVariable(Doing)!;
        Expect(
            Directory.GetFiles(App.DataFolder, "*.damaged*", SearchOption.AllDirectories).Length == 0,
            "no damaged file"
        );
        if (doing is not ("start" or "again") && !File.Exists(AccountFile))
        {
            Backend.Houses.IsQuiet = true;
            SignInAs(Journeys.Account.InHouse with { Name = "Kit", Cash = 100_000, StartsInside = false });
            SafeFile.Write(AccountFile, System.Text.Encoding.UTF8.GetBytes(Me.PlayerId));
        }
        if (doing == "start")
            Console.WriteLine(Phase + doing);
        StartGame();
        for (var waited = 0f; waited < 60 && Client.instance.OrNull()?.isUser != true; waited += HurriedFrame)
            Stage.Current.Step(HurriedFrame);
        if (Client.instance.OrNull()?.isUser == true)
            Console.WriteLine(Account + Client.instance.playerId);
        ExpectSound(Environment.GetEnvironmentVariable("SDL_AUDIO_DRIVER") != "none");
        if (doing == "again")
            Console.WriteLine(Phase + doing);
        if (doing is "start" or "again")
            Until(() => false, seconds: 60, "the kill");
        // In long frames, since each is drawn in the window.
        for (var waited = 0f; waited < 90 && !IsLoaded; waited += HurriedFrame)
            Stage.Current.Step(HurriedFrame);
        UntilLoaded();
        Expect(
            !File.Exists(AccountFile) || Client.instance.playerId == File.ReadAllText(AccountFile),
            "the seeded player"
        );
        Console.WriteLine(Phase + doing);
        switch (doing)
        {
            case "house":
                Click("Enter the house");
                UntilEveryoneIsIn();
                for (var step = 0; ; step++)
                    ClickAt(Engine.Screen.Size * new Vector2(0.3f + step % 5 * 0.1f, 0.3f));
            case "settings":
                Click("Top bar/Settings");
                for (; ; )
                    foreach (var toggle in (string[])["Music", "Sound effects", "Chat messages", "Whispers"])
                        Click(toggle);
            case "buying":
                for (; ; )
                {
                    Click("More Cash");
                    Click("500 ZO Veza/Buy pack");
                    Click("Buy");
                    Linger(0.3f);
                }
            default:
                CheckEveryFileReads();
                break;
        }
    }

    /// <summary>With a sound card that plays nothing the game plays on it; with none at all it plays on without.</summary>
    static void ExpectSound(bool hasCard)
    {
        using var log = new FileStream(
            Path.Combine(App.DataFolder, "halvenor.log"),
            FileMode.Open,
            FileAccess.Read,
            FileShare.ReadWrite
        );
        var text = new StreamReader(log).ReadToEnd();
        Expect(
            text.Contains(hasCard ? "Sound through dummy" : "Playing without sound"),
            $"the log to say how sound is played"
        );
    }

    static bool IsLoaded => LoadingScreenOpaque.instance.Exists() && !LoadingScreenOpaque.instance.Owner.IsActive;

    static void CheckEveryFileReads()
    {
        Step("reading every stored file");
        Expect(Storage.instance.authToken != "", "the login to decrypt");
        foreach (var file in Directory.GetFiles(App.DataFolder, "*.json"))
            Expect(Json.TryParse(File.ReadAllText(file), out var stored) && stored.IsObject, $"{file} to read");
        using var database = new SqliteConnection(
            $"Data Source={Path.Combine(App.DataFolder, "backend", "halvenor.db")}"
        );
        database.Open();
        using var check = database.CreateCommand();
        check.CommandText = "PRAGMA integrity_check";
        Expect((string?)check.ExecuteScalar() == "ok", "the backend's database to be whole");
        var held = Backend.Backstage.BalancesOf(Client.instance.playerId);
        Until(() => SettingsManager.instance.GetCash() == held.Cash, what: "the cash to be the backend's");
    }

    /// <summary>An X server of the journey's own, or the one it was given.</summary>
    sealed class Display(string name, Process? server) : IDisposable
    {
        public string Name => name;

        public static Display? Open()
        {
            try
            {
                var server = Process.Start(
                    new ProcessStartInfo("Xvfb", ["-displayfd", "1", "-screen", "0", "1280x720x24", "-nolisten", "tcp"])
                    {
                        RedirectStandardOutput = true,
                        RedirectStandardError = true,
                    }
                )!;
                var number = server.StandardOutput.ReadLine();
                return number is null ? null : new(":" + number.Trim(), server);
            }
            catch (System.ComponentModel.Win32Exception)
            {
                return Environment.GetEnvironmentVariable("DISPLAY") is { Length: > 0 } given ? new(given, null) : null;
            }
        }

        public void Dispose()
        {
            server?.Kill();
            server?.WaitForExit();
            server?.Dispose();
        }
    }
}
