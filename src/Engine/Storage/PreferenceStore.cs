using System.Collections.Concurrent;
using Microsoft.Data.Sqlite;

namespace TavikRide.Engine;

/// <summary>
/// The durable key-value store of integers and strings, the file <c>prefs.db</c> in the data folder.
/// Reads come from memory; each write reaches SQLite before it returns, so it survives a killed
/// process. A write the disk refuses stays in memory and is written again once the disk takes it.
/// The same file keeps tables of the store's callers, declared when the host is made
/// (<see cref="HostOptions.StoreTables"/>) and reached through <see cref="Prepare"/>.
/// </summary>
public sealed class PreferenceStore : IDisposable
{
    public const string FileName = "prefs.db";

    readonly Dictionary<string, PrefValue> values;
    readonly IReadOnlyList<StoreTableShape> tables;
    readonly List<StoreStatement> statements = new();
    // Keys whose value in memory is newer than the file (absent from values: a delete to write).
    readonly HashSet<string> unsaved = new();
    readonly List<string> saved = new();
    readonly Lock gate = new();
    readonly ConcurrentQueue<string> backgroundLines = new();
    readonly HostLog log;
    readonly int ownerThread = Environment.CurrentManagedThreadId;
    readonly PreferenceDatabase? database;
    // A store the game may not write is still read: its tables through this connection.
    readonly SqliteConnection? readOnlyTables;
    readonly CheckpointThread? checkpoints;
    bool failing;
    bool disposed;

    PreferenceStore(HostLog log, PreferenceDatabase? database, SqliteConnection? readOnlyTables, Dictionary<string, PrefValue> values, IReadOnlyList<StoreTableShape> tables)
    {
        this.log = log;
        this.values = values;
        this.tables = tables;
        this.database = database;
        this.readOnlyTables = readOnlyTables;
        if (database != null) checkpoints = new CheckpointThread(database.FilePath, database.PageSize, gate, RetryUnsaved, Report);
    }

    /// <summary>The database behind the store, or none when it could not be opened.</summary>
    internal PreferenceDatabase? Database => database;

    /// <summary>
    /// Opens the store in <paramref name="directory"/> with the declared <paramref name="tables"/>.
    /// A damaged file is set aside and the store starts empty; a folder or file that cannot be
    /// opened, or a file of a newer build, leaves a store that lives in memory only. Each of these
    /// logs one line.
    /// </summary>
    internal static PreferenceStore Open(string directory, HostLog log, IReadOnlyList<StoreTableShape> tables)
    {
        string path = Path.Combine(directory, FileName);
        var loaded = new Dictionary<string, PrefValue>();
        PreferenceDatabase? database = null;
        SqliteConnection? readOnly = null;
        bool existed = DataFiles.Present(path);
        try
        {
            Directory.CreateDirectory(directory);
            database = OpenOrSetAside(path, loaded, tables, log);
        }
        catch (NewerStoreException e)
        {
            // Left as it is, so the newer build still finds its progress there.
            loaded.Clear();
            log.Write(LogLevel.Error, $"Preference store {path} is {e.Message}; it is left untouched and this session's preferences will not be kept");
        }
        catch (Exception e) when (IsRefusal(e))
        {
            loaded.Clear();
            if (!existed) RemoveUnfinished(path);
            string reason = OneLine(e.Message);
            if (existed && (readOnly = TryReadOnly(path, loaded, tables)) != null)
                log.Write(LogLevel.Error, $"Preference store {path} cannot be written ({reason}); the progress in it is shown, but this session's changes will not be saved");
            else
                log.Write(LogLevel.Error, $"Preference store {path} cannot be opened ({reason}); this session's preferences will not be kept");
        }
        return new PreferenceStore(log, database, readOnly, loaded, tables);
    }

    /// <summary>
    /// Loads SQLite and compiles the store's way in on the calling thread, on a database in memory,
    /// for a start that opens the store on another thread soon after and need not wait for either.
    /// </summary>
    public static void Warm()
    {
        using var connection = new SqliteConnection(PreferenceDatabase.ConnectionString(":memory:"));
        connection.Open();
        using var command = connection.CreateCommand();
        command.CommandText = "PRAGMA quick_check";
        command.ExecuteScalar();
    }

