/*
 * Measures letter widths from installed font files, so that tests can lay out text without a
 * window. Installed asks fc-match for the files and has Face.Read parse each one's tables into a
 * character map, advances and a scale. For then picks the faces for one text and returns a
 * function from code point to width, as a fraction of the line height. Nothing changes after
 * loading, so one instance can serve many texts.
 */
using System.Buffers.Binary;
using System.Diagnostics;

namespace Starfall.Tests.Support;

/// <summary>
/// The letter widths the window sets text in, read from the same installed font files: the first font of
/// the chain that has a letter gives it, rounded down to whole pixels at the atlas's 64-pixel line as the
/// glyph loader does; the titles' face takes text of heading size whose every letter it has.
/// </summary>
public sealed class FontWidths
{
    private const int AtlasLine = 64;
    private const float DisplaySize = 48;

    /// <summary>
    /// Order matters: the first face with a usable advance for a letter decides its width.
    /// </summary>
    private readonly List<Face> chain;
    /// <summary>
    /// Null when fc-match offers some other family than Play; headings then use the chain.
    /// </summary>
    private readonly Face? display;

    private FontWidths(List<Face> chain, Face? display)
    {
        this.chain = chain;
        this.display = display;
    }

    /// <summary>The fonts fontconfig picks for Latin with Cyrillic, for Hangul, and the titles' face; fails loudly when one is missing.</summary>
    public static FontWidths Installed()
    {
        var chain = new List<Face>();
        foreach (var pattern in new[] { "sans:lang=ru", "sans:lang=ko" })
        {
            string file = Match(pattern, "%{file}") ?? throw new InvalidOperationException($"fontconfig finds no font for '{pattern}'.");
            // Both patterns may lead to the same file, which is then read and searched only once.
            if (chain.All(f => f.Path != file)) chain.Add(Face.Read(file));
        }
        // fc-match answers with its nearest font even when Play is not installed, so the family
        // name is checked before the path is used. The split limit of 2 keeps any further bar
        // inside the path.
        var play = Match("Play:style=Bold", "%{family[0]}|%{file}")?.Split('|', 2);
        var display = play is [ "Play", var path ] ? Face.Read(path) : null;
        return new FontWidths(chain, display);
    }

    /// <summary>The width measure (at line height 1) for a text drawn at this size.</summary>
    public Func<int, float> For(string text, float size)
    {
        // The face is chosen once for the whole text: at size 48 or more, a single letter outside
        // the titles' face sends every letter to the chain.
        var face = display is not null && size >= DisplaySize && text.All(c => c <= ' ' || InDisplay(c)) ? new List<Face> { display } : chain;
        return c =>
        {
            // A face that lacks the letter returns null and the next is tried; 20 pixels become 20
            // / 64 = 0.3125.
            foreach (var f in face)
                if (f.Advance(c) is int px) return px / (float)AtlasLine;
            // Spaces no font has take the plain space; other letters half a line, as the window does.
            if (char.IsWhiteSpace((char)c) && face[0].Advance(' ') is int space) return space / (float)AtlasLine;
            return 0.5f;
        };
    }

    /// <summary>The titles' face is loaded for Latin with its accents, Cyrillic and punctuation only.</summary>
    private bool InDisplay(int c) =>
        c is >= 0x20 and < 0x180 or >= 0x400 and < 0x460 or >= 0x2010 and < 0x2040 && (display!.Has(c) || char.IsWhiteSpace((char)c));

    private static string? Match(string pattern, string format)
    {
        var start = new ProcessStartInfo("fc-match") { UseShellExecute = false, RedirectStandardOutput = true };
        start.ArgumentList.Add("-f");
        start.ArgumentList.Add(format);
        start.ArgumentList.Add(pattern);
        using var process = Process.Start(start) ?? throw new InvalidOperationException("fc-match did not start.");
        // Read to the end before waiting for the exit: a child blocked on a full pipe would never
        // finish.
        string output = process.StandardOutput.ReadToEnd().Trim();
        process.WaitForExit();
        return process.ExitCode == 0 && output.Length > 0 ? output : null;
    }

    /// <summary>One font file's character map and horizontal metrics.</summary>
    private sealed class Face
    {
        private readonly Dictionary<int, int> glyphOf;
        /// <summary>
        /// Indexed by glyph, but may be shorter than the glyph count; Advance deals with the rest.
        /// </summary>
        private readonly ushort[] advances;
        /// <summary>
        /// Atlas pixels per font unit.
        /// </summary>
        private readonly float scale;

        private Face(string path, Dictionary<int, int> glyphOf, ushort[] advances, float scale)
        {
            Path = path;
            this.glyphOf = glyphOf;
            this.advances = advances;
            this.scale = scale;
        }

        public string Path { get; }

        public bool Has(int c) => glyphOf.ContainsKey(c);

        /// <summary>The advance in atlas pixels, or null when the font lacks the letter.</summary>
        public int? Advance(int c)
        {
            // Glyph 0 is the font's missing-letter sign, so it counts as not found.
            if (!glyphOf.TryGetValue(c, out int g) || g == 0) return null;
            // Glyphs past the end of the table share the last advance: with 3 entries, glyph 10
            // uses entry 2.
            int units = advances[Math.Min(g, advances.Length - 1)];
            // The cast drops the fraction: with a line of 2400 units, 1000 units are 26.67 pixels
            // and count as 26.
            int px = (int)(units * scale);
            return px > 0 ? px : null;
        }

