/*
 * Loads scene 1 with background building switched on, and checks what the current scene still does
 * until the swap. The constructor builds scene 0 and runs a frame; each test then registers a
 * builder, requests the load and drives the frames by hand. Builders that wait on the shared
 * release event keep the load pending, so a test sets the event before it calls StepPastTheBuild.
 */
using System.Numerics;
using Starfall.Platform.Objects;
using Starfall.Platform.Rendering;
using Starfall.Platform.Services;
using Starfall.Platform.UI;
using Starfall.Tests.Support;

namespace Starfall.Tests.Platform;

/// <summary>A scene built on a worker thread: the current scene runs on until the build is done.</summary>
public sealed class BackgroundLoadTests
{
    private readonly EngineHarness h;
    private readonly ManualResetEventSlim release = new(false);

    public BackgroundLoadTests()
    {
        h = new EngineHarness(s => s.CreateObject("old").AddComponent(new Probe { Label = "old" }));
        h.Engine.Loader.BuildInBackground = true;
        h.Step();
    }

    /// <summary>
    /// Waits on the worker's build itself, however slowly it is scheduled (the timeout is for a hang), then
    /// runs the frame that swaps to the built scene or throws its builder's error.
    /// </summary>
    private void StepPastTheBuild(SceneLoadOperation op)
    {
        // The build starts in the first frame after the request.
        if (op.Building is null && !op.IsDone) h.Step();
        // WaitAny gives the index of the finished task, so 0 here, or -1 on a timeout. Unlike Wait
        // it does not rethrow a failed task's exception, which leaves the builder's error for the
        // Step below to throw.
        if (op.Building is Task building)
            Assert.True(Task.WaitAny([building], TimeSpan.FromMinutes(2)) == 0, "the build never ended");
        h.Step();
    }

    [Fact]
    public void TheCurrentSceneRunsWhileTheNextIsBuiltAndTheSwapWaitsForTheBuild()
    {
        var oldScene = h.Scene;
        var probe = oldScene.Find("old")!.Require<Probe>();
        h.Register(1, s =>
        {
            // Holds the worker until the test sets the event; the limit lets the build end even
            // when an assertion fails first and the event is never set.
            release.Wait(TimeSpan.FromSeconds(20));
            s.CreateObject("new");
        });
        var op = h.Engine.Loader.LoadScene(1);
        int before = probe.Count("update");

        h.Step(10);

        Assert.Same(oldScene, h.Scene);
        Assert.False(op.IsDone);
        // Ten steps must give exactly ten updates, so no frame was lost waiting for the worker.
        Assert.Equal(before + 10, probe.Count("update"));

        release.Set();
        StepPastTheBuild(op);
        Assert.True(op.IsDone);
        Assert.Equal(1, h.Scene.Number);
        Assert.NotNull(h.Scene.Find("new"));
    }

    [Fact]
    public void ABuilderThatFailsFailsOnTheMainThread()
    {
        h.Register(1, _ => throw new InvalidOperationException("broken scene data"));
        var op = h.Engine.Loader.LoadScene(1);
        var error = Assert.Throws<InvalidOperationException>(() => StepPastTheBuild(op));
        Assert.Equal("broken scene data", error.Message);
        // A failed build swaps nothing: scene 0 stays the current one.
        Assert.Equal(0, h.Scene.Number);
    }

    [Fact]
    public void ASceneThatAskedToGoTakesNoPressesOrKeysWhileTheNextIsBuilt()
    {
        int clicks = 0, backs = 0;
        var oldScene = h.Scene;
        var canvas = UIFactory.Canvas(oldScene, "Canvas");
        var button = UIFactory.Button(canvas, "b", "", Color.White, 20);
        button.Rect().Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(400, 200), new Vector2(0.5f, 0.5f));
        button.onClick.AddListener(() => clicks++);
        oldScene.CreateObject("keys").AddComponent(new BackCounter { Pressed = () => backs++ });
        h.Step();
        // This click, made before any load, proves that the button works, so a count still at 1
        // later can only mean that presses were withheld.
        h.Click("b");
        Assert.Equal(1, clicks);
        h.Register(1, s =>
        {
            release.Wait(TimeSpan.FromSeconds(20));
            s.CreateObject("new");
        });

        var op = h.Engine.Loader.LoadScene(1);
        h.Step();
        h.Click("b");
        h.Context.Input.SetBack(true);
        h.Step();
        h.Context.Input.SetBack(false);
        h.Step();

        Assert.Same(oldScene, h.Scene);
        Assert.Equal(1, clicks);
        Assert.Equal(0, backs);
        release.Set();
        StepPastTheBuild(op);
        Assert.True(op.IsDone);
        Assert.Equal(1, h.Scene.Number);
        // Back is seen again once the new scene is in, so the loader withholds input only while
        // the load is pending.
        h.Context.Input.SetBack(true);
        h.Step();
        Assert.True(h.Context.Input.BackPressed);
    }

    private sealed class BackCounter : Component
    {
        public Action Pressed = () => { };

        protected internal override void Update()
        {
            if (Context.Input.BackPressed) Pressed();
        }
    }
}
