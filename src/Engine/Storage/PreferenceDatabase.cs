using Microsoft.Data.Sqlite;
using SQLitePCL;

namespace TavikRide.Engine;

/// <summary>
/// The SQLite file behind the store: one long-lived connection in WAL mode and prepared statements
/// driven through the raw binding, so a write allocates nothing. Besides the preferences it holds
/// the tables its callers declared. Not thread-safe; the store locks.
/// </summary>
internal sealed class PreferenceDatabase : IDisposable
{
    readonly SqliteConnection connection;
    readonly sqlite3_stmt upsert;
    readonly sqlite3_stmt delete;
    readonly sqlite3_stmt deleteAll;

    /// <summary>The layout this build writes; a file marked higher comes from a newer build.</summary>
    public const int SchemaVersion = 1;

    // The preference table's columns as SQLite describes them: name, type, not null, place in the key.
    const string PrefsSignature = "key TEXT 1 1, value  1 0";

    /// <summary>The most the write-ahead log may take on disk; a longer one is cut back when it restarts.</summary>
    public const int LogLimit = 1024 * 1024;

    public string FilePath { get; }

    /// <summary>The file's page size: each write logs about one page.</summary>
    public int PageSize { get; private init; }

    /// <summary>The open connection: the declared tables' statements are prepared on it, and tests shrink its room to fake a full disk.</summary>
    internal SqliteConnection Connection => connection;

    PreferenceDatabase(string path, SqliteConnection connection)
    {
        FilePath = path;
        this.connection = connection;
        upsert = Prepare(connection, "INSERT INTO prefs (key, value) VALUES (?1, ?2) ON CONFLICT (key) DO UPDATE SET value = excluded.value");
        delete = Prepare(connection, "DELETE FROM prefs WHERE key = ?1");
        deleteAll = Prepare(connection, "DELETE FROM prefs");
    }

    /// <summary>
    /// Opens or creates the file, checks it with the declared <paramref name="tables"/>, makes those
    /// missing and loads every value into <paramref name="values"/>.
    /// Throws <see cref="InvalidDataException"/> when the check finds damage, <see cref="NewerStoreException"/>
    /// for a file of a newer build, and <see cref="SqliteException"/> when SQLite refuses the file.
    /// </summary>
    public static PreferenceDatabase Open(string path, Dictionary<string, PrefValue> values, IReadOnlyList<StoreTableShape> tables)
    {
        // A closed store leaves no log; only a killed session's is there to fold.
        var log = new FileInfo(path + "-wal");
        bool leftLog = log.Exists && log.Length > 0;
        var connection = new SqliteConnection(ConnectionString(path));
        try
        {
            connection.Open();
            // Until the file passes its check, closing must not fold the log into it or delete
            // the log: a damaged file is set aside as it was found.
            KeepLogOnClose(connection, true);
            string check = Scalar(connection, "PRAGMA quick_check");
            if (check != "ok") throw new InvalidDataException(check);
            int schema = int.Parse(Scalar(connection, "PRAGMA user_version"), System.Globalization.CultureInfo.InvariantCulture);
            if (schema > SchemaVersion) throw new NewerStoreException(schema);
            if (ShapeProblem(connection, tables) is { } shape) throw new InvalidDataException(shape);
            KeepLogOnClose(connection, false);
            // Small pages for a small table: each write logs one page, so the smallest page lets the
            // most writes into the log between the restarts that hold the game's writes back.
            // Only a new file takes it; an existing one keeps the size it was made with.
            Execute(connection, "PRAGMA page_size = 512");
            Execute(connection, "PRAGMA journal_mode = WAL");
            ConfigureLog(connection);
            // A log a killed session left behind is folded in and cut back before this one adds to
            // it: its limit holds across kills and restarts, not only within one session. On a log
            // not yet begun the fold reports busy, and the driver would sleep 150 ms on it.
            if (leftLog) Execute(connection, "PRAGMA wal_checkpoint(TRUNCATE)");
            Execute(connection, "CREATE TABLE IF NOT EXISTS prefs (key TEXT PRIMARY KEY NOT NULL, value NOT NULL) WITHOUT ROWID");
            foreach (var table in tables)
            {
                Execute(connection, table.CreateSql);
                // Made once, when a file first meets this build: later reads in its order stay short.
                foreach (var index in table.Indexes) Execute(connection, $"CREATE INDEX IF NOT EXISTS {index.Name} ON {table.Name} ({index.Columns})");
            }
            if (schema < SchemaVersion) Execute(connection, $"PRAGMA user_version = {SchemaVersion}");
            Load(connection, values);
            int pageSize = int.Parse(Scalar(connection, "PRAGMA page_size"), System.Globalization.CultureInfo.InvariantCulture);
            return new PreferenceDatabase(path, connection) { PageSize = pageSize };
        }
        catch
        {
            connection.Dispose();
            throw;
        }
    }

