using System.Text;
using Raylib_cs;
using Starfall.Platform.Services;

namespace Starfall.Desktop;

/// <summary>
/// One glyph atlas merged from several font files: each codepoint the game can show comes from the first
/// font of the chain that has it. Built once at start-up at a large base size, so big titles stay sharp
/// when drawn scaled. A display face for titles and big headings may ride along: text at
/// <see cref="DisplaySize"/> or more whose every letter the display face has is set in it (see <see cref="Use"/>),
/// Hangul from a bold Hangul face riding with it; anything else keeps the plain face.
/// </summary>
internal sealed unsafe class Fonts : IDisposable
{
    public const int BaseSize = 64;

    /// <summary>
    /// The sizes the glyphs are drawn at besides the base, for text that lands small on the screen: a glyph
    /// shrunk from the base by more than about a third loses its thin strokes, so text takes the smallest of
    /// these at least as large as it is drawn (see <see cref="Face"/>).
    /// </summary>
    private static readonly int[] CloseSizes = [12, 16, 22, 30, 40];
    /// <summary>The smallest text set in the display face: the interface's headings and up.</summary>
    public const float DisplaySize = 48;
    private const int Padding = 4;

    /// <summary>Symbols the interface draws on its own, beyond the text table.</summary>
    private const string InterfaceSymbols = "▲▼•…—–−«»№%°×·±²≤’‘“”„\u00a0";

    private readonly Dictionary<int, int> index = new();
    private readonly Glyph[] glyphs;
    private readonly Font font;
    private readonly bool owned;
    private Fonts? display;
    private bool displayLater;
    private Fonts active;
    private int[] wanted = [];
    // Each close size's glyphs wait unpacked until text first lands at that size: most screens use only some.
    private List<GlyphInfo>?[] closeGlyphs = [];
    private Fonts?[] close = [];

    private Fonts(Font font, bool owned)
    {
        this.font = font;
        this.owned = owned;
        active = this;
        glyphs = new Glyph[font.GlyphCount];
        float pad = font.GlyphPadding;
        for (int i = 0; i < font.GlyphCount; i++)
        {
            var r = font.Recs[i];
            var g = font.Glyphs[i];
            var source = new Rectangle(r.X - pad, r.Y - pad, r.Width + 2 * pad, r.Height + 2 * pad);
            glyphs[i] = new Glyph(source, g.OffsetX - pad, g.OffsetY - pad, g.AdvanceX != 0 ? g.AdvanceX : r.Width);
            index.TryAdd(g.Value, i);
        }
    }

    public Texture2D Texture => active.font.Texture;

    /// <summary>The line height the atlas was made for, in atlas pixels.</summary>
    public float LineHeight => active.font.BaseSize;

    /// <summary>The glyph's place in the atlas, or −1 when no font had it.</summary>
    public int IndexOf(int codepoint) => active.index.TryGetValue(codepoint, out int i) ? i : -1;

    public ref readonly Glyph this[int i] => ref active.glyphs[i];

    /// <summary>Advance in atlas pixels; a glyph no font had takes half a line, so the text keeps its shape.</summary>
    public float Advance(int codepoint)
    {
        int i = IndexOf(codepoint);
        return i < 0 ? active.font.BaseSize * 0.5f : active.glyphs[i].Advance;
    }

    /// <summary>
    /// The glyphs of every text, of the plain face and of the display face, drawn and their base atlases packed,
    /// but not yet made textures. Needs no window, so it runs on a worker while the window opens.
    /// </summary>
    /// <param name="withDisplay">
    /// Whether the display face is made now too; a start whose first scene shows no title leaves it until a title
    /// is first measured, so that scene never holds its atlas.
    /// </param>
    public static Gathered Gather(IEnumerable<string> texts, bool withDisplay = true)
    {
        int[] all = Codepoints(texts);
        // The display face's letters are drawn beside the plain face's, on a second worker.
        var display = withDisplay ? Task.Run(() => GatherDisplay(all)) : null;
        var chain = new List<byte[]>();
        foreach (var path in FontFinder.Chain())
        {
            if (FontFile.Read(path) is byte[] data)
            {
                chain.Add(data);
                Diagnostics.Note("fonts", $"letters from {path}");
            }
            else Diagnostics.Warn("fonts", $"Cannot read the font {path}; its letters come from the next font found.");
        }
        var found = FromChain(chain, all, BaseSize);
        return new Gathered(all, found.Count > 0 ? Pack(found, BaseSize) : null, [.. CloseSizes.Select(size => FromChain(chain, all, size))], display?.GetAwaiter().GetResult(), DisplayLater: !withDisplay);
    }

