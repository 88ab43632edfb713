using SQLitePCL;

namespace TavikRide.Engine;

/// <summary>
/// A statement on a table of the store, prepared once and run as often as needed. Bind its
/// parameters (numbered from 1), then <see cref="Write"/> a change or <see cref="Read"/> its rows.
/// A store that lives in memory, or whose file holds no such table, reads no rows and keeps no write.
/// </summary>
public sealed class StoreStatement
{
    readonly PreferenceStore store;
    readonly StoreTableShape table;
    sqlite3_stmt? statement;
    readonly bool reads;

    internal StoreStatement(PreferenceStore store, StoreTableShape table, sqlite3_stmt? statement)
    {
        this.store = store;
        this.table = table;
        this.statement = statement;
        reads = statement != null && raw.sqlite3_stmt_readonly(statement) != 0;
    }

    public StoreStatement Bind(int parameter, long value)
    {
        if (Live() is { } s) raw.sqlite3_bind_int64(s, parameter, value);
        return this;
    }

    public StoreStatement Bind(int parameter, string value)
    {
        ArgumentNullException.ThrowIfNull(value);
        if (Live() is { } s) raw.sqlite3_bind_text16(s, parameter, value.AsSpan());
        return this;
    }

    /// <summary>
    /// Runs a change, in the file before it returns. False when it was not kept: the store lives in
    /// memory or cannot be written this session, or the disk refused it (said in one log line).
    /// </summary>
    public bool Write()
    {
        var s = Live();
        if (s == null) return false;
        if (reads) throw new InvalidOperationException("A statement that reads rows cannot write");
        return store.WriteTable(table, s);
    }

    /// <summary>
    /// Runs a query, handing each row to <paramref name="row"/> until there are no more or it
    /// returns false. The store is held for the whole query: keep the handler short.
    /// </summary>
    public void Read(Func<StoreRow, bool> row)
    {
        var s = Live();
        if (s == null) return;
        if (!reads) throw new InvalidOperationException("A statement that writes cannot read");
        store.ReadTable(s, row);
    }

    sqlite3_stmt? Live()
    {
        store.ThrowIfDisposed();
        return statement;
    }

    internal void Dispose()
    {
        statement?.Dispose();
        statement = null;
    }
}

/// <summary>The row a query is on; valid only inside the handler it is given to.</summary>
public readonly struct StoreRow
{
    const int IntegerType = 1;
    readonly sqlite3_stmt statement;

    internal StoreRow(sqlite3_stmt statement) => this.statement = statement;

    /// <summary>The column's whole number; false when it holds anything else (text, a real, nothing).</summary>
    public bool TryInteger(int column, out long value)
    {
        bool integer = raw.sqlite3_column_type(statement, column) == IntegerType;
        value = integer ? raw.sqlite3_column_int64(statement, column) : 0;
        return integer;
    }
}
