using System.Buffers.Binary;
using System.Numerics;
using System.Text;
using Starfall.Caches;
using Starfall.Platform.Rendering;
using Starfall.Platform.Services;

namespace Starfall.Art;

/// <summary>
/// Painted pictures kept on disk, so a start does not paint again what an earlier start of the same build
/// painted. The files sit in a folder named after the game assembly's build id: a new build paints afresh and
/// the folders of older builds are removed. Each file ends in a check of its content: one that fails it, or
/// cannot be read at all, is painted again and rewritten; one that cannot be written is simply not kept.
/// </summary>
public sealed class SpriteCache
{
    private const string Prefix = "art-";
    private const int MaxName = 1024, MaxSide = 1 << 14;
    private static readonly byte[] Magic = "SFPX2\n"u8.ToArray();

    /// <summary>The magic, the name's length, and after the name its size, scale and pivot.</summary>
    private const int HeadBytes = 6 + 2, SizeBytes = 5 * 4;

    private readonly Guid build;
    private int writeFailed;

    public SpriteCache(string root, Guid build)
    {
        this.build = build;
        Folder = CacheFolder.Prepare(root, Prefix, build);
    }

    /// <summary>The cache of this build of the game.</summary>
    public static SpriteCache ForThisBuild(string root) => new(root, typeof(SpriteCache).Module.ModuleVersionId);

    public string Folder { get; }

    /// <summary>Pictures were once kept in "cache" in the data folder: that copy is an older build's, and goes.</summary>
    public static void RemoveFormerCache(string dataDir) => CacheFolder.RemoveFormer(Path.Combine(dataDir, "cache"), Prefix);

    /// <summary>The picture kept under <paramref name="key"/>, or a new one from <paramref name="paint"/>, then kept.</summary>
    public Sprite GetOrPaint(string key, Func<Sprite> paint)
    {
        if (Read(FileOf(key)) is Sprite kept) return kept;
        var sprite = paint();
        Keep(key, sprite);
        WorkingSet.GiveBack(sprite.Pixels.Length);
        return sprite;
    }

    /// <summary>Whether a file is kept under <paramref name="key"/> (whole or damaged: a read finds out).</summary>
    public bool Has(string key) => File.Exists(FileOf(key));

    public void Keep(string key, Sprite sprite)
    {
        string file = FileOf(key);
        try
        {
            using var writer = new CheckedWriter(file, build);
            byte[] name = Encoding.UTF8.GetBytes(sprite.Name);
            Span<byte> head = stackalloc byte[HeadBytes + SizeBytes];
            Magic.CopyTo(head);
            BinaryPrimitives.WriteUInt16LittleEndian(head[6..], checked((ushort)name.Length));
            writer.Write(head[..HeadBytes]);
            writer.Write(name);
            var size = head[HeadBytes..];
            BinaryPrimitives.WriteInt32LittleEndian(size, sprite.Width);
            BinaryPrimitives.WriteInt32LittleEndian(size[4..], sprite.Height);
            BinaryPrimitives.WriteSingleLittleEndian(size[8..], sprite.PixelsPerUnit);
            BinaryPrimitives.WriteSingleLittleEndian(size[12..], sprite.Pivot.X);
            BinaryPrimitives.WriteSingleLittleEndian(size[16..], sprite.Pivot.Y);
            writer.Write(size);
            writer.Write(sprite.Pixels);
            writer.Commit();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // A full disk or a read-only home fails every write alike: said once.
            if (Interlocked.Exchange(ref writeFailed, 1) == 0)
                Diagnostics.Warn("cache", $"Cannot keep the painted picture {file} ({e.Message}); pictures that are not kept are painted again next start.");
        }
    }

    private string FileOf(string key) => Path.Combine(Folder, key + ".px");

    private Sprite? Read(string file)
    {
        if (!CacheFolder.ClearWay(file)) return null;
        string fault;
        try
        {
            using var reader = new CheckedReader(file, build);
            fault = "ends in no check of this build";
            if (reader.Open() && Parse(reader, out fault) is Sprite sprite) return sprite;
        }
        catch (Exception e) when (e is FileNotFoundException or DirectoryNotFoundException)
        {
            return null;
        }
        catch (Exception e)
        {
            // Whatever the bytes hold, a cache file is never worth a crash.
            fault = $"cannot be read ({e.GetType().Name}: {e.Message})";
        }
        // A copy that heals itself: the log keeps it, the player need not be told.
        Diagnostics.Note("cache", $"The cached picture {file} {fault}; it is painted again and rewritten.");
        return null;
    }

    private static Sprite? Parse(CheckedReader reader, out string fault)
    {
        Span<byte> head = stackalloc byte[HeadBytes + SizeBytes];
        reader.ReadExactly(head[..HeadBytes]);
        int nameLength = BinaryPrimitives.ReadUInt16LittleEndian(head[6..]);
        fault = "is not a picture file";
        if (!head[..6].SequenceEqual(Magic)) return null;
        fault = "has a damaged head";
        if (nameLength > MaxName) return null;
        var name = new byte[nameLength];
        reader.ReadExactly(name);
        var size = head[HeadBytes..];
        reader.ReadExactly(size);
        int width = BinaryPrimitives.ReadInt32LittleEndian(size), height = BinaryPrimitives.ReadInt32LittleEndian(size[4..]);
        fault = "has a size that does not match its length";
        if (width is <= 0 or > MaxSide || height is <= 0 or > MaxSide || reader.Length != HeadBytes + nameLength + SizeBytes + 4L * width * height) return null;
        var pixels = GC.AllocateUninitializedArray<byte>(4 * width * height);
        reader.ReadExactly(pixels);
        fault = "fails its check (a changed byte)";
        if (!reader.Verify()) return null;
        var pivot = new Vector2(BinaryPrimitives.ReadSingleLittleEndian(size[12..]), BinaryPrimitives.ReadSingleLittleEndian(size[16..]));
        return new Sprite(Encoding.UTF8.GetString(name), width, height, pixels, BinaryPrimitives.ReadSingleLittleEndian(size[8..]), pivot);
    }
}
