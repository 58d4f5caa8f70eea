/*
 * Checks the path from the clock passing midnight to a reward in the save, using the real planet
 * scene in AdvertColony and a ReadyAdvertising network whose Ready flag decides whether a video
 * can be had. A new day shows the award button, the button opens the offer, and the answer leads
 * to the award panel, the no-video panel or nothing. The order matters: NewDay must come before a
 * click on the award button. Some tests skip these steps and call AdsYes or TakeReward directly to
 * look at the payment alone.
 */
using Starfall.FrontEnd;
using Starfall.Planet;
using Starfall.Tests.FrontEnd;

namespace Starfall.Tests.Planet;

/// <summary>The award button at a new day, the offer and its answers, and the reward paid into the colony.</summary>
[Collection("Locale")]
public sealed class AdvertPromptTests
{
    /// <summary>
    /// The saved hour is the start: 22 goes to 23 and shows nothing, while 23 wraps to 0 and shows
    /// the button.
    /// </summary>
    [Theory]
    [InlineData(22, 23, false)]
    [InlineData(23, 0, true)]
    public void TheAwardButtonAppearsWhenTheClockPassesFromHour23ToHour0(int hour, int next, bool shown)
    {
        using var run = new AdvertColony(new ReadyAdvertising(), p => p.hour = hour);
        Assert.False(run.Planet.awardbutton.ActiveSelf);
        run.Planet.NextHour();
        Assert.Equal(shown, run.Planet.awardbutton.ActiveSelf);
        Assert.Equal(next, run.Planet.hour);
    }

    /// <summary>
    /// Both starting states are needed: false proves that no offer appears without a video, true
    /// that an offer already standing is not withdrawn.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ANewDayWithNoVideoReadyLeavesTheButtonAsItWas(bool before)
    {
        using var run = new AdvertColony(new ReadyAdvertising { Ready = false });
        run.Planet.awardbutton.SetActive(before);
        run.NewDay();
        Assert.Equal(before, run.Planet.awardbutton.ActiveSelf);
    }

    [Fact]
    public void YesWatchesTheVideoAndTheRewardReachesTheStoresTheReadoutsTheSaveAndThePanel()
    {
        using var run = new AdvertColony(new ReadyAdvertising());
        var planet = run.Planet;
        run.NewDay();
        // Taken after the new day has struck, so that a change made by the hour itself is not
        // counted as part of the reward.
        var before = run.Stores();
        run.H.Click("awardbutton");
        Assert.True(planet.adsPanel.ActiveSelf);
        run.H.Click("badsyes");
        Assert.False(planet.adsPanel.ActiveSelf);
        Assert.True(planet.awardPanel.ActiveSelf);

        // The component still holds the amounts it has just paid, so the expected sums, the award
        // text and the readouts can be worked out without knowing the random draw.
        var ads = run.Ads;
        Assert.Equal((before.metal + ads.metal, before.organic + ads.organic, before.fuel + ads.fuel, before.energy + ads.energy, before.o2 + ads.o2), run.Stores());
        Assert.Equal(run.Stores(), AdvertColony.StoresOf(run.Saved()));
        Assert.Equal(new AdReward(ads.metal, ads.organic, ads.fuel, ads.energy, ads.o2).AwardText(), planet.infoaward.Value);
        Assert.Equal(Readout.Store("onplanet2", planet.Stores.Metal.Value, "onplanet12"), run.H.TextOf("metaltext"));
        Assert.Equal(Readout.Store("onplanet3", planet.Stores.Organic.Value, "onplanet12"), run.H.TextOf("organictext"));
        Assert.Equal(Readout.Store("onplanet4", planet.Stores.Fuel.Value, "onplanet13"), run.H.TextOf("fueltext"));
        Assert.Equal(Readout.Store("onplanet5", planet.Stores.Energy.Value, "onplanet14"), run.H.TextOf("energytext"));
        Assert.Equal(Readout.Store("onplanet7", planet.Stores.O2.Value, "onplanet15"), run.H.TextOf("o2text"));

        run.H.Click("bawardclose");
        Assert.False(planet.awardPanel.ActiveSelf);
        Assert.False(planet.awardbutton.ActiveSelf);
    }

    [Theory]
    [InlineData("no")]
    [InlineData("novideo")]
    public void DecliningOrFindingNoVideoHidesTheButtonUntilTheNextDayAndPaysNothing(string path)
    {
        // Kept in a variable because the test switches Ready off and on again while the scene
        // runs.
        var network = new ReadyAdvertising();
        using var run = new AdvertColony(network);
        var planet = run.Planet;
        run.NewDay();
        var saved = AdvertColony.StoresOf(run.Saved());
        run.H.Click("awardbutton");
        if (path == "no")
        {
            run.H.Click("badsno");
        }
        else
        {
            // The video goes away only after the offer has been opened, so the yes leads to the
            // no-video panel instead of a reward.
            network.Ready = false;
            run.H.Click("badsyes");
            Assert.True(planet.noadsPanel.ActiveSelf);
            run.H.Click("bnoadsclose");
            Assert.False(planet.noadsPanel.ActiveSelf);
        }
        Assert.False(planet.adsPanel.ActiveSelf);
        Assert.False(planet.awardbutton.ActiveSelf);
        Assert.False(planet.awardPanel.ActiveSelf);
        Assert.Equal(saved, AdvertColony.StoresOf(run.Saved()));

        // Needed for the novideo case, since a new day without a ready video would leave the
        // button hidden.
        network.Ready = true;
        run.NewDay();
        Assert.True(planet.awardbutton.ActiveSelf);
    }

