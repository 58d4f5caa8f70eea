using Starfall.Platform.Objects;
using Starfall.Platform.Rendering;
using Starfall.Platform.UI;

namespace Starfall.FrontEnd;

/// <summary>
/// Shows in colour what a caption says in words: while the caption reads one text (a switch's "on", a slot's
/// "no robot"), each graphic takes its first colour, otherwise its second.
/// </summary>
public sealed class CaptionLook : Component
{
    public Text caption = null!;
    public string code = "";
    public (Graphic graphic, Color when, Color otherwise)[] looks = [];

    protected override void LateUpdate()
    {
        bool says = caption.Value == Locale.GetDescription(code);
        foreach (var (graphic, when, otherwise) in looks) graphic.Color = says ? when : otherwise;
    }
}
