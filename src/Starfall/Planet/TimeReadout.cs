using Starfall.FrontEnd;
using Starfall.Machines;
using Starfall.Platform.Objects;
using Starfall.Platform.Rendering;
using Starfall.Platform.UI;
using Starfall.Records;

namespace Starfall.Planet;

/// <summary>
/// The line beside the clock: time runs (at which speed), is paused, or stands still because the astronaut is
/// idle or on his way. While he is idle the resume buttons beat, and the first time the clock stands still a
/// hint says how time passes; it shows once, ever.
/// </summary>
public sealed class TimeReadout : Component, IResumeCall
{
    public OnPlanet planet = null!;
    public PlayerMoves player = null!;
    public PlanetSpeed speed = null!;
    public Text state = null!;
    /// <summary>The hint's box; hidden until it is due.</summary>
    public GameObject hint = null!;
    public Color runningColor, pausedColor, stillColor;

    private TimeState? shown;
    private int shownSpeed;

    /// <summary>What the clock does now.</summary>
    public TimeState State => Of(planet.IsOver || Context.Clock.TimeScale <= 0f, player.haveaction, player.OnTheWay);

    /// <summary>A pause (or the end of the run) first, then work; otherwise the clock stands still, walking or idle.</summary>
    public static TimeState Of(bool paused, bool busy, bool onTheWay) =>
        paused ? TimeState.Paused : busy ? TimeState.Running : onTheWay ? TimeState.Walking : TimeState.Idle;

    public bool Calling => planet.Ready && State == TimeState.Idle;

    protected override void Update()
    {
        if (!planet.Ready) return;
        var now = State;
        int steps = now == TimeState.Running ? speed.StepsPerFrame : 0;
        if (now != TimeState.Running && now != TimeState.Paused) OfferHint();
        // Written on a change only, so a steady frame makes no new string.
        if (now == shown && steps == shownSpeed) return;
        (shown, shownSpeed) = (now, steps);
        state.Value = Text(now, steps);
        state.Color = now switch
        {
            TimeState.Running => runningColor,
            TimeState.Paused => pausedColor,
            _ => stillColor,
        };
    }

    /// <summary>The line's words in the current language: the running one names its speed.</summary>
    public static string Text(TimeState state, int steps) => state switch
    {
        TimeState.Running => Locale.GetDescription("ui_time_runs") + " ×" + steps,
        TimeState.Paused => Locale.GetDescription("ui_time_paused"),
        TimeState.Walking => Locale.GetDescription("ui_time_walking"),
        _ => Locale.GetDescription("ui_time_idle"),
    };

    /// <summary>The hint comes the first time the clock stands still on the main screen, after any tutorial.</summary>
    private void OfferHint()
    {
        var prefs = Context.Prefs;
        if (prefs.HasKey(PrefKeys.TimeHint) || !planet.OnMainScreen || planet.tutorial is { Enabled: true }) return;
        hint.SetActive(true);
        prefs.SetInt(PrefKeys.TimeHint, 1);
        prefs.Save();
    }

    public void CloseHint()
    {
        planet.ClickPlay(true);
        hint.SetActive(false);
    }
}