    static bool IsRefusal(Exception e) => e is IOException or UnauthorizedAccessException || e is SqliteException s && SqliteCodes.IsDiskFault(s.SqliteErrorCode);

    /// <summary>A file the folder or disk will not let the game write may still be read.</summary>
    static SqliteConnection? TryReadOnly(string path, Dictionary<string, PrefValue> loaded, IReadOnlyList<StoreTableShape> tables)
    {
        try
        {
            return PreferenceDatabase.ReadOnly(path, loaded, tables);
        }
        catch (Exception e) when (IsRefusal(e) || e is InvalidDataException or NewerStoreException)
        {
            loaded.Clear();
            return null;
        }
    }

    // A first start the disk refused leaves an empty file (and its log) that the next start would
    // take for a store that lost its contents.
    static void RemoveUnfinished(string path)
    {
        foreach (string suffix in DamagedFile.StoreSiblings)
        {
            try
            {
                if (File.Exists(path + suffix) && new FileInfo(path + suffix).LinkTarget == null) File.Delete(path + suffix);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
        }
    }

    static PreferenceDatabase OpenOrSetAside(string path, Dictionary<string, PrefValue> loaded, IReadOnlyList<StoreTableShape> tables, HostLog log)
    {
        string? damage = null;
        // A folder, a pipe (whose read would hold the game) or a link out of the folder.
        if (Directory.Exists(path) && new DirectoryInfo(path).LinkTarget == null) damage = "a folder stands in its place";
        else
        {
            try { DataFiles.CheckRegular(path); }
            catch (UnusableFileException e) { damage = e.Message; }
        }
        // SQLite writes a new file's first page as it opens it, so an empty one lost its contents.
        if (damage == null && File.Exists(path) && new FileInfo(path).Length == 0) damage = "the file is empty";
        if (damage == null)
        {
            try
            {
                return PreferenceDatabase.Open(path, loaded, tables);
            }
            catch (SqliteException e) when (SqliteCodes.IsDamage(e.SqliteErrorCode))
            {
                damage = SqliteCodes.Describe(e.SqliteErrorCode);
            }
            catch (InvalidDataException e)
            {
                damage = "check failed: " + OneLine(e.Message);
            }
        }
        loaded.Clear();
        string aside = DamagedFile.SetAside(path, DateTime.UtcNow, DamagedFile.StoreSiblings);
        log.Write(LogLevel.Warning, $"Preference store {path} is damaged ({damage}); set aside as {aside}, starting from defaults");
        return PreferenceDatabase.Open(path, loaded, tables);
    }

    // SQLite's check lists each fault on a line of its own; the log takes one line per event.
    static string OneLine(string message)
    {
        string line = string.Join("; ", message.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries));
        return line.Length <= 200 ? line : line[..200] + "...";
    }

    public int GetInt(string key, int defaultValue = 0) =>
        values.TryGetValue(key, out var v) && !v.IsText ? v.Number : defaultValue;

    public string GetString(string key, string defaultValue = "") =>
        values.TryGetValue(key, out var v) && v.Text != null ? v.Text : defaultValue;

    public bool HasKey(string key) => values.ContainsKey(key);

    /// <summary>Every stored value, in key order, for a recording to start its replay from.</summary>
    internal List<KeyValuePair<string, PrefValue>> Snapshot()
    {
        var all = new List<KeyValuePair<string, PrefValue>>(values);
        all.Sort((a, b) => string.CompareOrdinal(a.Key, b.Key));
        return all;
    }

    string? keptCopy;

    /// <summary>
    /// Writes a consistent copy of the store in <paramref name="fromDirectory"/> to a new file in
    /// <paramref name="toDirectory"/>, read-only on the source, so the copy can be taken while
    /// another session writes there. False when there is no store to copy or it cannot be read.
    /// </summary>
    public static bool CopyStore(string fromDirectory, string toDirectory)
    {
        string source = Path.Combine(fromDirectory, FileName);
        try
        {
            DataFiles.CheckRegular(source);
            if (!File.Exists(source)) return false;
            using var connection = new SqliteConnection(PreferenceDatabase.ConnectionString(source, SqliteOpenMode.ReadOnly));
            connection.Open();
            using var command = connection.CreateCommand();
            command.CommandText = "VACUUM INTO ?1";
            command.Parameters.AddWithValue("?1", Path.Combine(toDirectory, FileName));
            command.ExecuteNonQuery();
            return true;
        }
        catch (Exception e) when (IsRefusal(e) || e is SqliteException)
        {
            return false;
        }
    }

