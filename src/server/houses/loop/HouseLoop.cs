using System.Collections.Concurrent;

namespace Halvenor.Server;

/// <summary>
/// Runs one house's commands and schedule, one piece of work at a time. It has no thread of its own: whoever finds it
/// idle works through its mailbox, so posting never blocks and a manual clock's tick has run by the time it returns.
/// The house is loaded when work first needs it, and saved and dropped once it is deserted.
/// </summary>
sealed class HouseLoop(string houseId, HouseServer server)
{
    static readonly TimeSpan ShortestSleep = TimeSpan.FromMilliseconds(1);

    readonly ConcurrentQueue<Action> mailbox = [];
    int pending;
    OpenHouse? house;
    ITimer? timer;
    bool isStopped;

    /// <summary>Nobody is working through the mailbox, so all that was posted has run.</summary>
    public bool IsIdle => Volatile.Read(ref pending) == 0;

    public Task<T> Ask<T>(Func<OpenHouse, T> work)
    {
        var answer = new TaskCompletionSource<T>(TaskCreationOptions.RunContinuationsAsynchronously);
        Post(() =>
        {
            try
            {
                answer.SetResult(work(Open()));
            }
            catch (Exception exception)
            {
                answer.SetException(exception);
            }
        });
        return answer.Task;
    }

    /// <summary>Work on behalf of a socket, which is closed if the house can't do it.</summary>
    public void Post(Visitor visitor, Action<OpenHouse> work)
    {
        Post(() =>
        {
            if (isStopped || !Attempt(() => work(Open())))
                visitor.Dismiss();
        });
        Post(visitor.NoteHandled);
    }

    public void PostIfOpen(Action<OpenHouse> work) =>
        Post(() =>
        {
            if (house is not null)
                work(house);
        });

    public Task Stop()
    {
        var stopped = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
        Post(() =>
        {
            isStopped = true;
            Attempt(Close);
            stopped.SetResult();
        });
        return stopped.Task;
    }

    void Post(Action work)
    {
        mailbox.Enqueue(work);
        if (Interlocked.Increment(ref pending) > 1)
            return;
        do
        {
            mailbox.TryDequeue(out var next);
            Attempt(next!);
            Attempt(KeepSchedule);
        } while (Interlocked.Decrement(ref pending) > 0);
    }

    OpenHouse Open()
    {
        ObjectDisposedException.ThrowIf(isStopped, server);
        return house ??= OpenHouse.Load(houseId, server);
    }

    void KeepSchedule()
    {
        if (house is null)
            return;
        house.Clock.RunWhatIsDue();
        house.DoneWork();
        if (house.IsDeserted)
        {
            Close();
            return;
        }
        var sleep = house.Clock.UntilNextAlarm;
        timer ??= server.World.Options.Time.CreateTimer(
            _ => Post(() => { }),
            null,
            Timeout.InfiniteTimeSpan,
            Timeout.InfiniteTimeSpan
        );
        timer.Change(sleep > ShortestSleep ? sleep : ShortestSleep, Timeout.InfiniteTimeSpan);
    }

    void Close()
    {
        var closing = house;
        timer?.Dispose();
        (house, timer) = (null, null);
        closing?.Close();
    }

    bool Attempt(Action work)
    {
        try
        {
            work();
            return true;
        }
        catch (Exception exception)
        {
            server.World.Options.OnError($"House {houseId}: {exception}");
            return false;
        }
    }
}
