/*
 * Moves and fades its label by elapsed frame time, then destroys the whole object once its age
 * reaches the lifetime.
 */
using System.Numerics;
using Starfall.Platform.Objects;
using Starfall.Platform.Rendering;

namespace Starfall.Machines;

/// <summary>A loot label's own motion: it rises, fades in its last moments and removes itself.</summary>
public sealed class LootDrift : Component
{
    public float lifetime = 2.5f;
    public float rise = 0.35f;
    private float age;
    private WorldText? text;

    protected override void Start() => text = GameObject.GetComponent<WorldText>();

    protected override void Update()
    {
        float dt = Context.Clock.DeltaTime;
        age += dt;
        Transform.LocalPosition += new Vector3(0, rise * dt, 0);
        if (text is not null)
        {
            // Stays at 1 until 0.6 seconds remain, then falls evenly: with lifetime 2.5 and age
            // 2.2, 0.3 / 0.6 gives 0.5.
            float fade = Math.Clamp((lifetime - age) / 0.6f, 0f, 1f);
            text.Color = text.Color.WithAlpha(fade);
        }
        if (age >= lifetime) Scene.Destroy(GameObject);
    }
}