    /// <summary>
    /// Reads a file the game may not write (a read-only or full folder): checked as at a normal open
    /// and loaded; the connection stays open, read-only, for the declared tables' reads. Throws as
    /// <see cref="Open"/> does.
    /// </summary>
    public static SqliteConnection ReadOnly(string path, Dictionary<string, PrefValue> values, IReadOnlyList<StoreTableShape> tables)
    {
        try
        {
            return ReadWith(ConnectionString(path, SqliteOpenMode.ReadOnly), values, tables);
        }
        catch (SqliteException e) when (SqliteCodes.IsDiskFault(e.SqliteErrorCode) && !SqliteCodes.IsDamage(e.SqliteErrorCode))
        {
            values.Clear();
            // Without room for its index beside it a log cannot be read; a closed store has none.
            return ReadWith(ConnectionString(new Uri(path).AbsoluteUri + "?immutable=1", SqliteOpenMode.ReadOnly), values, tables);
        }
    }

    static SqliteConnection ReadWith(string connectionString, Dictionary<string, PrefValue> values, IReadOnlyList<StoreTableShape> tables)
    {
        var connection = new SqliteConnection(connectionString);
        try
        {
            connection.Open();
            string check = Scalar(connection, "PRAGMA quick_check");
            if (check != "ok") throw new InvalidDataException(check);
            int schema = int.Parse(Scalar(connection, "PRAGMA user_version"), System.Globalization.CultureInfo.InvariantCulture);
            if (schema > SchemaVersion) throw new NewerStoreException(schema);
            if (ShapeProblem(connection, tables) is { } shape) throw new InvalidDataException(shape);
            if (HasTable(connection, "prefs")) Load(connection, values);
            return connection;
        }
        catch
        {
            connection.Dispose();
            throw;
        }
    }

    public static bool HasTable(SqliteConnection connection, string name) =>
        Scalar(connection, $"SELECT count(*) FROM sqlite_schema WHERE type = 'table' AND name = '{name}'") != "0";

    /// <summary>Why the file's tables are not this game's, or null when they are (or are still to be made).</summary>
    static string? ShapeProblem(SqliteConnection connection, IReadOnlyList<StoreTableShape> tables)
    {
        var shapes = new List<(string Table, string What, string Columns)> { ("prefs", "a preference table", PrefsSignature) };
        foreach (var t in tables)
        {
            foreach (string name in t.Indexes.Select(i => i.Name).Prepend(t.Name))
                if (!PlainName(name)) throw new ArgumentException($"A store table's or index's name must be a plain word, not '{name}'", nameof(tables));
            shapes.Add((t.Name, t.What, t.Signature));
        }
        string names = string.Join(", ", shapes.Select(s => $"'{s.Table}'"));
        string odd = Scalar(connection, "SELECT group_concat(name || ' is a ' || type, ', ') FROM sqlite_schema " +
            $"WHERE (name IN ({names}) AND type <> 'table') OR (type = 'trigger' AND tbl_name IN ({names}))");
        if (odd.Length > 0) return Printable.Of(odd) + ", where the game keeps its own tables";
        foreach (var (table, what, columns) in shapes)
        {
            string found = Scalar(connection, "SELECT coalesce(group_concat(name || ' ' || upper(type) || ' ' || \"notnull\" || ' ' || pk, ', '), '') " +
                $"FROM (SELECT * FROM pragma_table_info('{table}') ORDER BY cid)");
            if (found.Length > 0 && found != columns) return $"its {table} table is not {what} (columns {Printable.Of(found)})";
        }
        return null;
    }

    // Names go into the statements as they are.
    static bool PlainName(string name) => name.Length > 0 && !char.IsAsciiDigit(name[0]) && name.All(c => char.IsAsciiLetterOrDigit(c) || c == '_');

