namespace Halvenor.Engine;

/// <summary>Moments of a timeline. Each fires once and in order, however long the frame that passes it.</summary>
public sealed class SignalTrack : TimelineTrack
{
    internal List<TimelineSignal> Signals { get; } = [];
    internal override float End => Signals.Select(signal => signal.Time).DefaultIfEmpty().Max();

    /// <summary>Fires a reaction of the <see cref="SignalReceiver"/> on the player's object.</summary>
    public SignalTrack Emit(float time, int reaction) =>
        Add(new(time, player => player.Get<SignalReceiver>()?.Fire(reaction)));

    public SignalTrack Call(float time, Action action) => Add(new(time, _ => action()));

    SignalTrack Add(TimelineSignal signal)
    {
        Signals.Add(signal);
        return this;
    }
}

readonly record struct TimelineSignal(float Time, Action<TimelinePlayer> Fire);

/// <summary>Numbered reactions, which the game fills and a timeline fires.</summary>
public sealed class SignalReceiver : Component
{
    readonly List<(int Reaction, Action Handler)> handlers = [];

    public void AddHandler(int reaction, Action handler) => handlers.Add((reaction, handler));

    public void RemoveHandlers(int reaction) => handlers.RemoveAll(entry => entry.Reaction == reaction);

    internal void Fire(int reaction)
    {
        foreach (var entry in handlers.FindAll(entry => entry.Reaction == reaction))
            Logbook.Guard(entry.Handler);
    }
}
