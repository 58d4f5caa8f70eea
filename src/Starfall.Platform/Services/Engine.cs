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

    public void Frame(float realDelta, IRenderer? renderer = null)
    {
        Context.Clock.Advance(realDelta);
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
            Context.Audio.Advance(Context.Clock.UnscaledDeltaTime);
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
