namespace Starfall.Platform.Services;

/// <summary>
/// A scene that may run faster than it is drawn: how many whole steps it wants for each frame drawn. The engine
/// asks again before every step, so a pause or a change of scene within a frame ends the fast steps there.
/// </summary>
public interface IFramePace
{
    /// <summary>Steps for the frame being drawn, 1 or more; 1 is the usual frame.</summary>
    int StepsPerFrame { get; }
}
