using System.Buffers.Binary;

namespace Starfall.Desktop;

/// <summary>
/// Reads a font file for the glyph loader, which takes a single face: of a collection (.ttc) the first face
/// is copied out into a stand-alone font.
/// </summary>
internal static class FontFile
{
    public static byte[]? Read(string path)
    {
        try
        {
            byte[] data = File.ReadAllBytes(path);
            return IsCollection(data) ? FirstFace(data) : data;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentOutOfRangeException or OverflowException)
        {
            return null;
        }
    }

    private static bool IsCollection(byte[] data) =>
        data.Length > 12 && data[0] == 't' && data[1] == 't' && data[2] == 'c' && data[3] == 'f';

    /// <summary>Tables of a collection face sit at offsets from the file start; they are moved next to a new directory.</summary>
    private static byte[] FirstFace(byte[] data)
    {
        var span = data.AsSpan();
        int face = checked((int)BinaryPrimitives.ReadUInt32BigEndian(span[12..]));
        int tables = BinaryPrimitives.ReadUInt16BigEndian(span[(face + 4)..]);
        int header = 12 + tables * 16;
        int size = header;
        for (int i = 0; i < tables; i++)
            size += Align4(checked((int)BinaryPrimitives.ReadUInt32BigEndian(span[(face + 12 + i * 16 + 12)..])));
        var font = new byte[size];
        span.Slice(face, header).CopyTo(font);
        int at = header;
        for (int i = 0; i < tables; i++)
        {
            int record = 12 + i * 16;
            int offset = checked((int)BinaryPrimitives.ReadUInt32BigEndian(font.AsSpan(record + 8)));
            int length = checked((int)BinaryPrimitives.ReadUInt32BigEndian(font.AsSpan(record + 12)));
            span.Slice(offset, length).CopyTo(font.AsSpan(at));
            BinaryPrimitives.WriteUInt32BigEndian(font.AsSpan(record + 8), (uint)at);
            at += Align4(length);
        }
        return font;
    }

    private static int Align4(int n) => (n + 3) & ~3;
}
