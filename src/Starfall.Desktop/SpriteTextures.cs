using System.Runtime.InteropServices;
using Raylib_cs;
using Starfall.Platform.Rendering;
using Image = Raylib_cs.Image;

namespace Starfall.Desktop;

/// <summary>
/// One texture per sprite, made on first use and kept. Textures clamp at their edges, so smooth filtering does
/// not bleed the opposite edge in; one drawn with a scrolling offset is switched to repeat, so it tiles.
/// </summary>
internal sealed unsafe class SpriteTextures : IDisposable
{
    private readonly Dictionary<int, Entry> textures = new();
    /// <summary>Pixels let go since the last collection that calls for one: a scene's worth, not a clip frame's.</summary>
    private const long GiveBackAfter = 4 << 20;

    private long released;

    public Texture2D Of(Sprite sprite, bool repeat)
    {
        ref var entry = ref CollectionsMarshal.GetValueRefOrAddDefault(textures, sprite.Id, out bool exists);
        if (!exists)
        {
            fixed (byte* pixels = sprite.Pixels)
            {
                var image = new Image { Data = pixels, Width = sprite.Width, Height = sprite.Height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
                entry.Texture = Raylib.LoadTextureFromImage(image);
            }
            Raylib.SetTextureFilter(entry.Texture, TextureFilter.Bilinear);
            Raylib.SetTextureWrap(entry.Texture, TextureWrap.Clamp);
            // The texture holds the picture now; the painted copy would only take memory.
            // A scene's first frame reads many from the cache at once: their copies go before more are read.
            released += sprite.Pixels.Length;
            sprite.ReleasePixels();
            if (released >= GiveBackAfter)
            {
                released = 0;
                MemoryTrim.Collect();
            }
        }
        if (repeat && !entry.Repeats)
        {
            Rlgl.DrawRenderBatchActive();
            Raylib.SetTextureWrap(entry.Texture, TextureWrap.Repeat);
            entry.Repeats = true;
        }
        return entry.Texture;
    }

    public void Dispose()
    {
        foreach (var t in textures.Values) Raylib.UnloadTexture(t.Texture);
        textures.Clear();
    }

    private struct Entry
    {
        public Texture2D Texture;
        public bool Repeats;
    }
}
