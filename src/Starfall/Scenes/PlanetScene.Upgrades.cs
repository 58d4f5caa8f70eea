/*
 * Builds the template row for the upgrade list and returns it. The shared row helpers supply the
 * frame, icon, texts and button, the loop adds the level pips, and an UpgradeTile component then
 * receives references to these parts along with the OnPlanet controller. The object names are
 * local to the row; the tile works through its fields.
 */
using System.Numerics;
using Starfall.Machines.Tiles;
using Starfall.Planet;
using Starfall.Platform.Objects;
using Starfall.Platform.Rendering;
using Starfall.Platform.UI;

namespace Starfall.Scenes;

public static partial class PlanetScene
{
    private static readonly Color PipOff = new(0.05f, 0.08f, 0.16f, 1f);

    /// <summary>
    /// The upgrade list's row: icon, name, what the next level brings, its price, five level pips over their dim
    /// slots, and the upgrade button, which looks switched off at the top level.
    /// </summary>
    private static GameObject UpgradeRow(GameObject templates, OnPlanet planet)
    {
        var row = Row(templates, "UpgradeTile");
        var pips = new GameObject[5];
        for (int k = 0; k < pips.Length; k++)
        {
            // Pips are 38 wide and step by 46, which leaves a gap of 8: the first starts at 560,
            // the fifth at 744 and ends at 782.
            var at = new Vector2(560 + 46 * k, -196);
            var slot = UIFactory.Panel(row, "pipslot" + (k + 1), PipOff, 6);
            slot.RaycastTarget = false;
            slot.Rect.Place(new Vector2(0, 1), at, new Vector2(38, 24), new Vector2(0, 1));
            // Made after its slot and at the same place, so it covers the slot; hiding the pip
            // uncovers the dim one.
            var pip = UIFactory.Panel(row, "lvl" + (k + 1), Theme.Accent, 6);
            pip.RaycastTarget = false;
            pip.Rect.Place(new Vector2(0, 1), at, new Vector2(38, 24), new Vector2(0, 1));
            pips[k] = pip.GameObject;
        }
        var button = RowButton(row, "upgradebutton");
        SceneKit.DimWhenOff(button);
        row.AddComponent(new UpgradeTile
        {
            pic = RowIcon(row),
            title = RowText(row, "title", Theme.Small + 4, new Vector2(210, -14), new Vector2(570, 54), Theme.Text),
            nextlvl = RowText(row, "nextlvl", Theme.Small - 6, new Vector2(210, -70), new Vector2(570, 108), Theme.TextDim, wrap: true),
            cost = RowText(row, "cost", Theme.Small - 2, new Vector2(210, -186), new Vector2(340, 44), Theme.Accent),
            lvl1 = pips[0], lvl2 = pips[1], lvl3 = pips[2], lvl4 = pips[3], lvl5 = pips[4],
            upgradebutton = button,
            onplanet = planet,
        });
        return row;
    }
}
