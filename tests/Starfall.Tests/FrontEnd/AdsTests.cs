/*
 * Drives the advertising component against fake networks and a fake colony, checking when a
 * finished video pays, what it pays, and that the payment reaches the save file. Open builds the
 * common setup: it installs the network, loads scene 0 and registers the colony, after which each
 * test calls the component and reads the colony's counters, or looks for Planet.qx in a temporary
 * folder. The colony writes that file only when it takes a reward, so a missing file proves that
 * nothing was paid.
 */
using Starfall.FrontEnd;
using Starfall.Platform.Objects;
using Starfall.Platform.Services;
using Starfall.Records;
using Starfall.Tests.Support;

namespace Starfall.Tests.FrontEnd;

/// <summary>Advert rewards: the offline network never shows anything; a ready one pays the open colony and saves.</summary>
[Collection("Locale")]
public sealed class AdsTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so the random suffix gives each
    /// case its own folder and no save carries over.
    /// </summary>
    private readonly string folder = Path.Combine(Path.GetTempPath(), "starfall-ads-" + Guid.NewGuid().ToString("N"));

    /// <summary>
    /// Locale is static and shared between test classes, so the language is set before each test;
    /// the award text depends on it.
    /// </summary>
    public AdsTests()
    {
        Locale.LoadLangbase();
        Locale.SetLocale(Lang.EN);
    }

    /// <summary>
    /// Cases that pay nothing may leave no folder behind, and Directory.Delete throws on a missing
    /// one, hence the check.
    /// </summary>
    public void Dispose()
    {
        if (Directory.Exists(folder)) Directory.Delete(folder, recursive: true);
    }

    /// <summary>A scene with the persistent advertising component and a colony registered with it.</summary>
    private (EngineHarness h, Ads ads, RewardedColony colony) Open(IAdvertising network, int seed = 1)
    {
        var h = new EngineHarness(seed: seed);
        // The network goes into the context before scene 0 is loaded, so the component finds it
        // there when it is created.
        h.Context.Advertising = network;
        Ads ads = null!;
        RewardedColony colony = null!;
        h.Register(0, scene =>
        {
            var loader = scene.CreateObject("Loader");
            ads = loader.AddComponent<Ads>();
            // Keeps the component alive across scene loads, while the colony, on an ordinary
            // object, goes with scene 0.
            h.Engine.Loader.DontDestroyOnLoad(loader);
            colony = scene.CreateObject("Planet").AddComponent(new RewardedColony { saves = new Helpers(folder, new GameSettings()) });
        });
        // An empty scene to leave for: loading it removes the colony and adds nothing.
        h.Register(1, _ => { });
        h.Engine.Loader.LoadScene(0);
        // Two frames let the scene load and its components start; until then ads and colony may
        // still be null.
        h.Step(2);
        ads.Register(colony);
        return (h, ads, colony);
    }

    [Fact]
    public void TheOfflineNetworkNeverHasARewardAndNeverPaysOrShowsAButton()
    {
        var (_, ads, colony) = Open(new OfflineAdvertising());
        Assert.False(ads.HaveReward());
        ads.ShowButton();
        ads.ShowReward();
        ads.ShowSkippable();
        Assert.Equal(0, colony.ButtonsShown);
        Assert.Empty(colony.Panels);
        Assert.False(File.Exists(Path.Combine(folder, "Planet.qx")));
    }

    [Fact]
    public void EveryRewardPaysAllFiveResourcesWithinTheirRanges()
    {
        var (_, ads, colony) = Open(new ReadyAdvertising(), seed: 5);
        // The amounts are drawn at random, so many draws are checked under a fixed seed. The fake
        // ends the video inside ShowReward, which is why the amounts can be read on the next line.
        for (int i = 0; i < 300; i++)
        {
            ads.ShowReward();
            Assert.InRange(ads.metal, 20.1f, 50.1f);
            Assert.InRange(ads.fuel, 20.1f, 50.1f);
            Assert.InRange(ads.organic, 0.1f, 15.1f);
            Assert.InRange(ads.energy, 0.1f, 15.1f);
            Assert.InRange(ads.o2, 0.1f, 15.1f);
        }
        Assert.Equal(300, colony.Panels.Count);
        // The colony's total must fit 300 payments, 6030 to 15030, so a reward drawn but not
        // handed over would show here.
        Assert.InRange(colony.metal, 300 * 20.1f, 300 * 50.1f);
    }

    [Fact]
    public void TheRewardIsInTheSaveFileAsSoonAsTheVideoEnds()
    {
        var (_, ads, _) = Open(new ReadyAdvertising());
        Assert.True(ads.HaveReward());
        ads.ShowReward();
        // A second Helpers on the same folder reads the file back, so the comparison does not rest
        // on the colony's record in memory.
        var saved = new Helpers(folder, new GameSettings()).LoadPlanet();
        Assert.Equal((ads.metal, ads.organic, ads.fuel, ads.energy, ads.o2), (saved.metal, saved.organic, saved.fuel, saved.energy, saved.o2));
    }

    /// <summary>
    /// 20.125 is exact in binary and lies midway between two results; the expected 20.12 fixes
    /// rounding to the even digit, where rounding away from zero would give 20.13. The other rows
    /// show that trailing zeros are dropped.
    /// </summary>
    [Theory]
    [InlineData(20.125f, "+20.12")]
    [InlineData(33f, "+33")]
    [InlineData(20.5f, "+20.5")]
    [InlineData(7.25f, "+7.25")]
    [InlineData(50.1f, "+50.1")]
    public void TheAwardTextListsTheFiveAmountsRoundedToTwoPlaces(float amount, string shown)
    {
        string text = new AdReward(amount, 1, 2, 3, 4).AwardText();
        Assert.Equal(
            Locale.GetDescription("awarddesc") + "\n\n" + "Metal: " + shown + "\n"
            + Locale.GetDescription("onplanet3") + ": +1\n" + Locale.GetDescription("onplanet4") + ": +2\n"
            + Locale.GetDescription("onplanet5") + ": +3\n" + Locale.GetDescription("onplanet7") + ": +4",
            text);
    }

    /// <summary>
    /// The colony is still registered here; IsOver alone must stop both the payment and the button.
    /// </summary>
    [Fact]
    public void ARewardAfterDeathPaysAndSavesNothing()
    {
        var (_, ads, colony) = Open(new ReadyAdvertising());
        colony.IsOver = true;
        ads.ShowReward();
        ads.ShowButton();
        Assert.Empty(colony.Panels);
        Assert.Equal(0, colony.ButtonsShown);
        Assert.False(File.Exists(Path.Combine(folder, "Planet.qx")));
    }

    [Fact]
    public void ARewardAfterThePlanetSceneWasLeftPaysNothing()
    {
        var (h, ads, colony) = Open(new ReadyAdvertising());
        h.Engine.Loader.LoadScene(1);
        h.Step(2);
        ads.ShowReward();
        Assert.Empty(colony.Panels);
        Assert.Equal(0f, colony.metal);
        Assert.False(File.Exists(Path.Combine(folder, "Planet.qx")));
    }

    /// <summary>
    /// Covers a new scene registering before the old one unregisters: the late call must not remove
    /// the newer colony. With none registered, a finished video must pass without an exception.
    /// </summary>
    [Fact]
    public void AGoneSceneClearsOnlyItsOwnRegistration()
    {
        var (h, ads, colony) = Open(new ReadyAdvertising());
        var newer = h.Scene.CreateObject("Newer").AddComponent(new RewardedColony { saves = new Helpers(folder, new GameSettings()) });
        ads.Register(newer);
        ads.Unregister(colony);
        Assert.Same(newer, ads.onplanet);
        ads.Unregister(newer);
        Assert.Null(ads.onplanet);
        ads.ShowReward();
        Assert.Empty(colony.Panels);
    }

    [Theory]
    [InlineData(true, 1)]
    [InlineData(false, 0)]
    public void TheAwardButtonAppearsOnlyWithAVideoReady(bool ready, int shown)
    {
        var (_, ads, colony) = Open(new ReadyAdvertising { Ready = ready });
        ads.ShowButton();
        Assert.Equal(shown, colony.ButtonsShown);
    }

    [Fact]
    public void NoRewardIsPaidBeforeTheNetworkHasStarted()
    {
        var network = new LateAdvertising();
        var (_, ads, colony) = Open(network);
        // The video ends before the network has started, and this event must be ignored. After
        // Start the same event pays, so exactly one panel is expected.
        network.Finish();
        Assert.Empty(colony.Panels);
        network.Start();
        network.Finish();
        Assert.Single(colony.Panels);
    }

    /// <summary>A network that finishes starting only when told to.</summary>
    private sealed class LateAdvertising : IAdvertising
    {
        public bool IsInitialized { get; private set; }
        public event Action? InitializationFinished;
        public event Action? RewardedVideoFinished;
        public void Initialize() { }
        /// <summary>
        /// The flag is set before the event is raised, so a handler that checks IsInitialized
        /// already sees true.
        /// </summary>
        public void Start() { IsInitialized = true; InitializationFinished?.Invoke(); }
        public void Finish() => RewardedVideoFinished?.Invoke();
        public bool HaveReward() => IsInitialized;
        public void ShowReward() => Finish();
        public void ShowSkippable() { }
    }
}
