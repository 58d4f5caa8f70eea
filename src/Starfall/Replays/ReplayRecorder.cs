using Starfall.Platform.Services;

namespace Starfall.Replays;

/// <summary>
/// Records a run as it is played: keeps a copy of its folders beside the file, then writes each frame's input as
/// the host hands it over. The lines go to disk as they come, so a run that stops short still replays to there.
/// </summary>
public sealed class ReplayRecorder : IDisposable
{
    private readonly StreamWriter writer;
    private InputFrame lasting;
    private bool any;

    private ReplayRecorder(StreamWriter writer) => this.writer = writer;

    /// <summary>The frames captured so far.</summary>
    public int Frames { get; private set; }

    /// <summary>Copies the folders the game is about to start from and opens the recording; before the game touches them.</summary>
    public static ReplayRecorder Start(string file, string dataDir, string configDir, int seed, int scene)
    {
        string start = ReplayFile.StartFolder(file);
        if (Directory.Exists(start)) Directory.Delete(start, recursive: true);
        ReplayFile.CopyFolder(dataDir, Path.Combine(start, ReplayFile.DataPart));
        if (Path.GetFullPath(configDir) != Path.GetFullPath(dataDir)) ReplayFile.CopyFolder(configDir, Path.Combine(start, ReplayFile.ConfigPart));
        var writer = new StreamWriter(file, append: false) { NewLine = "\n" };
        writer.Write(ReplayFile.Header(HostOptions.Version, seed, scene));
        writer.Flush();
        return new ReplayRecorder(writer);
    }

    /// <summary>Takes what the host handed over for the frame about to run.</summary>
    public void Capture(PointerInput input)
    {
        var frame = input.Pending;
        if (!any || frame != lasting) writer.WriteLine(ReplayFile.Line(Frames, frame));
        any = true;
        lasting = frame.Lasting;
        Frames++;
        // About once a second: a crash loses at most that much of the record.
        if (Frames % 30 == 0) writer.Flush();
    }

    /// <summary>Writes how many frames ran, so the replay stops where the run did.</summary>
    public void Dispose()
    {
        writer.WriteLine(ReplayFile.EndLine(Frames));
        writer.Dispose();
    }
}
