/*
 * Checks the order of the engine's callbacks within a frame, and when a component's Start runs. In
 * the first two tests the components append words to one list, which is cleared after the setup so
 * that only the frames under test are compared. The first test also gives that list to the
 * RecordingRenderer, which puts drawing in the same sequence as updates and routines. The last
 * test only counts a probe's calls.
 */
using System.Collections;
using System.Numerics;
using Starfall.Platform.Objects;
using Starfall.Platform.Rendering;
using Starfall.Platform.Routines;
using Starfall.Platform.UI;
using Starfall.Tests.Support;

namespace Starfall.Tests.Platform;

public sealed class FrameOrderTests
{
    private readonly List<string> log = new();

    /// <summary>Logs its update, late update and destruction, and keeps two routines that log each frame.</summary>
    private sealed class Recorder : Component
    {
        public List<string> Log { get; set; } = null!;
        /// <summary>
        /// Silences all but the destruction, so the doomed recorder adds a single word and the
        /// warm-up frames add none.
        /// </summary>
        public bool Quiet { get; set; }

        protected internal override void Start()
        {
            StartRoutine(EveryFrame());
            StartRoutine(AfterDraw());
        }

        protected internal override void Update() { if (!Quiet) Log.Add("update"); }
        protected internal override void LateUpdate() { if (!Quiet) Log.Add("late"); }
        protected internal override void OnDestroy() => Log.Add("destroy");

        private IEnumerator EveryFrame()
        {
            while (true)
            {
                // Waiting comes before logging, so starting the routine writes nothing and the
                // word marks the point in the frame where it is resumed.
                yield return Wait.NextFrame;
                if (!Quiet) Log.Add("routine");
            }
        }

        private IEnumerator AfterDraw()
        {
            while (true)
            {
                yield return Wait.EndOfFrame;
                if (!Quiet) Log.Add("end-of-frame");
            }
        }
    }

    [Fact]
    public void AFrameRunsInputUpdateRoutinesLateUpdateDestroyDrawThenEndOfFrame()
    {
        Recorder recorder = null!;
        GameObject doomed = null!;
        var h = new EngineHarness(s =>
        {
            var canvas = UIFactory.Canvas(s, "Canvas");
            var button = UIFactory.Button(canvas, "Go", "Go", Color.White);
            button.Rect().Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(200, 100));
            button.onClick.AddListener(() => log.Add("input"));
            recorder = s.CreateObject("recorder").AddComponent(new Recorder { Log = log, Quiet = true });
            doomed = s.CreateObject("doomed");
            doomed.AddComponent(new Recorder { Log = log, Quiet = true });
        });
        var renderer = new RecordingRenderer(log);
        // Start runs in these frames and leaves both routines at their waits; without that the
        // measured frame could not resume them.
        h.Step(2);
        // The pointer is over the button, held for one whole frame and let go before the next, so
        // the click falls in the measured frame.
        h.Context.Input.SetPointer(new Vector2(960, 540), true);
        h.Engine.Frame(1f / 30f, renderer);
        h.Context.Input.SetPointer(new Vector2(960, 540), false);
        recorder.Quiet = false;
        // Destroy only marks the object here. Its OnDestroy runs within the next frame, after the
        // late updates, and so survives the Clear below.
        h.Scene.Destroy(doomed);
        log.Clear();

        h.Engine.Frame(1f / 30f, renderer);

        Assert.Equal(new[] { "input", "update", "routine", "late", "destroy", "draw:begin", "draw:end", "end-of-frame" }, log);
    }

    [Fact]
    public void StartRunsBeforeTheFirstUpdateAndAComponentAddedDuringUpdateStartsNextFrame()
    {
        Probe? added = null;
        var shared = new List<string>();
        var h = new EngineHarness(s =>
        {
            // The ??= lets only the first update add a component, so the second frame has just the
            // two probes.
            s.CreateObject("first").AddComponent(new Probe
            {
                Label = "a",
                Log = shared,
                OnUpdateDo = p => added ??= p.GameObject.AddComponent(new Probe { Label = "b", Log = shared }),
            });
        });
        Assert.Equal(new[] { "a:awake", "a:enable" }, shared);
        shared.Clear();

        h.Step();
        // Adding b runs its awake and enable at once, in the middle of a's update, but b gets no
        // update or late update in this frame.
        Assert.Equal(new[] { "a:start", "a:update", "b:awake", "b:enable", "a:late" }, shared);
        shared.Clear();

        h.Step();
        // The pending start runs ahead of all the updates, even that of a, which was created
        // earlier.
        Assert.Equal(new[] { "b:start", "a:update", "b:update", "a:late", "b:late" }, shared);
    }

    [Fact]
    public void ADisabledComponentStartsOnlyOnceItIsEnabled()
    {
        Probe probe = null!;
        var h = new EngineHarness(s => probe = s.CreateObject("p").AddComponent(new Probe()));
        // Switched off before any frame has run, so its start is still pending.
        probe.Enabled = false;

        h.Step(2);
        Assert.Equal(0, probe.Count("start"));
        Assert.Equal(0, probe.Count("update"));

        probe.Enabled = true;
        h.Step(2);
        Assert.Equal(1, probe.Count("start"));
        // Both frames after enabling count: the first one runs the start and then an update too.
        Assert.Equal(2, probe.Count("update"));
    }
}
