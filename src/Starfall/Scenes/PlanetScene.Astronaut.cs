/*
 * Builds the astronaut as a scene object: his body sprite, the animator, the given PlayerMoves
 * component and two welding effects at his torch. Astronaut makes the objects and hands the
 * animator and effects to player, and StateGraph turns the Clips table into states joined by
 * switches and numbers. Apart from "die", idle is the hub: going from sleep to a meal passes
 * through it. The clip names tie the table, the sprite sets and the transitions together, so a
 * rename has to reach all three.
 */
using System.Numerics;
using Starfall.Art;
using Starfall.Planet;
using Starfall.Platform.Animation;
using Starfall.Platform.Objects;
using Starfall.Platform.Rendering;

namespace Starfall.Scenes;

public static partial class PlanetScene
{
    public const float StartX = -2.5f;
    private const float AstronautDepth = 0.3f;

    /// <summary>Clip lengths in seconds; the work clips' blows fall where the tool meets the site.</summary>
    private static readonly (string name, float length, bool loop)[] Clips =
    [
        ("idle", 1.6f, true), ("walk", 0.8f, true), ("work1", 0.4f, true), ("work2", 0.8f, true), ("work3", 0.8f, true),
        ("sleep", 2.4f, true), ("eat", 2f, true), ("sit", 3f, true),
        ("dance1", 1.2f, true), ("dance2", 1.2f, true), ("dance3", 1.5f, true), ("dance4", 1.2f, true), ("die", 1.5f, false),
    ];

    private static void Astronaut(Scene scene, QXSprites art, PlayerMoves player)
    {
        var go = scene.CreateObject("Player");
        go.Tag = "Player";
        go.Transform.Position = new Vector3(StartX, GroundLine, AstronautDepth);
        var body = go.AddComponent(new SpriteRenderer { Sprite = art.astronautclips["idle"][0] });
        var anim = go.AddComponent(new Animator { Target = body });
        go.AddComponent(player);
        player.anim = anim;
        StateGraph(anim, art, player);

        // The torch's tip in the kneeling weld pose, in front of him (the parent's mirror turns it with him).
        var torch = scene.CreateObject("Torch", go);
        torch.Transform.LocalPosition = new Vector3(0.62f, 0.55f, -0.1f);
        // At 55 sparks a second, each living 0.6 s at most, about 33 are alive at once, so the cap
        // of 80 does not thin the stream.
        player.svarka = torch.AddComponent(new ParticleEffect
        {
            Sprite = art.spark,
            MaxParticles = 80,
            EmissionRate = 55,
            LifetimeRange = new Vector2(0.25f, 0.6f),
            SpeedRange = new Vector2(1.2f, 2.8f),
            Angle = 70,
            Spread = 55,
            Gravity = new Vector2(0, -7f),
            SizeRange = new Vector2(0.08f, 0.16f),
            StartColor = new Color(1f, 0.95f, 0.6f, 1f),
            EndColor = new Color(1f, 0.45f, 0.1f, 0f),
            Blend = BlendMode.Additive,
        });
        // A child of the torch, so it follows the tip and the mirror; zero speed keeps each puff
        // on the spot while it fades.
        var glow = scene.CreateObject("Flash", torch);
        player.flash = glow.AddComponent(new ParticleEffect
        {
            Sprite = art.puff,
            MaxParticles = 12,
            EmissionRate = 16,
            LifetimeRange = new Vector2(0.05f, 0.12f),
            SpeedRange = new Vector2(0f, 0f),
            SizeRange = new Vector2(0.5f, 1.0f),
            StartColor = new Color(0.75f, 0.9f, 1f, 0.9f),
            EndColor = new Color(0.5f, 0.75f, 1f, 0f),
            Blend = BlendMode.Additive,
        });
    }

    /// <summary>
    /// Every action leaves "idle" on its switch (and its number, for work and dances) and comes back on "cancel";
    /// the walk ends when its switch drops, and "die" takes him from anywhere.
    /// </summary>
    private static void StateGraph(Animator anim, QXSprites art, PlayerMoves player)
    {
        foreach (var (name, length, loop) in Clips)
        {
            var clip = new AnimationClip(name, length, loop, art.astronautclips[name]);
            // Both hits fall at 0.4 s, halfway through clips of 0.8 s; a new length in Clips moves
            // the hit with it.
            if (name == "work2") clip.AddEvent(length / 2, player.WrenchHit);
            if (name == "work3") clip.AddEvent(length / 2, player.HammerHit);
            anim.AddState(clip, isDefault: name == "idle");
        }
        // A null source means any state. Nothing leads out of "die", and the cancel loop below
        // skips it, so the graph stays there.
        anim.AddTransition(null, "die").When("die", ConditionMode.If);
        anim.AddTransition("idle", "walk").When("walkbool", ConditionMode.If);
        anim.AddTransition("walk", "idle").When("walkbool", ConditionMode.IfNot);
        // Both conditions must hold: ttwbool on with work at 2 enters "work2", while work at 0
        // matches none and he stays idle.
        for (int k = 1; k <= 3; k++)
            anim.AddTransition("idle", "work" + k).When("ttwbool", ConditionMode.If).When("work", ConditionMode.Equals, k);
        anim.AddTransition("idle", "sleep").When("sleepbool", ConditionMode.If);
        anim.AddTransition("idle", "eat").When("eatbool", ConditionMode.If);
        anim.AddTransition("idle", "sit").When("sitbool", ConditionMode.If);
        for (int n = 1; n <= 4; n++)
            anim.AddTransition("idle", "dance" + n).When("dancebool", ConditionMode.If).When("dance", ConditionMode.Equals, n);
        // If an action's switch is still on after the cancel, idle leads straight back into it, so
        // the switch has to drop as well.
        foreach (var (name, _, _) in Clips)
            if (name is not ("idle" or "walk" or "die")) anim.AddTransition(name, "idle").When("cancel", ConditionMode.If);
    }
}
