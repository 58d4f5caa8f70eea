using System.Collections;
using System.Numerics;
using Starfall.Platform.Objects;
using Starfall.Platform.Routines;
using Starfall.Platform.Services;
using Starfall.Platform.UI;
using Starfall.Tests.Support;

namespace Starfall.Tests.Platform;

/// <summary>A scene's pace: several whole steps for each frame drawn, asked before every step.</summary>
public sealed class FramePaceTests
{
    /// <summary>A pace a test sets, and a log of how often it was asked.</summary>
    private sealed class Pace : IFramePace
    {
        public int Steps = 1;
        public int Asked;
        public int StepsPerFrame
        {
            get
            {
                Asked++;
                return Steps;
            }
        }
    }

    /// <summary>Counts updates, the frames its routine saw and the time it was given; may act at an update.</summary>
    private sealed class Counter : Component
    {
        public int Updates, RoutineFrames;
        public float Time;
        public Action<int>? AtUpdate;

        protected internal override void Start() => StartRoutine(Frames());

        protected internal override void Update()
        {
            Updates++;
            Time += Context.Clock.DeltaTime;
            AtUpdate?.Invoke(Updates);
        }

        private IEnumerator Frames()
        {
            while (true)
            {
                yield return Wait.NextFrame;
                RoutineFrames++;
            }
        }
    }

    private static (EngineHarness h, Counter counter, Pace pace) Paced(int steps)
    {
        Counter counter = null!;
        var pace = new Pace { Steps = steps };
        var h = new EngineHarness(s =>
        {
            s.Pace = pace;
            counter = s.CreateObject("counter").AddComponent(new Counter());
        });
        h.Step();
        (counter.Updates, counter.RoutineFrames, counter.Time) = (0, 0, 0f);
        return (h, counter, pace);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(4)]
    [InlineData(8)]
    public void EachDrawnFrameRunsThePacesStepsOfOneFixedFrameAndDrawsOnce(int steps)
    {
        var (h, counter, _) = Paced(steps);
        var renderer = new RecordingRenderer();
        long frames = h.Context.Clock.FrameCount;
        // The host's own frame time does not stretch the fast steps.
        for (int i = 0; i < 10; i++) h.Engine.Frame(steps > 1 ? 0.25f : 1f / 30f, renderer);
        Assert.Equal(10 * steps, counter.Updates);
        Assert.Equal(10 * steps, counter.RoutineFrames);
        Assert.Equal(10 * steps, h.Context.Clock.FrameCount - frames);
        Assert.Equal(10, renderer.Frames);
        Assert.Equal(10 * steps / 30f, counter.Time, 4);
    }

    [Fact]
    public void APaceThatDropsWithinAFrameEndsItsFastStepsThere()
    {
        var (h, counter, pace) = Paced(8);
        // The third step pauses, as a panel opened by the game would: that frame runs one step more, drawn.
        counter.AtUpdate = n => { if (n == 3) pace.Steps = 1; };
        var renderer = new RecordingRenderer();
        h.Engine.Frame(1f / 30f, renderer);
        Assert.Equal(4, counter.Updates);
        Assert.Equal(1, renderer.Frames);
        h.Engine.Frame(1f / 30f, renderer);
        Assert.Equal(5, counter.Updates);
    }

    [Fact]
    public void AskingForAnotherSceneEndsTheFastStepsAndTheNextSceneRunsOneAFrame()
    {
        var (h, counter, pace) = Paced(4);
        Counter next = null!;
        h.Register(1, s => next = s.CreateObject("next").AddComponent(new Counter()));
        counter.AtUpdate = n => { if (n == 2) h.Engine.Loader.LoadScene(1); };
        h.Engine.Frame(1f / 30f);
        // The scene changes at the end of the step that asked; the frame's drawn step is the new scene's first.
        Assert.Equal(2, counter.Updates);
        Assert.Equal(1, h.Scene.Number);
        Assert.Equal(1, next.Updates);
        h.Engine.Frame(1f / 30f);
        h.Engine.Frame(1f / 30f);
        Assert.Equal(3, next.Updates);
        Assert.Equal(2, counter.Updates);
    }

    [Fact]
    public void APressIsSeenOnceInAFastFrameAndTheKeysGoDownOnce()
    {
        int clicks = 0, keys = 0;
        var pace = new Pace { Steps = 4 };
        var h = new EngineHarness(s =>
        {
            s.Pace = pace;
            var canvas = UIFactory.Canvas(s, "Canvas");
            var button = UIFactory.Button(canvas, "Go", "Go", Starfall.Platform.Rendering.Color.White);
            button.Rect().Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(200, 100));
            button.onClick.AddListener(() => clicks++);
            s.CreateObject("keys").AddComponent(new Counter()).AtUpdate = _ => { if (s.Context.Input.KeyPressed(Keys.Confirm)) keys++; };
        });
        h.Step();
        h.Context.Input.SetKey(Keys.Confirm, true);
        h.Tap(new Vector2(960, 540));
        Assert.Equal((1, 1), (clicks, keys));
    }
}
