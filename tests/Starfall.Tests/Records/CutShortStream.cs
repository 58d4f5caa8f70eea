/*
 * Keeps one byte allowance across calls, which both Write overloads draw on because the array form
 * forwards to the span form. With 10 bytes allowed, a write of 6 passes whole, and a second write
 * of 6 passes 4 and throws.
 */
namespace Starfall.Tests.Records;

/// <summary>Passes the first bytes through to the file, then fails as a power cut or a full disk would.</summary>
public sealed class CutShortStream(Stream inner, int bytesBeforeFailure) : Stream
{
    private int left = bytesBeforeFailure;

    public override bool CanRead => false;
    public override bool CanSeek => false;
    public override bool CanWrite => true;
    public override long Length => inner.Length;
    public override long Position { get => inner.Position; set => throw new NotSupportedException(); }

    public override void Write(byte[] buffer, int offset, int count) => Write(buffer.AsSpan(offset, count));

    public override void Write(ReadOnlySpan<byte> buffer)
    {
        int passed = Math.Min(left, buffer.Length);
        inner.Write(buffer[..passed]);
        left -= passed;
        // A write that uses up the allowance exactly still succeeds; the next non-empty one fails.
        if (passed < buffer.Length)
        {
            // Flushed before the throw, so the partial bytes reach the inner stream's target as a
            // real interruption could leave them.
            inner.Flush();
            throw new IOException("The write was cut short.");
        }
    }

    public override void Flush() => inner.Flush();
    public override int Read(byte[] buffer, int offset, int count) => throw new NotSupportedException();
    public override long Seek(long offset, SeekOrigin origin) => throw new NotSupportedException();
    public override void SetLength(long value) => throw new NotSupportedException();
}
