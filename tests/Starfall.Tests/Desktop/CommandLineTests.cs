/*
 * Pins down how the host's arguments become HostOptions and how those become the options of a
 * game. HostOptions.Parse gives either options or an error text; the Parse helper at the end
 * insists on the first, and MistakesAreNamed on the second. The other tests read the parsed
 * values, or go on through ToGameOptions to see how each kind of run steps time, holds its scene
 * and loads. Nothing is started here, so file names and folders are only text.
 */
namespace Starfall.Tests.Desktop;

public sealed class CommandLineTests
{
    [Fact]
    public void NoArgumentsOpenTheMainMenuInRealTime()
    {
        var o = Parse();
        Assert.Equal(0, o.Scene);
        Assert.Null(o.DataDir);
        Assert.Null(o.Seed);
        Assert.False(o.Recorded);
        var game = o.ToGameOptions();
        // A step of 0 stands for real time; recorded and replayed runs have 1/30 here instead.
        Assert.Equal(0f, game.FixedStep);
        Assert.False(game.HoldScene);
        Assert.True(game.BackgroundLoading);
    }

    [Fact]
    public void ReadsEveryOption()
    {
        var o = Parse("--data-dir", "/tmp/sf", "--scene", "3", "--seed", "-12", "--screenshot", "shot.png", "--frames", "150");
        Assert.Equal("/tmp/sf", o.DataDir);
        Assert.Equal(3, o.Scene);
        Assert.Equal(-12, o.Seed);
        Assert.Equal("shot.png", o.ScreenshotFile);
        Assert.Equal(150, o.Frames);
    }

    [Fact]
    public void AScreenshotRunStepsAFixedThirtiethAndHoldsItsScene()
    {
        // A screenshot must come out the same on a fast or slow machine, so time moves by a fixed
        // step, loading is not left to the background, and the scene does not change by itself.
        var game = Parse("--screenshot", "a.png", "--data-dir", "/tmp/sf").ToGameOptions();
        Assert.Equal(1f / 30f, game.FixedStep);
        Assert.True(game.HoldScene);
        Assert.False(game.BackgroundLoading);
        Assert.Equal("/tmp/sf", game.DataDir);
        // The one --data-dir serves as the folder for settings as well as for saves.
        Assert.Equal("/tmp/sf", game.ConfigDir);
    }

    [Fact]
    public void ABenchRunIsRecordedToo()
    {
        var o = Parse("--bench", "600", "--scene", "0");
        Assert.Equal(600, o.BenchFrames);
        Assert.True(o.Recorded);
        Assert.True(o.ToGameOptions().HoldScene);
    }

    [Fact]
    public void ABenchMayWriteItsDrawListAndTap()
    {
        var o = Parse("--bench", "60", "--draw-list", "planet.draw", "--tap", "960,409@20");
        Assert.Equal("planet.draw", o.DrawListFile);
        // A tap is written X,Y@FRAME, so "960,409@20" is a press at (960, 409) in frame 20.
        Assert.Equal(new[] { (960f, 409f, 20) }, o.Taps);
    }

    [Fact]
    public void AScreenshotMayPictureASmallWindow()
    {
        Assert.Equal((640, 360), Parse("--screenshot", "a.png", "--window-size", "640x360").WindowSize);
        Assert.Null(Parse("--screenshot", "a.png").WindowSize);
    }

    [Fact]
    public void ScreenshotFramesDefaultToThirty() =>
        Assert.Equal(HostOptions.DefaultScreenshotFrames, Parse("--screenshot", "a.png").Frames);

    [Fact]
    public void TheVersionIsTheOneTheBuildPropsName()
    {
        // Climbs from the test's output folder until a parent holds Directory.Build.props, so the
        // test does not depend on how deep the build puts its output. At the top of the disk
        // Parent is null, the loop ends and the assertion below fails.
        var root = new DirectoryInfo(AppContext.BaseDirectory);
        while (root is not null && !File.Exists(Path.Combine(root.FullName, "Directory.Build.props"))) root = root.Parent;
        Assert.NotNull(root);
        var props = System.Xml.Linq.XDocument.Load(Path.Combine(root.FullName, "Directory.Build.props"));
        string version = props.Descendants("Version").Single().Value;
        // The version may be followed by "+" and seven hex digits, and by nothing else. Escape
        // keeps its dots from matching any character.
        Assert.Matches($"^{System.Text.RegularExpressions.Regex.Escape(version)}(\\+[0-9a-f]{{7}})?$", HostOptions.Version);
        Assert.Equal("starfall " + HostOptions.Version, HostOptions.VersionLine);
        Assert.Equal("icons", Parse("--export-icons", "icons").ExportIconsDir);
    }

