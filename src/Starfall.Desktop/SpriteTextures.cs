using System.Runtime.InteropServices;
using Raylib_cs;
using Starfall.Platform.Rendering;
using Image = Raylib_cs.Image;

namespace Starfall.Desktop;

/// <summary>
/// One texture per sprite, made on first use. A texture not drawn for a few seconds is let go when its sprite can
/// read its pixels again (a kept picture), and made again from them when next drawn: a scene holds the textures
/// it draws, not those of the scenes before it or of the stages it has left. Textures clamp at their edges, so
/// smooth filtering does not bleed the opposite edge in; one drawn with a scrolling offset is switched to repeat,
/// so it tiles.
/// </summary>
internal sealed unsafe class SpriteTextures : IDisposable
{
    private readonly Dictionary<int, Entry> textures = new();
    private readonly List<int> undrawn = new();
    /// <summary>Pixels let go since the last collection that calls for one: a scene's worth, not a clip frame's.</summary>
    private const long GiveBackAfter = 4 << 20;
    /// <summary>Frames a texture that can be made again may go undrawn before it goes (three seconds), and how often they are looked over.</summary>
    private const int KeepUndrawn = 90, LookEvery = 30;

    private long released;
    private int frame;

    /// <summary>Call once at the start of each frame; lets go the textures long undrawn.</summary>
    public void NextFrame()
    {
        if (++frame % LookEvery != 0) return;
        foreach (var (id, entry) in textures)
            if (entry.CanGo && frame - entry.Drawn > KeepUndrawn) undrawn.Add(id);
        if (undrawn.Count == 0) return;
        foreach (int id in undrawn)
        {
            Raylib.UnloadTexture(textures[id].Texture);
            textures.Remove(id);
        }
        undrawn.Clear();
        MemoryTrim.TrimCHeap();
    }

    public Texture2D Of(Sprite sprite, bool repeat)
    {
        ref var entry = ref CollectionsMarshal.GetValueRefOrAddDefault(textures, sprite.Id, out bool exists);
        if (!exists)
        {
            // A picture drawn before and let go since is read back from its kept copy.
            var rgba = sprite.PixelsAgain();
            fixed (byte* pixels = rgba)
            {
                var image = new Image { Data = pixels, Width = sprite.Width, Height = sprite.Height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
                entry.Texture = Raylib.LoadTextureFromImage(image);
            }
            Raylib.SetTextureFilter(entry.Texture, TextureFilter.Bilinear);
            Raylib.SetTextureWrap(entry.Texture, TextureWrap.Clamp);
            entry.CanGo = sprite.CanReadAgain;
            // The texture holds the picture now; the painted copy would only take memory.
            // A scene's first frame reads many from the cache at once: their copies go before more are read.
            released += rgba.Length;
            sprite.ReleasePixels();
            if (released >= GiveBackAfter)
            {
                released = 0;
                MemoryTrim.Collect();
            }
        }
        entry.Drawn = frame;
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
        /// <summary>The sprite can have its pixels again, so the texture may go while undrawn.</summary>
        public bool CanGo;
        public int Drawn;
    }
}
