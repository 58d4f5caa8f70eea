using Starfall.Platform.Objects;

namespace Starfall.Desktop;

/// <summary>
/// Gives memory back at each change of scene, where a pause is not seen: the painters' buffers when a scene is
/// activated (before its pictures become textures, so the two never take memory at once), and the painted
/// copies of its pictures once its first frame has made them textures.
/// </summary>
internal sealed class MemoryTrim
{
    private Scene? drawn;

    public MemoryTrim(StarfallGame game) => game.Engine.Loader.SceneActivated += _ => Collect();

    /// <summary>Call after each frame is drawn.</summary>
    public void AfterFrame(StarfallGame game)
    {
        var scene = game.Engine.Scene;
        if (scene is null || ReferenceEquals(scene, drawn)) return;
        drawn = scene;
        Collect();
    }

    private static void Collect() => GC.Collect(2, GCCollectionMode.Aggressive, blocking: true, compacting: true);
}
