namespace Starfall.Platform.Rendering;

/// <summary>Without a font (headless), every letter is taken as half a line wide.</summary>
public sealed class EstimatedTextMeasure : ITextMeasure
{
    private readonly List<TextLine> lines = new();

    public int Lines(string text, float width, float size)
    {
        lines.Clear();
        TextWrap.Lines(text, width, size, _ => 0.5f, lines);
        return lines.Count;
    }
}
