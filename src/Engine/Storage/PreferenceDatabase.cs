using Microsoft.Data.Sqlite;
using SQLitePCL;

namespace TavikRide.Engine;

/// <summary>
/// The SQLite file behind the store: one long-lived connection in WAL mode and prepared statements
/// driven through the raw binding, so a write allocates nothing. Besides the preferences it holds
/// the table of finished runs. Not thread-safe; the store locks.
/// </summary>
internal sealed class PreferenceDatabase : IDisposable
{
    readonly SqliteConnection connection;
    readonly sqlite3_stmt upsert;
    readonly sqlite3_stmt delete;
    readonly sqlite3_stmt deleteAll;
    readonly sqlite3_stmt saveRun;

    /// <summary>The layout this build writes; a file marked higher comes from a newer build.</summary>
    public const int SchemaVersion = 1;

    // Each table's columns as this game makes them: name, type, not null, place in the key.
    static readonly (string Table, string What, string Columns)[] Shapes =
    [
        ("prefs", "a preference table", "key TEXT 1 1, value  1 0"),
        ("runs", "a table of runs", "id INTEGER 0 1, score INTEGER 1 0, date INTEGER 1 0, seed INTEGER 1 0"),
    ];

    /// <summary>The most the write-ahead log may take on disk; a longer one is cut back when it restarts.</summary>
    public const int LogLimit = 1024 * 1024;

    public string FilePath { get; }

    /// <summary>The file's page size: each write logs about one page.</summary>
    public int PageSize { get; private init; }

    /// <summary>Saved runs whose values the game cannot hold, not loaded.</summary>
    public int RunsLeftOut { get; private init; }

    /// <summary>The open connection, for tests that shrink the database's room to fake a full disk.</summary>
    internal SqliteConnection Connection => connection;

    PreferenceDatabase(string path, SqliteConnection connection)
    {
        FilePath = path;
        this.connection = connection;
        upsert = Prepare(connection, "INSERT INTO prefs (key, value) VALUES (?1, ?2) ON CONFLICT (key) DO UPDATE SET value = excluded.value");
        delete = Prepare(connection, "DELETE FROM prefs WHERE key = ?1");
        deleteAll = Prepare(connection, "DELETE FROM prefs");
        // A run reported again (continued after a crash) keeps its row and its best score.
        saveRun = Prepare(connection, "INSERT INTO runs (id, score, date, seed) VALUES (?1, ?2, ?3, ?4) " +
            "ON CONFLICT (id) DO UPDATE SET score = max(score, excluded.score), date = excluded.date, seed = excluded.seed");
    }

