namespace TavikRide.Engine;

/// <summary>The result codes the store tells apart: damage, faults of the disk, and the rest (our bugs).</summary>
internal static class SqliteCodes
{
    public const int Ok = 0;
    public const int Busy = 5;
    public const int Row = 100;
    public const int Done = 101;

    /// <summary>Another connection is in the way for a moment (the plain code or one of its extended ones).</summary>
    public static bool IsBusy(int code) => (code & 0xff) == Busy;

    /// <summary>The file is not a database, or its pages are broken.</summary>
    public static bool IsDamage(int code) => (code & 0xff) is 11 or 26;

    /// <summary>A fault of the disk or of another process, not of the store's code.</summary>
    public static bool IsDiskFault(int code) => (code & 0xff) is 3 or 5 or 6 or 8 or 10 or 11 or 13 or 14 or 15 or 26;

    public static string Describe(int code) => SQLitePCL.raw.sqlite3_errstr(code).utf8_to_string();
}
