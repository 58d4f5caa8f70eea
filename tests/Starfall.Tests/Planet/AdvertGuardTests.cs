/*
 * Guards the points where a rewarded video could pay the wrong colony. AdvertColony starts the
 * planet scene with a chosen network: the offline one, a ReadyAdvertising whose video ends at
 * once, or the private SlowAdvertising whose video ends on Finish. A finished video reaches the
 * Ads component, which pays only through the planet registered in its onplanet. The tests
 * therefore move between scenes or end the run, then compare the live stores and the save with a
 * snapshot taken just before.
 */
using Starfall.FrontEnd;
using Starfall.Platform.Services;
using Starfall.Tests.FrontEnd;

namespace Starfall.Tests.Planet;

/// <summary>What the adverts must never do: show offline, pay a planet that was left, or pay after a death.</summary>
[Collection("Locale")]
public sealed class AdvertGuardTests
{
    [Fact]
    public void TheShippedOfflineNetworkNeverShowsTheButtonOrAVideo()
    {
        using var run = new AdvertColony();
        Assert.IsType<OfflineAdvertising>(run.H.Context.Advertising);
        for (int day = 0; day < 3; day++) run.NewDay();
        Assert.False(run.Planet.awardbutton.ActiveSelf);
        Assert.False(run.Ads.HaveReward());
        // The snapshot follows the three days, whose own changes to the stores would otherwise
        // look like a payment.
        var saved = AdvertColony.StoresOf(run.Saved());
        // Even asked directly, the offer finds no video and pays nothing.
        run.Planet.AdsYes();
        Assert.True(run.Planet.noadsPanel.ActiveSelf);
        Assert.False(run.Planet.awardPanel.ActiveSelf);
        Assert.Equal(0f, run.Ads.metal);
        Assert.Equal(saved, AdvertColony.StoresOf(run.Saved()));
        Assert.Equal(saved, run.Stores());
    }

    [Fact]
    public void TheSceneRegistersAtItsStartAndClearsItsRegistrationWhenItGoes()
    {
        using var run = new AdvertColony(new ReadyAdvertising());
        // Ads is kept in a local because the property goes through the planet's controller, which
        // is gone after the scene changes.
        var ads = run.Ads;
        Assert.Same(run.Planet, ads.onplanet);
        run.H.Click("bmap");
        run.H.StepUntilScene(SceneNumbers.Loading);
        Assert.Null(ads.onplanet);
    }

    [Fact]
    public void AVideoFinishedAfterThePlanetWasLeftPaysAndSavesNothing()
    {
        var network = new ReadyAdvertising();
        using var run = new AdvertColony(network);
        var ads = run.Ads;
        run.H.Click("bmap");
        // Taken after the click, so whatever leaving the planet saves is already in the snapshot.
        var saved = AdvertColony.StoresOf(run.Saved());
        run.H.StepUntilScene(SceneNumbers.Loading);
        // One video ends on the loading screen and one on the star map; neither place has a planet
        // to pay.
        network.ShowReward();
        run.H.StepUntilScene(SceneNumbers.StarMap);
        network.ShowReward();
        Assert.Equal(0f, ads.metal);
        Assert.Equal(saved, AdvertColony.StoresOf(run.Saved()));
    }

    [Fact]
    public void AVideoStartedOnTheWayToThePlanetPaysTheColonyOnlyOnceItIsOpen()
    {
        var network = new SlowAdvertising();
        using var run = new AdvertColony(network);
        var ads = run.Ads;
        SceneFlow.Go(run.H.Context, SceneNumbers.Planet);
        run.H.StepUntilScene(SceneNumbers.Loading);
        ads.ShowReward();
        // This video ends while the scene is still loading, so its reward is dropped and not kept
        // for later.
        network.Finish();
        Assert.Equal(0f, ads.metal);
        // The second video also starts on the loading screen but ends after the planet has opened.
        // What counts is where it ends.
        ads.ShowReward();
        run.H.StepUntilScene(SceneNumbers.Planet);
        // The steps let the new scene start and register itself before the video finishes.
        run.H.Step(2);
        var before = AdvertColony.StoresOf(run.Saved());
        network.Finish();
        Assert.True(run.Planet.awardPanel.ActiveSelf);
        Assert.InRange(ads.metal, 20.1f, 50.1f);
        // Item1 is the metal, since StoresOf returns an unnamed tuple. The save must already hold
        // the reward.
        Assert.Equal(before.Item1 + ads.metal, run.Saved().metal);
        Assert.Equal(run.Stores(), AdvertColony.StoresOf(run.Saved()));
    }

