using System.Globalization;
using Raylib_cs;
using Starfall.Platform.Objects;

namespace Starfall.Desktop;

/// <summary>
/// The script's side of a live screenshot run. A script driving the window from outside cannot know how fast
/// this machine runs, so instead of guessing seconds it reads which scene is up (FILE.scene, rewritten as the
/// scenes change) and asks for the picture with F12; the picture follows a second of game time later, so
/// whatever the keys before it started (a tooltip's delay, a panel's slide) has played out.
/// </summary>
internal sealed class LiveShot
{
    /// <summary>Frames between F12 and the picture: one second at the run's fixed step.</summary>
    private const int Settle = 30;

    private readonly string statusFile;
    private int shownScene = int.MinValue;
    private int countdown = -1;

    public LiveShot(string screenshotFile) => statusFile = Path.GetFullPath(screenshotFile) + ".scene";

    /// <summary>Called after each frame is drawn; true on the frame the picture is due.</summary>
    public bool AfterFrame(Scene? scene, bool leaving)
    {
        int number = scene is null || leaving ? -1 : scene.Number;
        if (number != shownScene)
        {
            shownScene = number;
            Write(number < 0 ? "loading" : number.ToString(CultureInfo.InvariantCulture));
        }
        if (countdown < 0 && RaylibInput.WentDown(KeyboardKey.F12)) countdown = Settle;
        return countdown >= 0 && countdown-- == 0;
    }

    // Written whole and renamed into place, so a script polling it never reads half a line.
    private void Write(string state)
    {
        string temporary = statusFile + ".tmp";
        File.WriteAllText(temporary, state + "\n");
        File.Move(temporary, statusFile, overwrite: true);
    }
}
