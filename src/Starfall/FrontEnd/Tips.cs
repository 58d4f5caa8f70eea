using System.Globalization;
using Starfall.Platform.Objects;
using Starfall.Platform.UI;

namespace Starfall.FrontEnd;

/// <summary>
/// The tooltips of the game's controls and read-outs: texts of the table with their figures filled in, read
/// afresh each time they show, so they follow the stores, the reasons a control is dimmed and the language.
/// </summary>
public static class Tips
{
    /// <summary>A text of the table with its figures put in ("Needs {0} kg of metal").</summary>
    public static string Format(string code, params object[] figures) =>
        string.Format(CultureInfo.InvariantCulture, Locale.GetDescription(code), figures);

    /// <summary>The parts of a tooltip one under the other, the empty ones left out.</summary>
    public static string Lines(string first, string? second, string? third = null)
    {
        string text = first;
        if (!string.IsNullOrEmpty(second)) text += "\n" + second;
        if (!string.IsNullOrEmpty(third)) text += "\n" + third;
        return text;
    }

    /// <summary>
    /// Gives a control or a read-out its tooltip, its text read from <paramref name="source"/> whenever it shows.
    /// A label is made to take the pointer, so resting on it shows the tooltip; it still passes presses on to nothing.
    /// </summary>
    public static Tooltip Give(Component target, Func<string> source)
    {
        if (target is Text label) label.RaycastTarget = true;
        var tip = target.GameObject.GetComponent<Tooltip>() ?? target.GameObject.AddComponent<Tooltip>();
        tip.Source = source;
        return tip;
    }

    /// <summary>A tooltip that is one text of the table.</summary>
    public static Tooltip Give(Component target, string code) => Give(target, () => Locale.GetDescription(code));

    /// <summary>A tooltip that ends with the control's hotkey, "(S)".</summary>
    public static string WithKey(string text, Platform.Services.Keys key) => text + " (" + Hotkeys.Name(key) + ")";
}
