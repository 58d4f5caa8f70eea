/*
 * Opens logs in a temporary folder, sends lines through the static Diagnostics, and reads back the
 * files and the text meant for standard error. An open DiagnosticFile receives those lines until
 * it is disposed, so the tests read the file after that. Diagnostics is shared by the whole
 * process, so most messages carry the folder's path to tell them from lines sent by other code. A
 * crash takes another way in: the log's Fatal, called directly or through a CrashGuard.
 */
using Starfall.Platform.Services;
using Starfall.Tests.Records;

namespace Starfall.Tests.Platform;

/// <summary>The host's log file: one a run, the two before kept, warnings also on standard error.</summary>
public sealed class DiagnosticFileTests : IDisposable
{
    private readonly TempFolder temp = new();

    public void Dispose() => temp.Dispose();

    private string Tag(int run) => $"run {run} of {temp.Path}";

    /// <summary>
    /// Keeps only the lines with this test's folder path, so anything other code sends through
    /// Diagnostics while the log is open does not upset the counts.
    /// </summary>
    private string[] Lines(string name) => File.ReadAllLines(temp.File(name)).Where(l => l.Contains(temp.Path, StringComparison.Ordinal)).ToArray();

    [Fact]
    public void EachRunWritesANewLogAndKeepsTheTwoBefore()
    {
        // Four runs are one more than the files kept: run 4 ends in starfall.log, run 3 in
        // starfall.log.1, run 2 in starfall.log.2, and run 1 is gone.
        for (int run = 1; run <= 4; run++)
        {
            // Disposed at the end of each pass, so the log is closed before the next Open renames
            // it.
            using var log = DiagnosticFile.Open(temp.Path, TextWriter.Null);
            Diagnostics.Note("test", Tag(run));
        }

        Assert.Equal(["starfall.log", "starfall.log.1", "starfall.log.2"], temp.FileNames());
        Assert.EndsWith("note test: " + Tag(4), Assert.Single(Lines("starfall.log")));
        Assert.EndsWith(Tag(3), Assert.Single(Lines("starfall.log.1")));
        Assert.EndsWith(Tag(2), Assert.Single(Lines("starfall.log.2")));
    }

    [Fact]
    public void WarningsAlsoGoToStandardErrorAndNotesOnlyToTheFile()
    {
        var errors = new StringWriter();
        using (DiagnosticFile.Open(temp.Path, errors))
        {
            Diagnostics.Warn("prefs", "kept for the run " + temp.Path);
            Diagnostics.Note("cache", "removed a leftover " + temp.Path);
        }

        Assert.Equal(2, Lines("starfall.log").Length);
        Assert.Contains("warning prefs: kept for the run", Lines("starfall.log")[0]);
        var said = errors.ToString().Split('\n').Where(l => l.Contains(temp.Path, StringComparison.Ordinal)).ToArray();
        // Standard error gets the program's name and the message, without the category that the
        // file's line has.
        Assert.Equal(["starfall: kept for the run " + temp.Path], said);
    }

    [Fact]
    public void ALogThatCannotBeWrittenStillPassesTheWarningsOn()
    {
        // A directory that already has the log's name keeps the file from being opened, whatever
        // rights the test runs with.
        Directory.CreateDirectory(temp.File("starfall.log"));
        var errors = new StringWriter();
        using (DiagnosticFile.Open(temp.Path, errors)) Diagnostics.Warn("fonts", "no font " + temp.Path);

        Assert.Contains("cannot keep the log", errors.ToString());
        Assert.Contains("starfall: no font " + temp.Path, errors.ToString());
    }

    [Fact]
    public void ACrashIsWrittenWithItsStackIntoTheLogEvenAfterTheRunClosedIt()
    {
        var player = new StringWriter();
        var guard = new CrashGuard(new ConsoleFaultLog(TextWriter.Null), player, exit: _ => { });
        var log = DiagnosticFile.Open(temp.Path, TextWriter.Null);
        // From here the guard reports to the file instead of the console log. The file is closed
        // before Report is called, so the crash has to reach it without the run's open writer.
        guard.Use(log);
        log.Dispose();

        Exception thrown;
        try { throw new InvalidOperationException("the test's own fault"); }
        catch (InvalidOperationException e) { thrown = e; }
        Assert.Equal(CrashGuard.ExitCode, guard.Report(thrown));

        string written = File.ReadAllText(temp.File("starfall.log"));
        Assert.Contains("crash: unhandled error on the main thread: System.InvalidOperationException: the test's own fault", written);
        Assert.Contains(nameof(ACrashIsWrittenWithItsStackIntoTheLogEvenAfterTheRunClosedIt), written);
        Assert.Contains(temp.File("starfall.log"), player.ToString());
    }

    private sealed class FixedClock(DateTimeOffset at) : TimeProvider
    {
        public override DateTimeOffset GetUtcNow() => at;
    }

    [Fact]
    public void NotesAndTheCrashLineAreStampedByTheDiagnosticsClock()
    {
        // The clock is static too, so the finally block puts it back; otherwise later tests would
        // get their stamps from 2031.
        var before = Diagnostics.Clock;
        Diagnostics.Clock = new FixedClock(new DateTimeOffset(2031, 5, 6, 7, 8, 9, 250, TimeSpan.Zero));
        try
        {
            var log = DiagnosticFile.Open(temp.Path, TextWriter.Null);
            Diagnostics.Note("stamp", "a note of the test's");
            log.Fatal("main thread", new InvalidOperationException("the test's own fault"));
            log.Dispose();
            var lines = File.ReadAllLines(temp.File("starfall.log"));
            Assert.Contains("2031-05-06T07:08:09.250Z note stamp: a note of the test's", lines);
            // The exception's text follows on the crash line, so only its start is compared, while
            // the note above has to match as a whole line.
            Assert.Contains(lines, l => l.StartsWith("2031-05-06T07:08:09.250Z warning crash: unhandled error on the main thread", StringComparison.Ordinal));
        }
        finally
        {
            Diagnostics.Clock = before;
        }
    }
}
