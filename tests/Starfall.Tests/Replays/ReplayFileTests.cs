/*
 * Checks that input captured by ReplayRecorder comes back from ReplayPlayer as the same frames,
 * and that ReplayFile refuses malformed text. The main test runs a script against a host
 * PointerInput, records it, then feeds a second PointerInput from the file and compares the two
 * lists of Pending frames. Within a frame the order matters on both sides: change or feed the
 * input, read Pending, then call BeginFrame to move on. The other tests write the recording's text
 * themselves, to cover a missing end line and lines that cannot be read.
 */
using System.Numerics;
using Starfall.Platform.Services;
using Starfall.Replays;
using Starfall.Tests.Records;

namespace Starfall.Tests.Replays;

/// <summary>What the host hands the game frame by frame comes back from the file exactly, and a file that is not a recording is refused.</summary>
public sealed class ReplayFileTests : IDisposable
{
    private readonly TempFolder temp = new();

    public void Dispose() => temp.Dispose();

    /// <summary>Each frame: what the host does to the input before it.</summary>
    private static readonly Action<PointerInput>[] Script =
    [
        i => i.SetPointer(new Vector2(100.25f, 900.125f), false),
        _ => { },
        i => { i.SetPointer(new Vector2(101, 899), true); i.AddPress(); },
        // A second quick press on the very next frame: the same readings as the frame before, and still a press.
        i => i.AddPress(),
        i => i.SetPointer(new Vector2(101, 899), false),
        i => { i.AddWheel(-0.5f); i.AddWheel(-1f / 3f); },
        i => i.AddWheel(-0.5f - 1f / 3f),
        i => { i.SetBack(true); i.AddBackPress(); },
        i => i.SetBack(false),
        i => { i.SetKey(Keys.Shift, true); i.AddKeyPress(Keys.Tab | Keys.D9); },
        i => i.AddKeyPress(Keys.Tab | Keys.D9),
        i => { i.SetKey(Keys.Shift, false); i.SetFocus(false); },
        _ => { },
        i => i.SetFocus(true),
        _ => { },
        _ => { },
    ];

    [Fact]
    public void EveryFrameReplaysWhatTheHostHandedOver()
    {
        string file = temp.File("run.replay");
        string data = Directory.CreateDirectory(temp.File("data")).FullName;
        File.WriteAllText(Path.Combine(data, "Planet.qx"), "planet");
        // The lock has to be there before the recording starts, or its absence from the copy at
        // the end would prove nothing.
        File.WriteAllText(Path.Combine(data, DataLock.FileName), "");
        // A nested folder shows that the copy goes below the top level.
        Directory.CreateDirectory(Path.Combine(data, "history"));
        File.WriteAllText(Path.Combine(data, "history", "stores.csv"), "day,metal");
        string config = Directory.CreateDirectory(temp.File("config")).FullName;
        File.WriteAllText(Path.Combine(config, "prefs.json"), "{}");

        var host = new PointerInput();
        var handed = new List<InputFrame>();
        using (var recorder = ReplayRecorder.Start(file, data, config, seed: -4, scene: 2))
        {
            foreach (var step in Script)
            {
                step(host);
                // Pending is noted before BeginFrame, so the list holds just what the recorder is
                // given for this frame.
                handed.Add(host.Pending);
                recorder.Capture(host);
                host.BeginFrame();
            }
        }

        // Read only once the recorder is disposed; End must then be 16, one for each step of the
        // script.
        var recording = ReplayFile.Read(file);
        Assert.Equal((HostOptions.Version, -4, 2, Script.Length), (recording.Version, recording.Seed, recording.Scene, recording.End));
        // Frames that add nothing to the one before are left out.
        Assert.InRange(recording.Lines.Count, 10, Script.Length - 3);
        // With sixteen steps the range above is 10 to 13 lines, so at least three frames have
        // none. Feed must still return true for those, or the replayed list would come out shorter
        // than the one handed over.
        var game = new PointerInput();
        var player = new ReplayPlayer(recording);
        var replayed = new List<InputFrame>();
        while (player.Feed(game))
        {
            replayed.Add(game.Pending);
            game.BeginFrame();
        }
        // The comparison has no tolerance, so fractions such as the wheel's -1/3 must survive the
        // trip through text unrounded.
        Assert.Equal(handed, replayed);
        Assert.True(player.Done);

        // The folders as they were, but the running game's lock.
        string start = ReplayFile.StartFolder(file);
        Assert.Equal("planet", File.ReadAllText(Path.Combine(start, ReplayFile.DataPart, "Planet.qx")));
        Assert.Equal("day,metal", File.ReadAllText(Path.Combine(start, ReplayFile.DataPart, "history", "stores.csv")));
        Assert.False(File.Exists(Path.Combine(start, ReplayFile.DataPart, DataLock.FileName)));
        Assert.Equal("{}", File.ReadAllText(Path.Combine(start, ReplayFile.ConfigPart, "prefs.json")));
    }

    [Fact]
    public void ARecordingCutShortPlaysOnWithTheLastLastingInput()
    {
        string file = temp.File("cut.replay");
        // A header and one line for frame 0, with no end line, as when recording stops without
        // being closed.
        File.WriteAllText(file, ReplayFile.Header("1.0", 1, 0) + ReplayFile.Line(0, new InputFrame(new Vector2(5, 6), true, true, 0, false, false, Keys.A, Keys.A, true)) + "\n");
        var recording = ReplayFile.Read(file);
        Assert.Null(recording.End);
        var player = new ReplayPlayer(recording);
        var input = new PointerInput();
        // Only frame 0 has a line, yet Feed goes on returning true, because without an end the
        // player cannot know that the input is over.
        for (int i = 0; i < 3; i++)
        {
            Assert.True(player.Feed(input));
            input.BeginFrame();
        }
        // The pointer stays down and key A stays held, while the press and the key press belong to
        // frame 0 alone and are gone.
        Assert.Equal(new InputFrame(new Vector2(5, 6), true, false, 0, false, false, Keys.A, Keys.None, true), input.Pending);
        Assert.False(player.Done);
    }

    [Theory]
    [InlineData("a saved game\n", "is not a Starfall recording.")]
    [InlineData("starfall replay 1\nversion 1.0\nseed x\nscene 0\n", "line 3 cannot be read")]
    [InlineData("starfall replay 1\nversion 1.0\nseed 1\nscene 0\n0 1 2 H 0 0 0\n0 1 2 - 0 0 0\n", "line 6 cannot be read")]
    [InlineData("starfall replay 1\nversion 1.0\nseed 1\nscene 0\n0 1 2 Q 0 0 0\n", "line 5 cannot be read")]
    [InlineData("starfall replay 1\nversion 1.0\nseed 1\nscene 0\n4 1 2 - 0 0 0\nend 3\n", "line 6 cannot be read")]
    [InlineData("starfall replay 1\nversion 1.0\nseed 1\nscene 0\nend 3\n0 1 2 - 0 0 0\n", "line 6 cannot be read")]
    public void AFileThatIsNotARecordingIsOneSentence(string text, string expected)
    {
        string file = temp.File("bad.replay");
        File.WriteAllText(file, text);
        var e = Assert.Throws<InvalidDataException>(() => ReplayFile.Read(file));
        Assert.Contains(expected, e.Message);
        // Whatever line is at fault, the message opens with the file's path, so the player can
        // tell which file was refused.
        Assert.StartsWith(file + " is not a Starfall recording", e.Message);
    }
}
