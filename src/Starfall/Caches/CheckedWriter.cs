using System.Buffers.Binary;
using System.IO.Hashing;

namespace Starfall.Caches;

/// <summary>
/// Writes one cache file through a temporary file of its own, adding the check a <see cref="CheckedReader"/>
/// reads: the build that wrote it, the length of the content and a hash of it. The file appears whole at
/// <see cref="Commit"/> or not at all; a write that fails or is dropped leaves no temporary file.
/// </summary>
internal sealed class CheckedWriter : IDisposable
{
    /// <summary>"SFCK", the build id, the content's length and its 64-bit hash.</summary>
    public const int CheckBytes = 4 + 16 + 8 + 8;

    public static ReadOnlySpan<byte> Mark => "SFCK"u8;

    private readonly string file, temp;
    private readonly Guid build;
    private readonly FileStream stream;
    private readonly XxHash3 hash = new();
    private long length;
    private bool committed;

    /// <summary>Starts the file; throws <see cref="IOException"/> when the way to it cannot be cleared or the temporary file made.</summary>
    public CheckedWriter(string file, Guid build)
    {
        if (!CacheFolder.ClearWay(file)) throw new IOException($"A folder stands at {file}.");
        this.file = file;
        this.build = build;
        temp = CacheFolder.TempOf(file);
        stream = new FileStream(temp, FileMode.Create, FileAccess.Write, FileShare.None, 1 << 16);
    }

    public void Write(ReadOnlySpan<byte> bytes)
    {
        stream.Write(bytes);
        hash.Append(bytes);
        length += bytes.Length;
    }

    /// <summary>Ends the content with its check and puts the file in its place (over an older or damaged one).</summary>
    public void Commit()
    {
        Span<byte> check = stackalloc byte[CheckBytes];
        Mark.CopyTo(check);
        build.TryWriteBytes(check[4..]);
        BinaryPrimitives.WriteInt64LittleEndian(check[20..], length);
        BinaryPrimitives.WriteUInt64LittleEndian(check[28..], hash.GetCurrentHashAsUInt64());
        stream.Write(check);
        stream.Dispose();
        // Another game may read the file at any moment: it appears whole or not at all.
        File.Move(temp, file, overwrite: true);
        committed = true;
    }

    public void Dispose()
    {
        stream.Dispose();
        if (!committed) CacheFolder.Discard(temp);
    }
}