        public static Face Read(string path)
        {
            byte[] data = File.ReadAllBytes(path);
            var span = data.AsSpan();
            // A font collection starts with "ttcf" and holds its first face's offset at byte 12;
            // only that face is read. A plain font starts at 0.
            int faceStart = span[..4].SequenceEqual("ttcf"u8) ? (int)BinaryPrimitives.ReadUInt32BigEndian(span[12..]) : 0;
            int tables = BinaryPrimitives.ReadUInt16BigEndian(span[(faceStart + 4)..]);
            var offsets = new Dictionary<string, int>();
            for (int i = 0; i < tables; i++)
            {
                int record = faceStart + 12 + i * 16;
                string tag = System.Text.Encoding.ASCII.GetString(data, record, 4);
                // Table offsets count from the start of the file, even in a collection, so
                // faceStart is not added to them.
                offsets[tag] = (int)BinaryPrimitives.ReadUInt32BigEndian(span[(record + 8)..]);
            }
            int hhea = offsets["hhea"];
            short ascent = BinaryPrimitives.ReadInt16BigEndian(span[(hhea + 4)..]);
            short descent = BinaryPrimitives.ReadInt16BigEndian(span[(hhea + 6)..]);
            int metrics = BinaryPrimitives.ReadUInt16BigEndian(span[(hhea + 34)..]);
            int hmtx = offsets["hmtx"];
            var advances = new ushort[metrics];
            for (int i = 0; i < metrics; i++) advances[i] = BinaryPrimitives.ReadUInt16BigEndian(span[(hmtx + i * 4)..]);
            // Descent is normally negative, so subtracting it gives the full line height: 1900 -
            // (-500) = 2400 units to 64 pixels.
            return new Face(path, CharacterMap(span, offsets["cmap"]), advances, AtlasLine / (float)(ascent - descent));
        }

        private static Dictionary<int, int> CharacterMap(ReadOnlySpan<byte> span, int cmap)
        {
            int count = BinaryPrimitives.ReadUInt16BigEndian(span[(cmap + 2)..]);
            int best = -1, bestRank = 0;
            for (int i = 0; i < count; i++)
            {
                int rec = cmap + 4 + i * 8;
                int platform = BinaryPrimitives.ReadUInt16BigEndian(span[rec..]);
                int encoding = BinaryPrimitives.ReadUInt16BigEndian(span[(rec + 2)..]);
                int at = cmap + (int)BinaryPrimitives.ReadUInt32BigEndian(span[(rec + 4)..]);
                int format = BinaryPrimitives.ReadUInt16BigEndian(span[at..]);
                // Format 12 reaches code points beyond 0xFFFF and so outranks format 4. Rank 0 can
                // never beat the starting rank, and among equals the first table stays.
                int rank = (platform, encoding, format) switch
                {
                    (3, 10, 12) or (0, _, 12) => 3,
                    (3, 1, 4) or (0, _, 4) => 2,
                    _ => 0,
                };
                if (rank > bestRank) (best, bestRank) = (at, rank);
            }
            if (best < 0) throw new InvalidDataException("The font has no Unicode character map.");
            var map = new Dictionary<int, int>();
            if (bestRank == 3)
            {
                uint groups = BinaryPrimitives.ReadUInt32BigEndian(span[(best + 12)..]);
                for (int i = 0; i < groups; i++)
                {
                    int g = best + 16 + i * 12;
                    int first = (int)BinaryPrimitives.ReadUInt32BigEndian(span[g..]);
                    int last = (int)BinaryPrimitives.ReadUInt32BigEndian(span[(g + 4)..]);
                    int glyph = (int)BinaryPrimitives.ReadUInt32BigEndian(span[(g + 8)..]);
                    // Glyphs run on with the letters: a group from 0x41 to 0x43 starting at glyph
                    // 10 gives 10, 11 and 12.
                    for (int c = first; c <= last; c++) map[c] = glyph + (c - first);
                }
                return map;
            }
            int segments = BinaryPrimitives.ReadUInt16BigEndian(span[(best + 6)..]) / 2;
            // Four parallel arrays of 16-bit words, with two padding bytes after the first. For 2
            // segments they start at 14, 20, 24 and 28 from the table.
            int ends = best + 14, starts = ends + segments * 2 + 2, deltas = starts + segments * 2, ranges = deltas + segments * 2;
            for (int s = 0; s < segments; s++)
            {
                int end = BinaryPrimitives.ReadUInt16BigEndian(span[(ends + s * 2)..]);
                int start = BinaryPrimitives.ReadUInt16BigEndian(span[(starts + s * 2)..]);
                int delta = BinaryPrimitives.ReadInt16BigEndian(span[(deltas + s * 2)..]);
                int range = BinaryPrimitives.ReadUInt16BigEndian(span[(ranges + s * 2)..]);
                // 0xFFFF only marks the closing segment and is no letter.
                for (int c = start; c <= end && c != 0xFFFF; c++)
                {
                    int glyph;
                    // The sum wraps at 16 bits: letter 65 with delta -36 is glyph 29.
                    if (range == 0) glyph = (c + delta) & 0xFFFF;
                    else
                    {
                        // The range offset counts from the position of its own word, hence ranges
                        // + s * 2 in the sum.
                        int at = ranges + s * 2 + range + (c - start) * 2;
                        glyph = BinaryPrimitives.ReadUInt16BigEndian(span[at..]);
                        // A stored 0 means no glyph and must stay 0; adding delta would turn it
                        // into a wrong one.
                        if (glyph != 0) glyph = (glyph + delta) & 0xFFFF;
                    }
                    if (glyph != 0) map[c] = glyph;
                }
            }
            return map;
        }
    }
}
