namespace Starfall.Platform.Rendering;

/// <summary>How many lines a text takes when set in a box of a width, as the backend lays it out.</summary>
public interface ITextMeasure
{
    int Lines(string text, float width, float size);
}