    /// <summary>Each wanted glyph at one size, from the first font of the chain that has it.</summary>
    private static List<GlyphInfo> FromChain(List<byte[]> chain, int[] wanted, int size)
    {
        var found = new List<GlyphInfo>(wanted.Length);
        float? baseline = null;
        foreach (var data in chain)
        {
            if (wanted.Length == 0) break;
            wanted = TakeGlyphs(data, wanted, found, ref baseline, size);
        }
        return found;
    }

    /// <summary>Packs gathered glyphs into the atlas texture; needs the window.</summary>
    public static Fonts Load(Gathered gathered)
    {
        if (gathered.Base is null) Diagnostics.Warn("fonts", "No installed font could be read; text is set in the built-in face, which has only plain Latin letters.");
        var fonts = gathered.Base is { } packed ? new Fonts(Upload(packed), owned: true) : new Fonts(Raylib.GetFontDefault(), owned: false);
        fonts.CoverBlanks(gathered.All);
        fonts.ReportMissing(gathered.All);
        fonts.wanted = gathered.All;
        if (gathered.Base is not null) fonts.WaitClose(gathered.Close);
        fonts.display = gathered.Display?.Load();
        fonts.displayLater = gathered.DisplayLater;
        return fonts;
    }

    public static Fonts Load(IEnumerable<string> texts) => Load(Gather(texts));

    /// <summary>
    /// Every codepoint wanted, the base atlas of the glyphs the fonts had of them (null when no font could be
    /// read), their glyphs at each close size, and the display face's share (null without it).
    /// </summary>
    public sealed record Gathered(int[] All, Packed? Base, List<GlyphInfo>[] Close, GatheredDisplay? Display, bool DisplayLater = false);

    /// <summary>The display face's letters: its base atlas packed, its glyphs at each close size.</summary>
    public sealed record GatheredDisplay(int[] Wanted, Packed Base, List<GlyphInfo>[] Close)
    {
        public Fonts Load()
        {
            var display = new Fonts(Upload(Base), owned: true);
            display.CoverBlanks(Wanted);
            display.wanted = Wanted;
            display.WaitClose(Close);
            return display;
        }
    }

    /// <summary>Glyphs packed into one atlas picture, with its smaller copies at the base size, waiting for the window.</summary>
    public sealed class Packed(Font font, Image atlas)
    {
        public Font Font { get; } = font;
        public Image Atlas { get; } = atlas;
    }

    public void Dispose()
    {
        display?.Dispose();
        foreach (var face in close) face?.Dispose();
        foreach (var list in closeGlyphs)
            foreach (var g in list ?? []) Raylib.UnloadImage(g.Image);
        if (owned) Raylib.UnloadFont(font);
    }

    /// <summary>
    /// The atlas to take the pixels of text drawn this many pixels high from: the smallest close size at least as
    /// large, or null for the base atlas. Measure and place with the base atlas's metrics, whatever this gives.
    /// </summary>
    public Fonts? Face(float pixels)
    {
        for (int i = 0; i < active.close.Length; i++)
            if (CloseSizes[i] >= pixels && active.CloseFace(i) is { } face) return face;
        return null;
    }

    private void WaitClose(List<GlyphInfo>[] sizes)
    {
        closeGlyphs = [.. sizes];
        close = new Fonts?[sizes.Length];
    }

    /// <summary>The atlas of close size <paramref name="i"/>, packed on first use; null when no font had glyphs at it.</summary>
    private Fonts? CloseFace(int i)
    {
        if (close[i] is null && closeGlyphs[i] is { } glyphs)
        {
            closeGlyphs[i] = null;
            if (glyphs.Count == 0) return null;
            close[i] = new Fonts(Assemble(glyphs, CloseSizes[i]), owned: true);
            close[i]!.CoverBlanks(wanted);
            // The atlas was laid out in a picture as large as its texture, and the glyphs' own pictures went:
            // mid-scene, the heap would keep their pages until the next change of scene.
            MemoryTrim.TrimCHeap();
        }
        return close[i];
    }

