using Starfall.Platform.Objects;
using Starfall.Platform.Rendering;
using Starfall.Platform.UI;

namespace Starfall.FrontEnd;

/// <summary>
/// Shows a switch's state on its face as well as in its caption: lit with its pip on while the caption reads
/// the "on" text, a quiet slate with the pip dark otherwise.
/// </summary>
public sealed class SwitchLook : Component
{
    public Text caption = null!;
    public string onCode = "";
    public Graphic face = null!;
    public Graphic pip = null!;
    public Color faceOn, faceOff, pipOn, pipOff;

    protected override void LateUpdate()
    {
        bool on = caption.Value == Locale.GetDescription(onCode);
        face.Color = on ? faceOn : faceOff;
        pip.Color = on ? pipOn : pipOff;
    }
}
