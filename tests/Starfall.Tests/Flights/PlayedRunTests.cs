using System.Numerics;
using Starfall.FrontEnd;
using Starfall.Planet;
using Starfall.Platform.Rendering;
using Starfall.Records;
using Starfall.StarMap;
using Starfall.Tests.Support;

namespace Starfall.Tests.Flights;

/// <summary>The played run's script is held to the screen (the run itself: <see cref="PlayedRunColonyTests"/> and <see cref="PlayedRunVoyageTests"/>).</summary>
[Collection("Locale")]
public sealed class PlayedRunTests
{
    /// <summary>The script is held to the screen: a hidden, switched-off or covered control is refused by name.</summary>
    [Fact]
    public void ThePlayerPressesOnlyWhatTheScreenOffers()
    {
        using var h = new GameHarness(seed: 7);
        var me = new ScriptedPlayer(h);
        me.Press("SettingsButton");
        var hidden = Assert.Throws<InvalidOperationException>(() => me.Press("PlayButton"));
        Assert.Equal("Scene 0: the control 'PlayButton' is not shown.", hidden.Message);
        me.Press("SettingsNo");

        me.Press("PlayButton");
        me.ArriveIn(SceneNumbers.Story);
        // The first page is still being typed: Next waits for it.
        var off = Assert.Throws<InvalidOperationException>(() => me.Press("NextButton"));
        Assert.Equal("Scene 4: the control 'NextButton' is switched off.", off.Message);
        me.Press("SkipButton");
        me.ArriveIn(SceneNumbers.StarMap);
        me.Press("TutorialSkip");
        me.ArriveIn(SceneNumbers.Planet);

        // The planet tutorial's first frame dims the whole screen.
        Assert.False(me.CanPress("bsleep"));
        var covered = Assert.Throws<InvalidOperationException>(() => me.Press("bsleep"));
        Assert.StartsWith("Scene 2: the control 'bsleep' is covered by '", covered.Message);
    }
}
