namespace Halvenor.Server;

/// <summary>Does whatever has fallen due, once a second. What is due is read from the database, so it survives a restart.</summary>
sealed class Caretaker : IAsyncDisposable
{
    static readonly TimeSpan Interval = TimeSpan.FromSeconds(1);

    readonly World world;
    readonly ITimer timer;

    public Caretaker(World world)
    {
        this.world = world;
        timer = world.Time.CreateTimer(_ => MakeRound(), null, Interval, Timeout.InfiniteTimeSpan);
    }

    public ValueTask DisposeAsync() => timer.DisposeAsync();

    void MakeRound()
    {
        try
        {
            world.Db.Transact(world.Admissions.AdmitDue);
            world.Db.Transact(world.Reports.ReviewDue);
        }
        catch (Exception exception)
        {
            world.Options.OnError($"The caretaker's round failed: {exception}");
        }
        // Set anew each time, so that a clock that leaps a day ahead causes one round and not thousands.
        timer.Change(Interval, Timeout.InfiniteTimeSpan);
    }
}
