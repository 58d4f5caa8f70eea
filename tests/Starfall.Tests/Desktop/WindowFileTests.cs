/*
 * Covers what WindowFile remembers of a window between runs: its size, its place, and whether it
 * was maximised or fullscreen. Tests feed it through Seen or through a JSON file, then read the
 * properties back or ask PositionOn whether the place still suits the monitors given. xUnit builds
 * a new instance for each case, so each one works in its own TempFolder, which Dispose releases
 * afterwards.
 */
using Starfall.Tests.Records;

namespace Starfall.Tests.Desktop;

public sealed class WindowFileTests : IDisposable
{
    private readonly TempFolder temp = new();

    public void Dispose() => temp.Dispose();

    private WindowFile FromText(string json)
    {
        File.WriteAllText(temp.File("window.json"), json);
        return WindowFile.Load(temp.File("window.json"));
    }

    [Theory]
    [InlineData(false, false)]
    [InlineData(true, false)]
    [InlineData(false, true)]
    [InlineData(true, true)]
    public void TheSizePlaceAndModeComeBackAsTheyWereLeft(bool maximized, bool fullscreen)
    {
        var left = new WindowFile { Fullscreen = fullscreen };
        left.Seen(1500, 900, -1200, 40);
        // The second report must set only the maximised flag: were 2560 x 1400 at (0, 0) taken
        // over, the 1500 x 900 at (-1200, 40) expected below would be lost.
        if (maximized) left.Seen(2560, 1400, 0, 0, maximized: true);
        var errors = new StringWriter();

        left.Save(temp.File("window.json"), errors);
        var back = WindowFile.Load(temp.File("window.json"));

        // A maximised window keeps the size and place it had before, to return to them.
        Assert.Equal((1500, 900, (-1200, 40), maximized, fullscreen), (back.Width, back.Height, back.Position, back.Maximized, back.Fullscreen));
        Assert.Equal("", errors.ToString());
    }

    /// <summary>
    /// Size, place and mode are judged apart, and size and place each count only as a pair. A width
    /// without a height, a width of 100 or one of 1500.5 gives 1280 x 720 for both numbers; an x
    /// without a usable y leaves no place but keeps the 1500 x 900. The last row has no size at
    /// all, yet its place and fullscreen flag hold.
    /// </summary>
    [Theory]
    [InlineData("", 1280, 720, false, false)]
    [InlineData("{ not json", 1280, 720, false, false)]
    [InlineData("[1280, 720]", 1280, 720, false, false)]
    [InlineData("{\"width\": 1500}", 1280, 720, false, false)]
    [InlineData("{\"width\": 100, \"height\": 720}", 1280, 720, false, false)]
    [InlineData("{\"width\": 1500.5, \"height\": 900}", 1280, 720, false, false)]
    [InlineData("{\"width\": 1500, \"height\": 900, \"x\": 10}", 1500, 900, false, false)]
    [InlineData("{\"width\": 1500, \"height\": 900, \"x\": \"10\", \"y\": 20}", 1500, 900, false, false)]
    [InlineData("{\"width\": 1500, \"height\": 900, \"x\": 10, \"y\": 99999999}", 1500, 900, false, false)]
    [InlineData("{\"x\": 10, \"y\": 20, \"fullscreen\": true}", 1280, 720, true, true)]
    public void AnOddFileKeepsOnlyWhatIsWholeAndSound(string json, int width, int height, bool fullscreen, bool placed)
    {
        var state = FromText(json);

        Assert.Equal((width, height, fullscreen), (state.Width, state.Height, state.Fullscreen));
        Assert.Equal(placed ? (10, 20) : null, state.Position);
    }

    [Fact]
    public void ASizeOutOfReasonIsNotFollowedButThePlaceIs()
    {
        var state = new WindowFile();
        state.Seen(1600, 1000, 30, 40);

        // One report can be half used: 0 x 0 is dropped and 1600 x 1000 stays, while the place
        // moves on to (50, 60).
        state.Seen(0, 0, 50, 60);

        Assert.Equal((1600, 1000, (50, 60)), (state.Width, state.Height, state.Position));
    }

    /// <summary>
    /// Monitors are given as left, top, width and height, so RightOfIt starts where Primary ends,
    /// at 1920, and LeftOfIt covers -1920 up to 0.
    /// </summary>
    private static readonly (int, int, int, int) Primary = (0, 0, 1920, 1080);
    private static readonly (int, int, int, int) RightOfIt = (1920, 0, 2560, 1440);
    private static readonly (int, int, int, int) LeftOfIt = (-1920, 0, 1920, 1080);

    /// <summary>
    /// The window is 1280 wide in each row. At x = -1000 it reaches to 280 on the primary, which is
    /// enough; at -1200 it reaches only to 80, and at 1800 just 120 pixels are left before the edge
    /// at 1920, and both are refused.
    /// </summary>
    public static TheoryData<int, int, (int, int, int, int)[], bool> Places => new()
    {
        { 100, 100, [Primary], true },
        { 2000, 200, [Primary, RightOfIt], true },
        { 2000, 200, [Primary], false },             // that monitor is gone
        { -1000, 100, [LeftOfIt, Primary], true },
        { -1000, 100, [Primary], true },             // its right part still lies on the primary, enough to grab
        { -1200, 100, [Primary], false },            // only 80 pixels of it would show
        { 1800, 100, [Primary], false },
        { 1700, 100, [Primary, RightOfIt], true },   // across two monitors
        { 100, -20, [Primary], false },              // its top above the monitor: no way to grab it
        { 100, 1060, [Primary], false },
        { 100, 100, [], false },
    };

    [Theory]
    [MemberData(nameof(Places))]
    public void ThePlaceIsUsedOnlyWhenTheWindowCanBeGrabbedOnAMonitorNow(int x, int y, (int, int, int, int)[] monitors, bool used)
    {
        var state = new WindowFile();
        state.Seen(1280, 720, x, y);

        Assert.Equal(used ? (x, y) : null, state.PositionOn(monitors));
    }

    [Fact]
    public void AWindowNeverPlacedHasNoPlace() => Assert.Null(new WindowFile().PositionOn([Primary]));

    /// <summary>
    /// A plain file named "config" makes the path config/window.json impossible to write. Save has
    /// to turn that failure into a message on the writer it was given, since an exception would
    /// fail the test.
    /// </summary>
    [Fact]
    public void AFileThatCannotBeWrittenIsOneLineAndNoFault()
    {
        File.WriteAllText(temp.File("config"), "a file where the folder should be");
        var errors = new StringWriter();

        new WindowFile().Save(temp.File("config/window.json"), errors);

        string said = Assert.Single(errors.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.StartsWith("starfall: could not keep the window size in ", said);
    }
}
