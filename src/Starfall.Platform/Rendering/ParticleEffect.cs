using System.Numerics;
using Starfall.Platform.Objects;

namespace Starfall.Platform.Rendering;

/// <summary>
/// A particle effect simulated in the layer, so its timing can be tested; the host only draws the particles.
/// Particles live in world space once emitted.
/// </summary>
public sealed class ParticleEffect : Component
{
    private Particle[] particles = Array.Empty<Particle>();
    private float emitDebt, playedFor;

    public Sprite? Sprite { get; set; }
    public int MaxParticles { get; set; } = 200;
    /// <summary>Particles per second while emitting.</summary>
    public float EmissionRate { get; set; } = 20f;
    /// <summary>Particles emitted at once when played.</summary>
    public int Burst { get; set; }
    public bool Emitting { get; set; } = true;
    public bool Looping { get; set; } = true;
    /// <summary>Seconds of emission per play when not looping.</summary>
    public float Duration { get; set; } = 1f;
    public Vector2 LifetimeRange { get; set; } = new(1f, 2f);
    public Vector2 SpeedRange { get; set; } = new(0.5f, 1f);
    /// <summary>Direction of emission in degrees (0 = right, 90 = up) and the spread around it.</summary>
    public float Angle { get; set; } = 90f;
    public float Spread { get; set; } = 30f;
    /// <summary>Emission area around the object: a box of this size in world units.</summary>
    public Vector2 ShapeSize { get; set; }
    public Vector2 Gravity { get; set; }
    public Vector2 SizeRange { get; set; } = new(0.1f, 0.2f);
    public float EndSizeFactor { get; set; } = 1f;
    public Color StartColor { get; set; } = Color.White;
    public Color EndColor { get; set; } = new(1, 1, 1, 0);
    public BlendMode Blend { get; set; } = BlendMode.Alpha;
    public int SortingOrder { get; set; }
    public bool PlayOnAwake { get; set; }

    public bool IsPlaying { get; private set; }
    public int AliveCount { get; private set; }

    internal ReadOnlySpan<Particle> Particles => particles;

    protected internal override void OnCloned(Component original) => particles = Array.Empty<Particle>();

    protected internal override void Awake()
    {
        if (PlayOnAwake) Play();
    }

    public void Play()
    {
        if (particles.Length != MaxParticles) particles = new Particle[MaxParticles];
        IsPlaying = true;
        playedFor = 0;
        emitDebt = 0;
        for (int i = 0; i < Burst; i++) Emit();
    }

    /// <summary>Stops emitting; particles already out fade on their own.</summary>
    public void Stop() => IsPlaying = false;

    public void Clear()
    {
        for (int i = 0; i < particles.Length; i++) particles[i].Life = 0;
        AliveCount = 0;
    }

    protected internal override void LateUpdate()
    {
        float dt = Context.Clock.DeltaTime;
        if (dt <= 0) return;
        if (IsPlaying)
        {
            playedFor += dt;
            if (!Looping && playedFor >= Duration) IsPlaying = false;
            else if (Emitting)
            {
                emitDebt += EmissionRate * dt;
                while (emitDebt >= 1f) { Emit(); emitDebt -= 1f; }
            }
        }
        int alive = 0;
        for (int i = 0; i < particles.Length; i++)
        {
            ref var p = ref particles[i];
            if (p.Life <= 0) continue;
            p.Age += dt;
            if (p.Age >= p.Life) { p.Life = 0; continue; }
            p.Velocity += Gravity * dt;
            p.Position += p.Velocity * dt;
            alive++;
        }
        AliveCount = alive;
    }

    private void Emit()
    {
        if (particles.Length == 0) return;
        var rnd = Context.Random;
        for (int i = 0; i < particles.Length; i++)
        {
            if (particles[i].Life > 0) continue;
            var origin = Transform.Position;
            float a = (Angle + rnd.Range(-Spread, Spread)) * MathF.PI / 180f;
            float speed = rnd.Range(SpeedRange.X, SpeedRange.Y);
            particles[i] = new Particle
            {
                Position = new Vector2(origin.X + rnd.Range(-ShapeSize.X / 2, ShapeSize.X / 2), origin.Y + rnd.Range(-ShapeSize.Y / 2, ShapeSize.Y / 2)),
                Velocity = new Vector2(MathF.Cos(a), MathF.Sin(a)) * speed,
                Life = rnd.Range(LifetimeRange.X, LifetimeRange.Y),
                Age = 0,
                Size = rnd.Range(SizeRange.X, SizeRange.Y),
            };
            // Counted at once, so a burst is alive (and drawn) the moment it is played.
            AliveCount++;
            return;
        }
    }

    internal struct Particle
    {
        public Vector2 Position, Velocity;
        public float Life, Age, Size;
    }
}
