namespace Starfall.Platform.Rendering;

/// <summary>How a text is set in a box of a width, as the backend lays it out.</summary>
public interface ITextMeasure
{
    int Lines(string text, float width, float size);

    /// <summary>The width of the widest of those lines.</summary>
    float Widest(string text, float width, float size);
}
