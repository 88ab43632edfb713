/*
 * Checks the picture cache through textures whose painter counts its runs, so a count that stays
 * put proves that the pixels came from disk. Launch opens a cache on the test's root folder and
 * puts it in the static PictureCache.Current; Upload then reads a texture's pixels, waits for the
 * cache's writing to end and collects its problem lines. The painted count and the lines add up
 * over the launches of one test, so the expected numbers are totals. Dispose clears the static
 * cache before the folder is removed.
 */
namespace TavikRide.Engine.Tests;

/// <summary>Painted pictures kept between launches: loaded instead of painted, and never trusted blindly.</summary>
[System.Runtime.Versioning.UnsupportedOSPlatform("windows")]
public sealed class PictureCacheTests : IDisposable
{
    /// <summary>
    /// Names the subfolder of "pictures" that a launch works in; a launch under another version
    /// stands for another build.
    /// </summary>
    const string Version = "00112233445566aa";
    const int Size = 8;

    readonly TempFolder root = new("tavikride-pictures-");
    readonly List<string> lines = new();
    /// <summary>
    /// Counts runs of the painter, not textures made: a picture loaded from the cache leaves it
    /// unchanged.
    /// </summary>
    int painted;

    public void Dispose()
    {
        // The cache is static and would outlive this test, still pointing at a folder that is
        // about to go.
        PictureCache.Current = null;
        root.Dispose();
    }

    /// <summary>
    /// Repeats the cache's own layout of folder and file names, because the tests damage files by
    /// path; the two must change together.
    /// </summary>
    string Folder => Path.Combine(root.Path, "pictures", Version);

    string FileOf(string key) => Path.Combine(Folder, $"{key}-{Size}x{Size}.pic");

    /// <summary>A launch: the cache opened afresh, as a new process opens it.</summary>
    void Launch(string version = Version, bool checkLoads = false)
    {
        // A refused folder gives a reason and leaves Current null, which the tests treat as
        // playing without a cache.
        PictureCache.Current = PictureCache.Open(root.Path, version, out string? refusal, checkLoads);
        if (refusal != null) lines.Add(refusal);
    }

    /// <summary>
    /// The painter runs only when the pixels are asked for. Green climbs by 1/64 per pixel, so
    /// swapped or shifted pixels would show in a comparison, and red lets two different pictures
    /// share one key.
    /// </summary>
    Texture2D Picture(string key, float red = 0.5f) => new(Size, Size, () =>
    {
        painted++;
        var colors = new Color[Size * Size];
        for (int i = 0; i < colors.Length; i++) colors[i] = new Color(red, i / (float)colors.Length, 0.25f, 1f);
        return colors;
    }, key);

    /// <summary>The picture's pixels as a backend takes them, after the cache's writes are done.</summary>
    byte[] Upload(Texture2D picture)
    {
        byte[] pixels = picture.GetRawData().ToArray();
        // The pattern also holds when Current is null, so a launch without a cache does not wait.
        // Waiting before the report lets it include failed writes, and keeps a test from touching
        // a file still being written.
        Assert.True(SpinWait.SpinUntil(() => PictureCache.Current is not { Writing: true }, TimeSpan.FromSeconds(5)), "the cache never finished writing");
        PictureCache.Current?.ReportProblems(lines.Add);
        return pixels;
    }

    [Fact]
    public void APicturePaintedInOneLaunchIsLoadedInTheNextWithTheSamePixels()
    {
        Launch();
        byte[] first = Upload(Picture("Dune.1"));

        Launch();
        byte[] again = Upload(Picture("Dune.1"));

        Assert.Equal(1, painted);
        Assert.Equal(first, again);
        Assert.Empty(lines);
    }

    /// <summary>
    /// The first five spoil the file's bytes; the last three put something other than a regular
    /// file at its path.
    /// </summary>
    public enum Damage { Garbage, CutShort, AnotherSize, FlippedPixel, Huge, Folder, Pipe, LinkOut }