    [Fact]
    public void HelpIsNoMistake()
    {
        Assert.True(Parse("--help").ShowHelp);
        Assert.True(Parse("-h").ShowHelp);
    }

    /// <summary>
    /// The first string is a part of the message to expect, the rest are the arguments. A flag
    /// standing where a file or folder name belongs counts as a missing name, as in "--data-dir
    /// --scene 2". The ends of ranges are tried from just outside: scene 8 and -1, width 639, frame
    /// 0, and a drag whose last frame comes before its first.
    /// </summary>
    [Theory]
    [InlineData("Unknown argument", "--fullscreen")]
    [InlineData("needs a value", "--scene")]
    [InlineData("scene number from 0 to 7", "--scene", "8")]
    [InlineData("scene number from 0 to 7", "--scene", "-1")]
    [InlineData("scene number", "--scene", "three")]
    [InlineData("whole number", "--seed", "1.5")]
    [InlineData("frame count from 1", "--bench", "0")]
    [InlineData("folder", "--data-dir", "--scene", "2")]
    [InlineData("twice", "--scene", "1", "--scene", "2")]
    [InlineData("goes with --screenshot", "--frames", "10")]
    [InlineData("cannot be combined", "--screenshot", "a.png", "--bench", "10")]
    [InlineData("goes with --screenshot", "--tap", "10,10@5")]
    [InlineData("X,Y@FRAME", "--screenshot", "a.png", "--tap", "10,10")]
    [InlineData("X,Y@FRAME", "--screenshot", "a.png", "--tap", "10;10@5")]
    [InlineData("X,Y@FRAME", "--screenshot", "a.png", "--tap", "3000,10@5")]
    [InlineData("X,Y@FRAME", "--screenshot", "a.png", "--tap", "10,10@0")]
    [InlineData("X,Y@FRAME", "--screenshot", "a.png", "--tap")]
    [InlineData("goes with --bench", "--draw-list", "f.draw")]
    [InlineData("file name", "--bench", "10", "--draw-list", "--scene")]
    [InlineData("goes with --screenshot", "--window-size", "640x360")]
    [InlineData("goes with --screenshot or --bench", "--drag", "10,10,20,20@5-9")]
    [InlineData("X,Y,X2,Y2@FRAME-FRAME2", "--screenshot", "a.png", "--drag", "10,10,20@5-9")]
    [InlineData("X,Y,X2,Y2@FRAME-FRAME2", "--screenshot", "a.png", "--drag", "10,10,20,20@9-5")]
    [InlineData("X,Y,X2,Y2@FRAME-FRAME2", "--screenshot", "a.png", "--drag", "10,10,20,2000@5-9")]
    [InlineData("X,Y,X2,Y2@FRAME-FRAME2", "--screenshot", "a.png", "--drag")]
    [InlineData("window size WxH from 640x360", "--screenshot", "a.png", "--window-size", "639x360")]
    [InlineData("window size WxH", "--screenshot", "a.png", "--window-size", "640")]
    [InlineData("window size WxH", "--screenshot", "a.png", "--window-size", "640x-360")]
    [InlineData("--live-input goes with --screenshot", "--live-input")]
    [InlineData("--live-input goes with --screenshot", "--bench", "10", "--live-input")]
    [InlineData("cannot be combined", "--screenshot", "a.png", "--live-input", "--tap", "10,10@5")]
    [InlineData("folder", "--export-icons", "--scene")]
    [InlineData("file name", "--record", "--seed", "1")]
    [InlineData("cannot be combined", "--record", "a.replay", "--replay", "b.replay")]
    [InlineData("no screenshot, bench", "--record", "a.replay", "--screenshot", "a.png")]
    [InlineData("no screenshot, bench", "--replay", "a.replay", "--bench", "10")]
    [InlineData("takes its scene and seed from the recording", "--replay", "a.replay", "--seed", "3")]
    [InlineData("takes its scene and seed from the recording", "--replay", "a.replay", "--scene", "2")]
    public void MistakesAreNamed(string expected, params string[] args)
    {
        var o = HostOptions.Parse(args, out string? error);
        // A mistake gives no options at all, so a caller cannot go on with half-read arguments.
        Assert.Null(o);
        Assert.NotNull(error);
        Assert.Contains(expected, error);
    }

