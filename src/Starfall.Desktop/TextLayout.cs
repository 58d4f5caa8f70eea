using Starfall.Platform.Rendering;

namespace Starfall.Desktop;

/// <summary>
/// Sets text in its box with the font's letter widths (see <see cref="TextWrap"/>). Layouts are kept per
/// string, box and size, so a steady frame measures nothing and allocates nothing.
/// </summary>
internal sealed class TextLayout
{
    private const int MaxEntries = 512;

    private readonly Fonts fonts;
    private readonly Func<int, float> advance;
    private readonly Dictionary<Key, Fitted> cache = new();
    private readonly Stack<List<TextLine>> spare = new();

    public TextLayout(Fonts fonts)
    {
        this.fonts = fonts;
        advance = c => fonts.Advance(c) / fonts.LineHeight;
    }

    /// <summary>The text's lines and the size they are set at, in the face chosen last.</summary>
    public Fitted Fit(string text, float width, float height, float size, bool wrap)
    {
        var key = new Key(text, width, height, size, wrap);
        if (cache.TryGetValue(key, out var fitted)) return fitted;
        // Changing texts (counters, typed lines) would grow the cache for ever; start again, reusing the lists.
        if (cache.Count >= MaxEntries)
        {
            foreach (var old in cache.Values) spare.Push(old.Lines);
            cache.Clear();
        }
        var lines = spare.Count > 0 ? spare.Pop() : new List<TextLine>();
        float set = TextWrap.Fit(text, width, height, size, wrap, advance, lines);
        fitted = new Fitted(set, lines);
        cache[key] = fitted;
        return fitted;
    }

    /// <summary>The codepoint at a position of the string and how many chars it takes.</summary>
    public static int CodepointAt(string text, int i, out int chars) => TextWrap.CodepointAt(text, i, out chars);

    public readonly record struct Fitted(float Size, List<TextLine> Lines);

    private readonly record struct Key(string Text, float Width, float Height, float Size, bool Wrap);
}
