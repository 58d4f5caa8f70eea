namespace Starfall.Tests.Caches;

/// <summary>What happens to cache files on real disks and in real hands, done to one file.</summary>
public static class CacheDamage
{
    public static TheoryData<string> Kinds() =>
    [
        // The head's bytes after the magic: once read as a string's length, which threw on a worker.
        "bytes 6 to 10",
        // One bit in the middle of the content: read as it was, and shown.
        "flipped byte",
        "cut short",
        "check cut off",
        "empty",
        // The same content under another build's check.
        "another build",
        "folder in its place",
    ];

    public static void Apply(string file, string kind)
    {
        var bytes = File.ReadAllBytes(file);
        switch (kind)
        {
            case "bytes 6 to 10":
                bytes.AsSpan(6, 5).Fill(0xFF);
                break;
            case "flipped byte":
                bytes[bytes.Length / 2] ^= 0x10;
                break;
            case "cut short":
                bytes = bytes[..(bytes.Length / 2)];
                break;
            case "check cut off":
                bytes = bytes[..^36];
                break;
            case "empty":
                bytes = [];
                break;
            case "another build":
                Guid.NewGuid().TryWriteBytes(bytes.AsSpan(bytes.Length - 32, 16));
                break;
            case "folder in its place":
                File.Delete(file);
                Directory.CreateDirectory(Path.Combine(file, "inside"));
                File.WriteAllText(Path.Combine(file, "inside", "note"), "not a cache file");
                return;
            default:
                throw new ArgumentException($"No damage called '{kind}'.", nameof(kind));
        }
        File.WriteAllBytes(file, bytes);
    }
}
