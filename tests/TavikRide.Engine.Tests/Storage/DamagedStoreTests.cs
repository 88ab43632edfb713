using System.Text.RegularExpressions;

namespace TavikRide.Engine.Tests;

public sealed partial class DamagedStoreTests : IDisposable
{
    readonly TempFolder folder = new();

    public void Dispose() => folder.Dispose();

    [GeneratedRegex(@"^prefs\.db\.corrupt-\d{8}T\d{6}Z$")]
    private static partial Regex SetAsideName();

    [Theory]
    [InlineData("garbage bytes")]
    [InlineData("plain text")]
    [InlineData("truncated database")]
    [InlineData("scrambled pages")]
    public void ADamagedFileIsSetAsideWithOneLogLineAndTheStoreStartsFromDefaults(string damage)
    {
        byte[] damaged = DamagedBytes(damage);
        File.WriteAllBytes(folder.StoreFile, damaged);

        using (var host = folder.OpenHost())
        {
            string aside = Assert.Single(Directory.GetFiles(folder.Path, "prefs.db.corrupt-*Z"));
            Assert.Matches(SetAsideName(), Path.GetFileName(aside));
            Assert.Equal(damaged, File.ReadAllBytes(aside));

            string line = Assert.Single(host.Log);
            Assert.Contains(aside, line);
            Assert.Contains("starting from defaults", line);

            Assert.False(host.Prefs.HasKey("HIGHSCORE"));
            Assert.Equal("Black", host.Prefs.GetString("shirt", "Black"));
            Prefs.SetInt("HIGHSCORE", 3);
        }

        // The fresh store is a working one.
        using var again = folder.OpenHost();
        Assert.Equal(3, again.Prefs.GetInt("HIGHSCORE"));
        Assert.Empty(again.Log);
    }

    [Fact]
    public void TheLogSiblingsMoveWithTheDamagedFile()
    {
        // At least a page long: SQLite itself deletes the log of a file shorter than one page.
        File.WriteAllBytes(folder.StoreFile, DamagedBytes("garbage bytes"));
        File.WriteAllText(folder.StoreFile + "-wal", "wal");
        File.WriteAllText(folder.StoreFile + "-shm", "shm");

        using var host = folder.OpenHost();

        string aside = Assert.Single(Directory.GetFiles(folder.Path, "prefs.db.corrupt-*Z"));
        Assert.Equal("wal", File.ReadAllText(aside + "-wal"));
        // The shared-memory index is SQLite's to rewrite; only its place matters.
        Assert.True(File.Exists(aside + "-shm"));
        Assert.Single(host.Log);
    }

    [Fact]
    public void ASecondDamageInTheSameSecondDoesNotOverwriteTheFirst()
    {
        for (int i = 0; i < 2; i++)
        {
            File.WriteAllText(folder.StoreFile, "not a database " + i);
            using var host = folder.OpenHost();
            Assert.Single(host.Log);
        }

        var kept = Directory.GetFiles(folder.Path, "prefs.db.corrupt-*").Select(File.ReadAllText).Order().ToArray();
        Assert.Equal(new[] { "not a database 0", "not a database 1" }, kept);
    }

    // An empty file is how SQLite begins every new database, so it is used as it is, without a word.
    [Fact]
    public void AZeroLengthFileIsAnEmptyStoreNotADamagedOne()
    {
        File.WriteAllBytes(folder.StoreFile, []);

        using (var host = folder.OpenHost())
        {
            Assert.Empty(host.Log);
            Assert.Empty(Directory.GetFiles(folder.Path, "prefs.db.corrupt-*"));
            Prefs.SetString("pants", "Green");
        }

        using var again = folder.OpenHost();
        Assert.Equal("Green", again.Prefs.GetString("pants"));
    }

    byte[] DamagedBytes(string damage)
    {
        switch (damage)
        {
            case "garbage bytes":
                var bytes = new byte[8192];
                new System.Random(7).NextBytes(bytes);
                return bytes;
            case "plain text":
                return "HIGHSCORE=12\nshirt=Red\n"u8.ToArray();
            case "truncated database":
                byte[] whole = RealDatabase();
                return whole[..(whole.Length / 2 + 100)];
            case "scrambled pages":
                byte[] db = RealDatabase();
                // Keep the header page, so the file still claims to be a database.
                new System.Random(9).NextBytes(db.AsSpan(4096));
                return db;
            default:
                throw new ArgumentOutOfRangeException(nameof(damage), damage, null);
        }
    }

    // A store with enough values to span several pages, closed so that the log is folded in.
    byte[] RealDatabase()
    {
        using (folder.OpenHost())
            for (int i = 0; i < 300; i++) Prefs.SetString("KEY" + i, new string((char)('a' + i % 26), 60));
        byte[] bytes = File.ReadAllBytes(folder.StoreFile);
        foreach (var file in Directory.GetFiles(folder.Path)) File.Delete(file);
        Assert.True(bytes.Length >= 4 * 4096, $"the sample database has only {bytes.Length} bytes");
        return bytes;
    }
}
