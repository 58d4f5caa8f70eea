using Starfall.Platform.Objects;
using Starfall.Platform.Rendering;

namespace Starfall.Machines;

/// <summary>A hydroponic farm, rebuilt with its level, crop age and hours without energy; its crop shows its stage.</summary>
public sealed class Ponica : Component
{
    public int lvl;
    public int id;
    /// <summary>Growth hours of the current crop, 0 to 167.</summary>
    public int life;
    /// <summary>Growth stage 0 to 3, from <see cref="life"/>.</summary>
    public int state;
    public int woenergy;
    /// <summary>The crop's picture; it shows one of <see cref="stages"/>.</summary>
    public SpriteRenderer plant = null!;
    public IReadOnlyList<Sprite> stages = [];

    protected override void Start()
    {
        state = Stage(life);
        if (stages.Count > 0) plant.Sprite = stages[Math.Min(state, stages.Count - 1)];
    }

    /// <summary>42 growing hours per stage.</summary>
    public static int Stage(int life) => life switch { >= 126 => 3, >= 84 => 2, >= 42 => 1, _ => 0 };
}
