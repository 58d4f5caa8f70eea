using Starfall.Platform.Objects;
using Starfall.Platform.UI;

namespace Starfall.FrontEnd.Ambience;

/// <summary>Fits the canvas by its height on wide screens and by its width on squarer ones.</summary>
public sealed class MatchCanvas : Component
{
    public Canvas canvasScaler = null!;

    protected override void Awake()
    {
        var screen = canvasScaler.ScreenSize;
        canvasScaler.MatchWidthOrHeight = screen.Y / screen.X <= 0.5625f ? 1f : 0f;
    }
}
