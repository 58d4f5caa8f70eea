/*
 * Creates the blank rows of a score breakdown and hands them to a ScoreBreakdownView through
 * parallel arrays, where one index means the same row in all of them. Build makes the group, the
 * view and the rows, and Cell makes each text. No figure is written here, so the texts stay blank
 * until the view fills them.
 */
using System.Numerics;
using Starfall.Platform.Objects;
using Starfall.Platform.Rendering;
using Starfall.Platform.UI;
using Starfall.StarMap;

namespace Starfall.Scenes;

/// <summary>
/// The score's breakdown as a panel of its own: a group of lines the caller places where its screen has room
/// (the game over's window, the final scene's), filled by <see cref="ScoreBreakdownView.Show"/>.
/// </summary>
public static class ScoreBreakdownPanel
{
    public static ScoreBreakdownView Build(GameObject parent, string name, float width)
    {
        var group = UIFactory.Group(parent, name);
        var view = group.AddComponent(new ScoreBreakdownView());
        int n = ScoreBreakdownView.Lines;
        (view.rows, view.names, view.reckonings, view.amounts) = (new GameObject[n], new Text[n], new Text[n], new Text[n]);
        for (int i = 0; i < n; i++)
        {
            var row = UIFactory.Group(group, name + "row" + i);
            // Rows hang from the group's top-left corner, hence the negative offset: row 3 starts
            // three line heights below the top.
            row.Rect().Place(new Vector2(0, 1), new Vector2(0, -i * ScoreBreakdownView.LineHeight), new Vector2(width, ScoreBreakdownView.LineHeight), new Vector2(0, 1));
            view.rows[i] = row;
            // The three cells split the width without overlap: at width 800 the name takes 0 to
            // 400, the reckoning 400 to 600 and the amount 600 to 800.
            view.names[i] = Cell(row, name + "name" + i, 0, width * 0.5f, TextAlign.MiddleLeft, Theme.TextDim);
            view.reckonings[i] = Cell(row, name + "reckoning" + i, width * 0.5f, width * 0.25f, TextAlign.MiddleRight, Theme.TextDim);
            view.amounts[i] = Cell(row, name + "amount" + i, width * 0.75f, width * 0.25f, TextAlign.MiddleRight, Theme.Text);
        }
        (view.termColor, view.termNameColor, view.totalColor) = (Theme.Text, Theme.TextDim, Theme.Yellow);
        return view;
    }

    private static Text Cell(GameObject row, string name, float x, float w, TextAlign align, Color color)
    {
        var label = UIFactory.Label(row, name, "", Theme.Small, align, color);
        label.Wrap = false;
        label.Rect.Place(new Vector2(0, 0.5f), new Vector2(x, 0), new Vector2(w, ScoreBreakdownView.LineHeight), new Vector2(0, 0.5f));
        return label;
    }
}
