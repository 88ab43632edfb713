using Microsoft.Data.Sqlite;
using SQLitePCL;

namespace TavikRide.Engine;

/// <summary>
/// The checkpoint thread's own connection to the store's file: folds the log into it and starts the
/// log again. Its statements are prepared once, so a fold allocates nothing.
/// </summary>
internal sealed class CheckpointConnection : IDisposable
{
    readonly SqliteConnection connection;
    readonly sqlite3_stmt readVersion;
    sqlite3_stmt? writeVersion;
    int writtenVersion;

    public CheckpointConnection(string path)
    {
        connection = new SqliteConnection(PreferenceDatabase.ConnectionString(path));
        try
        {
            connection.Open();
            PreferenceDatabase.ConfigureLog(connection);
            readVersion = PreferenceDatabase.Prepare(connection, "PRAGMA user_version");
            // A connection finds the log only with its first read; until then a checkpoint does nothing.
            ReadVersion();
        }
        catch
        {
            connection.Dispose();
            throw;
        }
    }

    /// <summary>Runs a checkpoint of the given SQLite mode; returns its result code.</summary>
    public int Checkpoint(int mode) => raw.sqlite3_wal_checkpoint_v2(connection.Handle, null, mode, out _, out _);

    /// <summary>
    /// Right after a checkpoint has folded the whole log, makes the write that starts it again from
    /// its beginning: the one write that syncs the log. It rewrites a header field with its own value.
    /// </summary>
    public void RestartLog()
    {
        int version = ReadVersion();
        if (writeVersion == null || version != writtenVersion)
        {
            writeVersion?.Dispose();
            writeVersion = PreferenceDatabase.Prepare(connection, "PRAGMA user_version = " + version);
            writtenVersion = version;
        }
        Check(PreferenceDatabase.Run(writeVersion));
    }

    int ReadVersion()
    {
        int rc = raw.sqlite3_step(readVersion);
        int version = rc == SqliteCodes.Row ? raw.sqlite3_column_int(readVersion, 0) : 0;
        raw.sqlite3_reset(readVersion);
        Check(rc == SqliteCodes.Row ? SqliteCodes.Ok : rc);
        return version;
    }

    void Check(int rc)
    {
        if (rc != SqliteCodes.Ok) throw new SqliteException(raw.sqlite3_errmsg(connection.Handle).utf8_to_string(), rc);
    }

    public void Dispose()
    {
        readVersion.Dispose();
        writeVersion?.Dispose();
        connection.Dispose();
    }
}
