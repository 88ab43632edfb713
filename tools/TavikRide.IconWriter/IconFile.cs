using System.Buffers.Binary;

namespace TavikRide.IconWriter;

/// <summary>A Windows icon file: a directory of images, each stored as a whole PNG (read since Windows Vista).</summary>
static class IconFile
{
    const int HeaderBytes = 6, EntryBytes = 16;

    public static byte[] Of(IReadOnlyList<(int Size, byte[] Png)> images)
    {
        using var file = new MemoryStream();
        Span<byte> field = stackalloc byte[EntryBytes];
        BinaryPrimitives.WriteUInt16LittleEndian(field, 0);
        BinaryPrimitives.WriteUInt16LittleEndian(field[2..], 1); // an icon, not a cursor
        BinaryPrimitives.WriteUInt16LittleEndian(field[4..], (ushort)images.Count);
        file.Write(field[..HeaderBytes]);
        int offset = HeaderBytes + EntryBytes * images.Count;
        foreach (var (size, png) in images)
        {
            field.Clear();
            // A side of 256 is written as 0.
            field[0] = field[1] = (byte)(size % 256);
            BinaryPrimitives.WriteUInt16LittleEndian(field[4..], 1); // colour planes
            BinaryPrimitives.WriteUInt16LittleEndian(field[6..], 32); // bits per pixel
            BinaryPrimitives.WriteUInt32LittleEndian(field[8..], (uint)png.Length);
            BinaryPrimitives.WriteUInt32LittleEndian(field[12..], (uint)offset);
            file.Write(field);
            offset += png.Length;
        }
        foreach (var (_, png) in images) file.Write(png);
        return file.ToArray();
    }
}
