namespace Starfall.Desktop;

/// <summary>
/// Breaks text into lines: at "\n", and at spaces (or inside a word too long for the box) when wrapping.
/// Layouts are kept per string, width and size, so a steady frame measures nothing and allocates nothing.
/// </summary>
internal sealed class TextLayout
{
    private const int MaxEntries = 512;

    private readonly Fonts fonts;
    private readonly Dictionary<Key, List<TextLine>> cache = new();
    private readonly Stack<List<TextLine>> spare = new();

    public TextLayout(Fonts fonts) => this.fonts = fonts;

    /// <param name="maxWidth">The box width, or infinity when the text does not wrap.</param>
    public List<TextLine> Lines(string text, float maxWidth, float size)
    {
        var key = new Key(text, maxWidth, size);
        if (cache.TryGetValue(key, out var lines)) return lines;
        // Changing texts (counters, typed lines) would grow the cache for ever; start again, reusing the lists.
        if (cache.Count >= MaxEntries)
        {
            foreach (var old in cache.Values)
            {
                old.Clear();
                spare.Push(old);
            }
            cache.Clear();
        }
        lines = spare.Count > 0 ? spare.Pop() : new List<TextLine>();
        float scale = size / fonts.LineHeight;
        int start = 0;
        while (true)
        {
            int end = text.IndexOf('\n', start);
            if (end < 0) end = text.Length;
            Paragraph(text, start, end, maxWidth, scale, lines);
            if (end >= text.Length) break;
            start = end + 1;
        }
        cache[key] = lines;
        return lines;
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

    private void Paragraph(string text, int start, int end, float maxWidth, float scale, List<TextLine> lines)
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
            float w = fonts.Advance(c) * scale;
            if (c == ' ')
            {
                lastSpace = i;
                beforeSpace = width;
                afterSpace = width + w;
            }
            else if (width + w > maxWidth && i > lineStart)
            {
                if (lastSpace > lineStart)
                {
                    lines.Add(new TextLine(lineStart, lastSpace - lineStart, beforeSpace));
                    lineStart = lastSpace + 1;
                    width -= afterSpace;
                }
                else
                {
                    // A word wider than the box is cut where it overflows.
                    lines.Add(new TextLine(lineStart, i - lineStart, width));
                    lineStart = i;
                    width = 0;
                }
                lastSpace = -1;
            }
            width += w;
            i += chars;
        }
        lines.Add(new TextLine(lineStart, end - lineStart, width));
    }

    private readonly record struct Key(string Text, float Width, float Size);
}