    /// <summary>Loads what this font has of the wanted codepoints into the found list; returns what it lacked.</summary>
    private static int[] TakeGlyphs(byte[] data, int[] wanted, List<GlyphInfo> found, ref float? baseline, int size = BaseSize)
    {
        var missing = new List<int>();
        fixed (byte* file = data)
        fixed (int* codepoints = wanted)
        {
            GlyphInfo* got = Raylib.LoadFontData(file, data.Length, size, codepoints, wanted.Length, FontType.Default);
            if (got == null) return wanted;
            // Fonts draw their letters at different heights in the line; later fonts sit on the first one's baseline.
            float? own = Baseline(file, data.Length, size);
            int shift = baseline is float b && own is float o ? (int)MathF.Round(b - o) : 0;
            baseline ??= own;
            for (int i = 0; i < wanted.Length; i++)
            {
                var g = got[i];
                if (Has(g))
                {
                    g.OffsetY += shift;
                    found.Add(g);
                }
                else
                {
                    if (g.Image.Data != null) Raylib.UnloadImage(g.Image);
                    missing.Add(wanted[i]);
                }
            }
            Raylib.MemFree(got);
        }
        return missing.ToArray();
    }

    /// <summary>A missing glyph comes back without pixels or advance.</summary>
    private static bool Has(in GlyphInfo g) => g.Image.Data != null && g.AdvanceX > 0;

    /// <summary>Where the bottom of a capital H falls, from the top of the line.</summary>
    private static float? Baseline(byte* file, int length, int size)
    {
        int h = 'H';
        GlyphInfo* g = Raylib.LoadFontData(file, length, size, &h, 1, FontType.Default);
        if (g == null) return null;
        float? line = Has(*g) ? g->OffsetY + g->Image.Height : null;
        Raylib.UnloadFontData(g, 1);
        return line;
    }

    /// <summary>Packs the gathered glyphs into one atlas texture; the font then owns every allocation made here.</summary>
    private static Font Assemble(List<GlyphInfo> found, int size) => Upload(Pack(found, size));

    /// <summary>
    /// Packs the gathered glyphs into one atlas picture, with its smaller copies at the base size; needs no window.
    /// The font (without its texture yet) owns the glyphs and places.
    /// </summary>
    private static Packed Pack(List<GlyphInfo> found, int size)
    {
        int n = found.Count;
        var glyphs = (GlyphInfo*)Raylib.MemAlloc((uint)(n * sizeof(GlyphInfo)));
        for (int i = 0; i < n; i++) glyphs[i] = found[i];
        Rectangle* recs = null;
        Image atlas = Raylib.GenImageFontAtlas(glyphs, &recs, n, size, Padding, 0);
        // Drawing needs only the atlas and each glyph's place and metrics: the glyphs' own pictures go.
        for (int i = 0; i < n; i++)
        {
            Raylib.UnloadImage(glyphs[i].Image);
            glyphs[i].Image = default;
        }
        // Text between the close sizes and the base is drawn below the base atlas's size: its smaller copies keep
        // thin strokes (the bars of Hangul letters) from falling between the samples. The close atlases are
        // drawn at most a third smaller and need none.
        if (size == BaseSize && AtlasMipmaps.Fits(atlas)) AtlasMipmaps.Add(ref atlas);
        var font = new Font
        {
            BaseSize = size,
            GlyphCount = n,
            GlyphPadding = Padding,
            Recs = recs,
            Glyphs = glyphs,
        };
        return new Packed(font, atlas);
    }