    /// <summary>
    /// Opens or creates the file, checks it and loads every value into <paramref name="values"/> and
    /// every run into <paramref name="runs"/>.
    /// Throws <see cref="InvalidDataException"/> when the check finds damage, <see cref="NewerStoreException"/>
    /// for a file of a newer build, and <see cref="SqliteException"/> when SQLite refuses the file.
    /// </summary>
    public static PreferenceDatabase Open(string path, Dictionary<string, PrefValue> values, List<RunRecord> runs)
    {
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
            if (ShapeProblem(connection) is { } shape) throw new InvalidDataException(shape);
            KeepLogOnClose(connection, false);
            // Small pages for a small table: each write logs one page, so the smallest page lets the
            // most writes into the log between the restarts that hold the game's writes back.
            // Only a new file takes it; an existing one keeps the size it was made with.
            Execute(connection, "PRAGMA page_size = 512");
            Execute(connection, "PRAGMA journal_mode = WAL");
            ConfigureLog(connection);
            // A log a killed session left behind is folded in and cut back before this one adds to
            // it: its limit holds across kills and restarts, not only within one session.
            // Called directly: as a PRAGMA command its first step comes back busy on a fresh log,
            // and the command's retry sleeps 150 ms on every open for it.
            int folded = raw.sqlite3_wal_checkpoint_v2(connection.Handle, null, raw.SQLITE_CHECKPOINT_TRUNCATE, out _, out _);
            if (folded != SqliteCodes.Ok && !SqliteCodes.IsBusy(folded)) throw new SqliteException(raw.sqlite3_errmsg(connection.Handle).utf8_to_string(), folded);
            Execute(connection, "CREATE TABLE IF NOT EXISTS prefs (key TEXT PRIMARY KEY NOT NULL, value NOT NULL) WITHOUT ROWID");
            Execute(connection, "CREATE TABLE IF NOT EXISTS runs (id INTEGER PRIMARY KEY, score INTEGER NOT NULL, date INTEGER NOT NULL, seed INTEGER NOT NULL)");
            if (schema < SchemaVersion) Execute(connection, $"PRAGMA user_version = {SchemaVersion}");
            Load(connection, values);
            int leftOut = LoadRuns(connection, runs);
            int pageSize = int.Parse(Scalar(connection, "PRAGMA page_size"), System.Globalization.CultureInfo.InvariantCulture);
            return new PreferenceDatabase(path, connection) { RunsLeftOut = leftOut, PageSize = pageSize };
        }
        catch
        {
            connection.Dispose();
            throw;
        }
    }

    /// <summary>
    /// Reads a file the game may not write (a read-only or full folder): checked as at a normal open,
    /// loaded, and closed again. Throws as <see cref="Open"/> does.
    /// </summary>
    public static void ReadOnly(string path, Dictionary<string, PrefValue> values, List<RunRecord> runs)
    {
        try
        {
            ReadWith(ConnectionString(path, SqliteOpenMode.ReadOnly), values, runs);
        }
        catch (SqliteException e) when (SqliteCodes.IsDiskFault(e.SqliteErrorCode) && !SqliteCodes.IsDamage(e.SqliteErrorCode))
        {
            values.Clear();
            runs.Clear();
            // Without room for its index beside it a log cannot be read; a closed store has none.
            ReadWith(ConnectionString(new Uri(path).AbsoluteUri + "?immutable=1", SqliteOpenMode.ReadOnly), values, runs);
        }
    }

    static void ReadWith(string connectionString, Dictionary<string, PrefValue> values, List<RunRecord> runs)
    {
        using var connection = new SqliteConnection(connectionString);
        connection.Open();
        string check = Scalar(connection, "PRAGMA quick_check");
        if (check != "ok") throw new InvalidDataException(check);
        int schema = int.Parse(Scalar(connection, "PRAGMA user_version"), System.Globalization.CultureInfo.InvariantCulture);
        if (schema > SchemaVersion) throw new NewerStoreException(schema);
        if (ShapeProblem(connection) is { } shape) throw new InvalidDataException(shape);
        if (Scalar(connection, "SELECT count(*) FROM sqlite_schema WHERE name = 'prefs'") != "0") Load(connection, values);
        if (Scalar(connection, "SELECT count(*) FROM sqlite_schema WHERE name = 'runs'") != "0") LoadRuns(connection, runs);
    }

    /// <summary>Why the file's tables are not this game's, or null when they are (or are still to be made).</summary>
    static string? ShapeProblem(SqliteConnection connection)
    {
        string odd = Scalar(connection, "SELECT group_concat(name || ' is a ' || type, ', ') FROM sqlite_schema " +
            "WHERE (name IN ('prefs', 'runs') AND type <> 'table') OR (type = 'trigger' AND tbl_name IN ('prefs', 'runs'))");
        if (odd.Length > 0) return Printable.Of(odd) + ", where the game keeps its own tables";
        foreach (var (table, what, columns) in Shapes)
        {
            string found = Scalar(connection, "SELECT coalesce(group_concat(name || ' ' || upper(type) || ' ' || \"notnull\" || ' ' || pk, ', '), '') " +
                $"FROM (SELECT * FROM pragma_table_info('{table}') ORDER BY cid)");
            if (found.Length > 0 && found != columns) return $"its {table} table is not {what} (columns {Printable.Of(found)})";
        }
        return null;
    }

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

    // Whole numbers in range: a score and a seed of 32 bits, a date from 1970 to the year 9999.
    const string UsableRun =
        "typeof(score) = 'integer' AND score BETWEEN -2147483648 AND 2147483647 AND typeof(seed) = 'integer' AND seed BETWEEN -2147483648 AND 2147483647 " +
        "AND typeof(date) = 'integer' AND date BETWEEN 0 AND 253402300799999";

    /// <summary>Loads the runs the game can hold; returns how many it left out.</summary>
    static int LoadRuns(SqliteConnection connection, List<RunRecord> runs)
    {
        using var command = connection.CreateCommand();
        command.CommandText = "SELECT id, score, date, seed FROM runs WHERE " + UsableRun;
        using (var reader = command.ExecuteReader())
            while (reader.Read())
                runs.Add(new RunRecord(reader.GetInt64(0), reader.GetInt32(1), DateTime.UnixEpoch.AddMilliseconds(reader.GetInt64(2)), reader.GetInt32(3)));
        return int.Parse(Scalar(connection, "SELECT count(*) FROM runs WHERE NOT (" + UsableRun + ")"), System.Globalization.CultureInfo.InvariantCulture);
    }

    /// <summary>Writes a run, or raises its row when the run is there already; returns the SQLite result code.</summary>
    public int SaveRun(RunRecord run)
    {
        raw.sqlite3_bind_int64(saveRun, 1, run.Id);
        raw.sqlite3_bind_int(saveRun, 2, run.Score);
        raw.sqlite3_bind_int64(saveRun, 3, (long)(run.Date - DateTime.UnixEpoch).TotalMilliseconds);
        raw.sqlite3_bind_int(saveRun, 4, run.Seed);
        return Run(saveRun);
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
        saveRun.Dispose();
        connection.Dispose();
    }
}
