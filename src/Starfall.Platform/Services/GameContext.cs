using System.Numerics;
using Starfall.Platform.Audio;
using Starfall.Platform.Objects;
using Starfall.Platform.Rendering;

namespace Starfall.Platform.Services;

/// <summary>Everything one running game shares: clock, input, prefs, loader, audio, chance and the device.</summary>
public sealed class GameContext
{
    public GameContext(Prefs prefs, IDevice device, RandomSource random, GameClock? clock = null)
    {
        Prefs = prefs;
        Device = device;
        Random = random;
        Clock = clock ?? new GameClock();
    }

    /// <summary>The canvas the game draws on; the host letterboxes it into its window.</summary>
    public static readonly Vector2 ScreenSize = new(1920, 1080);

    public GameClock Clock { get; }
    public PointerInput Input { get; } = new();
    public Prefs Prefs { get; }
    public IDevice Device { get; }
    public RandomSource Random { get; }
    public AudioSystem Audio { get; } = new();
    public SceneLoader Loader { get; internal set; } = null!;
    public IAdvertising Advertising { get; set; } = new OfflineAdvertising();
    public IGameServices GameServices { get; set; } = new OfflineGameServices();
    /// <summary>The window's own text layout; headless, an estimate.</summary>
    public ITextMeasure TextMeasure { get; set; } = new EstimatedTextMeasure();

    /// <summary>
    /// The interface elements under the pointer this frame, topmost first, so a world tap can tell whether a
    /// panel lies over it. The engine's event system fills it.
    /// </summary>
    public IReadOnlyList<GameObject> PointerHits { get; internal set; } = [];
}
