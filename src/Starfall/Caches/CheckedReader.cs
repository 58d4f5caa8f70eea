using System.Buffers.Binary;
using System.IO.Hashing;

namespace Starfall.Caches;

/// <summary>
/// Reads one cache file that a <see cref="CheckedWriter"/> wrote: its check is read first, so the content's
/// length is known before anything is made of it, and <see cref="Verify"/> says at the end whether every byte
/// was the one written, by this build.
/// </summary>
internal sealed class CheckedReader : IDisposable
{
    private readonly FileStream stream;
    private readonly Guid build;
    private readonly XxHash3 hash = new();
    private ulong expected;
    private long read;

    public CheckedReader(string file, Guid build)
    {
        this.build = build;
        stream = new FileStream(file, FileMode.Open, FileAccess.Read, FileShare.Read, 1 << 16, FileOptions.SequentialScan);
    }

    /// <summary>The length of the content, or −1 when the file ends in no check of this build.</summary>
    public long Length { get; private set; } = -1;

    /// <summary>Reads the check at the end of the file; false when there is none of this build's.</summary>
    public bool Open()
    {
        long content = stream.Length - CheckedWriter.CheckBytes;
        if (content < 0) return false;
        Span<byte> check = stackalloc byte[CheckedWriter.CheckBytes];
        stream.Position = content;
        stream.ReadExactly(check);
        stream.Position = 0;
        if (!check[..4].SequenceEqual(CheckedWriter.Mark) || new Guid(check.Slice(4, 16)) != build) return false;
        if (BinaryPrimitives.ReadInt64LittleEndian(check[20..]) != content) return false;
        expected = BinaryPrimitives.ReadUInt64LittleEndian(check[28..]);
        Length = content;
        return true;
    }

    /// <summary>The next bytes of the content; throws <see cref="InvalidDataException"/> past its end.</summary>
    public void ReadExactly(Span<byte> into)
    {
        if (Length < 0 || read + into.Length > Length) throw new InvalidDataException("The read runs past the cached content.");
        stream.ReadExactly(into);
        hash.Append(into);
        read += into.Length;
    }

    /// <summary>Whether the whole content has been read and is the one the check was made of.</summary>
    public bool Verify() => Length >= 0 && read == Length && hash.GetCurrentHashAsUInt64() == expected;

    public void Dispose() => stream.Dispose();
}
