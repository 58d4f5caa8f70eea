using Starfall.Platform.Objects;
using Starfall.Platform.UI;
using Starfall.Records;

namespace Starfall.FrontEnd;

/// <summary>
/// Tells the player, over whatever scene is open, that a save could not be written, and why. The game goes on
/// (the files keep the last good save and each later save tries again), so the notice is a banner that takes no
/// taps and goes after a few seconds, and comes back at the next failure.
/// </summary>
public sealed class SaveNotice : Component
{
    public const float ShowSeconds = 8f;

    public Helpers saves = null!;
    public GameObject banner = null!;
    public Text reason = null!;
    private int told;
    private float shownAt = float.NegativeInfinity;

    protected override void Start() => told = saves.Failures;

    protected override void Update()
    {
        int failures = saves.Failures;
        float now = Context.Clock.UnscaledTime;
        if (failures != told)
        {
            told = failures;
            if (saves.Failure is string why)
            {
                reason.Value = why;
                shownAt = now;
            }
        }
        // Paused play has a time scale of 0: the banner keeps real time.
        bool show = now - shownAt < ShowSeconds && saves.Failure is not null;
        if (banner.ActiveSelf != show) banner.SetActive(show);
    }
}
