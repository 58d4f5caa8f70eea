using Starfall.Platform.Objects;
using Starfall.Platform.Rendering;
using Starfall.Platform.UI;

namespace Starfall.Platform.Services;

/// <summary>
/// Runs frames: input, update, routines, late update, destroy, draw, end-of-frame waits, then any scene
/// change. The host calls <see cref="Frame"/> once per displayed frame; tests call it with no renderer.
/// </summary>
public sealed class Engine
{
    private readonly FrameDrawer drawer = new();

    public Engine(GameContext context, ISceneFactory scenes)
    {
        Context = context;
        Loader = new SceneLoader(scenes, context);
        context.PointerHits = Events.Hits;
    }

    public GameContext Context { get; }
    public SceneLoader Loader { get; }
    public EventSystem Events { get; } = new();
    public Scene? Scene => Loader.Current;

    /// <summary>
    /// One drawn frame. A scene with a <see cref="Scene.Pace"/> above 1 first runs whole steps of one fixed frame
    /// each, undrawn, so its rules see the same frames as at one step a frame; the pace is asked before every
    /// step, and a scene asked for ends the fast steps, so a pause or a change of scene within the frame lets
    /// the rest of it run as usual.
    /// </summary>
    public void Frame(float realDelta, IRenderer? renderer = null)
    {
        int steps = 1;
        for (; steps < StepsWanted; steps++) Step(FastStep, null, heard: false);
        Step(steps > 1 ? FastStep : realDelta, renderer, heard: true);
    }

    private int StepsWanted => Loader.Requested ? 1 : Scene?.Pace?.StepsPerFrame ?? 1;

    /// <summary>A fast step lasts one frame at the wanted frame rate, whatever the frame drawn took.</summary>
    private float FastStep => 1f / Context.Clock.TargetFrameRate;

    /// <param name="heard">Whether this step's time is also heard: of a frame's steps only the drawn one is.</param>
    private void Step(float delta, IRenderer? renderer, bool heard)
    {
        Context.Clock.Advance(delta);
        Context.Input.BeginFrame();
        // A scene that asked to go stays on screen while the next is built, but answers no more presses or keys:
        // a second answer (a pause, the same flight again) would act on a scene that is already leaving.
        if (Loader.Leaving) Context.Input.Hold();
        if (Scene is Scene scene)
        {
            Events.Process(scene);
            scene.RunStartAndUpdate();
            scene.RunRoutines(endOfFrame: false);
            scene.RunLateUpdate();
            Context.Audio.Advance(Context.Clock.UnscaledDeltaTime, heard);
            scene.FlushDestroyed();
            if (renderer is not null)
            {
                Events.Refresh(scene);
                drawer.Draw(scene, Events, renderer);
            }
            scene.RunRoutines(endOfFrame: true);
            scene.FlushDestroyed();
        }
        Loader.Service();
    }
}
