using Starfall.Audio;
using Starfall.Planet;
using Starfall.Platform.Audio;
using Starfall.Platform.Objects;

namespace Starfall.Scenes;

public static partial class PlanetScene
{
    /// <summary>The scene's sound players, each with its made sound of the length its waits rely on.</summary>
    private static void Sounds(Scene scene, SoundBank bank, OnPlanet planet, PlayerMoves player)
    {
        var mixer = new AudioMixer("soundsVol", "musicVol", AudioMixer.Master);
        planet.spacemixer = mixer;
        // The pause hushes the whole scene; the player's sound and music switches stay their own.
        planet.paused = mixer.AddState("paused", (AudioMixer.Master, -12f));
        planet.unpaused = mixer.AddState("unpaused", (AudioMixer.Master, 0f));

        planet.wind.GameObject.AddComponent(new SoundPlayer { Clip = bank.Clip("wind", 30f), Loop = true });
        var sounds = scene.CreateObject("Sounds");
        planet.click = Sound(bank, scene, sounds, "click", 0.12f);
        planet.aloot = Sound(bank, scene, sounds, "loot", 0.4f);
        planet.astore = Sound(bank, scene, sounds, "store", 0.6f);
        // The astronaut's sounds come from where he is on screen; he stands at the oven, the doors and the set as they sound.
        var his = scene.CreateObject("AstronautSounds", sounds);
        his.AddComponent(new SoundPanner { source = player.Transform });
        player.asvarka = Sound(bank, scene, his, "welding", 3f, loop: true);
        player.awrench = Sound(bank, scene, his, "wrench", 0.35f);
        player.ahammer = Sound(bank, scene, his, "hammer", 0.3f);
        player.amicrovawe = Sound(bank, scene, his, "microwave", 6f);
        player.amicrovawe.Ducks = true;
        player.ahrap = Sound(bank, scene, his, "snoring", 4f, loop: true);
        player.adopen = Sound(bank, scene, his, "dooropen", 0.8f);
        player.adclose = Sound(bank, scene, his, "doorclose", 0.8f);
        player.aoxygen = Sound(bank, scene, his, "airlock", 1.5f);
        player.aeat = Sound(bank, scene, his, "eat", 2f);
        player.atv = Sound(bank, scene, his, "television", 8f, loop: true);
        player.asleep = Sound(bank, scene, his, "sleeping", 8f, loop: true);
        for (int i = 0; i < 3; i++)
        {
            var tune = Sound(bank, scene, sounds, "dance" + i, 16f, loop: true);
            tune.MixerGroup = "musicVol";
            tune.Volume = 0;
            player.danceloop.Add(tune);
        }
    }

    private static SoundPlayer Sound(SoundBank bank, Scene scene, GameObject parent, string name, float seconds, bool loop = false) =>
        scene.CreateObject(name, parent).AddComponent(new SoundPlayer { Clip = bank.Clip(name, seconds), Loop = loop });
}
