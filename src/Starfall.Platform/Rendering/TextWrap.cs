namespace Starfall.Platform.Rendering;

/// <summary>
/// Lays text out in a box, over any measure of letter widths: lines break at "\n" and at spaces, never inside
/// a word (a no-break space holds a number to its unit). A word wider than the box sets the whole text
/// smaller until it fits; wrapped text whose lines spill out of the box is set smaller too, down to
/// <see cref="Smallest"/> of its size.
/// </summary>
public static class TextWrap
{
    /// <summary>How far spilling lines may shrink a text: some languages need longer words than the layout was drawn for.</summary>
    public const float Smallest = 0.7f;

    /// <summary>
    /// The size the text is set at in a box of this width and height, with its lines written into
    /// <paramref name="lines"/>. <paramref name="advance"/> gives a codepoint's width at line height 1.
    /// Unwrapped text keeps its size and its lines.
    /// </summary>
    public static float Fit(string text, float width, float height, float size, bool wrap, Func<int, float> advance, List<TextLine> lines)
    {
        lines.Clear();
        if (!wrap)
        {
            Lines(text, float.PositiveInfinity, size, advance, lines);
            return size;
        }
        float widest = WidestWord(text, advance);
        // A hair under the exact fit, so rounding never tips the widest word over the edge.
        if (width > 0 && widest * size > width) size = width / widest * 0.999f;
        float smallest = size * Smallest;
        Lines(text, width, size, advance, lines);
        while (lines.Count > 1 && lines.Count * size > height + 0.5f && size > smallest)
        {
            size = MathF.Max(smallest, size * 0.92f);
            lines.Clear();
            Lines(text, width, size, advance, lines);
        }
        return size;
    }

    /// <summary>Breaks text into lines no wider than <paramref name="maxWidth"/> where the words allow.</summary>
    public static void Lines(string text, float maxWidth, float size, Func<int, float> advance, List<TextLine> lines)
    {
        int start = 0;
        while (true)
        {
            int end = text.IndexOf('\n', start);
            if (end < 0) end = text.Length;
            Paragraph(text, start, end, maxWidth, size, advance, lines);
            if (end >= text.Length) break;
            start = end + 1;
        }
    }

    /// <summary>The width of the text's widest word at line height 1.</summary>
    public static float WidestWord(string text, Func<int, float> advance)
    {
        float widest = 0, word = 0;
        for (int i = 0; i < text.Length;)
        {
            int c = CodepointAt(text, i, out int chars);
            i += chars;
            if (c is ' ' or '\n')
            {
                word = 0;
                continue;
            }
            if (c == '\r') continue;
            word += advance(c);
            widest = MathF.Max(widest, word);
        }
        return widest;
    }

    /// <summary>The codepoint at a position of the string and how many chars it takes.</summary>
    public static int CodepointAt(string text, int i, out int chars)
    {
        if (char.IsHighSurrogate(text[i]) && i + 1 < text.Length && char.IsLowSurrogate(text[i + 1]))
        {
            chars = 2;
            return char.ConvertToUtf32(text[i], text[i + 1]);
        }
        chars = 1;
        return text[i];
    }

    private static void Paragraph(string text, int start, int end, float maxWidth, float size, Func<int, float> advance, List<TextLine> lines)
    {
        int lineStart = start, lastSpace = -1;
        float width = 0, beforeSpace = 0, afterSpace = 0;
        for (int i = start; i < end;)
        {
            int c = CodepointAt(text, i, out int chars);
            if (c == '\r')
            {
                i += chars;
                continue;
            }
            float w = advance(c) * size;
            if (c == ' ')
            {
                lastSpace = i;
                beforeSpace = width;
                afterSpace = width + w;
            }
            else if (width + w > maxWidth && lastSpace > lineStart)
            {
                // The line ends at the last space; a word wider than the whole box stays whole and runs over.
                lines.Add(new TextLine(lineStart, lastSpace - lineStart, beforeSpace));
                lineStart = lastSpace + 1;
                width -= afterSpace;
                lastSpace = -1;
            }
            width += w;
            i += chars;
        }
        lines.Add(new TextLine(lineStart, end - lineStart, width));
    }
}
