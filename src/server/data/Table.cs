/*
 * Maps a class of rows to a SQLite table by reflection. Database.Table makes one instance per row
 * type, whose constructor brings the stored table up to date through Migrate before any query
 * runs. Reads go through Select, which turns each record into an object with Read; writes go
 * through Save, and Change joins both in a transaction. The static column list drives all of them,
 * so a new property needs no SQL of its own.
 */
using System.Reflection;
using Microsoft.Data.Sqlite;

namespace Halvenor.Server;

/// <summary>The stored rows of one kind. A row that is read is a copy: nothing changes until it is saved.</summary>
sealed class Table<T>
    where T : Row
{
    /// <summary>
    /// Must stay the first static field, because ColumnList and Overwrite are built from it as they
    /// initialise. Its order also ties Save's values and Read's indexes to ColumnList. Id counts as
    /// writable through its init accessor.
    /// </summary>
    static readonly PropertyInfo[] Columns = [.. typeof(T).GetProperties().Where(property => property.CanWrite)];
    static readonly Sql Name = Quoted(typeof(T).Name);
    static readonly Sql ColumnList = ListOf(column => $"[{column.Name}]");
    static readonly Sql Overwrite = ListOf(column => $"[{column.Name}] = excluded.[{column.Name}]");

    readonly Database db;

    public Table(Database db)
    {
        this.db = db;
        db.Transact(Migrate);
    }

    public T? Find(string id) => First($"Id = {id}");

    /// <summary>Refuses the request when there is no such row.</summary>
    public T Get(string id) => Find(id) ?? throw Refusal.NotFound(typeof(T).Name.ToLowerInvariant());

    public T? First(Sql where) => Select($"{where} ORDER BY rowid LIMIT 1").FirstOrDefault();

    /// <summary>In the order in which they were first saved.</summary>
    public List<T> Where(Sql where) => Select($"{where} ORDER BY rowid");

    public int Count(Sql where) => db.Query($"SELECT count(*) FROM {Name} WHERE {where}", row => row.GetInt32(0))[0];

    public bool Any(Sql where) => db.Query($"SELECT 1 FROM {Name} WHERE {where} LIMIT 1", _ => true).Count > 0;

    public Page<T> Page(Sql where, Paging paging)
    {
        var key = Quoted(paging.SortBy);
        var (beyond, direction) = paging.Descending ? (Sql.Raw("<"), Sql.Raw("DESC")) : (Sql.Raw(">"), Sql.Raw("ASC"));
        // Comparing the pair lets rowid break ties: after the row with key 5 and rowid 1 come key
        // 5 with rowid 2, then key 7. If no row has LastId, the comparison is null and the page is
        // empty.
        if (!string.IsNullOrEmpty(paging.LastId))
            where = where.And($"({key}, rowid) {beyond} (SELECT {key}, rowid FROM {Name} WHERE Id = {paging.LastId})");

        // Asks for one row too many to learn whether more follow: for a size of 25, a 26th row
        // sets HasMore and is left out.
        var rows = Select($"{where} ORDER BY {key} {direction}, rowid {direction} LIMIT {paging.Size + 1}");
        return new([.. rows.Take(paging.Size)], HasMore: rows.Count > paging.Size);
    }

    /// <summary>Adds the row, or overwrites the one with its id.</summary>
    public T Save(T row)
    {
        var values = new Sql(0, Columns.Length);
        foreach (var column in Columns)
        {
            values.AppendLiteral(column == Columns[0] ? "" : ", ");
            values.AppendFormatted(column.GetValue(row));
        }
        // An update keeps the row's rowid, and with it the row's place in the order that Where and
        // Page rely on. Deleting and inserting again would move it to the end.
        db.Execute($"INSERT INTO {Name} ({ColumnList}) VALUES ({values}) ON CONFLICT (Id) DO UPDATE SET {Overwrite}");
        return row;
    }

    /// <summary>Reads, changes and saves in one step, so that nobody else's change is lost.</summary>
    public T Change(string id, Action<T> change) =>
        db.Transact(() =>
        {
            // The transaction holds the database's lock from this read to the save, and an
            // exception in `change` leaves the row as it was.
            var row = Get(id);
            change(row);
            return Save(row);
        });

    public int Delete(Sql where) => db.Execute($"DELETE FROM {Name} WHERE {where}");

    static Sql Quoted(string name) => Sql.Raw($"[{name}]");

    static Sql ListOf(Func<PropertyInfo, string> entry) => Sql.Raw(string.Join(", ", Columns.Select(entry)));

    static T Read(SqliteDataReader reader)
    {
        // The constructor sets the defaults, and null cells are skipped, so a row older than an
        // added column shows that property's default.
        var row = Activator.CreateInstance<T>();
        for (int i = 0; i < Columns.Length; i++)
            if (!reader.IsDBNull(i))
                Columns[i].SetValue(row, Cell.Read(reader.GetValue(i), Columns[i].PropertyType));
        return row;
    }

    List<T> Select(Sql rest) => db.Query($"SELECT {ColumnList} FROM {Name} WHERE {rest}", Read);

    void Migrate()
    {
        // Columns are declared without a type, so SQLite keeps each value in the form that
        // Cell.Write gave it.
        db.Execute($"CREATE TABLE IF NOT EXISTS {Name} ({ColumnList}, PRIMARY KEY (Id))");
        // Finds the columns of a table made before a property was added. Columns whose property is
        // gone stay in the table, unread.
        var present = db.Query($"SELECT name FROM pragma_table_info({typeof(T).Name})", row => row.GetString(0));
        foreach (var column in Columns)
        {
            var name = Quoted(column.Name);
            if (!present.Contains(column.Name))
                db.Execute($"ALTER TABLE {Name} ADD COLUMN {name}");
            if (column.IsDefined(typeof(IndexedAttribute)))
                db.Execute(
                    $"CREATE INDEX IF NOT EXISTS {Quoted($"{typeof(T).Name}By{column.Name}")} ON {Name} ({name})"
                );
        }
    }
}
