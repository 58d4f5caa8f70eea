/*
 * Answers line count and widest line by wrapping the text through TextWrap with a fixed advance of
 * 0.5 for each character.
 */
namespace Starfall.Platform.Rendering;

/// <summary>Without a font (headless), every letter is taken as half a line wide.</summary>
public sealed class EstimatedTextMeasure : ITextMeasure
{
    private static readonly Func<int, float> Advance = _ => 0.5f;
    /// <summary>
    /// Scratch shared by both methods and refilled on each call, so calls on one instance must not
    /// overlap.
    /// </summary>
    private readonly List<TextLine> lines = new();

    public int Lines(string text, float width, float size)
    {
        lines.Clear();
        TextWrap.Lines(text, width, size, Advance, lines);
        return lines.Count;
    }

    public float Widest(string text, float width, float size)
    {
        lines.Clear();
        TextWrap.Lines(text, width, size, Advance, lines);
        float widest = 0;
        foreach (var line in lines) widest = MathF.Max(widest, line.Width);
        return widest;
    }
}
