/*
 * Creates the planet scene's audio: one mixer with a paused and an unpaused state, and one child
 * object per sound under a common "Sounds" object. Results are handed over through fields of
 * OnPlanet and PlayerMoves, so both must exist before Sounds runs, as they do in
 * PlanetScene.Build. The Sound helper asks the shared SoundBank for a clip by name and length in
 * seconds.
 */
using Starfall.Audio;
using Starfall.Planet;
using Starfall.Platform.Audio;
using Starfall.Platform.Objects;

namespace Starfall.Scenes;

public static partial class PlanetScene
{
    /// <summary>The scene's sound players, each with its made sound of the length its waits rely on.</summary>
    private static void Sounds(Scene scene, OnPlanet planet, PlayerMoves player)
    {
        var mixer = new AudioMixer("soundsVol", "musicVol", AudioMixer.Master);
        planet.spacemixer = mixer;
        // The pause hushes the whole scene; the player's sound and music switches stay their own.
        planet.paused = mixer.AddState("paused", (AudioMixer.Master, -12f));
        // Sets the same Master parameter that the paused state lowers, so entering this state
        // undoes the hush.
        planet.unpaused = mixer.AddState("unpaused", (AudioMixer.Master, 0f));

        var sounds = scene.CreateObject("Sounds");
        planet.click = Sound(scene, sounds, "click", 0.12f);
        planet.aloot = Sound(scene, sounds, "loot", 0.4f);
        planet.astore = Sound(scene, sounds, "store", 0.6f);
        player.asvarka = Sound(scene, sounds, "welding", 3f, loop: true);
        player.awrench = Sound(scene, sounds, "wrench", 0.35f);
        player.ahammer = Sound(scene, sounds, "hammer", 0.3f);
        player.amicrovawe = Sound(scene, sounds, "microwave", 6f);
        player.ahrap = Sound(scene, sounds, "snoring", 4f, loop: true);
        player.adopen = Sound(scene, sounds, "dooropen", 0.8f);
        player.adclose = Sound(scene, sounds, "doorclose", 0.8f);
        player.aoxygen = Sound(scene, sounds, "airlock", 1.5f);
        for (int i = 0; i < 3; i++)
        {
            // Makes dance0, dance1 and dance2 in that order, since danceloop is filled by
            // position. They start at volume 0, so a tune stays silent until its volume is raised.
            var tune = Sound(scene, sounds, "dance" + i, 16f, loop: true);
            tune.MixerGroup = "musicVol";
            tune.Volume = 0;
            player.danceloop.Add(tune);
        }
    }

    private static SoundPlayer Sound(Scene scene, GameObject parent, string name, float seconds, bool loop = false) =>
        scene.CreateObject(name, parent).AddComponent(new SoundPlayer { Clip = SoundBank.Shared.Clip(name, seconds), Loop = loop });
}
