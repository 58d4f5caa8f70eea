using System.Collections.Immutable;
using Starfall.Platform.Objects;
using Starfall.Platform.Services;
using Starfall.Platform.UI;

namespace Starfall.FrontEnd;

/// <summary>
/// The keys of the planet's and the map's main controls, in one table: the scenes give each button its key,
/// and its tooltip says what it does and names the key.
/// </summary>
public static class Hotkeys
{
    /// <param name="DimmedCode">What the tooltip adds while the button is dimmed, when the table knows why.</param>
    public readonly record struct Entry(string Button, Keys Key, string TipCode, string? DimmedCode = null);

    public static readonly ImmutableArray<Entry> Planet =
    [
        new("bsleep", Keys.S, "ui_tip_sleep", "ui_tip_busy"),
        new("beat", Keys.E, "ui_tip_eat", "ui_tip_busy"),
        new("bdance", Keys.D, "ui_tip_dance", "ui_tip_busy"),
        new("btv", Keys.T, "ui_tip_tv", "ui_tip_busy"),
        new("blearn", Keys.R, "ui_tip_research"),
        new("bactions", Keys.A, "ui_tip_actions"),
        new("bmap", Keys.M, "ui_tip_map"),
        new("bpause", Keys.P, "ui_tip_pause"),
        new("bspeed1", Keys.D1, "ui_tip_speed1"),
        new("bspeed2", Keys.D2, "ui_tip_speed2"),
        new("bspeed4", Keys.D3, "ui_tip_speed4"),
        new("bspeed8", Keys.D4, "ui_tip_speed8"),
    ];

    public static readonly ImmutableArray<Entry> StarMap =
    [
        new("TasksButton", Keys.T, "ui_tip_map_tasks"),
        new("ScanButton", Keys.S, "ui_tip_map_scan"),
        new("closebutton", Keys.P, "ui_tip_map_toplanet"),
    ];

    /// <summary>Gives each button of the table its key and its tooltip; a button the scene lacks is a mistake in the table.</summary>
    public static void Apply(Scene scene, IEnumerable<Entry> table)
    {
        foreach (var (name, key, tip, dimmed) in table)
        {
            var button = scene.FindIncludingInactive(name)?.GetComponent<Button>()
                ?? throw new InvalidOperationException($"The hotkey table names a button '{name}' the scene does not have.");
            button.Hotkey = key;
            string Text() => Tips.Lines(Tips.WithKey(Locale.GetDescription(tip), key),
                dimmed is not null && !button.Interactable ? Locale.GetDescription(dimmed) : null);
            Tips.Give(button, Text).Text = Text();
        }
    }

    /// <summary>The key as printed on it: "S", "4".</summary>
    public static string Name(Keys key)
    {
        for (int i = 0; i < 26; i++)
            if (key == (Keys)((ulong)Keys.A << i)) return ((char)('A' + i)).ToString();
        for (int i = 0; i < 10; i++)
            if (key == (Keys)((ulong)Keys.D0 << i)) return ((char)('0' + i)).ToString();
        throw new ArgumentException($"{key} is not a letter or a digit.", nameof(key));
    }
}
