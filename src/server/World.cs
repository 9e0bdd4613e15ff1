/*
 * Builds the backend's parts once and holds them, each with a reference back to this object,
 * through which it reaches the database, the clock and the other parts. The constructor opens the
 * database and wires the parts; Prepare then readies the stored rows, and Dispose closes the
 * database. Settings such as Outage and Latency live here in memory, where Backstage changes them.
 */
using System.Collections.Concurrent;

namespace Halvenor.Server;

/// <summary>Everything that the backend knows, and the rules for changing it. Routes and house loops share one.</summary>
sealed class World : IDisposable
{
    public World(BackendOptions options)
    {
        Options = options;
        // A seed makes the draws repeatable from run to run; without one they differ.
        Chance = options.Seed is { } seed ? new(seed) : new();
        // The folder comes first because the database file is opened inside it.
        Folders.CreatePrivate(options.DataFolder);
        Db = new(Path.Combine(options.DataFolder, "halvenor.db"));

        // Each part receives this object half built, so its constructor may use only what is
        // assigned above. Calls between parts must wait until a method runs.
        Gate = new(this);
        (Grants, Sessions, Accounts, Outbox) = (new(this), new(this), new(this), new(this));
        (Players, Profiles, Quizzes, Favourites) = (new(this), new(this), new(this), new(this));
        (Notifications, Badges, Reports, Bots) = (new(this), new(this), new(this), new(this));
        Pushes = new(this);
        (Wallets, Inventory, Gifts, Bucket) = (new(this), new(this), new(this), new(this));
        (Houses, Admissions, Tickets) = (new(this), new(this), new(this));
        (Chronicle, Schedule, Statistics) = (new(this), new(this), new(this));
        HouseServer = new(this);
    }

    public BackendOptions Options { get; }
    public Database Db { get; }
    public TimeProvider Time => Options.Time;
    /// <summary>
    /// Read afresh at each use, so two reads within one operation can differ slightly.
    /// </summary>
    public DateTimeOffset Now => Time.GetUtcNow();

    /// <summary>For use inside a transaction only, which is what keeps threads apart.</summary>
    public Random Chance { get; }

    /// <summary>Known once the backend listens.</summary>
    public Uri Address { get; set; } = null!;
    public Outage Outage { get; set; }
    public TimeSpan Latency { get; set; }
    public Faults? Faults { get; set; }
    public ConcurrentDictionary<string, object> ConfigurationOverrides { get; } = [];

    public Gate Gate { get; }
    public Grants Grants { get; }
    public Sessions Sessions { get; }
    public Accounts Accounts { get; }
    public Outbox Outbox { get; }

    public Players Players { get; }
    public Profiles Profiles { get; }
    public Quizzes Quizzes { get; }
    public Favourites Favourites { get; }
    public Notifications Notifications { get; }
    public Pushes Pushes { get; }
    public Badges Badges { get; }
    public Reports Reports { get; }
    public Bots Bots { get; }

    public Wallets Wallets { get; }
    public Inventory Inventory { get; }
    public Gifts Gifts { get; }
    public Bucket Bucket { get; }

    public Houses Houses { get; }
    public Admissions Admissions { get; }
    public Tickets Tickets { get; }
    public Chronicle Chronicle { get; }
    public Schedule Schedule { get; }
    public Statistics Statistics { get; }
    public HouseServer HouseServer { get; }

    /// <summary>Readies the stored state, which the first time means founding the bots' houses.</summary>
    public void Prepare() =>
        Db.Transact(() =>
        {
            // Grants.Check already ignores expired grants, so this only trims the table.
            Grants.ForgetExpired();
            // A single stored house is enough to skip the founding at later starts.
            if (!Houses.Rows.Any(Sql.True))
                new Founding(this).FoundHouses();
        });

    public void Dispose() => Db.Dispose();
}
