using Microsoft.Data.Sqlite;
using SQLitePCL;

namespace TavikRide.Engine;

/// <summary>
/// About once a second, on its own thread and connection: runs the store's retry of unsaved values,
/// then folds the write-ahead log into the database with a passive checkpoint, which never waits
/// for the game's connection, so no frame stalls on it.
/// </summary>
internal sealed class CheckpointThread : IDisposable
{
    const int PassiveCheckpoint = 0;
    static readonly TimeSpan Interval = TimeSpan.FromSeconds(1);

    readonly string path;
    readonly Action tick;
    readonly Action<string> report;
    readonly ManualResetEventSlim stop = new();
    readonly Thread thread;
    SqliteConnection? connection;
    int writesSinceCheckpoint;
    bool failing;

    /// <param name="report">Receives a line for the log when checkpoints start or stop failing.</param>
    public CheckpointThread(string path, Action tick, Action<string> report)
    {
        this.path = path;
        this.tick = tick;
        this.report = report;
        thread = new Thread(Run) { IsBackground = true, Name = "prefs checkpoint" };
        thread.Start();
    }

    /// <summary>The game's connection committed a write that the next tick should checkpoint.</summary>
    public void NoteWrite() => Interlocked.Increment(ref writesSinceCheckpoint);

    void Run()
    {
        while (!stop.Wait(Interval))
        {
            tick();
            if (Interlocked.Exchange(ref writesSinceCheckpoint, 0) == 0) continue;
            if (!Checkpoint()) NoteWrite();
        }
    }

    bool Checkpoint()
    {
        int rc;
        try
        {
            if (connection == null)
            {
                connection = new SqliteConnection(PreferenceDatabase.ConnectionString(path));
                connection.Open();
                // A connection finds the log only with its first read; until then a checkpoint does nothing.
                using var read = connection.CreateCommand();
                read.CommandText = "SELECT count(*) FROM sqlite_schema";
                read.ExecuteScalar();
            }
            rc = raw.sqlite3_wal_checkpoint_v2(connection.Handle, null, PassiveCheckpoint, out _, out _);
        }
        catch (SqliteException e)
        {
            connection?.Dispose();
            connection = null;
            rc = e.SqliteErrorCode;
        }
        // Busy only means another checkpoint is running; the next tick goes on from there.
        if (rc is SqliteCodes.Ok or SqliteCodes.Busy)
        {
            if (failing) report("Preference store checkpoints resumed");
            failing = false;
            return true;
        }
        if (!SqliteCodes.IsDiskFault(rc)) throw new SqliteException("Checkpoint failed", rc);
        if (!failing) report($"Preference store checkpoint failed ({SqliteCodes.Describe(rc)}); the values stay safe in prefs.db-wal and it retries");
        failing = true;
        return false;
    }

    public void Dispose()
    {
        stop.Set();
        thread.Join();
        connection?.Dispose();
        stop.Dispose();
    }
}
