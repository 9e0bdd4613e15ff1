using System.Collections.Concurrent;

namespace Halvenor.Server;

/// <summary>Runs the open houses. Any thread may call it; whatever touches a house runs on that house's loop.</summary>
public sealed partial class HouseServer
{
    readonly ConcurrentDictionary<string, HouseLoop> loops = [];
    volatile bool isQuiet;

    internal HouseServer(World world)
    {
        World = world;
        world.Houses.PlaceTaken += (houseId, _, _) => Refresh(houseId);
        world.Players.Changed += playerId => Refresh(world.Players.Rows.Get(playerId).HouseId ?? "");
    }

    /// <summary>For journeys: in every house the bots keep still and silent, and nothing begins unasked.</summary>
    public bool IsQuiet
    {
        get => isQuiet;
        set => isQuiet = value;
    }

    internal World World { get; }

    /// <summary>For journeys: starts what a feature registered with <see cref="OpenHouse.OnCue"/>.</summary>
    public Task Start(string houseId, string cue, object? details = null) =>
        Visit(houseId, house => house.Start(cue, new(details)));

    /// <summary>For journeys: has a housemate issue a command, such as "chat/say". False if the house refuses.</summary>
    public Task<bool> Perform(string houseId, string housemateId, string command, object? data = null) =>
        Visit(houseId, house => house.Perform(house.ResidentNamed(housemateId), command, data));

    /// <summary>For journeys: a housemate's connection drops, and the house last saw them that long ago.</summary>
    public Task SendAway(string houseId, string housemateId, TimeSpan seenAgo) =>
        Visit(houseId, house => house.SendAway(house.ResidentNamed(housemateId), seenAgo));

    /// <summary>For journeys: a housemate who was sent away connects again.</summary>
    public Task BringBack(string houseId, string housemateId) =>
        Visit(houseId, house => house.BringBack(house.ResidentNamed(housemateId)));

    /// <summary>For journeys: the house goes on with nobody in it, as it does while the public watches.</summary>
    public Task KeepOpen(string houseId) => Visit(houseId, house => house.StaysOpen = true);

    /// <summary>Runs work inside a house, opening it if need be. Don't wait for it inside a database transaction.</summary>
    internal Task<T> Visit<T>(string houseId, Func<OpenHouse, T> work) => LoopOf(houseId).Ask(work);

    internal Task Visit(string houseId, Action<OpenHouse> work) =>
        Visit(
            houseId,
            house =>
            {
                work(house);
                return true;
            }
        );

    internal Task CloseAll()
    {
        DropConnections();
        return Task.WhenAll(loops.Values.Select(loop => loop.Stop()));
    }

    // A closed house catches up when it opens.
    void Refresh(string houseId) => loops.GetValueOrDefault(houseId)?.PostIfOpen(house => house.RefreshRoster());

    /// <summary>
    /// Whether the house has run everything posted to it. A clock's tick posted while a socket's command was still
    /// being worked through runs on that socket's thread, after the tick has returned.
    /// </summary>
    public bool IsIdle(string houseId) => loops.GetValueOrDefault(houseId)?.IsIdle ?? true;

    HouseLoop LoopOf(string houseId) => loops.GetOrAdd(houseId, id => new(id, this));
}