    /// <summary>
    /// Before the game replaces a stored value it cannot use: a whole copy of the store as it is,
    /// <c>prefs.db.corrupt-&lt;UTC time&gt;</c> beside it, made once per session, so the bad value
    /// is kept for a look. Null when the store lives in memory or the copy could not be written.
    /// </summary>
    public string? KeepCopy()
    {
        ObjectDisposedException.ThrowIf(disposed, this);
        if (keptCopy != null || database == null) return keptCopy;
        lock (gate)
        {
            string target = DamagedFile.FreeName(database.FilePath, DateTime.UtcNow);
            int rc = database.CopyTo(target);
            if (rc == SqliteCodes.Ok) keptCopy = target;
            else log.Write(LogLevel.Warning, $"Preference store could not be copied to {target} ({SqliteCodes.Describe(rc)})");
        }
        return keptCopy;
    }

    /// <summary>
    /// Prepares a statement on one of the declared tables, kept until the store closes. In a store
    /// that lives in memory, or a file read-only without that table, it reads nothing and keeps nothing.
    /// </summary>
    public StoreStatement Prepare(StoreTableShape table, string sql)
    {
        ThrowIfDisposed();
        if (!tables.Contains(table)) throw new ArgumentException($"The store was not opened with the table {table.Name}", nameof(table));
        lock (gate)
        {
            SQLitePCL.sqlite3_stmt? prepared = null;
            if (database != null) prepared = PreferenceDatabase.Prepare(database.Connection, sql);
            else if (readOnlyTables != null && PreferenceDatabase.HasTable(readOnlyTables, table.Name)) prepared = PreferenceDatabase.Prepare(readOnlyTables, sql);
            var statement = new StoreStatement(this, table, prepared);
            statements.Add(statement);
            return statement;
        }
    }

    /// <summary>Runs a table's change before it returns; false, with one line when the disk refused it, when it was not kept.</summary>
    internal bool WriteTable(StoreTableShape table, SQLitePCL.sqlite3_stmt statement)
    {
        if (database == null) return false;
        lock (gate)
        {
            int rc = PreferenceDatabase.Run(statement);
            if (rc != SqliteCodes.Ok)
            {
                if (!SqliteCodes.IsDiskFault(rc)) throw new SqliteException($"Write to {table.Name} failed: " + SqliteCodes.Describe(rc), rc);
                log.Write(LogLevel.Warning, $"Preference store could not save {table.Row} to {database.FilePath} ({SqliteCodes.Describe(rc)})");
                return false;
            }
            checkpoints!.NoteWrite();
        }
        AfterWrite();
        return true;
    }

    /// <summary>Steps a table's query, a row at a time, until the handler has seen enough.</summary>
    internal void ReadTable(SQLitePCL.sqlite3_stmt statement, Func<StoreRow, bool> each)
    {
        lock (gate)
        {
            int rc;
            while ((rc = SQLitePCL.raw.sqlite3_step(statement)) == SqliteCodes.Row && each(new StoreRow(statement))) { }
            SQLitePCL.raw.sqlite3_reset(statement);
            SQLitePCL.raw.sqlite3_clear_bindings(statement);
            if (rc is SqliteCodes.Row or SqliteCodes.Done) return;
            if (!SqliteCodes.IsDiskFault(rc)) throw new SqliteException("Read failed: " + SqliteCodes.Describe(rc), rc);
            log.Write(LogLevel.Warning, $"Preference store could not read {database?.FilePath ?? FileName} to its end ({SqliteCodes.Describe(rc)}); what was read is shown");
        }
    }

    internal void ThrowIfDisposed() => ObjectDisposedException.ThrowIf(disposed, this);

    /// <summary>Stores an integer under <paramref name="key"/>, replacing a string stored there.</summary>
    public void SetInt(string key, int value) => Set(key, PrefValue.Of(value));