    /// <summary>Makes the packed atlas a texture; needs the window.</summary>
    private static Font Upload(Packed packed)
    {
        var (font, atlas) = (packed.Font, packed.Atlas);
        var texture = Raylib.LoadTextureFromImage(atlas);
        Raylib.UnloadImage(atlas);
        // An atlas whose sides do not halve evenly has its smaller copies made by the driver.
        if (font.BaseSize == BaseSize && texture.Mipmaps == 1) Raylib.GenTextureMipmaps(ref texture);
        Raylib.SetTextureFilter(texture, font.BaseSize == BaseSize ? TextureFilter.Trilinear : TextureFilter.Bilinear);
        font.Texture = texture;
        return font;
    }

    private static int[] Codepoints(IEnumerable<string> texts)
    {
        var set = new HashSet<int>();
        for (int c = 32; c < 127; c++) set.Add(c);
        Add(set, InterfaceSymbols);
        foreach (var text in texts) Add(set, text);
        var list = set.ToArray();
        Array.Sort(list);
        return list;
    }

    /// <summary>The interface writes some labels in capitals, so each letter comes in both cases.</summary>
    private static void Add(HashSet<int> set, string text)
    {
        foreach (var rune in text.EnumerateRunes())
        {
            if (Rune.IsControl(rune)) continue;
            set.Add(rune.Value);
            set.Add(Rune.ToUpperInvariant(rune).Value);
            set.Add(Rune.ToLowerInvariant(rune).Value);
        }
    }

    /// <summary>Odd spaces (no-break, thin) that no font drew take the plain space.</summary>
    private void CoverBlanks(int[] codepoints)
    {
        int space = IndexOf(' ');
        if (space < 0) return;
        foreach (int c in codepoints)
            if (Rune.IsWhiteSpace(new Rune(c))) index.TryAdd(c, space);
    }

    private static bool IsHangul(int c) => c is >= 0xAC00 and <= 0xD7A3 or >= 0x1100 and <= 0x11FF or >= 0x3130 and <= 0x318F;

    private void ReportMissing(int[] codepoints)
    {
        bool korean = false, russian = false;
        foreach (int c in codepoints)
        {
            if (IndexOf(c) >= 0) continue;
            korean |= IsHangul(c);
            russian |= c is >= 0x0400 and <= 0x04FF;
        }
        if (korean) Diagnostics.Warn("fonts", "No installed font has Hangul letters; Korean text cannot be shown.");
        if (russian) Diagnostics.Warn("fonts", "No installed font has Cyrillic letters; Russian text cannot be shown.");
    }

    /// <summary>Chooses the face the next text is measured and drawn in.</summary>
    public void Use(float size, string text)
    {
        if (displayLater && size >= DisplaySize)
        {
            displayLater = false;
            display = GatherDisplay(wanted)?.Load();
        }
        active = display is not null && size >= DisplaySize && display.HasAll(text) ? display : this;
    }

    private bool HasAll(string text)
    {
        for (int i = 0; i < text.Length;)
        {
            int c = TextLayout.CodepointAt(text, i, out int chars);
            i += chars;
            if (c > ' ' && !index.ContainsKey(c)) return false;
        }
        return true;
    }

    /// <summary>
    /// The display face's letters (Latin with its accents, Cyrillic, punctuation: titles are words; symbols stay
    /// plain), when its font is installed, and the Hangul the texts use from a bold Hangul face when one is;
    /// without the display face titles keep the plain face.
    /// </summary>
    private static GatheredDisplay? GatherDisplay(int[] used)
    {
        if (FontFinder.Display() is not string path || FontFile.Read(path) is not byte[] data)
        {
            Diagnostics.Note("fonts", "The Play font is not installed (or cannot be read); titles keep the plain face.");
            return null;
        }
        int[] letters = [.. Enumerable.Range(0x20, 0x160), .. Enumerable.Range(0x400, 0x60), .. Enumerable.Range(0x2010, 0x30)];
        int[] hangul = [.. used.Where(IsHangul)];
        var chain = new List<byte[]> { data };
        if (hangul.Length > 0 && FontFinder.HangulBold() is string bold && FontFile.Read(bold) is byte[] boldData) chain.Add(boldData);
        int[] wanted = [.. letters, .. hangul];
        var found = FromChain(chain, wanted, BaseSize);
        if (found.Count == 0) return null;
        return new GatheredDisplay(wanted, Pack(found, BaseSize), [.. CloseSizes.Select(size => FromChain(chain, wanted, size))]);
    }
}
