using System.Numerics;
using Starfall.Machines;
using Starfall.Planet;
using Starfall.Platform.Objects;
using Starfall.Platform.Rendering;
using Starfall.Platform.UI;

namespace Starfall.Scenes;

public static partial class PlanetScene
{
    /// <summary>The side menu under the corner buttons: the ship designer and the robots' dispatch.</summary>
    private static void SidePanel(GameObject main, OnPlanet planet)
    {
        var side = UIFactory.Panel(main, "slidepanel", Theme.Panel with { A = 0.8f }, 18);
        side.Rect.Place(new Vector2(1, 1), new Vector2(-24, -366), new Vector2(300, 250), new Vector2(1, 1));
        SceneKit.CodedButton(side.GameObject, "bship", "ui_shipdesigner", planet.OpenShip, Theme.Button, Theme.Small)
            .Rect().Place(new Vector2(0.5f, 1), new Vector2(0, -18), new Vector2(264, 100), new Vector2(0.5f, 1));
        SceneKit.CodedButton(side.GameObject, "bloot", "ui_dispatch", planet.OpenLoot, Theme.Button, Theme.Small)
            .Rect().Place(new Vector2(0.5f, 1), new Vector2(0, -132), new Vector2(264, 100), new Vector2(0.5f, 1));
        planet.slidepanel = side.GameObject;
    }

    /// <summary>A panel whose controls arrive with a later part of the journey: its title, a word, and the way out.</summary>
    private static GameObject LaterPanel(GameObject canvas, string name, string titleCode, Action close)
    {
        var panel = Modal(canvas, name, new Vector2(1000, 560), titleCode, out var window);
        SceneKit.CodedLabel(window, "notyet", "ui_notyet", Theme.Body, color: Theme.TextDim)
            .Rect.Place(new Vector2(0.5f, 1), new Vector2(0, -150), new Vector2(860, 200), new Vector2(0.5f, 1));
        Wide(window, name.ToLowerInvariant() + "close", "ui_close", close, -420, 360, Theme.ButtonWarm);
        return panel;
    }

    /// <summary>The research panel: for each subject the study button, its level and the way to the next one.</summary>
    private static void LearnPanel(GameObject canvas, OnPlanet planet, PlayerMoves player)
    {
        planet.learnPanel = Modal(canvas, "LearnPanel", new Vector2(1400, 760), "ui_research", out var window);
        var subjects = new[] { "ui_study_metallurgy", "ui_study_botany", "ui_study_oil" };
        var rows = new (Slider slider, Text level, Text progress, Text percent)[subjects.Length];
        for (int i = 0; i < subjects.Length; i++)
        {
            int type = i;
            float y = -150 - 170 * i;
            Wide(window, "blearn" + i, subjects[i], () =>
            {
                player.GoLearn(type);
                planet.learnPanel.SetActive(false);
            }, y, 560).Rect().Place(new Vector2(0, 1), new Vector2(50, y), new Vector2(560, 110), new Vector2(0, 1));
            var level = ScienceText(window, "level" + (i + 1), new Vector2(650, y), new Vector2(300, 50), Theme.Body, Theme.Text);
            var progress = ScienceText(window, "progress" + (i + 1), new Vector2(650, y - 60), new Vector2(200, 50), Theme.Small, Theme.TextDim);
            var slider = UIFactory.Slider(window, "slider" + (i + 1), new Color(0.05f, 0.08f, 0.16f, 1f), Theme.Accent);
            slider.Interactable = false;
            slider.ShowHandle = false;
            slider.Rect.Place(new Vector2(0, 1), new Vector2(860, y - 72), new Vector2(300, 26), new Vector2(0, 1));
            var percent = ScienceText(window, "percent" + (i + 1), new Vector2(1180, y - 60), new Vector2(180, 50), Theme.Small, Theme.Accent);
            rows[i] = (slider, level, progress, percent);
        }
        window.AddComponent(new Science
        {
            slider1 = rows[0].slider, slider2 = rows[1].slider, slider3 = rows[2].slider,
            level1 = rows[0].level, level2 = rows[1].level, level3 = rows[2].level,
            progress1 = rows[0].progress, progress2 = rows[1].progress, progress3 = rows[2].progress,
            percent1 = rows[0].percent, percent2 = rows[1].percent, percent3 = rows[2].percent,
            onplanet = planet,
        });
        Wide(window, "blearnclose", "ui_close", planet.CloseLearn, -630, 360, Theme.ButtonWarm);
    }

    private static Text ScienceText(GameObject window, string name, Vector2 position, Vector2 size, float fontSize, Color color)
    {
        var text = UIFactory.Label(window, name, "", fontSize, TextAlign.MiddleLeft, color);
        text.Wrap = false;
        text.Rect.Place(new Vector2(0, 1), position, size, new Vector2(0, 1));
        return text;
    }
}
