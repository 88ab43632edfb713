namespace TavikRide.Engine;

/// <summary>One column of a table kept in the store's file.</summary>
public readonly record struct StoreColumn(string Name, string Type, bool NotNull = true, bool Key = false);

/// <summary>An index the store makes on a table, so a read in its order meets only the rows it returns.</summary>
public readonly record struct StoreIndex(string Name, string Columns);

/// <summary>
/// A table that a caller outside the engine keeps in the store's file beside the preferences,
/// declared in <see cref="HostOptions.StoreTables"/> so the store checks its shape with the file's
/// at open: a table of that name with other columns is damage, set aside like a broken file.
/// </summary>
/// <param name="What">How the log names the table, for instance "a table of runs".</param>
/// <param name="Row">How the log names one row, for instance "a run".</param>
public sealed record StoreTableShape(string Name, string What, string Row, StoreColumn[] Columns, StoreIndex[] Indexes)
{
    /// <summary>The columns as SQLite describes them (name, type, not null, place in the key), for the check at open.</summary>
    internal string Signature
    {
        get
        {
            int key = 0;
            var parts = new string[Columns.Length];
            for (int i = 0; i < Columns.Length; i++)
            {
                var c = Columns[i];
                // A lone integer key is the row id, which SQLite does not mark not-null.
                parts[i] = $"{c.Name} {c.Type.ToUpperInvariant()} {(c.NotNull && !c.Key ? 1 : 0)} {(c.Key ? ++key : 0)}";
            }
            return string.Join(", ", parts);
        }
    }

    internal string CreateSql
    {
        get
        {
            var parts = new List<string>();
            var keys = new List<string>();
            foreach (var c in Columns)
            {
                parts.Add(c.Name + " " + c.Type + (c.NotNull && !c.Key ? " NOT NULL" : ""));
                if (c.Key) keys.Add(c.Name);
            }
            if (keys.Count > 0) parts.Add($"PRIMARY KEY ({string.Join(", ", keys)})");
            return $"CREATE TABLE IF NOT EXISTS {Name} ({string.Join(", ", parts)})";
        }
    }
}
