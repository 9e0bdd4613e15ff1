using Halvenor.Providers;
using Microsoft.AspNetCore.Http;

namespace Halvenor.Tests;

/// <summary>The device's collection of its push messages from the backend.</summary>
public class PushCollectionTests : ScriptedTest
{
    [Fact]
    public void MessagesAreCollectedOnceEveryTenSecondsFromTheAddressTheGameGivesUntilTheCollectionStops()
    {
        var answers = new Queue<string>(["{\"messages\":[\"A gift!\"]}", "not json", "{\"messages\":[\"A vote!\"]}"]);
        Script["/push/collect"] = context => context.Response.WriteAsync(answers.TryDequeue(out var a) ? a : "{}");
        // The collection waits on the clock's timer, whose thread is not the game's.
        HashSet<bool> askedFromTheTimer = [];
        var push = new LocalLinksAndPush(() =>
        {
            askedFromTheTimer.Add(isTimerRunning);
            return new Uri(Address, "/push/collect").ToString();
        });
        List<string> told = [];
        push.MessageReceived += (_, message) => told.Add(message);
        _ = push.FixDependencies();
        push.Start();
        push.Start();

        PassUntil(() => Collections == 3);
        Assert.Equal(["A gift!", "A vote!"], told);
        Assert.Equal(3, Collections);
        Assert.Equal([false], askedFromTheTimer);

        push.Dispose();
        PassUntil(() => false, seconds: 30);
        Assert.Equal(3, Collections);
        Assert.Contains(Log, line => line.StartsWith("Push messages could not be collected"));
    }

    volatile bool isTimerRunning;

    int Collections => Requests.Count(request => request.StartsWith("POST /push/collect"));

    /// <summary>A second at a time, giving the collection a moment of real time to ask and hear back.</summary>
    void PassUntil(Func<bool> condition, int seconds = 60)
    {
        for (var second = 0; second < seconds && !condition(); second++)
        {
            isTimerRunning = true;
            Clock.Advance(TimeSpan.FromSeconds(1));
            isTimerRunning = false;
            Thread.Sleep(30);
            RunFrames(2);
        }
        Thread.Sleep(100);
        RunFrames(2);
    }
}