    [Theory]
    [InlineData("adsPanel")]
    [InlineData("noadsPanel")]
    [InlineData("awardPanel")]
    public void TheBackKeyLeavesAnOpenAdvertPanelAsItsWayOutDoesAndDoesNotPause(string open)
    {
        using var run = new AdvertColony(new ReadyAdvertising());
        var planet = run.Planet;
        run.NewDay();
        // The panel is opened directly, without the clicks that lead to it; NewDay has already
        // shown the award button, so finding it hidden later proves that the back key did more
        // than close the panel.
        var panel = open switch { "adsPanel" => planet.adsPanel, "noadsPanel" => planet.noadsPanel, _ => planet.awardPanel };
        panel.SetActive(true);
        run.H.Context.Input.SetBack(true);
        run.H.Step();
        run.H.Context.Input.SetBack(false);
        Assert.False(panel.ActiveSelf);
        Assert.False(planet.awardbutton.ActiveSelf);
        Assert.False(planet.pausePanel.ActiveSelf);
        // A time scale of 1 shows that the game clock still runs, besides the pause panel staying
        // shut.
        Assert.Equal(1f, run.H.Context.Clock.TimeScale);
    }

    /// <summary>
    /// Metal and fuel are drawn from 20.1 to 50.1, the other three from 0.1 to 15.1. Calling AdsYes
    /// directly repeats the payment without waiting for a new day, and the stores are read afresh
    /// each round because rewards add up.
    /// </summary>
    [Fact]
    public void EveryRewardPaysAllFiveResourcesWithinTheirRanges()
    {
        using var run = new AdvertColony(new ReadyAdvertising(), seed: 9);
        var ads = run.Ads;
        for (int i = 0; i < 100; i++)
        {
            var before = run.Stores();
            run.Planet.AdsYes();
            Assert.InRange(ads.metal, 20.1f, 50.1f);
            Assert.InRange(ads.fuel, 20.1f, 50.1f);
            Assert.InRange(ads.organic, 0.1f, 15.1f);
            Assert.InRange(ads.energy, 0.1f, 15.1f);
            Assert.InRange(ads.o2, 0.1f, 15.1f);
            Assert.Equal((before.metal + ads.metal, before.organic + ads.organic, before.fuel + ads.fuel, before.energy + ads.energy, before.o2 + ads.o2), run.Stores());
        }
        Assert.Equal(run.Stores(), AdvertColony.StoresOf(run.Saved()));
    }

    /// <summary>
    /// 20.125 is held exactly by a float, so it is a true tie between 20.12 and 20.13 and goes to
    /// the even 20.12. Metal starts at 0, so its readout shows the same figure; fuel starts at 1000
    /// and reads 1033.
    /// </summary>
    [Fact]
    public void AmountsAreShownRoundedToTwoPlacesWithTiesToTheEvenNeighbour()
    {
        using var run = new AdvertColony(new ReadyAdvertising(), p => (p.metal, p.organic, p.fuel, p.energy, p.o2) = (0, 0, 1000, 0, 0));
        var reward = new AdReward(Metal: 20.125f, Organic: 0.5f, Fuel: 33f, Energy: 7.25f, O2: 20.5f);
        run.Planet.TakeReward(reward, reward.AwardText());
        Assert.Equal("Thanks for watching! A supply drop has landed near the base.\n\n"
            + "Metal: +20.12\nOrganic matter: +0.5\nFuel: +33\nEnergy: +7.25\nOxygen: +20.5", run.Planet.infoaward.Value);
        Assert.Equal("Metal: 20.12 kg", run.H.TextOf("metaltext"));
        Assert.Equal("Fuel: 1033 l", run.H.TextOf("fueltext"));
        Assert.Equal("Energy: 7.25 kWh", run.H.TextOf("energytext"));
    }

    [Fact]
    public void TheRewardIsInTheSaveSoLeavingRightAfterKeepsIt()
    {
        using var run = new AdvertColony(new ReadyAdvertising());
        run.NewDay();
        run.H.Click("awardbutton");
        run.H.Click("badsyes");
        var paid = run.Stores();
        // The main menu saves nothing itself: what comes back is what the reward saved.
        run.H.Click("bawardclose");
        run.H.Click("bpause");
        run.H.Click("bmainmenu");
        run.H.StepUntilScene(SceneNumbers.MainMenu);
        Assert.Equal(paid, AdvertColony.StoresOf(run.Saved()));
        SceneFlow.Go(run.H.Context, SceneNumbers.Planet);
        run.H.StepUntilScene(SceneNumbers.Planet);
        run.H.Step(2);
        Assert.Equal(paid, run.Stores());
        // The scene was loaded anew, so the advertising component must point at the new planet
        // controller and not at the one left behind.
        Assert.Same(run.Planet, run.Ads.onplanet);
    }
}
