/*
 * Runs the client's managers on a clock that moves only when told, and offers helpers to wait for
 * their work. A derived test launches the managers, starts an operation, and then runs frames
 * until it has been answered. The clock and the log listener are shared by the whole process, so
 * disposal has to undo both.
 */
using Microsoft.Extensions.Time.Testing;

namespace Halvenor.Tests;

/// <summary>The hub and the player's state without any screen, on a manual clock.</summary>
public abstract class ClientTest : EngineTest
{
    protected readonly FakeTimeProvider Clock = new(new(2030, 1, 2, 12, 0, 0, default));
    protected readonly List<string> Log = [];

    protected ClientTest()
    {
        Time.Clock = Clock;
        Logbook.Written += Note;
    }

    protected static Client Hub => Client.instance;
    protected static DataManager Local => DataManager.instance;
    protected static SettingsManager Me => SettingsManager.instance;

    /// <summary>
    /// Without this the static event would keep this test alive and go on filling its log during
    /// later tests.
    /// </summary>
    public override void Dispose()
    {
        Logbook.Written -= Note;
        Time.Clock = TimeProvider.System;
        base.Dispose();
    }

    /// <summary>Starts the game afresh, with only what it left in its data folder.</summary>
    protected static void Launch(Uri backend)
    {
        // The reset comes first, so that the managers placed below do not join those of an earlier
        // launch.
        GameLoop.Reset();
        Addresses.Current = Addresses.Load(App.DataFolder, backend);
        var mixer = new AudioMixer("Master");
        new SceneObject("Managers")
            .With(new Client())
            .With(new Storage())
            .With(new ConfigManager())
            .With(new DataManager())
            .With(new DataController())
            .With(
                new SettingsManager
                {
                    muteAll = mixer.AddSnapshot("muteAll"),
                    muteMusic = mixer.AddSnapshot("muteMusic"),
                    muteSFX = mixer.AddSnapshot("muteSFX"),
                    unMuteAll = mixer.AddSnapshot("unMuteAll"),
                }
            )
            .With(new AuthManager())
            .Place();
    }

    /// <summary>Runs frames until every request, and every request that a reply led to, has been answered.</summary>
    protected static void Settle()
    {
        const int quietFrames = 4;
        var quiet = 0;
        // One busy frame sets the count back to zero, so five idle frames in a row are needed. The
        // margin matters because a reply may start its next request a frame or so later, when
        // everything briefly looks idle.
        RunUntil(() => (quiet = Worker.IsIdle && SocketTraffic.IsIdle ? quiet + 1 : 0) > quietFrames);
    }

    /// <summary>
    /// Returns as soon as an answer is there, without waiting for follow-up requests to settle. Two
    /// answers within that wait fail the test.
    /// </summary>
    protected static T Await<T>(Action<Action<T>> operation)
    {
        List<T> results = [];
        operation(results.Add);
        RunUntil(() => results.Count > 0, maxFrames: 100);
        return Assert.Single(results);
    }

    /// <summary>
    /// Blocks the test until the work is done. Starting it on the pool keeps its continuations from
    /// waiting for this blocked thread, and GetResult throws the original exception rather than an
    /// AggregateException.
    /// </summary>
    protected static void OffThread(Func<Task> work) => Task.Run(work).GetAwaiter().GetResult();

    void Note(LogEntry entry) => Log.Add(entry.Message);
}
