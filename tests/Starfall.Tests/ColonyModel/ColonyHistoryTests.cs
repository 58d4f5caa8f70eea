/*
 * Covers the colony's hourly record and the graph drawn from it. Hour and Days build histories
 * whose first value is known for each hour, so that a graph column tells by its number which hour
 * it was taken from. The text tests send a history through ToCsv and Parse, and the graph tests
 * pass one to HistoryGraph.Columns for value 0.
 */
using Starfall.ColonyModel;

namespace Starfall.Tests.ColonyModel;

public sealed class ColonyHistoryTests
{
    /// <summary>
    /// Ten values make a valid hour. Only the first can be set, and it is the one the graph tests
    /// read.
    /// </summary>
    private static HistoryHour Hour(int day, int hour, float first = 1) =>
        new(day, hour, 2, [first, 2.5f, 3, 4, 5, 100, 6, 7, 8, 0.5f]);

    private static ColonyHistory Days(int hours)
    {
        var history = new ColonyHistory();
        // Hours run on from day 1, hour 0, and carry their own index: i = 25 becomes day 2, hour
        // 1, with the value 25.
        for (int i = 0; i < hours; i++) history.Add(Hour(1 + i / 24, i % 24, i));
        return history;
    }

    [Fact]
    public void AHistoryReadsBackAsItWasWritten()
    {
        var history = new ColonyHistory();
        history.Add(Hour(1, 0, 1000));
        // The sum is not a short decimal as a float, so the text must hold enough digits to give
        // back the very same bits.
        history.Add(Hour(1, 1, 0.1f + 0.2f));
        var back = ColonyHistory.Parse(history.ToCsv());
        Assert.Equal(2, back.Count);
        for (int i = 0; i < 2; i++)
        {
            Assert.Equal((history[i].Day, history[i].Hour, history[i].Planet), (back[i].Day, back[i].Hour, back[i].Planet));
            Assert.Equal(history[i].Values, back[i].Values);
        }
    }

    [Fact]
    public void TheSameHourAgainReplacesTheLast()
    {
        var history = new ColonyHistory();
        history.Add(Hour(3, 5, 1));
        history.Add(Hour(3, 5, 9));
        Assert.Equal(9, Assert.Single(Enumerable.Range(0, history.Count).Select(i => history[i])).Values[0]);
    }

    /// <summary>
    /// One bad row costs the whole history: the fourth case has a good row before the short one and
    /// still comes back empty. Hours end at 23, days begin at 1, and values must be finite, which
    /// 1e99 is not once read as a float.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData("")]
    [InlineData("day,hour\n1,0\n")]
    [InlineData(ColonyHistory.Header + "\n1,0,3,1,2,3,4,5,6,7,8,9,10\n1,1,3,1,2,3\n")]
    [InlineData(ColonyHistory.Header + "\n1,24,3,1,2,3,4,5,6,7,8,9,10\n")]
    [InlineData(ColonyHistory.Header + "\n1,2,3,1,2,3,4,NaN,6,7,8,9,10\n")]
    [InlineData(ColonyHistory.Header + "\n0,2,3,1,2,3,4,5,6,7,8,9,10\n")]
    [InlineData(ColonyHistory.Header + "\n1,2,3,1,2,3,4,5,6,7,8,9,1e99\n")]
    [InlineData("\u0000\u0001binary")]
    public void AnythingDamagedIsAFreshHistory(string? text) => Assert.Equal(0, ColonyHistory.Parse(text).Count);

    [Fact]
    public void AnHourWithTheWrongNumberOfValuesIsRefused() =>
        Assert.Throws<ArgumentException>(() => new ColonyHistory().Add(new HistoryHour(1, 0, 0, [1, 2])));

    [Fact]
    public void TheRecentGraphShowsTheLastTenDaysHourByHour()
    {
        var history = Days(HistoryGraph.RecentHours + 50);
        float[] columns = HistoryGraph.Columns(history, 0, wholeRun: false, columns: HistoryGraph.RecentHours);
        Assert.Equal(HistoryGraph.RecentHours, columns.Length);
        // With 50 hours too many, the oldest 50 (values 0 to 49) fall off the left, so the first
        // column is hour 50.
        Assert.Equal(50, columns[0]);
        Assert.Equal(HistoryGraph.RecentHours + 49, columns[^1]);
    }

    [Fact]
    public void TheWholeRunIsSpreadOverTheColumnsEachTheLastHourOfItsShare()
    {
        var history = Days(1000);
        float[] columns = HistoryGraph.Columns(history, 0, wholeRun: true, columns: 100);
        Assert.Equal(100, columns.Length);
        Assert.Equal(9, columns[0]);
        Assert.Equal(999, columns[^1]);
        // 1000 hours over 100 columns is 10 each, and a column shows the last of its ten: column 0
        // is hour 9, column 1 hour 19, column 99 hour 999.
        Assert.Equal(Enumerable.Range(0, 100).Select(c => c * 10 + 9f), columns);
    }

    [Fact]
    public void AShortRunTakesOneColumnAnHourAndAnEmptyOneNone()
    {
        Assert.Equal([0f, 1, 2], HistoryGraph.Columns(Days(3), 0, wholeRun: true, columns: 240));
        Assert.Empty(HistoryGraph.Columns(new ColonyHistory(), 0, wholeRun: false, columns: 240));
    }

    /// <summary>
    /// Low is zero unless a value lies below it. All zeros give 0 to 1, so the axis still has a
    /// height to divide by.
    /// </summary>
    [Theory]
    [InlineData(new float[] { 5, 20, 10 }, 0, 20)]
    [InlineData(new float[] { -4, 3 }, -4, 3)]
    [InlineData(new float[] { 0, 0 }, 0, 1)]
    public void TheAxisRunsFromZeroOrTheLeastToTheGreatest(float[] values, float low, float high) =>
        Assert.Equal((low, high), HistoryGraph.Range(values));
}
