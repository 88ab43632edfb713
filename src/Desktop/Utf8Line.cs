using System.Globalization;
using System.Text;
using Raylib_cs;

namespace TavikRide.Desktop;

/// <summary>
/// A line of text put together in a buffer of its own, zero-terminated for the window library, so
/// a label that changes every frame (a clock) is drawn without making a string.
/// </summary>
public sealed class Utf8Line
{
    readonly byte[] bytes = new byte[512];
    int length;

    public Utf8Line Clear()
    {
        length = 0;
        return this;
    }

    public Utf8Line Add(string text)
    {
        length += Encoding.UTF8.GetBytes(text, bytes.AsSpan(length, bytes.Length - 1 - length));
        return this;
    }

    public Utf8Line Add(int number)
    {
        number.TryFormat(bytes.AsSpan(length, bytes.Length - 1 - length), out int written, default, CultureInfo.InvariantCulture);
        length += written;
        return this;
    }

    /// <summary>A time as minutes, seconds and tenths: 1:05.3.</summary>
    public Utf8Line AddTime(float seconds)
    {
        int tenths = (int)MathF.Floor(MathF.Max(0f, seconds) * 10f);
        Add(tenths / 600).Add(":");
        int rest = tenths % 600;
        if (rest < 100) Add("0");
        return Add(rest / 10).Add(".").Add(rest % 10);
    }

    public unsafe float Measure(Font font, float size)
    {
        bytes[length] = 0;
        fixed (byte* text = bytes) return Raylib.MeasureTextEx(font, (sbyte*)text, size, 0f).X;
    }

    public unsafe void Draw(Font font, float x, float y, float size, RColor colour)
    {
        bytes[length] = 0;
        fixed (byte* text = bytes) Raylib.DrawTextEx(font, (sbyte*)text, new System.Numerics.Vector2(MathF.Round(x), MathF.Round(y)), size, 0f, colour);
    }
}
