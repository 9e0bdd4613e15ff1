using System.Text.Json;

namespace Halvenor.Server;

/// <summary>The inside of a house while it runs: its residents, clock, sockets and features. Use it on its loop only.</summary>
sealed partial class OpenHouse
{
    const double SecondsBetweenSaves = 30;

    static readonly Type[] FeatureTypes =
    [
        .. typeof(HouseFeature)
            .Assembly.GetTypes()
            .Where(type => type.IsSubclassOf(typeof(HouseFeature)) && !type.IsAbstract)
            .OrderBy(type => type.Name, StringComparer.Ordinal),
    ];

    readonly HouseServer server;
    readonly Dictionary<string, object> saved;
    readonly Ledger ledger;
    HouseScript? comingSave;

    OpenHouse(string id, HouseServer server, TimeProvider? rehearsalTime = null)
    {
        this.server = server;
        Id = id;
        Tier = World.Houses.Rows.Get(id).Tier;
        IsRehearsal = rehearsalTime is not null;
        var interior = IsRehearsal ? null : Interiors.Find(id);
        saved = JsonSerializer.Deserialize<Dictionary<string, object>>(interior?.State ?? "{}")!;
        ledger = Saved<Ledger>();
        Clock = new(rehearsalTime ?? World.Options.Time, ledger.Age, ReportFault);
        Chance = World.Options.Seed is { } seed ? new(seed + ledger.LastNumber + id.Sum(letter => letter)) : new();
    }

    public string Id { get; }
    public int Tier { get; }
    public HouseClock Clock { get; }

    /// <summary>The rest of the backend: accounts, wallets, the house's stored record, its log and its schedule.</summary>
    public World World => server.World;

    /// <summary>Every choice that the house makes draws on this, so that a seeded backend repeats itself.</summary>
    public Random Chance { get; }
    public IReadOnlyList<HouseFeature> Features { get; private set; } = [];

    /// <summary>A journey wants nothing to begin unasked.</summary>
    public bool IsQuiet => server.IsQuiet && !IsRehearsal;

    Table<Interior> Interiors => World.Db.Table<Interior>();

    public static OpenHouse Load(string id, HouseServer server)
    {
        var house = new OpenHouse(id, server);
        house.RefreshRoster();
        house.Residents.ForEach(house.WakeUp);
        house.Features = [.. FeatureTypes.Select(house.Create)];
        foreach (var feature in house.Features)
            feature.Open();
        house.Linger();
        house.Clock.Every(SecondsBetweenSaves, house.Save);
        return house;
    }

    public T Feature<T>()
        where T : HouseFeature => Features.Concat(understudies).OfType<T>().Single();

    /// <summary>The house's one <typeparamref name="T"/>, whose public properties are saved under the type's name.</summary>
    public T Saved<T>()
        where T : class, new()
    {
        var state = saved.GetValueOrDefault(typeof(T).Name) switch
        {
            JsonElement stored => stored.Deserialize<T>(HouseJson.Options)!,
            T loaded => loaded,
            _ => new(),
        };
        saved[typeof(T).Name] = state;
        return state;
    }

    /// <summary>
    /// What a house saved of its one <typeparamref name="T"/> when it last saved itself, or a new one if it never has: for
    /// a house that isn't open. Any thread.
    /// </summary>
    public static T Stored<T>(World world, string id)
        where T : class, new() =>
        world.Db.Table<Interior>().Find(id) is { } interior
        && JsonSerializer
            .Deserialize<Dictionary<string, JsonElement>>(interior.State)!
            .TryGetValue(typeof(T).Name, out var stored)
            ? stored.Deserialize<T>(HouseJson.Options)!
            : new();

    /// <summary>Everybody a house had when it last saved itself, with their standing then. Any thread.</summary>
    public static IReadOnlyList<Resident> StoredResidents(World world, string id) =>
        Stored<Ledger>(world, id).Residents;

    /// <summary>An id that no house has used before. A later one sorts after an earlier one.</summary>
    public string NewId() => $"{Id}{++ledger.LastNumber:x8}";

    /// <summary>The house saves itself now and then. Call this after paying out, so that a crash can't pay twice.</summary>
    public void Save()
    {
        if (IsRehearsal)
            return;
        ledger.Age = Clock.Age;
        Interiors.Save(new() { Id = Id, State = JsonSerializer.Serialize(saved, HouseJson.Options) });
    }

    /// <summary>The house is about to close, and save what it leaves behind; whatever runs in it stops here.</summary>
    public event Action? Closing;

    /// <summary>The house has closed and saved itself: what others knew of it while open is now only what it saved.</summary>
    public event Action? Closed;

    public void Close()
    {
        Closing?.Invoke();
        foreach (var visitor in visitors.ToArray())
            SeeOut(visitor);
        Save();
        Closed?.Invoke();
    }

    HouseFeature Create(Type type) => (HouseFeature)Activator.CreateInstance(type, this)!;

    void SaveSoon()
    {
        if (comingSave is not { IsRunning: true })
            comingSave = Clock.After(3, Save);
    }

    void ReportFault(Exception fault) => World.Options.OnError($"House {Id}: {fault}");

    /// <summary>All that a house has saved. It shares the house's id.</summary>
    sealed class Interior : Row
    {
        public required string State { get; init; }
    }

    sealed class Ledger
    {
        public TimeSpan Age { get; set; }
        public int LastNumber { get; set; }
        public List<Resident> Residents { get; set; } = [];
    }
}