    /// <summary>Settings of each connection, not of the file, that every connection to it shares.</summary>
    public static void ConfigureLog(SqliteConnection connection)
    {
        // The log is reused, not shrunk, after a restart; a burst of writes must not leave it large.
        Execute(connection, $"PRAGMA journal_size_limit = {LogLimit}");
        Execute(connection, "PRAGMA synchronous = NORMAL");
        // The checkpoint thread folds the log; an automatic checkpoint would stall a frame.
        Execute(connection, "PRAGMA wal_autocheckpoint = 0");
    }

    public static string ConnectionString(string path, SqliteOpenMode mode = SqliteOpenMode.ReadWriteCreate) => new SqliteConnectionStringBuilder
    {
        DataSource = path,
        Mode = mode,
        // A pooled handle would outlive the store and keep its settings for the next one.
        Pooling = false,
    }.ToString();

    static void Load(SqliteConnection connection, Dictionary<string, PrefValue> values)
    {
        using var command = connection.CreateCommand();
        command.CommandText = "SELECT key, value, typeof(value) FROM prefs";
        using var reader = command.ExecuteReader();
        while (reader.Read())
        {
            string key = reader.GetString(0);
            // A number the game cannot hold as an integer comes back as its text, for the game's
            // reader to report and replace rather than the key seeming absent.
            bool integer = reader.GetString(2) == "integer" && reader.GetInt64(1) is >= int.MinValue and <= int.MaxValue;
            values[key] = integer ? PrefValue.Of(reader.GetInt32(1)) : PrefValue.Of(reader.GetString(1));
        }
    }

    /// <summary>Writes one value; returns the SQLite result code (<see cref="SqliteCodes.Ok"/> on success).</summary>
    public int Write(string key, PrefValue value)
    {
        raw.sqlite3_bind_text16(upsert, 1, key.AsSpan());
        if (value.Text != null) raw.sqlite3_bind_text16(upsert, 2, value.Text.AsSpan());
        else raw.sqlite3_bind_int(upsert, 2, value.Number);
        return Run(upsert);
    }

    public int Delete(string key)
    {
        raw.sqlite3_bind_text16(delete, 1, key.AsSpan());
        return Run(delete);
    }

    public int DeleteAll() => Run(deleteAll);

    /// <summary>Writes a whole, consistent copy of the store to a new file; returns the SQLite result code.</summary>
    public int CopyTo(string target)
    {
        using var command = connection.CreateCommand();
        command.CommandText = "VACUUM INTO ?1";
        command.Parameters.AddWithValue("?1", target);
        try
        {
            command.ExecuteNonQuery();
            return SqliteCodes.Ok;
        }
        catch (SqliteException e) when (SqliteCodes.IsDiskFault(e.SqliteErrorCode))
        {
            return e.SqliteErrorCode;
        }
    }

    /// <summary>Steps a statement that returns no rows and readies it for the next run.</summary>
    public static int Run(sqlite3_stmt statement)
    {
        int rc = raw.sqlite3_step(statement);
        raw.sqlite3_reset(statement);
        raw.sqlite3_clear_bindings(statement);
        return rc == SqliteCodes.Done ? SqliteCodes.Ok : rc;
    }

    public static sqlite3_stmt Prepare(SqliteConnection connection, string sql)
    {
        int rc = raw.sqlite3_prepare_v2(connection.Handle, sql, out sqlite3_stmt statement);
        if (rc != SqliteCodes.Ok) throw new SqliteException(raw.sqlite3_errmsg(connection.Handle).utf8_to_string(), rc);
        return statement;
    }

    static void KeepLogOnClose(SqliteConnection connection, bool keep)
    {
        const int NoCheckpointOnClose = 1006;
        int rc = raw.sqlite3_db_config(connection.Handle, NoCheckpointOnClose, keep ? 1 : 0, out _);
        if (rc != SqliteCodes.Ok) throw new SqliteException("Cannot configure the preference connection", rc);
    }

    static void Execute(SqliteConnection connection, string sql)
    {
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        command.ExecuteNonQuery();
    }

    static string Scalar(SqliteConnection connection, string sql)
    {
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        return Convert.ToString(command.ExecuteScalar(), System.Globalization.CultureInfo.InvariantCulture) ?? "";
    }

    public void Dispose()
    {
        upsert.Dispose();
        delete.Dispose();
        deleteAll.Dispose();
        connection.Dispose();
    }
}
