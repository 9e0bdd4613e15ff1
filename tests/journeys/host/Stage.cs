/*
 * Runs one act of a journey against the game and returns 0 if it passed or 1 if it failed. Play
 * builds the stage, publishes it as Current and calls the act's method, found by reflection. Each
 * Step advances the manual clock, waits for background work to catch up, runs a frame, then throws
 * if an unexpected error has been logged. Disposal leaves the time in the data folder, so a later
 * stage on that folder carries on from it.
 */
using System.Globalization;
using System.Reflection;
using Halvenor.Desktop;
using Microsoft.Extensions.Time.Testing;

namespace Halvenor.Journeys;

sealed class JourneyFailure(string message) : Exception(message);

/// <summary>The real game in this process, on a manual clock that the backend shares.</summary>
sealed class Stage : IDisposable
{
    // Noon, because the house is dark at night.
    static readonly DateTimeOffset FirstDay = new(2026, 6, 10, 12, 0, 0, TimeSpan.Zero);

    // A reply that waits for the manual clock would otherwise hold the frame for ever.
    static readonly TimeSpan LongestSettle = TimeSpan.FromMilliseconds(500);

    readonly List<LogEntry> errors = [];

    Stage(ActPlan plan)
    {
        Plan = plan;
        Clock = new(
            File.Exists(ClockFile)
                ? DateTimeOffset.Parse(File.ReadAllText(ClockFile), CultureInfo.InvariantCulture)
                : FirstDay
        );
        // Subscribed before the host is built, so errors logged during its construction count too.
        Logbook.Written += NoteError;
        Host = new(
            new(plan.DataFolder)
            {
                Offscreen = !plan.Watched,
                ContentFolder = Path.GetFullPath("../../../bundles", AppContext.BaseDirectory),
                Clock = Clock,
                Seed = 1,
            }
        );
        // Turns frugal rendering off for an unwatched run; a watched one keeps the renderer's own
        // setting.
        Host.Renderer.IsFrugal &= plan.Watched;
    }

    public static Stage Current { get; private set; } = null!;

    public ActPlan Plan { get; }
    public FakeTimeProvider Clock { get; }
    public GameHost Host { get; }
    public string StepName { get; set; } = "the start";
    public List<string> AllowedErrors { get; } = [];

    string ClockFile => Path.Combine(Plan.DataFolder, "journey-clock");

    public static int Play(ActPlan plan)
    {
        using var stage = Current = new(plan);
        var act = typeof(Stage)
            .Assembly.GetType(plan.Type)!
            .GetMethod(plan.Method, BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic)!;
        try
        {
            // Called through a delegate, so the act must be static, without parameters or result,
            // and its exceptions arrive unwrapped.
            act.CreateDelegate<Action>()();
            // Catches errors logged since the act's last Step.
            stage.FailOnLoggedError();
            return 0;
        }
        catch (Exception exception)
        {
            stage.Report(exception);
            return 1;
        }
    }

    public void Step(float seconds, bool draw = false)
    {
        Settle(seconds);
        Host.Step(seconds, draw || Plan.Watched);
        FailOnLoggedError();
    }

    /// <summary>Moves the clock on, and lets the backend and the traffic catch up with it.</summary>
    public void Settle(float seconds)
    {
        Clock.Advance(TimeSpan.FromSeconds(seconds));
        // A timeout is not a failure: the result is ignored and the frame goes ahead.
        SpinWait.SpinUntil(IsSettled, LongestSettle);
    }

    public string Save(string name, Bitmap picture)
    {
        var path = Path.Combine(Plan.Pictures, $"{name}.png");
        File.WriteAllBytes(path, picture.EncodePng());
        return path;
    }

    public void Dispose()
    {
        // An act that ends at 12:01:30 has the next stage on this folder start at 12:01:35.
        File.WriteAllText(ClockFile, Clock.GetUtcNow().AddSeconds(5).ToString("O"));
        Host.Dispose();
    }

    /// <summary>
    /// Requests held by the backend count as settled, since waiting longer can't release them while
    /// the clock stands still. Without a backend, both the worker and the sockets must be idle.
    /// </summary>
    bool IsSettled() =>
        (Worker.IsIdle || Host.Backend is { Backstage.IsHoldingRequests: true })
        && (Host.Backend is { } backend ? SocketTraffic.HasSettled(backend.Houses.IsInStepWith) : SocketTraffic.IsIdle);

    void NoteError(LogEntry entry)
    {
        // Allowed errors match as case-sensitive parts of the message, and must be listed before
        // the error is logged.
        if (entry.Type is LogType.Error or LogType.Exception && !AllowedErrors.Exists(entry.Message.Contains))
            errors.Add(entry);
    }

    void FailOnLoggedError()
    {
        if (errors.Count > 0)
            throw new JourneyFailure(
                string.Join(
                    "\n",
                    errors.Distinct().Take(5).Select(error => $"Logged: {error.Message}\n{Shorten(error.StackTrace)}")
                )
            );
    }

    void Report(Exception exception)
    {
        // Drops the harness's own frames, so the eight lines kept by Shorten show the journey's
        // code.
        var places = exception.StackTrace?.Split('\n').Where(line => !line.Contains("/host/")) ?? [];
        Console.WriteLine($"At \"{StepName}\": {(exception is JourneyFailure ? exception.Message : exception)}");
        Console.WriteLine(Shorten(string.Join('\n', places)));
        Console.WriteLine(Sight.Describe());
        // Steps may have run without drawing, so a fresh frame is drawn before its pixels are
        // read.
        Host.Renderer.DrawFrame();
        Console.WriteLine($"Picture: {Save($"{Plan.Journey}-FAILED", Host.Renderer.ReadPixels(null))}");

        var log = Path.Combine(Plan.Pictures, $"{Plan.Journey}-FAILED.log");
        File.Copy(Path.Combine(Plan.DataFolder, "halvenor.log"), log, overwrite: true);
        Console.WriteLine($"Log: {log}");
    }

    static string Shorten(string stackTrace) => string.Join('\n', stackTrace.Split('\n').Take(8));
}