    [Fact]
    public void TapsAreKeptInOrderAndMayRepeat()
    {
        var o = Parse("--screenshot", "a.png", "--tap", "960,540@40", "--tap", "100.5,20@41");
        // The list keeps the order given, and fractions are allowed in positions.
        Assert.Equal(new[] { (960f, 540f, 40), (100.5f, 20f, 41) }, o.Taps);
    }

    [Fact]
    public void DragsAreReadFromTheirEndsAndFrames()
    {
        // The second drag runs from corner to corner: 0,0 and 1920,1080 are both still inside, and
        // its frames may be as close as 1 and 2.
        var o = Parse("--screenshot", "a.png", "--drag", "1500,600,300.5,610@20-50", "--drag", "0,0,1920,1080@1-2");
        Assert.Equal(new[] { (new System.Numerics.Vector2(1500, 600), new System.Numerics.Vector2(300.5f, 610), 20, 50),
            (new System.Numerics.Vector2(0, 0), new System.Numerics.Vector2(1920, 1080), 1, 2) }, o.Drags);
    }

    [Fact]
    public void ALiveScreenshotRunStepsAFixedThirtiethAndGoesWhereTheInputLeads()
    {
        var o = Parse("--screenshot", "a.png", "--live-input");
        Assert.True(o.LiveInput);
        Assert.True(o.Recorded);
        var game = o.ToGameOptions();
        Assert.Equal(1f / 30f, game.FixedStep);
        // Unlike a plain screenshot run, the scene is not held, because the live input must be
        // able to lead to another one.
        Assert.False(game.HoldScene);
        Assert.False(Parse("--screenshot", "a.png").LiveInput);
    }

    [Theory]
    [InlineData("--record")]
    [InlineData("--replay")]
    public void ARecordedOrReplayedRunStepsAFixedThirtiethAndLoadsAndSavesInTheFrame(string flag)
    {
        var o = Parse(flag, "run.replay", "--data-dir", "/tmp/sf");
        Assert.True(o.Replayed);
        // Recorded is about screenshot and bench runs; --record and --replay set Replayed instead,
        // and the two lead to different game options.
        Assert.False(o.Recorded);
        var game = o.ToGameOptions();
        Assert.Equal(1f / 30f, game.FixedStep);
        Assert.False(game.HoldScene);
        // Loading and saving on other threads would end in a different frame each time, and a
        // replay could then drift from its recording.
        Assert.False(game.BackgroundLoading);
        Assert.False(game.BackgroundSaving);
        Assert.False(game.ShowBeforeReady);
    }

    [Fact]
    public void ARecordingAlwaysHasASeed()
    {
        // Without --seed one is chosen while parsing, so that there is a seed to write into the
        // recording; a given seed is kept.
        Assert.NotNull(Parse("--record", "run.replay").Seed);
        Assert.Equal(5, Parse("--record", "run.replay", "--seed", "5").Seed);
    }

    [Fact]
    public void TheUsageNamesEveryOption()
    {
        foreach (var name in new[] { "--record", "--replay", "--data-dir", "--scene", "--seed", "--screenshot", "--frames", "--tap", "--live-input", "--bench", "--draw-list", "--window-size", "--drag", "--version", "--help" })
            Assert.Contains(name, HostOptions.Usage);
    }

    /// <summary>
    /// For arguments that must be good: a mistake fails the test with the parser's own message, and
    /// callers need not check for null.
    /// </summary>
    private static HostOptions Parse(params string[] args)
    {
        var o = HostOptions.Parse(args, out string? error);
        Assert.Null(error);
        return Assert.IsType<HostOptions>(o);
    }
}
