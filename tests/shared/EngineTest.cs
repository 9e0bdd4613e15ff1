[assembly: CollectionBehavior(CollectionBehavior.CollectionPerAssembly)]

namespace Halvenor.Tests;

/// <summary>
/// An empty world, a seeded generator and a data folder of its own. The engine is static, so these tests run one at
/// a time. An error left in the log fails the test.
/// </summary>
public abstract class EngineTest : IDisposable
{
    protected const float FrameTime = 1 / 60f;

    readonly List<LogEntry> errors = [];

    protected EngineTest()
    {
        App.DataFolder = Directory.CreateTempSubdirectory("halvenor-test-").FullName;
        Screen.Resize(1280, 720);
        Rng.Seed(1);
        Logbook.Written += NoteError;
    }

    public virtual void Dispose()
    {
        GameLoop.Reset();
        Logbook.Written -= NoteError;
        Directory.Delete(App.DataFolder, recursive: true);
        Assert.True(
            errors.Count == 0,
            string.Join("\n", errors.Select(error => $"{error.Message}\n{error.StackTrace}"))
        );
    }

    protected static void RunFrames(int count = 1)
    {
        for (var i = 0; i < count; i++)
            GameLoop.Step(FrameTime);
    }

    protected static void RunSeconds(float seconds) => RunFrames(Maths.RoundToInt(seconds / FrameTime));

    /// <summary>Steps frames until something holds, leaving other threads time to answer.</summary>
    protected static void RunUntil(Func<bool> condition, int maxFrames = 5000)
    {
        for (var frame = 0; !condition(); frame++)
        {
            Assert.True(frame < maxFrames, "The condition never came to hold.");
            SpinWait.SpinUntil(() => Worker.IsIdle, TimeSpan.FromSeconds(1));
            Thread.Sleep(1);
            RunFrames();
        }
    }

    /// <summary>The errors logged so far, which then no longer fail the test.</summary>
    protected List<string> TakeErrors()
    {
        var messages = errors.ConvertAll(error => error.Message);
        errors.Clear();
        return messages;
    }

    void NoteError(LogEntry entry)
    {
        if (entry.Type is LogType.Error or LogType.Exception)
            errors.Add(entry);
    }
}
