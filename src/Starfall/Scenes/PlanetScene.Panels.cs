/*
 * Builds three pieces of the planet scene's interface in code: the side menu, the research window
 * and the robots' dispatch window. Each builder places its widgets by fixed offsets, then leaves
 * references in OnPlanet or in a component it fills by row or slot index, Science for research and
 * ManualLoot for dispatch. Button presses go back to methods of OnPlanet, PlayerMoves or
 * ManualLoot. SidePanel has to run before Tutorial, which reads planet.slidepanel and finds the
 * buttons in it by name.
 */
using Starfall.FrontEnd;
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
        // Tutorial looks up "bship" and "bloot" by these names, so a rename here has to be made
        // there too.
        var ship = SceneKit.CodedButton(side.GameObject, "bship", "ui_shipdesigner", planet.OpenShip, Theme.Button, Theme.Small);
        Tips.Give(ship, "ui_tip_shipdesigner");
        // The two 100-high buttons fill the 250-high panel: 18 above the first, 14 between them
        // (18 + 100 + 14 = 132) and 18 below the second.
        ship.Rect().Place(new Vector2(0.5f, 1), new Vector2(0, -18), new Vector2(264, 100), new Vector2(0.5f, 1));
        var loot = SceneKit.CodedButton(side.GameObject, "bloot", "ui_dispatch", planet.OpenLoot, Theme.Button, Theme.Small);
        Tips.Give(loot, "ui_tip_dispatch");
        loot.Rect().Place(new Vector2(0.5f, 1), new Vector2(0, -132), new Vector2(264, 100), new Vector2(0.5f, 1));
        planet.slidepanel = side.GameObject;
    }

    /// <summary>The research panel: for each subject the study button, its level and the way to the next one.</summary>
    private static void LearnPanel(GameObject canvas, OnPlanet planet, PlayerMoves player)
    {
        planet.learnPanel = Modal(canvas, "LearnPanel", new Vector2(1400, 840), "ui_research", out var window);
        var subjects = new[] { "ui_study_metallurgy", "ui_study_botany", "ui_study_oil" };
        // One entry per subject, filled in the loop and handed to Science afterwards; the index is
        // also the study type passed to GoLearn.
        var rows = new (Slider slider, Text level, Text progress, Text percent)[subjects.Length];
        var (effects, nexts) = (new Text[subjects.Length], new Text[subjects.Length]);
        for (int i = 0; i < subjects.Length; i++)
        {
            // A copy made inside the loop, because the lambdas below run later and would otherwise
            // all see the final value of i.
            int type = i;
            // Rows are 170 apart, at -150, -320 and -490. The lowest text ends at -490 - 102 - 64
            // = -656, just above the close button at -700.
            float y = -150 - 170 * i;
            var study = Wide(window, "blearn" + i, subjects[i], () =>
            {
                // Starting a study also closes the window; the panel is read from planet at the
                // press, not captured here.
                player.GoLearn(type);
                planet.learnPanel.SetActive(false);
            }, y, 560);
            // Wide has already placed the button; this second placement moves it to the left edge,
            // leaving the space from x = 650 on for the row's readings.
            study.Rect().Place(new Vector2(0, 1), new Vector2(50, y), new Vector2(560, 110), new Vector2(0, 1));
            string tip = StudyTips[i];
            // The tip is given as a function, so its text is worked out from planetxml when it is
            // asked for, not while the scene is being built.
            Tips.Give(study, () => Science.Tip(tip, planet.planetxml, type));
            var level = ScienceText(window, "level" + (i + 1), new Vector2(650, y), new Vector2(300, 50), Theme.Body, Theme.Text);
            var progress = ScienceText(window, "progress" + (i + 1), new Vector2(650, y - 60), new Vector2(200, 50), Theme.Small, Theme.TextDim);
            var slider = UIFactory.Slider(window, "slider" + (i + 1), new Color(0.05f, 0.08f, 0.16f, 1f), Theme.Accent);
            // The slider only displays progress: it takes no input and has no handle to drag.
            slider.Interactable = false;
            slider.ShowHandle = false;
            slider.Rect.Place(new Vector2(0, 1), new Vector2(860, y - 72), new Vector2(300, 26), new Vector2(0, 1));
            var percent = ScienceText(window, "percent" + (i + 1), new Vector2(1180, y - 60), new Vector2(180, 50), Theme.Small, Theme.Accent);
            rows[i] = (slider, level, progress, percent);
            nexts[i] = ScienceText(window, "next" + (i + 1), new Vector2(900, y), new Vector2(460, 50), Theme.Small - 4, Theme.TextDim);
            effects[i] = ScienceText(window, "effect" + (i + 1), new Vector2(650, y - 102), new Vector2(710, 64), Theme.Small - 6, Theme.Text);
            // The effect line is the one text of the row that may run over several lines; its box
            // is 710 wide and 64 high for that.
            effects[i].Wrap = true;
        }
        // Added after the loop, once each row exists. Rows 0 to 2 are unpacked into numbered
        // fields, so another subject needs new fields here and a tip in StudyTips as well as its
        // code in the list.
        window.AddComponent(new Science
        {
            slider1 = rows[0].slider, slider2 = rows[1].slider, slider3 = rows[2].slider,
            level1 = rows[0].level, level2 = rows[1].level, level3 = rows[2].level,
            progress1 = rows[0].progress, progress2 = rows[1].progress, progress3 = rows[2].progress,
            percent1 = rows[0].percent, percent2 = rows[1].percent, percent3 = rows[2].percent,
            effects = effects, nexts = nexts,
            onplanet = planet,
        });
        Wide(window, "blearnclose", "ui_close", planet.CloseLearn, -700, 360, Theme.ButtonWarm);
    }

    /// <summary>
    /// Matched by index with the subjects in LearnPanel, so both lists must keep the same order and
    /// length.
    /// </summary>
    private static readonly string[] StudyTips = ["ui_tip_study_metallurgy", "ui_tip_study_botany", "ui_tip_study_oil"];

    /// <summary>
    /// Makes an empty, left-aligned, single-line text measured from its parent's top left corner,
    /// so y goes negative downwards. The words come later from the component that receives it;
    /// callers that need several lines turn Wrap on themselves. The dispatch cards use it too.
    /// </summary>
    private static Text ScienceText(GameObject window, string name, Vector2 position, Vector2 size, float fontSize, Color color)
    {
        var text = UIFactory.Label(window, name, "", fontSize, TextAlign.MiddleLeft, color);
        text.Wrap = false;
        text.Rect.Place(new Vector2(0, 1), position, size, new Vector2(0, 1));
        return text;
    }

    /// <summary>
    /// The robots' dispatch: a card for each of the three slots with what its robot does, its battery, its extra
    /// cargo and a yes/no question, the button for the next hour, and a cover over it all while an hour passes.
    /// </summary>
    private static void DispatchPanel(GameObject canvas, OnPlanet planet)
    {
        var panel = Modal(canvas, "LootPanel", new Vector2(1760, 880), "ui_dispatch", out var window);
        planet.lootPanel = panel;
        // Created first so that the loop can fill its per-slot arrays, but attached to the window
        // only at the end, when the slots and the cover are in place.
        var loot = new ManualLoot { onplanet = planet };
        for (int i = 0; i < ManualLoot.Slots; i++)
        {
            int n = i + 1;
            var card = UIFactory.Panel(window, "slot" + n, new Color(0.09f, 0.14f, 0.27f, 1f), 16);
            // Card centres fall at -570, 0 and 570; with a width of 540 that leaves 30 between
            // cards and 40 at each side of the 1760-wide window.
            card.Rect.Place(new Vector2(0.5f, 1), new Vector2(-570 + 570 * i, -140), new Vector2(540, 560), new Vector2(0.5f, 1));
            var pic = UIFactory.Picture(card.GameObject, "pic" + n, planet.qxsprites.roboticon);
            pic.PreserveAspect = true;
            pic.Rect.Place(new Vector2(0, 1), new Vector2(20, -20), new Vector2(110, 110), new Vector2(0, 1));
            loot.title[i] = ScienceText(card.GameObject, "title" + n, new Vector2(150, -20), new Vector2(370, 110), Theme.Small + 4, Theme.Text);
            var rule = UIFactory.Panel(card.GameObject, "rule" + n, Theme.PanelEdge.WithAlpha(0.25f));
            rule.RaycastTarget = false;
            rule.Rect.Place(new Vector2(0.5f, 1), new Vector2(0, -142), new Vector2(492, 2), new Vector2(0.5f, 0.5f));
            loot.state[i] = ScienceText(card.GameObject, "state" + n, new Vector2(24, -156), new Vector2(492, 130), Theme.Small, Theme.Accent);
            loot.state[i].Wrap = true;
            loot.state[i].Alignment = TextAlign.UpperLeft;
            // The robot's battery and extra cargo on a well of their own, read like gauges under its words.
            var well = UIFactory.Panel(card.GameObject, "well" + n, new Color(0.04f, 0.07f, 0.14f, 1f), 12);
            well.RaycastTarget = false;
            // The well spans -294 to -420 and the two lines over it -302 to -412. They are
            // children of the card, not of the well, so their offsets count from the card's
            // corner.
            well.Rect.Place(new Vector2(0.5f, 1), new Vector2(0, -294), new Vector2(504, 126), new Vector2(0.5f, 1));
            loot.charge[i] = ScienceText(card.GameObject, "charge" + n, new Vector2(42, -302), new Vector2(460, 56), Theme.Small - 2, Theme.Text);
            loot.cargo[i] = ScienceText(card.GameObject, "cargo" + n, new Vector2(42, -356), new Vector2(460, 56), Theme.Small - 2, Theme.Text);
            // An empty slot shows its robot as a faint outline of one, and its words dimmed.
            card.GameObject.AddComponent(new FrontEnd.CaptionLook
            {
                caption = loot.state[i],
                code = "onplanet69",
                looks =
                [
                    (pic, new Color(0.45f, 0.5f, 0.62f, 0.35f), Color.White),
                    (loot.title[i], Theme.TextDim, Theme.Text),
                    (loot.state[i], Theme.TextDim, Theme.Accent),
                    (loot.charge[i], Theme.TextOff, Theme.Text),
                    (loot.cargo[i], Theme.TextOff, Theme.Text),
                ],
            });
            var radio = UIFactory.Group(card.GameObject, "radio" + n);
            radio.Rect().Place(new Vector2(0.5f, 0), new Vector2(0, 20), new Vector2(492, 100), new Vector2(0.5f, 0));
            // Both toggles join this group, which makes them exclusive, so keeping only the yes
            // toggle is enough to know the answer.
            var group = radio.AddComponent(new ToggleGroup());
            var yes = UIFactory.Toggle(radio, "yes" + n, "", Theme.Small, group);
            yes.Rect().Place(new Vector2(0, 0.5f), Vector2.Zero, new Vector2(236, 100), new Vector2(0, 0.5f));
            var no = UIFactory.Toggle(radio, "no" + n, "", Theme.Small, group);
            no.Rect().Place(new Vector2(1, 0.5f), Vector2.Zero, new Vector2(236, 100), new Vector2(1, 0.5f));
            Coded(yes, "ui_yes");
            Coded(no, "ui_no");
            // Yes is the answer until the player picks no. The question itself starts hidden, and
            // ManualLoot holds it through radio.
            yes.IsOn = true;
            radio.SetActive(false);
            loot.radio[i] = radio;
            loot.yes[i] = yes;
        }
        Wide(window, "bnexthour", "ui_nexthour", () =>
        {
            planet.ClickPlay(true);
            loot.Next();
        }, -810, 520, Theme.ButtonWarm).Rect().Place(new Vector2(0.5f, 0), new Vector2(-290, 40), new Vector2(520, 100), new Vector2(0.5f, 0));
        Wide(window, "blootclose", "ui_close", planet.CloseLoot, -810, 400).Rect().Place(new Vector2(0.5f, 0), new Vector2(290, 40), new Vector2(400, 100), new Vector2(0.5f, 0));

        // The cover lies over everything in the window and takes every press while the hour passes.
        var block = UIFactory.Panel(window, "lootblock", new Color(0.01f, 0.02f, 0.05f, 0.6f), 24);
        block.Rect.Stretch(0, 0, 0, 0);
        // Its words sit on a solid plate over the two buttons, which wait out the hour, so no card's line shows through them.
        var plate = UIFactory.Panel(block.GameObject, "blockplate", new Color(0.04f, 0.06f, 0.13f, 1f), 20);
        plate.Outline = 3;
        plate.OutlineColor = Theme.Yellow.WithAlpha(0.6f);
        // The buttons reach from -550 to 490 across and from 40 to 140 up; the plate covers -620
        // to 620 and 30 to 150, so it hides both.
        plate.Rect.Place(new Vector2(0.5f, 0), new Vector2(0, 30), new Vector2(1240, 120), new Vector2(0.5f, 0));
        SceneKit.CodedLabel(plate.GameObject, "blocktext", "ui_hourpasses", Theme.Heading, color: Theme.Yellow).Rect.Stretch(20, 0, 20, 0);
        // Hidden until an hour is played; ManualLoot gets it as block.
        block.GameObject.SetActive(false);
        loot.block = block.GameObject;
        window.AddComponent(loot);
        planet.manualloot = loot;
    }

    /// <summary>
    /// Gives a toggle built with an empty caption its words by code, through a loader on its label.
    /// The toggle must have a child named "Label", or the lookup fails with a null reference.
    /// </summary>
    private static void Coded(Toggle toggle, string code)
    {
        var label = toggle.Transform.Find("Label")!.GameObject;
        label.AddComponent(new FrontEnd.DescriptionLoader { currentText = label.Require<Text>(), descriptionCode = code });
    }
}
