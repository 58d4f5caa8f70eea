using System.Numerics;

namespace Starfall.Platform.Rendering;

/// <summary>
/// A picture in plain RGBA pixels (row 0 at the top). The host turns each sprite into a texture once,
/// keyed by <see cref="Id"/>; the pixels must not change after the sprite is first drawn, and a backend may let
/// them go once its texture is made.
/// </summary>
public sealed class Sprite
{
    private static int nextId;

    public Sprite(string name, int width, int height, byte[] rgba, float pixelsPerUnit = 100f, Vector2? pivot = null)
    {
        if (width <= 0 || height <= 0) throw new ArgumentOutOfRangeException(nameof(width), "A sprite needs a positive size.");
        if (rgba.Length != width * height * 4) throw new ArgumentException($"Sprite {name}: {rgba.Length} bytes for {width}x{height}.", nameof(rgba));
        Name = name;
        Width = width;
        Height = height;
        Pixels = rgba;
        PixelsPerUnit = pixelsPerUnit;
        Pivot = pivot ?? new Vector2(0.5f, 0.5f);
        Id = Interlocked.Increment(ref nextId);
        IsOpaque = AllOpaque(rgba);
    }

    /// <summary>Every pixel is fully opaque: drawn untinted over the whole screen, it hides all behind it.</summary>
    public bool IsOpaque { get; }

    public int Id { get; }
    public string Name { get; }
    public int Width { get; }
    public int Height { get; }
    /// <summary>The pixels; empty once the backend holds them itself and has let them go (<see cref="ReleasePixels"/>).</summary>
    public byte[] Pixels { get; private set; }

    /// <summary>A backend that has made its own copy (a texture) gives the painted pixels back to the memory.</summary>
    public void ReleasePixels() => Pixels = [];

    private Func<byte[]>? readAgain;

    /// <summary>
    /// Gives the sprite a way to have the same pixels again once they were let go (a kept copy read back), so a
    /// backend may let its own copy go too while the picture is not drawn.
    /// </summary>
    public void ReadAgainFrom(Func<byte[]> read) => readAgain = read;

    public bool CanReadAgain => readAgain is not null;

    /// <summary>The pixels, read again when they were let go; fails loudly when they cannot be had.</summary>
    public byte[] PixelsAgain()
    {
        var held = Pixels;
        if (held.Length > 0) return held;
        if (readAgain is null) throw new InvalidOperationException($"Sprite {Name}: its pixels were let go and cannot be read again.");
        var pixels = readAgain();
        if (pixels.Length != Width * Height * 4)
            throw new InvalidOperationException($"Sprite {Name}: read again as {pixels.Length} bytes, not {Width}x{Height}.");
        return pixels;
    }

    public float PixelsPerUnit { get; }

    /// <summary>Normalised pivot, (0, 0) bottom left, (1, 1) top right.</summary>
    public Vector2 Pivot { get; }

    /// <summary>Size in world units.</summary>
    public Vector2 WorldSize => new(Width / PixelsPerUnit, Height / PixelsPerUnit);

    private static bool AllOpaque(byte[] rgba)
    {
        for (int i = 3; i < rgba.Length; i += 4)
            if (rgba[i] != 255) return false;
        return true;
    }

    public override string ToString() => $"{Name} ({Width}x{Height})";
}
