using Starfall.FrontEnd;
using Starfall.Platform.Objects;
using Starfall.Platform.UI;
using Starfall.Tests.Support;

namespace Starfall.Tests.Scenes;

/// <summary>
/// The scene data of every scene, checked as a table: a label bound to a code must find that code in every
/// language, and a button must do something. A typo in a builder fails here, not in front of a player.
/// </summary>
[Collection("Locale")]
public sealed class SceneDataTests
{
    public static TheoryData<int> AllScenes => new() { 0, 1, 2, 3, 4, 5, 6, 7 };

    /// <summary>Opens a scene the way a run reaches it: the planet and the flights need a charted system.</summary>
    private static GameHarness Open(int scene)
    {
        if (scene is SceneNumbers.MainMenu or SceneNumbers.StarMap or SceneNumbers.Loading or SceneNumbers.Story)
            return new GameHarness(startScene: scene);
        using var map = new GameHarness(startScene: SceneNumbers.StarMap);
        map.Step(3);
        return new GameHarness(startScene: scene, prepareSaves: saves =>
        {
            string folder = Path.GetDirectoryName(saves.PlanetPath)!;
            foreach (var file in Directory.GetFiles(map.Folder, "*.qx"))
                File.Copy(file, Path.Combine(folder, Path.GetFileName(file)), overwrite: true);
        });
    }

    [Theory]
    [MemberData(nameof(AllScenes))]
    public void EveryBoundLabelFindsItsCodeInEveryLanguage(int scene)
    {
        using var h = Open(scene);
        Assert.Equal(scene, h.SceneNumber);
        var loaders = h.Scene.FindObjectsOfType<DescriptionLoader>(includeInactive: true);
        Assert.NotEmpty(loaders);
        var before = Locale.currentLanguage;
        try
        {
            foreach (var lang in Enum.GetValues<Lang>())
            {
                Locale.SetLocale(lang);
                var missing = loaders.Where(l => Locale.GetDescription(l.descriptionCode) == l.descriptionCode)
                    .Select(l => $"{l.GameObject.Name}: {l.descriptionCode}").ToList();
                Assert.True(missing.Count == 0, $"scene {scene}, {lang}: {string.Join(", ", missing)}");
            }
        }
        finally
        {
            Locale.SetLocale(before);
        }
    }

    /// <summary>Buttons whose one action is given when their panel opens, not by the scene data.</summary>
    private static readonly Dictionary<int, string[]> BoundWhenOpened = new()
    {
        [SceneNumbers.StarMap] = ["cargobutton"], // the planet panel's go button: return or fly, by the planet opened
        [SceneNumbers.Planet] = ["resumebutton", "disasbutton", "upgradebutton", "workbutton", "homebutton"], // the list rows' buttons: bound by each row to its machine
    };

    [Theory]
    [MemberData(nameof(AllScenes))]
    public void EveryButtonIsBoundToSomething(int scene)
    {
        using var h = Open(scene);
        var later = BoundWhenOpened.GetValueOrDefault(scene, []);
        var idle = h.Scene.FindObjectsOfType<Button>(includeInactive: true)
            .Where(b => b.onClick.Count == 0 && !later.Contains(b.GameObject.Name))
            .Select(b => b.GameObject.Name)
            .ToList();
        Assert.True(idle.Count == 0, $"scene {scene}: buttons bound to nothing: {string.Join(", ", idle)}");
    }

    [Theory]
    [MemberData(nameof(AllScenes))]
    public void NoLabelShowsARawCodeOnceTheSceneHasStarted(int scene)
    {
        using var h = Open(scene);
        h.Step(2);
        var raw = h.Scene.FindObjectsOfType<Text>(includeInactive: true)
            .Where(t => t.GameObject.ActiveInHierarchy && LooksLikeACode(t.Value))
            .Select(t => $"{t.GameObject.Name}: {t.Value}")
            .ToList();
        Assert.True(raw.Count == 0, $"scene {scene}: {string.Join(", ", raw)}");
    }

    private static bool LooksLikeACode(string text) =>
        System.Text.RegularExpressions.Regex.IsMatch(text, @"^(onplanet\d+|maplocale\d+|story\d+|tip\d+|ui_\w+|tutmap\d+|tutplanet\d+)$",
            System.Text.RegularExpressions.RegexOptions.IgnoreCase);

    /// <summary>The tags and object names the planet's code looks up while it runs, each with what looks it up.</summary>
    public static TheoryData<string> PlanetTags => new()
    {
        "Robot", "Drone", "Roboblock", "Building", "Disas", "Solar", "Ponica", "O2station", "SStation", "Ship", "Player", "Tile",
    };

    [Theory]
    [MemberData(nameof(PlanetTags))]
    public void EveryTagThePlanetLooksUpIsCarriedBySomethingInTheScene(string tag)
    {
        using var h = Open(SceneNumbers.Planet);
        Assert.Contains(h.Scene.Objects, go => go.Tag == tag && !go.IsDestroyed);
    }

    public static TheoryData<string> PlanetNames => new()
    {
        "Ground", // the camera's bounds
        "p5content", "p3content", "p2content", "p6content", // the actions menu's lists
        "IPTile", "DisasTile", // the rows the menu copies
        "bactions", "bactionsclose", "bslide", "bship", "bloot", "blearn", "blearnclose",
        "bcreateRoboblock", "bcreateSolar", "bcreatePonica", "bcreateO2station", "bcreateSynthstation",
        "btabp5", "btabp3", "btabp2", "btabp6",
        "ActionsPanel", "ShipPanel", "LootPanel", "LearnPanel", "slidepanel",
        "UpgradeTile", "btabexchange", "Exchange", "exchangeblock", "shipblock", "lootblock",
    };

    [Theory]
    [MemberData(nameof(PlanetNames))]
    public void EveryObjectNameThePlanetLooksUpIsInTheSceneOnce(string name)
    {
        using var h = Open(SceneNumbers.Planet);
        Assert.NotNull(h.Scene.FindIncludingInactive(name));
        // A second object of the same name would answer some of the look-ups meant for the first.
        var named = h.Scene.FindObjectsOfType<Component>(includeInactive: true).Select(c => c.GameObject).Where(g => g.Name == name).Distinct();
        Assert.True(named.Count() <= 1, $"{named.Count()} objects are named {name}");
    }

    [Fact]
    public void TheRowsButtonsHaveTheCaptionTheirRowsWriteInto()
    {
        using var h = Open(SceneNumbers.Planet);
        foreach (var (row, button) in new[] { ("IPTile", "resumebutton"), ("DisasTile", "disasbutton"), ("UpgradeTile", "upgradebutton"), ("DRobotTile", "workbutton"), ("DRobotTile", "homebutton") })
        {
            var found = h.Find(row).Transform.Find(button)?.Find("Label");
            Assert.True(found?.GameObject.GetComponent<Text>() is not null, $"{row}/{button}/Label");
        }
    }

    [Fact]
    public void ThePersistentLoaderTheAstronautAndThePlanetLookForIsThere()
    {
        using var h = Open(SceneNumbers.Planet);
        Assert.NotNull(h.Scene.FindWithTag(PersistentLoader.Tag));
    }
}
