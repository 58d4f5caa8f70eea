/*
 * Builds the time bar and the one-time hint below it, and wires both to a TimeReadout. That object
 * must already carry its speed part, since TimeBar fills the part's button faces and colours and
 * sends each speed press to its Choose method. Both cards share the same left edge and width, so
 * they line up as a column.
 */
using System.Numerics;
using Starfall.Planet;
using Starfall.Platform.Objects;
using Starfall.Platform.Rendering;
using Starfall.Platform.UI;

namespace Starfall.Scenes;

public static partial class PlanetScene
{
    /// <summary>
    /// Width of a speed button and the space between two; TimeBar works out the row's start from
    /// them.
    /// </summary>
    private const float SpeedWidth = 100, SpeedGap = 12;

    /// <summary>
    /// Under the stores, beside the clock: what time does now and the four speeds.
    /// </summary>
    private static void TimeBar(GameObject main, TimeReadout time)
    {
        var bar = Card(main, "TimePanel", new Vector2(0, 1), new Vector2(428, -168), new Vector2(1116, 84));
        time.state = Readout(bar, "timestate", new Vector2(26, -12), new Vector2(600, 60), ReadoutSize);
        (time.runningColor, time.pausedColor, time.stillColor) = (Theme.Accent, Theme.Yellow, StillColor);

        var speed = time.speed;
        var speeds = PlanetSpeed.Table;
        // Sized from the table before the loop fills it, so faces[i] is the button of speeds[i].
        speed.faces = new Image[speeds.Length];
        (speed.chosenFace, speed.otherFace) = (Theme.ButtonWarm, Theme.Button);
        // Sets the row flush right with a margin of 24. Four speeds give 1116 - 24 - 400 - 36 =
        // 656, clear of the state text, which ends at 626; a fifth would start at 544 and overlap
        // it.
        float left = 1116 - 24 - speeds.Length * SpeedWidth - (speeds.Length - 1) * SpeedGap;
        for (int i = 0; i < speeds.Length; i++)
        {
            // Copied for the lambda, so each button chooses its own speed from the table and not
            // its position.
            int n = speeds[i];
            var b = UIFactory.Button(bar, "bspeed" + n, "×" + n, Theme.Button, ReadoutSize);
            b.onClick.AddListener(() => speed.Choose(n));
            b.Rect().Place(new Vector2(0, 1), new Vector2(left + i * (SpeedWidth + SpeedGap), -12), new Vector2(SpeedWidth, 60), new Vector2(0, 1));
            speed.faces[i] = b.GameObject.Require<Image>();
        }
    }

    /// <summary>The hint on how time passes, shown once, under the clock's line.</summary>
    private const float TimeHintHeight = 176;

    /// <summary>
    /// The card starts 12 below the time bar, whose bottom is at -168 - 84 = -252. It is returned
    /// hidden and also kept in time.hint; its button calls CloseHint.
    /// </summary>
    private static GameObject TimeHint(GameObject main, TimeReadout time)
    {
        var hint = Card(main, "TimeHint", new Vector2(0, 1), new Vector2(428, -264), new Vector2(1116, TimeHintHeight));
        hint.Require<Image>().Color = Theme.Panel;
        // The text ends at 26 + 880 = 906 and the button begins at 1116 - 24 - 160 = 932, so long
        // translations wrap before reaching it.
        SceneKit.CodedLabel(hint, "timehinttext", "ui_time_hint", Theme.Small - 2, TextAlign.MiddleLeft)
            .Rect.Place(new Vector2(0, 1), new Vector2(26, -12), new Vector2(880, 152), new Vector2(0, 1));
        SceneKit.CodedButton(hint, "btimehint", "ui_ok", time.CloseHint, Theme.ButtonWarm, Theme.Small)
            .Rect().Place(new Vector2(1, 0.5f), new Vector2(-24, 0), new Vector2(160, 80), new Vector2(1, 0.5f));
        hint.SetActive(false);
        time.hint = hint;
        return hint;
    }

    /// <summary>The warm tone of a clock that stands still: it asks for the player's move.</summary>
    private static readonly Color StillColor = new(1f, 0.62f, 0.3f, 1f);
}
