using Starfall.Machines.Kinds;
using Starfall.Machines.Rules;
using System.Numerics;
using Starfall.Platform.Objects;
using Starfall.Platform.Rendering;

namespace Starfall.Machines;

/// <summary>
/// What construction and disassembly sites share: the machine they stand for, their progress in the record,
/// ten points per hour of the astronaut's work, the resume button shown while he is away, and completion.
/// </summary>
public abstract class SiteCore : Component, IHourly, IResumable
{
    public string buildname = "";
    public int buildid;
    /// <summary>The on-site resume button; shown in every hour the astronaut spends elsewhere.</summary>
    public GameObject buildButton = null!;
    /// <summary>The working hours left, over the site's picture.</summary>
    public WorldText hoursLabel = null!;
    /// <summary>Copy of the record's progress field.</summary>
    public int percent;
    public IColony colony = null!;

    private bool started;

    protected abstract bool Disassembly { get; }

    public MachineKind? Kind => BuildKinds.Find(buildname);

    public string ActionKey => SiteRules.ActionKey(buildname, buildid, Disassembly);

    protected override void Start()
    {
        TakeProgress();
        PlaceButton();
    }

    // Over the site's picture, one size whatever the site's scale.
    private void PlaceButton()
    {
        var scale = Transform.LocalScale;
        float sx = MathF.Abs(scale.X) > 0.01f ? MathF.Abs(scale.X) : 1f, sy = MathF.Abs(scale.Y) > 0.01f ? MathF.Abs(scale.Y) : 1f;
        // The placer gives every site its kind's picture before the site starts; one without is a placing fault.
        var sprite = GameObject.Require<SpriteRenderer>().Sprite
                     ?? throw new InvalidOperationException($"The site '{GameObject.Name}' has no picture.");
        float height = sprite.WorldSize.Y;
        buildButton.Transform.LocalScale = new Vector3(0.5f / sx, 0.5f / sy, 1f);
        buildButton.Transform.LocalPosition = new Vector3(0, height / 2 + 0.45f / sy, -0.1f);
        hoursLabel.Transform.LocalScale = new Vector3(1f / sx, 1f / sy, 1f);
        hoursLabel.Transform.LocalPosition = new Vector3(0, height / 2 + 1.05f / sy, -0.1f);
        WriteHours();
    }

    private void WriteHours() => hoursLabel.Value = Planet.EstimateTexts.Left(SiteRules.HoursLeft(percent, Disassembly));

    // A site placed inside an hour may take that hour's step before its first frame.
    private void TakeProgress()
    {
        if (started) return;
        started = true;
        percent = Kind is MachineKind k && k.Holds(colony.Record, buildid) ? k.Progress(colony.Record, buildid) : 0;
    }

    public void NextHour()
    {
        TakeProgress();
        if (colony.Action != ActionKey)
        {
            if (!buildButton.ActiveSelf) buildButton.SetActive(true);
            return;
        }
        buildButton.SetActive(false);
        percent = SiteRules.Advance(percent);
        if (Kind is MachineKind kind && kind.Holds(colony.Record, buildid)) kind.Progress(colony.Record, buildid) = percent;
        WriteHours();
        if (!SiteRules.Done(Disassembly, percent)) return;
        colony.CancelAction();
        if (Kind is MachineKind done && done.Holds(colony.Record, buildid)) Complete(done);
        else Incomplete();
        GameObject.SetActive(false);
        Scene.Destroy(GameObject);
    }

    /// <summary>The on-site button: hides itself and sends the astronaut back to work here.</summary>
    public void Resume()
    {
        buildButton.SetActive(false);
        if (Disassembly) colony.ResumeDisas(buildname, buildid);
        else colony.ResumeCreate(buildname, buildid);
    }

    protected abstract void Complete(MachineKind kind);

    /// <summary>A site of a kind the colony does not know only goes away.</summary>
    protected virtual void Incomplete() { }
}
