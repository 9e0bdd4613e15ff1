using System.Collections.Concurrent;

namespace Halvenor.Engine;

/// <summary>The one road between other threads and the frame: results arrive at the start of a frame.</summary>
public static class Worker
{
    static readonly ConcurrentQueue<Action> Results = [];
    static int running;

    /// <summary>No work is under way, so a journey may step the next frame without outrunning it.</summary>
    public static bool IsIdle => Volatile.Read(ref running) == 0;

    /// <summary>Runs the action on the main thread in the next frame. Any thread may call this.</summary>
    public static void Post(Action action) => Results.Enqueue(action);

    /// <summary>Does the work on the thread pool. Without <paramref name="failed"/>, an exception is logged.</summary>
    public static void Run<T>(Func<T> work, Action<T> done, Action<Exception>? failed = null) =>
        Await(() => Task.FromResult(work()), done, failed);

    /// <summary>As <see cref="Run"/>, for work that is itself asynchronous.</summary>
    public static void Await<T>(Func<Task<T>> work, Action<T> done, Action<Exception>? failed = null)
    {
        Interlocked.Increment(ref running);
        _ = Task.Run(async () =>
        {
            try
            {
                var result = await work();
                Post(() => done(result));
            }
            catch (Exception exception)
            {
                Post(() => (failed ?? Logbook.Exception)(exception));
            }
            Interlocked.Decrement(ref running);
        });
    }

    internal static void DeliverResults()
    {
        for (var due = Results.Count; due > 0 && Results.TryDequeue(out var result); due--)
            Logbook.Guard(result);
    }
}
