using System.Globalization;

namespace TavikRide.Bench;

/// <summary>Timings and sizes kept one number a line, so each sampling run can be read back by the report.</summary>
public static class SampleFile
{
    public static void Write(string folder, string name, IReadOnlyList<double> values)
    {
        Directory.CreateDirectory(folder);
        using var writer = new StreamWriter(Path.Combine(folder, name + ".txt"));
        for (int i = 0; i < values.Count; i++) writer.WriteLine(values[i].ToString("R", CultureInfo.InvariantCulture));
    }

    public static double[] Read(string folder, string name)
    {
        string path = Path.Combine(folder, name + ".txt");
        if (!File.Exists(path)) return [];
        return File.ReadLines(path).Select(l => double.Parse(l, CultureInfo.InvariantCulture)).ToArray();
    }
}