    /// <summary>Stores a string under <paramref name="key"/>, replacing an integer stored there.</summary>
    public void SetString(string key, string value)
    {
        ArgumentNullException.ThrowIfNull(value);
        Set(key, PrefValue.Of(value));
    }

    public void DeleteKey(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        ObjectDisposedException.ThrowIf(disposed, this);
        lock (gate)
        {
            // An absent key is either not in the file or already waiting to be deleted there.
            if (values.Remove(key)) Save(key);
        }
        AfterWrite();
    }

    /// <summary>Removes every key.</summary>
    public void DeleteAll()
    {
        ObjectDisposedException.ThrowIf(disposed, this);
        lock (gate)
        {
            foreach (var key in values.Keys) unsaved.Add(key);
            values.Clear();
            if (database != null && unsaved.Count > 0 && Succeeded(database.DeleteAll()))
            {
                unsaved.Clear();
                Recovered();
            }
        }
        AfterWrite();
    }

    void Set(string key, PrefValue value)
    {
        ArgumentNullException.ThrowIfNull(key);
        ObjectDisposedException.ThrowIf(disposed, this);
        lock (gate)
        {
            values[key] = value;
            Save(key);
        }
        AfterWrite();
    }

    // Outside the lock, which the checkpoint thread needs for the fold a full log waits for.
    void AfterWrite()
    {
        checkpoints?.WaitForRoom();
        FlushBackgroundLines();
    }

    /// <summary>Writes one key's change, after any older ones still waiting; on failure it waits with them.</summary>
    void Save(string key)
    {
        if (database == null) return;
        if (unsaved.Count > 0 && !SaveUnsaved())
        {
            unsaved.Add(key);
            return;
        }
        if (Succeeded(WriteCurrent(key))) unsaved.Remove(key);
        else unsaved.Add(key);
    }

    int WriteCurrent(string key) =>
        values.TryGetValue(key, out var value) ? database!.Write(key, value) : database!.Delete(key);

    bool Succeeded(int rc)
    {
        if (rc == SqliteCodes.Ok)
        {
            checkpoints!.NoteWrite();
            return true;
        }
        if (!SqliteCodes.IsDiskFault(rc)) throw new SqliteException("Preference write failed: " + SqliteCodes.Describe(rc), rc);
        if (!failing) Report($"Preference store could not write {database!.FilePath} ({SqliteCodes.Describe(rc)}); keeping the values in memory and retrying");
        failing = true;
        return false;
    }

    /// <summary>Writes every waiting change; false when the disk still refuses.</summary>
    bool SaveUnsaved()
    {
        saved.Clear();
        bool all = true;
        foreach (var key in unsaved)
        {
            if (!Succeeded(WriteCurrent(key)))
            {
                all = false;
                break;
            }
            saved.Add(key);
        }
        foreach (var key in saved) unsaved.Remove(key);
        saved.Clear();
        if (all) Recovered();
        return all;
    }

    void Recovered()
    {
        if (!failing) return;
        failing = false;
        Report("Preference store writes resumed; every value is saved");
    }

    // The checkpoint thread's tick: the game may not write again for a while.
    void RetryUnsaved()
    {
        lock (gate)
        {
            if (!disposed && unsaved.Count > 0) SaveUnsaved();
        }
    }

    // The host log belongs to the game's thread; lines from the checkpoint thread wait for it.
    void Report(string line)
    {
        if (Environment.CurrentManagedThreadId == ownerThread) log.Write(LogLevel.Warning, line);
        else backgroundLines.Enqueue(line);
    }

    void FlushBackgroundLines()
    {
        while (!backgroundLines.IsEmpty && backgroundLines.TryDequeue(out var line)) log.Write(LogLevel.Warning, line);
    }

    /// <summary>Stops the checkpoint thread, makes a last attempt at waiting changes and closes the file.</summary>
    public void Dispose()
    {
        if (disposed) return;
        checkpoints?.Dispose();
        lock (gate)
        {
            if (database != null && unsaved.Count > 0 && !SaveUnsaved())
                log.Write(LogLevel.Error, $"Preference store closed with {unsaved.Count} unsaved values");
            disposed = true;
            foreach (var statement in statements) statement.Dispose();
            database?.Dispose();
            readOnlyTables?.Dispose();
        }
        FlushBackgroundLines();
    }
}
