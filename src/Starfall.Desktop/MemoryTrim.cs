using System.Runtime.InteropServices;
using Starfall.Platform.Objects;

namespace Starfall.Desktop;

/// <summary>
/// Gives memory back at each change of scene, where a pause is not seen: the painters' buffers and the pixels of
/// the pictures kept in the cache when a scene is activated (before its pictures become textures, so the two
/// never take memory at once; those it draws are read back as they are first drawn), and the painted
/// copies of its pictures once its first frame has made them textures (and whenever many more are, see
/// <see cref="SpriteTextures"/>). The C heap's free pages go back too: the glyphs rasterised at start and the
/// driver's upload copies leave holes the heap would keep.
/// </summary>
internal sealed class MemoryTrim
{
    private static bool cHeap = OperatingSystem.IsLinux();
    private Scene? drawn;

    public MemoryTrim(StarfallGame game) => game.Engine.Loader.SceneActivated += _ =>
    {
        // What the new scene draws is read back from the cache as it is first drawn; the rest waits on disk.
        game.Sprites.LetKeptPixelsGo();
        Collect();
    };

    /// <summary>Call after each frame is drawn.</summary>
    public void AfterFrame(StarfallGame game)
    {
        var scene = game.Engine.Scene;
        if (scene is null || ReferenceEquals(scene, drawn)) return;
        drawn = scene;
        Collect();
    }

    public static void Collect()
    {
        GC.Collect(2, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        TrimCHeap();
    }

    /// <summary>Gives the C heap's free pages back, as after textures were let go.</summary>
    public static void TrimCHeap()
    {
        if (!cHeap) return;
        try
        {
            malloc_trim(0);
        }
        catch (EntryPointNotFoundException)
        {
            // A C library other than glibc's: its heap gives pages back by its own rules.
            cHeap = false;
        }
    }

    [DllImport("libc")]
    private static extern int malloc_trim(nuint pad);
}
