using Starfall.Platform.Rendering;

namespace Starfall.Scenes;

/// <summary>The interface's colours and sizes, shared by every scene so they look like one game.</summary>
public static class Theme
{
    // Opaque: nothing of what lies behind a panel shows through its face.
    public static readonly Color Panel = new(0.05f, 0.08f, 0.16f, 1f);
    public static readonly Color PanelEdge = new(0.42f, 0.78f, 1f, 0.9f);
    public static readonly Color Button = new(0.16f, 0.42f, 0.7f, 0.95f);
    public static readonly Color ButtonWarm = new(0.85f, 0.45f, 0.15f, 0.95f);
    /// <summary>A switched-off control's face (the engine dims it further) and caption.</summary>
    public static readonly Color ButtonOff = new(0.5f, 0.55f, 0.62f, 0.9f);
    public static readonly Color TextOff = new(0.6f, 0.64f, 0.7f, 0.65f);
    public static readonly Color Text = new(0.93f, 0.96f, 1f, 1f);
    public static readonly Color TextDim = new(0.68f, 0.76f, 0.88f, 1f);
    public static readonly Color Accent = new(0.45f, 0.9f, 1f, 1f);
    /// <summary>A line that warns of a loss the player may still choose.</summary>
    public static readonly Color Warning = new(1f, 0.8f, 0.3f, 1f);
    public static readonly Color Yellow = new(1f, 0.92156863f, 0.015686275f, 1f);
    public const float Title = 72;
    public const float Heading = 48;
    public const float Body = 36;
    public const float Small = 28;
}
