namespace Starfall.Platform.Services;

/// <summary>
/// Game time. The host advances it by the real frame time; tests advance it by a fixed step, so a test
/// can sweep time and count what ran.
/// </summary>
public sealed class GameClock
{
    // Summed in double: a float total drifts by seconds over an hour of frames and makes waits a frame late.
    private double time, unscaledTime;

    public GameClock(float fixedStep = 0f) => FixedStep = fixedStep;

    /// <summary>When above 0, every frame lasts exactly this long whatever the host measures.</summary>
    public float FixedStep { get; set; }

    public float TimeScale { get; set; } = 1f;
    public float DeltaTime { get; private set; }
    public float UnscaledDeltaTime { get; private set; }
    public float Time => (float)time;
    public float UnscaledTime => (float)unscaledTime;
    internal double ExactTime => time;
    public long FrameCount { get; private set; }

    /// <summary>The wanted frame rate; the host paces its loop by it.</summary>
    public int TargetFrameRate { get; set; } = 30;

    public void Advance(float realDelta)
    {
        float dt = FixedStep > 0 ? FixedStep : Math.Clamp(realDelta, 0f, 0.25f);
        UnscaledDeltaTime = dt;
        DeltaTime = dt * TimeScale;
        time += DeltaTime;
        unscaledTime += dt;
        FrameCount++;
    }
}
