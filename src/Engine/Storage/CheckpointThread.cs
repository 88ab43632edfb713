using Microsoft.Data.Sqlite;

namespace TavikRide.Engine;

/// <summary>
/// On its own thread and connection: runs the store's retry of unsaved values about once a second,
/// and folds the write-ahead log into the database once the game's writes pause for a second or the
/// log has taken most of the writes it has room for, then starts the log again from its beginning.
/// SQLite only restarts a log that is wholly folded when a write begins, which back-to-back writes
/// never allow; left to itself the log would grow for as long as they go on.
/// </summary>
internal sealed class CheckpointThread : IDisposable
{
    const int PassiveCheckpoint = 0;
    const int RestartCheckpoint = 2;
    static readonly TimeSpan Interval = TimeSpan.FromSeconds(1);
    static readonly TimeSpan RetryAfterBusy = TimeSpan.FromMilliseconds(2);

    /// <summary>Longer than any gap between writes in play: a quieter game is not writing.</summary>
    static readonly TimeSpan NextWriteWait = TimeSpan.FromMilliseconds(50);

    // A log starts with a 32-byte header; each write adds about one page behind a 24-byte frame header.
    const int LogHeader = 32;
    const int FrameHeader = 24;

    /// <summary>Writes the game may make while a fold is under way before it must wait for it.</summary>
    const int WritesDuringFold = 448;

    /// <summary>Writes after which a fold starts.</summary>
    readonly int writesPerFold;

    /// <summary>Writes after which the game's next write waits for a fold, so the log stays within its limit.</summary>
    readonly int writesInFullLog;

    readonly string path;
    readonly Lock storeLock;
    readonly Action tick;
    readonly Action<string> report;
    readonly ManualResetEventSlim wake = new();
    readonly ManualResetEventSlim written = new();
    readonly object room = new();
    readonly Thread thread;
    CheckpointConnection? connection;
    int writesSinceFold;
    volatile bool awaitingWrite;
    volatile bool stopping;
    volatile bool failing;

    /// <param name="pageSize">The file's page size; each write logs about one page.</param>
    /// <param name="storeLock">Held by the store around each write; the restart holds it too.</param>
    /// <param name="report">Receives a line for the log when checkpoints start or stop failing.</param>
    public CheckpointThread(string path, int pageSize, Lock storeLock, Action tick, Action<string> report)
    {
        this.path = path;
        // A tenth of the limit spare, for the writes that log a second page.
        writesInFullLog = (PreferenceDatabase.LogLimit * 9 / 10 - LogHeader) / (pageSize + FrameHeader);
        writesPerFold = writesInFullLog - Math.Min(WritesDuringFold, writesInFullLog / 2);
        this.storeLock = storeLock;
        this.tick = tick;
        this.report = report;
        thread = new Thread(Run) { IsBackground = true, Name = "prefs checkpoint" };
        thread.Start();
    }

    /// <summary>The game's connection committed a write; a long run of them wakes the thread early.</summary>
    public void NoteWrite()
    {
        if (Interlocked.Increment(ref writesSinceFold) == writesPerFold) wake.Set();
        if (awaitingWrite) written.Set();
    }

    /// <summary>
    /// Called by the game between writes: when writes come faster than the disk folds them, waits
    /// for the fold under way, so the log stays bounded whatever the write rate.
    /// </summary>
    public void WaitForRoom()
    {
        if (Volatile.Read(ref writesSinceFold) < writesInFullLog) return;
        // The fold need not wait for a write that waits for it.
        written.Set();
        lock (room)
        {
            // A failing disk cannot fold; the log then grows rather than the game stopping.
            while (Volatile.Read(ref writesSinceFold) >= writesInFullLog && !failing && !stopping) Monitor.Wait(room);
        }
    }

    void Run()
    {
        int atLastTick = 0;
        TimeSpan pause = Interval;
        while (true)
        {
            wake.Wait(pause);
            wake.Reset();
            if (stopping) return;
            tick();
            int logged = Volatile.Read(ref writesSinceFold);
            bool paused = logged > 0 && logged == atLastTick;
            pause = Interval;
            if (paused || logged >= writesPerFold)
            {
                int rc = Fold(!paused);
                lock (room)
                {
                    if (rc == SqliteCodes.Ok) logged = Interlocked.Add(ref writesSinceFold, -logged);
                    Monitor.PulseAll(room);
                }
                // Writes go on during a fold; when they already make another, it starts at once.
                if (rc == SqliteCodes.Ok && logged >= writesPerFold) pause = TimeSpan.Zero;
                // Busy passes within a write or two, while the game's writes keep lengthening the log.
                else if (SqliteCodes.IsBusy(rc)) pause = RetryAfterBusy;
            }
            atLastTick = logged;
        }
    }

    /// <summary>Returns <see cref="SqliteCodes.Ok"/> once folded, a busy code when it must be tried again soon.</summary>
    /// <param name="writing">The game is writing: the fold waits for its next write to end.</param>
    int Fold(bool writing)
    {
        int rc;
        try
        {
            connection ??= new CheckpointConnection(path);
            // Right after a write the next is furthest off: in play the fold and the restart end
            // before it comes. A write landing between the two would restart the log itself.
            if (writing) AwaitWrite();
            // The bulk is copied while the game goes on writing; a passive checkpoint never waits for it.
            rc = connection.Checkpoint(PassiveCheckpoint);
            if (rc == SqliteCodes.Ok)
            {
                // With the game's writes held back, the few it made meanwhile are copied and the log
                // restarted here, so none of its writes pays for the sync a restart costs.
                lock (storeLock)
                {
                    rc = connection.Checkpoint(RestartCheckpoint);
                    if (rc == SqliteCodes.Ok) connection.RestartLog();
                }
            }
        }
        catch (SqliteException e)
        {
            connection?.Dispose();
            connection = null;
            rc = e.SqliteErrorCode;
        }
        // Busy only means a write or a reader is in the way.
        if (rc == SqliteCodes.Ok || SqliteCodes.IsBusy(rc))
        {
            if (failing) report("Preference store checkpoints resumed");
            failing = false;
            return rc;
        }
        if (!SqliteCodes.IsDiskFault(rc)) throw new SqliteException("Checkpoint failed", rc);
        if (!failing) report($"Preference store checkpoint failed ({SqliteCodes.Describe(rc)}); the values stay safe in prefs.db-wal and it retries");
        failing = true;
        return rc;
    }

    void AwaitWrite()
    {
        written.Reset();
        awaitingWrite = true;
        if (!stopping && Volatile.Read(ref writesSinceFold) < writesInFullLog) written.Wait(NextWriteWait);
        awaitingWrite = false;
    }

    public void Dispose()
    {
        stopping = true;
        wake.Set();
        written.Set();
        lock (room) Monitor.PulseAll(room);
        thread.Join();
        connection?.Dispose();
        wake.Dispose();
        written.Dispose();
    }
}
