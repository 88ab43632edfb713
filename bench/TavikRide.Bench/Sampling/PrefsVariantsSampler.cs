using System.Diagnostics;
using Microsoft.Data.Sqlite;
using SQLitePCL;
using TavikRide.Engine;

namespace TavikRide.Bench;

/// <summary>
/// Preference writes 5 ms apart, the store as built beside the variants that might warm it: larger
/// pages, no prepared statement, the thread kept on its CPU through the pause, the prepared statement
/// run each millisecond of the pause, and a writer thread that gives up the promise that a returned
/// write survives a kill (the game's part then is a hand-off). Prints a line each and keeps the samples.
/// </summary>
public static class PrefsVariantsSampler
{
    const int Count = 3_000;
    const int PauseMilliseconds = 5;
    const string Key = "LIFETIMECASH";

    enum Pause { Sleep, Spin, TouchEachMillisecond }

    public static void Run(string folder)
    {
        Variant(folder, "as-built", 0, Pause.Sleep, Prepared);
        Variant(folder, "pages-4k", 4096, Pause.Sleep, Prepared);
        Variant(folder, "statement-each-write", 0, Pause.Sleep, Unprepared);
        Variant(folder, "thread-kept-on-cpu", 0, Pause.Spin, Prepared);
        Variant(folder, "statement-touched-each-ms", 0, Pause.TouchEachMillisecond, Prepared);
        WriterThread(folder);
    }

    static void Prepared(PreferenceStore prefs, int value) => prefs.SetInt(Key, value);

    static void Unprepared(PreferenceStore prefs, int value)
    {
        using var command = prefs.Database!.Connection.CreateCommand();
        command.CommandText = "INSERT INTO prefs (key, value) VALUES ($key, $value) ON CONFLICT (key) DO UPDATE SET value = excluded.value";
        command.Parameters.AddWithValue("$key", Key);
        command.Parameters.AddWithValue("$value", value);
        command.ExecuteNonQuery();
    }

    static void Variant(string results, string name, int pageSize, Pause pause, Action<PreferenceStore, int> write)
    {
        using var temp = new TempFolder("tavikride-bench-");
        string data = temp.Path;
        if (pageSize > 0) MakeStore(Path.Combine(data, PreferenceStore.FileName), pageSize);
        var times = new List<double>(Count);
        using (var host = GameHost.CreateHeadless(new HostOptions { DataDirectory = data }))
        {
            var prefs = host.Prefs;
            var touch = PreferenceDatabase.Prepare(prefs.Database!.Connection, "SELECT value FROM prefs WHERE key = 'LIFETIMECASH'");
            for (int i = 0; i < 500; i++) write(prefs, i);
            for (int i = 0; i < Count; i++)
            {
                Wait(pause, touch);
                long start = Stopwatch.GetTimestamp();
                write(prefs, 1000 + i);
                times.Add(Stopwatch.GetElapsedTime(start).TotalMicroseconds);
            }
            touch.Dispose();
        }
        Report(results, name, times);
    }

    static void Wait(Pause pause, sqlite3_stmt touch)
    {
        if (pause == Pause.Sleep)
        {
            Thread.Sleep(PauseMilliseconds);
            return;
        }
        for (int ms = 0; ms < PauseMilliseconds; ms++)
        {
            long until = Stopwatch.GetTimestamp() + Stopwatch.Frequency / 1000;
            if (pause == Pause.TouchEachMillisecond)
            {
                raw.sqlite3_step(touch);
                raw.sqlite3_reset(touch);
                Thread.Sleep(1);
            }
            else while (Stopwatch.GetTimestamp() < until) { }
        }
    }

    /// <summary>A store file made with another page size than the store gives new files, which it then keeps.</summary>
    static void MakeStore(string file, int pageSize)
    {
        using var connection = new SqliteConnection($"Data Source={file};Pooling=False");
        connection.Open();
        using var command = connection.CreateCommand();
        command.CommandText = $"PRAGMA page_size = {pageSize}; PRAGMA journal_mode = WAL; " +
            "CREATE TABLE prefs (key TEXT PRIMARY KEY NOT NULL, value NOT NULL) WITHOUT ROWID; PRAGMA user_version = 1";
        command.ExecuteNonQuery();
    }

    // The game's thread only queues the value; another commits it. A kill loses what is queued.
    static void WriterThread(string results)
    {
        using var temp = new TempFolder("tavikride-bench-");
        string data = temp.Path;
        var times = new List<double>(Count);
        using (var host = GameHost.CreateHeadless(new HostOptions { DataDirectory = data }))
        {
            var prefs = host.Prefs;
            var queue = new System.Collections.Concurrent.ConcurrentQueue<int>();
            bool done = false;
            var writer = new Thread(() =>
            {
                while (!Volatile.Read(ref done) || !queue.IsEmpty)
                {
                    while (queue.TryDequeue(out int value)) prefs.SetInt(Key, value);
                    Thread.Sleep(1);
                }
            }) { IsBackground = true };
            writer.Start();
            for (int i = 0; i < Count; i++)
            {
                Thread.Sleep(PauseMilliseconds);
                long start = Stopwatch.GetTimestamp();
                queue.Enqueue(1000 + i);
                times.Add(Stopwatch.GetElapsedTime(start).TotalMicroseconds);
            }
            Volatile.Write(ref done, true);
            writer.Join();
        }
        Report(results, "writer-thread-no-promise", times);
    }

    static void Report(string results, string name, List<double> times)
    {
        SampleFile.Write(results, $"prefs-variant-{name}-us", times);
        var spread = new Spread(times);
        Console.WriteLine($"{name,-28} median {spread.Median,7:0.0} us   p99 {spread.Percentile(99),7:0.0} us   p99.9 {spread.Percentile(99.9),7:0.0} us   longest {spread.Max,8:0.0} us");
    }
}
