using System.Numerics;
using Starfall.FrontEnd;
using Starfall.Platform.Services;
using Starfall.Platform.UI;
using Starfall.Records;
using Starfall.Tests.Support;
using static Starfall.Tests.StarMap.MapFixtures;

namespace Starfall.Tests.Scenes;

/// <summary>
/// Long runs of random input from every start scene: presses on the open controls and anywhere, drags, wheel
/// turns, the back key and the dialog keys. Nothing may throw, no scene may stay stuck loading, and the save
/// files the run leaves must still load.
/// </summary>
[Collection("Locale")]
public sealed class RandomInputTests
{
    private const int Actions = 2500;

    public static TheoryData<int, int> Starts()
    {
        var cases = new TheoryData<int, int>();
        for (int scene = 0; scene < 8; scene++) cases.Add(scene, 100 + scene);
        return cases;
    }

    [Theory]
    [MemberData(nameof(Starts))]
    public void RandomInputNeverThrowsAndLeavesSavesThatLoad(int start, int seed)
    {
        using var h = new GameHarness(startScene: start, seed: seed, prepareSaves: saves =>
        {
            saves.SaveSpace(SavedSystem(currentplanet: 3));
            saves.SavePlanet(WithShip());
        });
        var random = new Random(seed);
        var visited = new HashSet<int> { h.SceneNumber };
        int away = 0;
        string last = "start";
        for (int i = 0; i < Actions; i++)
        {
            int before = h.SceneNumber;
            try
            {
                last = Act(h, random);
            }
            catch (Exception e) when (e is not Xunit.Sdk.XunitException)
            {
                throw new InvalidOperationException($"Action {i} from start scene {start}, in scene {before}, after '{last}': {e.Message}", e);
            }
            visited.Add(h.SceneNumber);
            // Keep most of the run in the scene under trial: random presses soon find the way out of it.
            if (h.SceneNumber != start && ++away > 150)
            {
                away = 0;
                // Every way out of a scene sets the normal speed again (the planet's pause stops the clock).
                h.Context.Clock.TimeScale = 1;
                SceneFlow.Go(h.Context, start);
                h.StepUntilScene(start, 900);
            }
        }

        // Whatever the last press began, the game comes to rest in a scene other than the loading screen.
        h.Context.Input.SetPointer(Vector2.Zero, false);
        h.Step(900);
        Assert.NotEqual(SceneNumbers.Loading, h.SceneNumber);
        h.Game.Saves.Flush();
        if (File.Exists(h.Game.Saves.PlanetPath)) h.Game.Saves.LoadPlanet();
        if (File.Exists(h.Game.Saves.SpacePath)) h.Game.Saves.LoadSpace();
        // The presses found their way into other scenes, so more than the start was tried.
        Assert.True(visited.Count > 1, $"Only scene {start} was seen.");
    }

    internal static string Act(GameHarness h, Random random)
    {
        var input = h.Context.Input;
        int kind = random.Next(100);
        if (kind < 45)
        {
            var point = ControlPoint(h, random) ?? AnyPoint(random);
            h.Tap(point);
            return $"tap {point}";
        }
        if (kind < 65)
        {
            var point = AnyPoint(random);
            h.Tap(point);
            return $"tap {point}";
        }
        if (kind < 80)
        {
            var from = ControlPoint(h, random) ?? AnyPoint(random);
            var to = from + new Vector2(random.Next(-600, 600), random.Next(-400, 400));
            int steps = random.Next(2, 8);
            for (int s = 0; s <= steps; s++)
            {
                input.SetPointer(Vector2.Lerp(from, to, s / (float)steps), true);
                h.Step();
            }
            input.SetPointer(to, false);
            h.Step();
            return $"drag {from} to {to}";
        }
        if (kind < 84)
        {
            // A long hold, or a burst of presses one frame apart.
            var point = ControlPoint(h, random) ?? AnyPoint(random);
            bool hold = random.Next(2) == 0;
            int frames = hold ? random.Next(20, 90) : random.Next(4, 16);
            for (int f = 0; f < frames; f++)
            {
                input.SetPointer(point, hold || f % 2 == 0);
                h.Step();
            }
            input.SetPointer(point, false);
            h.Step();
            return (hold ? "hold " : "burst ") + point;
        }
        if (kind < 88)
        {
            input.SetPointer(AnyPoint(random), false);
            input.AddWheel(random.Next(-3, 4));
            h.Step();
            return "wheel";
        }
        if (kind < 95)
        {
            input.SetBack(true);
            h.Step();
            input.SetBack(false);
            h.Step();
            return "back";
        }
        var key = (kind % 3) switch { 0 => Keys.Confirm, 1 => Keys.Up, _ => Keys.Down };
        input.SetKey(key, true);
        h.Step();
        input.SetKey(key, false);
        h.Step(random.Next(1, 20));
        return $"key {key}";
    }

    private static Vector2 AnyPoint(Random random) => new(random.Next(0, 1920), random.Next(0, 1080));

    // The middle of one of the controls in view, switched off or not.
    private static Vector2? ControlPoint(GameHarness h, Random random)
    {
        var controls = h.Scene.FindObjectsOfType<Selectable>();
        if (controls.Count == 0) return null;
        return controls[random.Next(controls.Count)].GameObject.Rect().WorldRect.Center;
    }
}
