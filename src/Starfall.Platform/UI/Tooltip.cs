using Starfall.Platform.Objects;

namespace Starfall.Platform.UI;

/// <summary>What a control or a read-out does or means, shown beside the pointer after it rests on it a while.</summary>
public sealed class Tooltip : Component
{
    /// <summary>The text; empty shows nothing.</summary>
    public string Text { get; set; } = "";

    /// <summary>
    /// Where the text comes from when it follows the game (a store's amount, why a control is dimmed): read as
    /// the tooltip shows and a few times a second while it stays, so it never says what no longer holds.
    /// </summary>
    public Func<string>? Source { get; set; }

    internal void Refresh()
    {
        if (Source is not null) Text = Source();
    }
}
