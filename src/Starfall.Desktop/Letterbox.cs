using System.Numerics;
using Raylib_cs;

namespace Starfall.Desktop;

/// <summary>Where the 1920 x 1080 canvas sits in the window: the largest whole fit, centred, black bars around.</summary>
internal readonly struct Letterbox
{
    public const int CanvasWidth = 1920;
    public const int CanvasHeight = 1080;

    public Letterbox(int windowWidth, int windowHeight)
    {
        // A minimised window reports zero; keep the mapping finite.
        Scale = Math.Max(1e-3f, Math.Min(windowWidth / (float)CanvasWidth, windowHeight / (float)CanvasHeight));
        Width = CanvasWidth * Scale;
        Height = CanvasHeight * Scale;
        X = (windowWidth - Width) / 2;
        Y = (windowHeight - Height) / 2;
    }

    public float Scale { get; }
    public float X { get; }
    public float Y { get; }
    public float Width { get; }
    public float Height { get; }

    public Rectangle Destination => new(X, Y, Width, Height);

    /// <summary>A window pixel (y down) as a canvas position (y up).</summary>
    public Vector2 ToCanvas(Vector2 windowPixel) =>
        new((windowPixel.X - X) / Scale, CanvasHeight - (windowPixel.Y - Y) / Scale);
}
