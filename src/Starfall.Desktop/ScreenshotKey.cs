using System.Numerics;
using Starfall.FrontEnd;
using Starfall.Platform.Rendering;
using Starfall.Platform.UI;
using Starfall.Scenes;

namespace Starfall.Desktop;

/// <summary>
/// The screenshot key: the canvas as a PNG in the pictures folder, and a brief notice over the game that says so.
/// The file is named after the time of day the player took it (<paramref name="clock"/>), not the game's time.
/// </summary>
internal sealed class ScreenshotKey(string folder, TimeProvider clock)
{
    private const float NoticeSeconds = 2.5f;
    private const float FadeSeconds = 0.5f;
    private static readonly RectF Box = new(new Vector2(960 - 400, 1080 - 40 - 124), new Vector2(800, 124));

    private string? savedName;
    private float left;

    public static ScreenshotKey ForThisUser(TimeProvider clock) =>
        new(PictureFiles.Folder(Environment.GetEnvironmentVariable, Environment.GetFolderPath(Environment.SpecialFolder.UserProfile)), clock);

    /// <summary>Saves the canvas as the frame left it, so call it before the notice is drawn over it.</summary>
    public void Take(RaylibRenderer renderer)
    {
        string? path = null;
        try
        {
            byte[] png = Screenshot.Png(renderer.Canvas);
            using (var file = PictureFiles.CreateNew(folder, clock.GetLocalNow().DateTime, out path)) file.Write(png);
            Console.WriteLine($"starfall: screenshot saved to {path}");
            savedName = Path.GetFileName(path);
            left = NoticeSeconds;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // A picture cut short by a full disk is no picture.
            if (path is not null) File.Delete(path);
            Console.Error.WriteLine($"starfall: could not save the screenshot in {folder}: {e.Message}");
        }
    }

    /// <summary>The notice at the top of the canvas for a moment after a picture was saved; it fades out at the end.</summary>
    public void DrawNotice(RaylibRenderer renderer, float delta)
    {
        if (left <= 0 || savedName is null) return;
        left -= delta;
        float a = Math.Clamp(left / FadeSeconds, 0f, 1f);
        renderer.BeginOver();
        renderer.FillRect(Box, Theme.Panel with { A = Theme.Panel.A * a }, 18);
        renderer.DrawRectLines(Box, 2, Theme.PanelEdge with { A = Theme.PanelEdge.A * a }, 18);
        var (x, y) = (Box.Min.X + 24, Box.Min.Y);
        var width = Box.Size.X - 48;
        renderer.DrawText(Locale.GetDescription("ui_screenshot_saved"), new RectF(new Vector2(x, y + 60), new Vector2(width, 52)),
            Theme.Body, Theme.Accent with { A = a }, TextAlign.MiddleCenter, wrap: false);
        renderer.DrawText(savedName, new RectF(new Vector2(x, y + 14), new Vector2(width, 44)),
            Theme.Small, Theme.TextDim with { A = a }, TextAlign.MiddleCenter, wrap: false);
        renderer.End();
    }
}
