using Starfall.Platform.Objects;

namespace Starfall.Platform.UI;

/// <summary>What a control or a read-out does or means, shown beside the pointer after it rests on it a while.</summary>
public sealed class Tooltip : Component
{
    /// <summary>The text; empty shows nothing. A scene may change it as the reason for a dimmed control changes.</summary>
    public string Text { get; set; } = "";
}
