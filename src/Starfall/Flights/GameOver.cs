using System.Collections;
using System.Numerics;
using Starfall.ColonyModel;
using Starfall.FrontEnd;
using Starfall.Planet;
using Starfall.Platform.Audio;
using Starfall.Platform.Objects;
using Starfall.Platform.Rendering;
using Starfall.Platform.Routines;
using Starfall.Platform.UI;
using Starfall.Records;

namespace Starfall.StarMap;

/// <summary>
/// The end of a run: lift-off, a fade into space, the crossing and the hyperdrive jump, a fade to the home
/// planet, then the final score, the high score and a new run's record. The stage counter <see cref="n"/>
/// tells each fade what it leads to.
/// </summary>
public sealed class GameOver : FlightScript
{
    public SoundPlayer astart = null!, aservo = null!, click = null!, ahyper = null!;
    public ParticleEffect hypereffect = null!;
    public SpriteRenderer stars = null!, nebula = null!, earth = null!;
    public GameObject gameovercanvas = null!;
    public Text scoretext = null!;
    public GameObject hscoretext = null!;
    /// <summary>The final panel's lines of how the score is made.</summary>
    public ScoreBreakdownView breakdown = null!;
    /// <summary>The run in a line and in its graph.</summary>
    public Text summarytext = null!;
    public RunGraph graph = null!;

    /// <summary>The run's history, read as the scene starts: the run's end takes its file with it.</summary>
    public ColonyHistory history = new();

    /// <summary>The full-screen black overlay of the fades.</summary>
    public Image tempMaterial = null!;

    public int tempscore;
    public int n;

    private readonly WaitForSeconds wait1 = new(1f), wait2 = new(2f), wait25 = new(2.5f);

    protected override int PlanetIndex(SpaceXML s) => s.currentplanet;

    protected override IEnumerator Sequence()
    {
        history = ColonyHistory.Parse(saves.LoadHistory());
        yield return LiftOff(astart, aservo, wait1);
        aengine.Stop();
        sand2.Stop();
        sand2.Clear();
        sand1.Stop();
        sand1.Clear();
        n = 1;
        StartRoutine(Fade());
    }

    private IEnumerator Fade()
    {
        var c = tempMaterial.Color;
        while (c.A < 1)
        {
            c = c.WithAlpha(c.A + 0.02f);
            tempMaterial.Color = c;
            yield return Wait.NextFrame;
        }
        if (n == 1)
        {
            mountains.GameObject.SetActive(false);
            ground.GameObject.SetActive(false);
            sky.GameObject.SetActive(false);
            clouds.GameObject.SetActive(false);
            clouds2.GameObject.SetActive(false);
            nebula.GameObject.SetActive(true);
            stars.GameObject.SetActive(true);
        }
        else if (n == 2)
        {
            Scene.Destroy(ship.GameObject);
            nebula.GameObject.SetActive(false);
            stars.GameObject.SetActive(false);
            earth.GameObject.SetActive(true);
        }
        StartRoutine(FadeBack());
    }

    private IEnumerator FadeBack()
    {
        var c = tempMaterial.Color;
        while (c.A > 0)
        {
            c = c.WithAlpha(c.A - 0.02f);
            tempMaterial.Color = c;
            yield return Wait.NextFrame;
        }
        int stage = n;
        n += 1;
        StartRoutine(stage == 1 ? Crossing() : Ending());
    }

    private IEnumerator Crossing()
    {
        ship.LocalPosition = new Vector3(-18, 0.6f, ship.LocalPosition.Z);
        ship.LocalRotation = Quaternion.Identity;
        foreach (var nozzle in new[] { engine1, engine2, engine3, engine4 }) nozzle.LocalRotation = Quaternion.Identity;
        LieAlongFlight();
        aengine.Play();
        while (ship.LocalPosition.X < 0)
        {
            ship.LocalPosition = MoveTowards(ship.LocalPosition, new Vector3(0, 0.6f, ship.LocalPosition.Z), 0.2f * Context.Clock.TimeScale);
            yield return Wait.NextFrame;
        }
        hypereffect.Play();
        ahyper.Play();
        yield return wait25;
        while (ship.LocalPosition.X < 20)
        {
            ship.LocalPosition = MoveTowards(ship.LocalPosition, new Vector3(20, 0.6f, ship.LocalPosition.Z), 4f * Context.Clock.TimeScale);
            yield return Wait.NextFrame;
        }
        aengine.Stop();
        StartRoutine(Fade());
    }

    private IEnumerator Ending()
    {
        yield return wait2;
        GameEnd();
    }

    /// <summary>
    /// Scores the run, keeps a better score as the high score, and turns the record into a new run's. The new
    /// run's record and "NewGame" are written before the star system is deleted, so no stop in between can leave
    /// a run without its system.
    /// </summary>
    public void GameEnd()
    {
        var p = planetxml;
        var terms = FinalScore.Breakdown(p, spacexml);
        tempscore = terms.Total;
        breakdown.Show(terms);
        scoretext.Value = Locale.Caps(Locale.GetDescription("totalscore")) + " " + tempscore;
        bool record = p.highscore < tempscore;
        if (record)
        {
            p.highscore = tempscore;
            p.newrecord = true;
        }
        hscoretext.SetActive(record);
        float[] percents = spacexml.percents;
        summarytext.Value = new RunSummary(p.day, (int)terms.Machines, RunSummary.TripsIn(history),
            RunSummary.ExploredIn(percents), percents.Length, p.highscore).Text();
        graph.Show(history);
        gameovercanvas.SetActive(true);
        p.ach1complete = true;
        RunReset.Apply(p);
        Context.Prefs.SetInt(PrefKeys.NewGame, 1);
        Context.Prefs.Save();
        saves.SavePlanet(planetxml);
        saves.ClearData();
    }

    /// <summary>Bound to the final panel's button.</summary>
    public void ToMainMenu()
    {
        click.Play();
        Context.Clock.TimeScale = 1;
        SceneFlow.Go(Context, SceneNumbers.MainMenu, writePrefs: false);
    }
}
