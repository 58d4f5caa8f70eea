namespace Starfall.Platform.Routines;

/// <summary>
/// What a routine may yield. Anything else is a mistake and fails at once. The kinds are closed: only the
/// engine defines waits, since the routine's step must know how to resume each one.
/// </summary>
public abstract class Wait
{
    internal Wait() { }

    /// <summary>Resume in the next frame.</summary>
    public static readonly Wait NextFrame = new NextFrameWait();

    /// <summary>Resume after this frame has been drawn.</summary>
    public static readonly Wait EndOfFrame = new EndOfFrameWait();

    public static Wait Until(Func<bool> condition) => new UntilWait(condition);

    private sealed class NextFrameWait : Wait { }
    private sealed class EndOfFrameWait : Wait { }
}

/// <summary>
/// Seconds of scaled game time; a paused game (time scale 0) holds it. One instance may be yielded
/// again and again: the deadline is taken when it is yielded.
/// </summary>
public sealed class WaitForSeconds : Wait
{
    public WaitForSeconds(float seconds) => Seconds = seconds;
    public float Seconds { get; }
}

public sealed class UntilWait : Wait
{
    public UntilWait(Func<bool> condition) => Condition = condition;
    public Func<bool> Condition { get; }
}
