using Starfall.Platform.Objects;
using Starfall.Platform.Rendering;
using Starfall.Platform.UI;

namespace Starfall.FrontEnd;

/// <summary>
/// Makes a switched-off control look switched off: its face turns a dim slate and its caption grey, whatever
/// colour it has when on (a warm button dimmed alone reads as brown with bright text, not as off).
/// </summary>
public sealed class DisabledLook : Component
{
    public Selectable control = null!;
    public Graphic face = null!;
    public Text? label;
    public Color faceOff;
    public Color textOff;

    private Color faceOn, textOn;
    private bool off;

    protected override void LateUpdate()
    {
        bool now = !control.Interactable;
        if (now == off) return;
        off = now;
        if (off)
        {
            // Taken as the control goes off, so a colour set while it was on comes back with it.
            faceOn = face.Color;
            face.Color = faceOff;
            if (label is not null)
            {
                textOn = label.Color;
                label.Color = textOff;
            }
        }
        else
        {
            face.Color = faceOn;
            if (label is not null) label.Color = textOn;
        }
    }
}
