using System.Numerics;
using System.Text;
using Starfall.Platform.Rendering;

namespace Starfall.Art;

/// <summary>
/// Painted pictures kept on disk, so a start does not paint again what an earlier start of the same build
/// painted. The files sit in a folder named after the game assembly's build id: a new build paints afresh and
/// the folders of older builds are removed. A file that cannot be read is painted again; one that cannot be
/// written is simply not kept.
/// </summary>
public sealed class SpriteCache
{
    private const string Prefix = "art-";
    private static readonly byte[] Magic = "SFPX1\n"u8.ToArray();

    public SpriteCache(string root, Guid build)
    {
        Folder = Path.Combine(root, Prefix + build.ToString("N"));
        try
        {
            Directory.CreateDirectory(Folder);
            foreach (var old in Directory.GetDirectories(root, Prefix + "*"))
                if (!string.Equals(old, Folder, StringComparison.Ordinal)) Directory.Delete(old, recursive: true);
            // Left by a start that ended while it wrote.
            foreach (var temp in Directory.GetFiles(Folder, "*.tmp")) File.Delete(temp);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Without a usable folder every picture is painted, as without a cache.
        }
    }

    /// <summary>The cache of this build of the game.</summary>
    public static SpriteCache ForThisBuild(string root) => new(root, typeof(SpriteCache).Module.ModuleVersionId);

    public string Folder { get; }

    /// <summary>The picture kept under <paramref name="key"/>, or a new one from <paramref name="paint"/>, then kept.</summary>
    public Sprite GetOrPaint(string key, Func<Sprite> paint)
    {
        if (Read(FileOf(key)) is Sprite kept) return kept;
        var sprite = paint();
        Keep(key, sprite);
        return sprite;
    }

    /// <summary>Whether a picture is kept under <paramref name="key"/> (whole or damaged).</summary>
    public bool Has(string key) => File.Exists(FileOf(key));

    public void Keep(string key, Sprite sprite) => Write(FileOf(key), sprite);

    private string FileOf(string key) => Path.Combine(Folder, key + ".px");

    private static Sprite? Read(string file)
    {
        try
        {
            using var stream = new FileStream(file, FileMode.Open, FileAccess.Read, FileShare.Read, 1, FileOptions.SequentialScan);
            using var reader = new BinaryReader(stream, Encoding.UTF8);
            if (!reader.ReadBytes(Magic.Length).AsSpan().SequenceEqual(Magic)) return null;
            string name = reader.ReadString();
            int width = reader.ReadInt32(), height = reader.ReadInt32();
            float ppu = reader.ReadSingle();
            var pivot = new Vector2(reader.ReadSingle(), reader.ReadSingle());
            long size = 4L * width * height;
            if (width <= 0 || height <= 0 || stream.Length - stream.Position != size) return null;
            var pixels = GC.AllocateUninitializedArray<byte>((int)size);
            stream.ReadExactly(pixels);
            return new Sprite(name, width, height, pixels, ppu, pivot);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException)
        {
            return null;
        }
    }

    private static void Write(string file, Sprite sprite)
    {
        // Two threads may keep the same picture at once: each writes its own temporary file.
        string temp = $"{file}.{Environment.ProcessId}-{Environment.CurrentManagedThreadId}.tmp";
        try
        {
            using (var stream = new FileStream(temp, FileMode.Create, FileAccess.Write))
            using (var writer = new BinaryWriter(stream, Encoding.UTF8))
            {
                writer.Write(Magic);
                writer.Write(sprite.Name);
                writer.Write(sprite.Width);
                writer.Write(sprite.Height);
                writer.Write(sprite.PixelsPerUnit);
                writer.Write(sprite.Pivot.X);
                writer.Write(sprite.Pivot.Y);
                writer.Write(sprite.Pixels);
            }
            // Another start may read the file at any moment: it appears whole or not at all.
            File.Move(temp, file, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            try { File.Delete(temp); } catch (Exception d) when (d is IOException or UnauthorizedAccessException) { }
        }
    }
}