    [Fact]
    public void AfterADeathNoVideoIsOfferedNoButtonShowsAndNothingIsPaid()
    {
        var network = new ReadyAdvertising();
        int watched = 0;
        network.RewardedVideoFinished += () => watched++;
        using var run = new AdvertColony(network);
        var planet = run.Planet;
        // The astronaut dies while the offer is open: the game over comes above it and takes the taps.
        run.NewDay();
        run.H.Click("awardbutton");
        var stores = run.Stores();
        planet.GameOver("O2");
        // Read after the death, because the save then belongs to the next run; the live stores
        // were captured before it.
        var saved = run.Saved();
        Assert.True(planet.IsOver);
        run.H.Click("badsyes");
        Assert.Equal(0, watched);
        // The offer being still open shows that the tap did not reach its button.
        Assert.True(planet.adsPanel.ActiveSelf);

        // Hidden by hand first, so that ShowButton would visibly bring it back if it ignored the
        // death.
        planet.awardbutton.SetActive(false);
        run.Ads.ShowButton();
        Assert.False(planet.awardbutton.ActiveSelf);
        // Called directly, past the covering panel: the offer closes, but neither a video nor the
        // "none" panel follows.
        planet.AdsYes();
        Assert.Equal(0, watched);
        Assert.False(planet.adsPanel.ActiveSelf);
        Assert.False(planet.noadsPanel.ActiveSelf);
        // A video the network finishes anyway pays nothing into the finished run.
        network.ShowReward();
        Assert.Equal(1, watched);
        Assert.False(planet.awardPanel.ActiveSelf);
        Assert.Equal(AdvertColony.StoresOf(saved), AdvertColony.StoresOf(run.Saved()));
        Assert.Equal(stores, run.Stores());
    }

    [Fact]
    public void TheLoadingScreenTriesAnAdvertAboutOneLoadInFourAndAVideoOnItsWayPaysNothing()
    {
        var network = new ReadyAdvertising();
        int videos = 0;
        network.RewardedVideoFinished += () => videos++;
        using var run = new AdvertColony(network);
        var ads = run.Ads;
        run.H.Click("bmap");
        run.H.StepUntilScene(SceneNumbers.Loading);
        var saved = AdvertColony.StoresOf(run.Saved());
        const int loads = 800;
        for (int i = 0; i < loads; i++)
        {
            run.H.Game.Engine.Loader.LoadScene(SceneNumbers.Loading);
            // Stepping lets each requested load take effect before the next is asked for.
            run.H.Step(2);
        }
        int tries = network.SkippablesShown + videos;
        // One in four tries an advert; one try in twenty of those is a rewarded video (1 in 80 loads).
        Assert.InRange(tries, loads / 4 - 50, loads / 4 + 50);
        // The average is 800 / 80 = 10 videos; the wide range leaves room for chance.
        Assert.InRange(videos, 2, 25);
        Assert.Equal(0f, ads.metal);
        Assert.Equal(saved, AdvertColony.StoresOf(run.Saved()));
    }

    [Theory]
    [InlineData("ui_award")]
    [InlineData("ui_award_offer")]
    [InlineData("ui_award_none")]
    [InlineData("awarddesc")]
    public void EveryAdvertTextIsWrittenInEachLanguage(string code)
    {
        Locale.LoadLangbase();
        try
        {
            foreach (var lang in Enum.GetValues<Lang>())
            {
                Locale.SetLocale(lang);
                string text = Locale.GetDescription(code);
                // A text equal to its own code counts as missing, just like a blank one.
                Assert.False(string.IsNullOrWhiteSpace(text) || text == code, $"{code} has no {lang} text");
            }
        }
        finally
        {
            // The language is shared static state, so English is restored even when an assertion
            // fails; other tests compare English texts.
            Locale.SetLocale(Lang.EN);
        }
    }

    /// <summary>A network whose rewarded video ends only when told to, as a real one ends after the player watched it.</summary>
    private sealed class SlowAdvertising : IAdvertising
    {
        private bool playing;
        public bool IsInitialized { get; private set; }
        public event Action? InitializationFinished;
        public event Action? RewardedVideoFinished;
        /// <summary>
        /// The flag is set before the event, so a handler that asks HaveReward already gets true.
        /// </summary>
        public void Initialize() { IsInitialized = true; InitializationFinished?.Invoke(); }
        public bool HaveReward() => IsInitialized;
        public void ShowReward() => playing = true;
        public void ShowSkippable() { }

        public void Finish()
        {
            // A Finish without a started video raises nothing. The flag is cleared before the
            // event, so one ShowReward pays at most once and a handler may start the next video.
            if (!playing) return;
            playing = false;
            RewardedVideoFinished?.Invoke();
        }
    }
}
