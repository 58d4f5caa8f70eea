using Starfall.Platform.Services;

namespace Starfall.Replays;

/// <summary>Hands a recording's input to the game frame by frame, in place of the mouse and keys.</summary>
public sealed class ReplayPlayer(ReplayFile file)
{
    private InputFrame lasting = new() { Focus = true };
    private int next;

    public int Frame { get; private set; }

    /// <summary>True once every recorded frame has run.</summary>
    public bool Done => file.End is int end && Frame >= end;

    /// <summary>Sets the input of the frame about to run; false when the recording has no more frames.</summary>
    public bool Feed(PointerInput input)
    {
        if (Done) return false;
        var frame = lasting;
        if (next < file.Lines.Count && file.Lines[next].Frame == Frame) frame = file.Lines[next++].Input;
        input.Apply(frame);
        lasting = frame.Lasting;
        Frame++;
        return true;
    }
}
