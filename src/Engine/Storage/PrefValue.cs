namespace TavikRide.Engine;

/// <summary>One stored value: a string when <see cref="Text"/> is set, else an integer.</summary>
internal readonly record struct PrefValue(int Number, string? Text)
{
    public bool IsText => Text != null;

    public static PrefValue Of(int number) => new(number, null);
    public static PrefValue Of(string text) => new(0, text);
}
