namespace API.Data;

/// <summary>
/// The client's copy of one open house. The complete state fills it, later events keep it in step, and its callbacks
/// tell the scene of every change.
/// </summary>
public partial class House
{
    public string id;
    public bool live;
    public bool clip;
    public string name = "";

    /// <summary>"playing" or "watching".</summary>
    public string mode = "";
    public int tier;

    /// <summary>Null for a clip.</summary>
    public Socket? socket;

    /// <summary>Null until a live house's <see cref="finishSetup"/>, and always for the other kinds.</summary>
    public Interactions? interactions;
    public bool isReady;

    /// <summary>The hub has reported the lost connection, which it does only once.</summary>
    public bool isGivenUp;
    public readonly EventProcessor processor;

    /// <summary>The hub that opened it; unless one is given, the game's own.</summary>
    public readonly Client client;

    public House(string id, Client? client = null)
    {
        this.client = client ?? Client.instance;
        this.id = id;
        processor = new(this);
    }

    /// <summary>The player has left, so a closed socket is no reason to reconnect.</summary>
    public bool disconnected { get; private set; }

    public virtual void update()
    {
        if (socket is null)
            return;
        ApplyCompleteState(socket);
        if (socket.eventsReceived.Count > 0)
            ApplyPreHouseEvents(socket.eventsReceived);
        while (isReady && socket.eventsReceived.TryDequeue(out var next))
            Apply(next);
    }

    /// <summary>The scene has been built from the complete state, so the queued events may now apply.</summary>
    public virtual void finishSetup() => isReady = true;

    public void enter() => socket?.Send("house", "enter", new());

    /// <summary>Leaves for good: the hub forgets this house, unless a newer connection already holds its id.</summary>
    public void disconnect()
    {
        disconnected = true;
        if (client.houses.GetValueOrDefault(id) == this)
            client.houses.Remove(id);
    }

    public void setupFromHouseState(string id, string name, int tier, string mode) =>
        (this.id, this.name, this.tier, this.mode) = (id, name, tier, mode);

    /// <summary>A failure ends this event only; what it had already changed stays.</summary>
    protected void Apply(Json houseEvent)
    {
        try
        {
            processor.process(houseEvent);
        }
        catch (Exception failure)
        {
            HVLogger.DebugError(failure.ToString());
        }
    }

    void ApplyCompleteState(Socket source)
    {
        if (source.completeHouseStateEvent is not { } state)
            return;
        try
        {
            processor.process(state);
            source.completeHouseStateEvent = null;
        }
        catch (Exception failure)
        {
            HVLogger.DebugError("Error processing completeHouseState:");
            HVLogger.DebugError(failure.ToString());
        }
    }

    void ApplyPreHouseEvents(Queue<Json> queue)
    {
        try
        {
            foreach (var queued in queue.ToArray())
                if (processor.preHouseProcess(queued))
                    Withdraw(queued, queue);
        }
        catch (Exception failure)
        {
            HVLogger.DebugError(failure.ToString());
        }
    }

    static void Withdraw(Json consumed, Queue<Json> queue)
    {
        for (var left = queue.Count; left > 0; left--)
            if (queue.Dequeue() is var queued && !ReferenceEquals(queued, consumed))
                queue.Enqueue(queued);
    }
}
