using Microsoft.Data.Sqlite;

namespace Halvenor.Server;

/// <summary>
/// The backend's one SQLite connection. Any thread may use it; they take turns, a statement or a transaction at a time.
/// </summary>
sealed class Database : IDisposable
{
    readonly Lock turn = new();
    readonly SqliteConnection connection;
    readonly Dictionary<string, SqliteCommand> prepared = [];
    readonly Dictionary<Type, object> tables = [];
    List<Action>? afterCommit;

    public Database(string path)
    {
        connection = new(new SqliteConnectionStringBuilder { DataSource = path, Pooling = false }.ToString());
        connection.Open();
        Execute($"PRAGMA journal_mode = WAL");
        Execute($"PRAGMA synchronous = NORMAL");
    }

    /// <summary>The table of a kind of row, created or given its missing columns at first use.</summary>
    public Table<T> Table<T>()
        where T : Row
    {
        lock (turn)
        {
            if (!tables.TryGetValue(typeof(T), out var table))
                tables[typeof(T)] = table = new Table<T>(this);
            return (Table<T>)table;
        }
    }

    /// <summary>Does all of the work or, if it throws, none of it. A transaction inside another joins it.</summary>
    public T Transact<T>(Func<T> work)
    {
        T result;
        List<Action> followUps = [];
        lock (turn)
        {
            if (afterCommit is not null)
                return work();
            result = Commit(work, followUps);
        }
        followUps.ForEach(followUp => followUp());
        return result;
    }

    public void Transact(Action work) =>
        Transact(() =>
        {
            work();
            return true;
        });

    /// <summary>Runs once the current transaction is safely stored, and never if it fails.</summary>
    public void AfterCommit(Action followUp) => Transact(() => afterCommit!.Add(followUp));

    public int Execute(Sql sql)
    {
        lock (turn)
            return Prepare(sql).ExecuteNonQuery();
    }

    public List<T> Query<T>(Sql sql, Func<SqliteDataReader, T> read)
    {
        lock (turn)
        {
            using var reader = Prepare(sql).ExecuteReader();
            List<T> results = [];
            while (reader.Read())
                results.Add(read(reader));
            return results;
        }
    }

    public void Dispose()
    {
        lock (turn)
        {
            foreach (var command in prepared.Values)
                command.Dispose();
            connection.Dispose();
        }
    }

    T Commit<T>(Func<T> work, List<Action> followUps)
    {
        Execute($"BEGIN IMMEDIATE");
        afterCommit = followUps;
        int knownTables = tables.Count;
        try
        {
            var result = work();
            Execute($"COMMIT");
            return result;
        }
        catch
        {
            Execute($"ROLLBACK");
            // A table first used in this transaction has been undone with it.
            if (tables.Count != knownTables)
                tables.Clear();
            throw;
        }
        finally
        {
            afterCommit = null;
        }
    }

    SqliteCommand Prepare(Sql sql)
    {
        var (text, values) = sql.Render();
        if (!prepared.TryGetValue(text, out var command))
            prepared[text] = command = new(text, connection);
        command.Parameters.Clear();
        for (int i = 0; i < values.Count; i++)
            command.Parameters.AddWithValue($"@p{i}", Cell.Write(values[i]));
        return command;
    }
}
