/*
 * Runs each scene against each kind of damage, using Prepare and PreparePrefs to spoil the files
 * before the harness starts the scene. Tells states which pairs must show a notice; after that,
 * seeded random input plays on, and the records left on disk are loaded. Two further tests cover a
 * preferences file that cannot be written and a planet scene that is about to leave because its
 * records are missing or unreadable. Seeds are fixed, so a failing case can be run again with the
 * same input.
 */
using Starfall.FrontEnd;
using Starfall.Platform.UI;
using Starfall.Records;
using Starfall.Tests.Support;
using static Starfall.Tests.StarMap.MapFixtures;

namespace Starfall.Tests.Scenes;

/// <summary>
/// Each newer scene started on a damaged save or preferences file, then pressed about at random (the main
/// menu's panels, the story, the flights and the final scene, the planet's actions menu and ship designer):
/// nothing throws, nothing sticks on the loading screen, and what is left on disk still loads or is set aside.
/// </summary>
[Collection("Locale")]
public sealed class DamagedFileTrialTests
{
    private const int Actions = 250;

    public static TheoryData<int, string> Cases()
    {
        // Six scenes times nine kinds of damage give 54 cases. The strings are matched literally
        // in Tells, Prepare and PreparePrefs, and one that matches nothing there leaves the files
        // whole, so a new kind must be added where it acts.
        var cases = new TheoryData<int, string>();
        foreach (int scene in new[] { SceneNumbers.MainMenu, SceneNumbers.Planet, SceneNumbers.Story, SceneNumbers.Launch, SceneNumbers.Landing, SceneNumbers.Final })
            foreach (string damage in new[] { "planet noise", "planet empty", "planet half", "planet odd", "space noise", "space half", "space odd", "prefs noise", "prefs odd" })
                cases.Add(scene, damage);
        return cases;
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public void ADamagedFileNeverThrows(int scene, string damage)
    {
        using var h = new GameHarness(startScene: scene, seed: 3, preparePrefs: prefs => PreparePrefs(prefs, damage), prepareSaves: saves => Prepare(saves, damage));
        if (Tells(scene, damage))
        {
            Assert.True(h.Find("NoticePanel").ActiveSelf, $"Scene {scene} said nothing of the {damage}.");
            Assert.NotEqual("", h.TextOf("NoticeText").Trim());
        }
        // The seed depends on the scene and the length of the text, so each case repeats exactly.
        // Kinds of equal length, such as "planet noise" and "planet empty" with 12 characters, get
        // the same random sequence in a scene.
        var random = new Random(scene * 31 + damage.Length);
        for (int i = 0; i < Actions; i++) RandomInputTests.Act(h, random);
        // The random presses may have left the clock slowed or stopped; at normal speed, the 600
        // steps give a scene change under way time to finish.
        h.Context.Clock.TimeScale = 1;
        h.Step(600);
        Assert.NotEqual(SceneNumbers.Loading, h.SceneNumber);
        // Pending saves must reach the disk first, or the loads below would judge older files.
        h.Game.Saves.Flush();
        // Only SaveFileException is an accepted answer; another exception type, such as one from
        // the cipher or the XML reader, escapes and fails the test.
        foreach (var load in new Action[] { () => h.Game.Saves.LoadPlanet(), () => h.Game.Saves.LoadSpace() })
        {
            try
            {
                load();
            }
            catch (SaveFileException)
            {
                // Still damaged, or never written again: the next start sets it aside and says so.
            }
        }
    }

    [Theory]
    [InlineData(SceneNumbers.MainMenu)]
    [InlineData(SceneNumbers.Planet)]
    [InlineData(SceneNumbers.Story)]
    public void APreferencesFileThatCannotBeWrittenStillPlays(int scene)
    {
        // A folder standing at the file's own path makes each write of the preferences fail.
        using var h = new GameHarness(startScene: scene, preparePrefs: prefs => Directory.CreateDirectory(prefs.Path!));
        var random = new Random(scene);
        for (int i = 0; i < Actions; i++) RandomInputTests.Act(h, random);

        // Shows that a write was really tried and failed, so the run did not pass merely because
        // nothing was saved.
        Assert.NotNull(h.Context.Prefs.SaveProblem);
    }

    [Theory]
    [InlineData("space noise")]
    [InlineData("planet noise")]
    [InlineData("no system")]
    public void APlanetSceneLeavingForWantOfItsRecordsTakesNoPresses(string damage)
    {
        // The window keeps the planet on screen while it builds the loading screen; held here the same way.
        using var h = new GameHarness(startScene: SceneNumbers.Planet, holdScene: true, prepareSaves: saves =>
        {
            // "none" matches no case in Prepare, so both files are written whole; then the space
            // file alone is deleted.
            Prepare(saves, damage == "no system" ? "none" : damage);
            if (damage == "no system") File.Delete(saves.SpacePath);
        });
        Assert.Equal(SceneNumbers.Planet, h.SceneNumber);

        Assert.False(h.Find("MainPanel").ActiveSelf);
        // The taps go to the places where the controls sit, although their panel is hidden, to
        // prove that nothing there still answers.
        foreach (string control in new[] { "bactions", "bship", "bmap", "bpause", "blearn", "bsleep" })
            h.Tap(h.Find(control).Rect().WorldRect.Center);
        Assert.False(h.Find("ActionsPanel").ActiveSelf);
        Assert.False(h.Find("PausePanel").ActiveSelf);
    }

    // The menu checks the colony's file; the flights read both files.
    private static bool Tells(int scene, string damage)
    {
        // The odd kinds are left out because those files decipher and load; only their values are
        // out of range.
        bool unreadable = damage is "planet noise" or "planet empty" or "planet half" or "space noise" or "space half";
        bool flight = scene is SceneNumbers.Launch or SceneNumbers.Landing or SceneNumbers.Final;
        // For example, "space noise" must be told in the three flights but not in the main menu,
        // while "planet noise" must be told in both. For the planet and story scenes no notice is
        // asserted either way.
        return unreadable && (flight || (scene == SceneNumbers.MainMenu && damage.StartsWith("planet")));
    }

    private static void PreparePrefs(Starfall.Platform.Services.Prefs prefs, string damage)
    {
        // "prefs noise" is not handled here: Prepare writes those raw bytes over prefs.json.
        if (damage != "prefs odd") return;
        prefs.SetInt(PrefKeys.Scene, 99);
        prefs.SetInt(PrefKeys.NewGame, -7);
        prefs.SetInt(PrefKeys.Sound, 42);
        prefs.SetInt(PrefKeys.Music, int.MinValue);
        prefs.SetString(PrefKeys.Lang, "Klingon");
    }

    private static void Prepare(Helpers saves, string damage)
    {
        saves.SaveSpace(damage == "space odd" ? OddSystem() : SavedSystem(currentplanet: 3));
        saves.SavePlanet(damage == "planet odd" ? OddColony() : WithShip());
        // The good files must be on disk before the damage is done; a save still pending could
        // otherwise overwrite it.
        saves.Flush();
        string folder = Path.GetDirectoryName(saves.PlanetPath)!;
        switch (damage)
        {
            case "planet noise": File.WriteAllBytes(saves.PlanetPath, Noise(3000)); break;
            case "planet empty": File.WriteAllBytes(saves.PlanetPath, []); break;
            case "planet half": Halve(saves.PlanetPath); break;
            case "space noise": File.WriteAllBytes(saves.SpacePath, Noise(3000)); break;
            case "space half": Halve(saves.SpacePath); break;
            case "prefs noise": File.WriteAllBytes(Path.Combine(folder, "prefs.json"), Noise(200)); break;
        }
    }

    private static byte[] Noise(int length)
    {
        var bytes = new byte[length];
        // Seeding with the length gives the same bytes on each run.
        new Random(length).NextBytes(bytes);
        return bytes;
    }

    private static void Halve(string path)
    {
        byte[] all = File.ReadAllBytes(path);
        // Integer division rounds down, so 1001 bytes would keep the first 500. The start of the
        // file stays genuine, and the damage only shows further in.
        File.WriteAllBytes(path, all[..(all.Length / 2)]);
    }

    // Deciphers cleanly, but every count and store is out of its range.
    private static PlanetXML OddColony()
    {
        // Starts from a valid colony with a ship and spoils chosen fields. The extremes also test
        // arithmetic: adding to int.MaxValue or negating int.MinValue overflows, and NaN makes
        // each ordered comparison false.
        var p = WithShip();
        p.shipengine = 9;
        p.shipcargo = -3;
        p.shiptank = 77;
        p.shiphyper = 5;
        p.shipmetal = -100;
        p.shiptotalmetal = int.MaxValue;
        p.shipcomplete = false;
        p.roboblocks = -1;
        p.solars = 99;
        p.ponicas = int.MaxValue;
        p.o2st = -2;
        p.sstation = 7;
        // Wrong lengths as well as wrong values: rlvl loses its three slots, and solarlvl keeps
        // two of five.
        p.rlvl = [];
        p.solarlvl = [9, -9];
        p.fuel = float.NaN;
        p.metal = float.PositiveInfinity;
        p.energy = -1e30f;
        p.day = int.MinValue;
        p.hour = 999;
        p.highscore = -5;
        p.learn1 = float.NaN;
        p.learn2 = -3;
        p.learn3 = 1e9f;
        return p;
    }

    // A whole system whose indices point past the planets and pictures.
    private static SpaceXML OddSystem()
    {
        // The arrays keep their full length, so only the index values and the day are wrong, too
        // high in some places and negative in others.
        var s = SavedSystem(currentplanet: 3);
        s.lastplanet = -4;
        s.nebulaid = 999;
        s.starsid = -1;
        s.ground[3] = 1000;
        s.sky[2] = -50;
        s.day = int.MinValue;
        return s;
    }
}
