/*
 * Writes an RGBA buffer to disk as a PNG. Write emits the signature, then the IHDR, IDAT and IEND
 * chunks in that order, and WriteChunk frames each with its length, type and checksum. Crc
 * computes that checksum from a table built once.
 */
using System.IO.Compression;

namespace ArtPreview;

/// <summary>Just enough PNG to look at art: 8-bit RGBA, no filtering, one IDAT chunk.</summary>
public static class PngWriter
{
    private static readonly uint[] CrcTable = MakeCrcTable();

    public static void Write(string path, int width, int height, byte[] rgba)
    {
        using var file = File.Create(path);
        file.Write([0x89, (byte)'P', (byte)'N', (byte)'G', 0x0D, 0x0A, 0x1A, 0x0A]);

        // The last three bytes stay zero: deflate compression, the standard filter method and no
        // interlacing.
        var header = new byte[13];
        WriteBigEndian(header, 0, (uint)width);
        WriteBigEndian(header, 4, (uint)height);
        header[8] = 8; // bits per channel
        header[9] = 6; // RGBA
        WriteChunk(file, "IHDR", header);

        using var packed = new MemoryStream();
        // This stream must be disposed before packed is read, since closing it flushes the
        // remaining data and the zlib trailer.
        using (var z = new ZLibStream(packed, CompressionLevel.Fastest, leaveOpen: true))
        {
            for (int y = 0; y < height; y++)
            {
                // Each row starts with its filter type, 0 for none, so a row takes width * 4 + 1
                // bytes.
                z.WriteByte(0);
                z.Write(rgba, y * width * 4, width * 4);
            }
        }
        WriteChunk(file, "IDAT", packed.ToArray());
        WriteChunk(file, "IEND", []);
    }

    private static void WriteChunk(Stream s, string type, byte[] data)
    {
        var head = new byte[8];
        WriteBigEndian(head, 0, (uint)data.Length);
        for (int i = 0; i < 4; i++) head[4 + i] = (byte)type[i];
        s.Write(head);
        s.Write(data);
        // The checksum covers type and data but not the length, hence the slice from 4; the inner
        // call's running value feeds the outer one.
        uint crc = Crc(Crc(0xFFFFFFFFu, head.AsSpan(4)), data) ^ 0xFFFFFFFFu;
        var tail = new byte[4];
        WriteBigEndian(tail, 0, crc);
        s.Write(tail);
    }

    private static uint Crc(uint crc, ReadOnlySpan<byte> bytes)
    {
        foreach (byte b in bytes) crc = CrcTable[(crc ^ b) & 0xFF] ^ (crc >> 8);
        return crc;
    }

    private static uint[] MakeCrcTable()
    {
        var table = new uint[256];
        for (uint n = 0; n < 256; n++)
        {
            uint c = n;
            for (int k = 0; k < 8; k++) c = (c & 1) != 0 ? 0xEDB88320u ^ (c >> 1) : c >> 1;
            table[n] = c;
        }
        return table;
    }

    private static void WriteBigEndian(byte[] buffer, int offset, uint v)
    {
        buffer[offset] = (byte)(v >> 24);
        buffer[offset + 1] = (byte)(v >> 16);
        buffer[offset + 2] = (byte)(v >> 8);
        buffer[offset + 3] = (byte)v;
    }
}
