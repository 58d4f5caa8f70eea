using Starfall.Audio;
using Starfall.Platform.Audio;
using Starfall.Platform.Objects;

namespace Starfall.FrontEnd;

/// <summary>Creates, once per process, the object that outlives every scene: the music player and the adverts.</summary>
public static class PersistentLoader
{
    public const string Tag = "Loader";

    public static GameObject Ensure(Scene scene, SoundBank sounds, bool showBeforeReady)
    {
        if (scene.FindWithTag(Tag) is GameObject existing) return existing;
        var go = scene.CreateObject("Loader");
        go.Tag = Tag;
        go.AddComponent(new SoundPlayer { Loop = true, MixerGroup = "musicVol" });
        sounds.Warm();
        go.AddComponent(new MusicDirector { bank = sounds, waitForMaker = !showBeforeReady });
        go.AddComponent<Ads>();
        scene.Context.Loader.DontDestroyOnLoad(go);
        return go;
    }
}
