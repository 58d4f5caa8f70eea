/*
 * Builds a running planet scene in two passes over one save folder. A first game on the star map
 * runs five frames and then stores the record; a second game starts on the planet scene and reads
 * from the same folder.
 */
using Starfall.FrontEnd;
using Starfall.Planet;
using Starfall.Records;

namespace Starfall.Bench;

/// <summary>A planet scene opened on a colony a benchmark wrote: the star map charts the system first, as in play.</summary>
internal static class BenchColony
{
    public static (StarfallGame game, OnPlanet planet) Open(string folder, PlanetXML record, NullRenderer renderer)
    {
        var map = new StarfallGame(Options(folder, SceneNumbers.StarMap), new BenchDevice());
        map.Start();
        for (int i = 0; i < 5; i++) map.Frame(1f / 30f, renderer);
        map.Saves.SavePlanet(record);

        var game = new StarfallGame(Options(folder, SceneNumbers.Planet), new BenchDevice());
        game.Context.Prefs.SetInt(PrefKeys.Scene, SceneNumbers.MainMenu);
        game.Start();
        // Ten steps of 1/30 s, a third of a second of game time, by which the scene must exist and
        // hold its OnPlanet.
        for (int i = 0; i < 10; i++) game.Frame(1f / 30f, renderer);
        return (game, game.Engine.Scene!.FindObjectOfType<OnPlanet>()!);
    }

    /// <summary>
    /// Both games share the seed and the fixed step, so repeated runs start alike.
    /// </summary>
    private static GameOptions Options(string folder, int scene) =>
        new() { DataDir = folder, ConfigDir = folder, StartScene = scene, Seed = 3, FixedStep = 1f / 30f, HoldScene = true };
}