    [Theory]
    [InlineData(Damage.Garbage)]
    [InlineData(Damage.CutShort)]
    [InlineData(Damage.AnotherSize)]
    [InlineData(Damage.FlippedPixel)]
    [InlineData(Damage.Huge)]
    [InlineData(Damage.Folder)]
    [InlineData(Damage.Pipe)]
    [InlineData(Damage.LinkOut)]
    public void APictureFileItCannotUseIsPaintedAnewWithOneLineAndTheRightPixels(Damage damage)
    {
        Launch();
        byte[] right = Upload(Picture("Sky"));
        string file = FileOf("Sky");
        byte[] written = File.ReadAllBytes(file);
        string outside = Path.Combine(root.Path, "outside.txt");
        File.WriteAllText(outside, "the player's own");
        // The path must be free, or the folder, pipe or link below could not be created there.
        File.Delete(file);
        switch (damage)
        {
            // Zeros of the right length, so the length alone does not give the damage away.
            case Damage.Garbage: File.WriteAllBytes(file, new byte[written.Length]); break;
            case Damage.CutShort: File.WriteAllBytes(file, written[..^20]); break;
            case Damage.AnotherSize:
                // Only this byte changes: the file's length stays, and its name still says 8x8.
                written[8] = Size * 2;
                File.WriteAllBytes(file, written);
                break;
            case Damage.FlippedPixel:
                // Flipping a bit with XOR changes the byte whatever it held, so this damage can
                // never be a no-op.
                written[40] ^= 0x10;
                File.WriteAllBytes(file, written);
                break;
            case Damage.Huge: File.WriteAllBytes(file, new byte[written.Length * 50]); break;
            case Damage.Folder: Directory.CreateDirectory(file); break;
            case Damage.Pipe:
                // Opening a pipe for reading normally blocks until someone writes to it, so a
                // cache that just opened the path would hang here.
                using (var mkfifo = System.Diagnostics.Process.Start("mkfifo", file)) mkfifo.WaitForExit();
                break;
            // The text behind the link is compared afterwards, which shows whether the new picture
            // was written through the link.
            case Damage.LinkOut: File.CreateSymbolicLink(file, outside); break;
        }

        Launch();
        byte[] again = Upload(Picture("Sky"));

        // One painting from the first launch and one for the unusable file.
        Assert.Equal(2, painted);
        Assert.Equal(right, again);
        Assert.Equal("the player's own", File.ReadAllText(outside));
        if (damage == Damage.Folder)
        {
            // Nothing can be written there; the rest of the launch keeps no pictures.
            Assert.Equal(2, lines.Count);
            Assert.Contains("cannot write", lines[1]);
        }
        else
        {
            Assert.Single(lines, l => l.Contains("cannot be used") && l.Contains("painted anew"));
            // Written over, so the next launch loads it again.
            Assert.Null(new FileInfo(file).LinkTarget);
            Launch();
            Assert.Equal(right, Upload(Picture("Sky")));
            Assert.Equal(2, painted);
        }
    }

    [Fact]
    public void ManyDamagedPicturesAreToldOnceALaunch()
    {
        Launch();
        foreach (var key in new[] { "A", "B", "C" }) Upload(Picture(key));
        foreach (var key in new[] { "A", "B", "C" }) File.WriteAllText(FileOf(key), "damaged");

        Launch();
        foreach (var key in new[] { "A", "B", "C" }) Upload(Picture(key));

        // Three damaged files share one line, yet each is painted again: 3 + 3 = 6.
        Assert.Single(lines);
        Assert.Equal(6, painted);
    }

    [Theory]
    [InlineData("file")]
    [InlineData("link")]
    public void ACacheFolderItCannotUseLeavesThePicturesPaintedWithOneLine(string standing)
    {
        string pictures = Path.Combine(root.Path, "pictures");
        using var elsewhere = new TempFolder("tavikride-elsewhere-");
        if (standing == "file") File.WriteAllText(pictures, "not a folder");
        else Directory.CreateSymbolicLink(pictures, elsewhere.Path);

        Launch();
        Assert.Null(PictureCache.Current);
        byte[] pixels = Upload(Picture("Sun"));

        Assert.Equal(1, painted);
        Assert.Equal(Size * Size * 4, pixels.Length);
        Assert.Contains("cannot be used", Assert.Single(lines));
    }

    [Fact]
    public void ADiskThatRefusesTheWritesCostsOneLineAndThePaintingGoesOn()
    {
        Launch();
        // A non-recursive delete works only on an empty folder, so this comes after Launch has
        // made it and before any picture is stored.
        Directory.Delete(Folder);
        File.WriteAllText(Folder, "in the way");

        Upload(Picture("A"));
        Upload(Picture("B"));

        Assert.Equal(2, painted);
        Assert.Contains("cannot write", Assert.Single(lines));
    }

    [Fact]
    public void AnotherBuildsPicturesGoAndWhatTheCacheDidNotMakeStays()
    {
        Launch("ffffffffffffffff");
        Upload(Picture("Old"));
        Directory.CreateDirectory(Path.Combine(root.Path, "pictures", "notes"));

        Launch();

        // Digits sort before letters, so the version folder comes first. The old version's folder
        // is gone and "notes" is left.
        Assert.Equal(new[] { Version, "notes" }, Directory.GetDirectories(Path.Combine(root.Path, "pictures")).Select(Path.GetFileName).Order());
    }

    [Fact]
    public void ALaunchThatChecksItsLoadsFailsLoudlyOnTwoDifferentPicturesUnderOneKey()
    {
        Launch();
        Upload(Picture("Button", red: 0.2f));
        Launch(checkLoads: true);
        // The same picture passes the check first, so the exception below comes from the differing
        // pixels and not from checking as such.
        Assert.Equal(Size * Size * 4, Upload(Picture("Button", red: 0.2f)).Length);
        var other = Picture("Button", red: 0.9f);

        // The check runs inside GetRawData, so it is called directly instead of through Upload.
        var e = Assert.Throws<InvalidOperationException>(() => other.GetRawData());
        Assert.Contains("Button", e.Message);
    }
}
