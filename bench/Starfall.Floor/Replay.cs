/*
 * Turns a text draw list back into Raylib calls. Load reads it line by line, making a texture for
 * each "t" line and queueing the rest as a kind, a texture and a row of numbers; Draw then walks
 * that queue without parsing anything, so it can run each frame. Textures live on the graphics
 * card, so Load and Dispose both need the window open.
 */
using System.Globalization;
using System.Numerics;
using Raylib_cs;

namespace Starfall.Floor;

/// <summary>
/// A recorded frame, parsed once: its textures made anew at their recorded sizes (a painted pattern stands in
/// for the game's pictures; the cost of drawing them is the same), and its calls replayed in order.
/// </summary>
internal sealed class Replay : IDisposable
{
    private readonly Dictionary<uint, Texture2D> textures = new();
    /// <summary>
    /// What each number means depends on the kind; Draw holds the layouts.
    /// </summary>
    private readonly List<(char Kind, Texture2D Texture, float[] Values)> calls = new();

    public static Replay Load(string file)
    {
        var replay = new Replay();
        foreach (var line in File.ReadLines(file))
        {
            var parts = line.Split(' ', StringSplitOptions.RemoveEmptyEntries);
            if (parts.Length == 0) continue;
            if (parts[0] == "t")
            {
                // A texture's line must come before the calls that use it, since those look its id
                // up as they are read.
                replay.textures[uint.Parse(parts[1], CultureInfo.InvariantCulture)] = MakeTexture(Int(parts[2]), Int(parts[3]));
                continue;
            }
            // "s-" ends clipping and would share its first letter with "s", which starts it, so it
            // gets a capital of its own.
            char kind = parts[0] == "s-" ? 'S' : parts[0][0];
            bool textured = kind is 'q' or 'g' or 'n';
            var texture = textured ? replay.textures[uint.Parse(parts[1], CultureInfo.InvariantCulture)] : default;
            // Textured kinds carry an id before their numbers: in "q 7 255 ..." v[0] is 255, while
            // in "c 10 20 ..." v[0] is 10. The invariant culture keeps the decimal point readable
            // under any system locale.
            var values = parts.Skip(textured ? 2 : 1).Select(p => float.Parse(p, CultureInfo.InvariantCulture)).ToArray();
            replay.calls.Add((kind, texture, values));
        }
        return replay;
    }

    public int Calls => calls.Count;

    public void Draw()
    {
        foreach (var (kind, t, v) in calls)
        {
            switch (kind)
            {
                case 'b': Blend((int)v[0]); break;
                case 'q': Quad(t, v); break;
                case 'g': Raylib.DrawTexturePro(t, Rect(v, 0), Rect(v, 4), Vector2.Zero, 0, Colour(v, 8)); break;
                case 'n':
                    var patch = new NPatchInfo { Source = Rect(v, 0), Left = (int)v[4], Top = (int)v[5], Right = (int)v[6], Bottom = (int)v[7], Layout = NPatchLayout.NinePatch };
                    Raylib.DrawTextureNPatch(t, patch, Rect(v, 8), Vector2.Zero, 0, Colour(v, 12));
                    break;
                case 'f':
                    // With no roundness the plain rectangle call is used; otherwise v[4] is the
                    // roundness, and 0 segments lets Raylib choose how many.
                    if (v[4] <= 0) Raylib.DrawRectangleRec(Rect(v, 0), Colour(v, 5));
                    else Raylib.DrawRectangleRounded(Rect(v, 0), v[4], 0, Colour(v, 5));
                    break;
                case 'l':
                    // The line thickness sits in v[5], so the colour starts one place later than
                    // for a filled rectangle.
                    if (v[4] <= 0) Raylib.DrawRectangleLinesEx(Rect(v, 0), v[5], Colour(v, 6));
                    else Raylib.DrawRectangleRoundedLinesEx(Rect(v, 0), v[4], 0, v[5], Colour(v, 6));
                    break;
                case 'c': Raylib.DrawCircleV(new Vector2(v[0], v[1]), v[2], Colour(v, 3)); break;
                case 's':
                    // Raylib batches its drawing, so what is queued must be flushed before the
                    // scissor changes, or earlier shapes would be clipped too.
                    Rlgl.DrawRenderBatchActive();
                    Rlgl.EnableScissorTest();
                    Rlgl.Scissor((int)v[0], (int)v[1], (int)v[2], (int)v[3]);
                    break;
                case 'S':
                    // Flushed while the scissor is still on, so the clipped shapes keep their
                    // clip.
                    Rlgl.DrawRenderBatchActive();
                    Rlgl.DisableScissorTest();
                    break;
            }
        }
    }

    public void Dispose()
    {
        foreach (var t in textures.Values) Raylib.UnloadTexture(t);
    }

    private static void Quad(Texture2D t, float[] v)
    {
        Rlgl.SetTexture(t.Id);
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.Color4ub((byte)v[0], (byte)v[1], (byte)v[2], (byte)v[3]);
        Rlgl.Normal3f(0, 0, 1);
        // After the four colour bytes come four corners of u, v, x, y, filling v[4] to v[19]; the
        // corners keep their recorded order.
        for (int i = 4; i < 20; i += 4)
        {
            Rlgl.TexCoord2f(v[i], v[i + 1]);
            Rlgl.Vertex2f(v[i + 2], v[i + 3]);
        }
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    /// <summary>The game's two blends: alpha only ever adds up, so the canvas stays opaque.</summary>
    private static void Blend(int mode)
    {
        // Mode 1 adds the source colour times its alpha and leaves the canvas alpha alone. Any
        // other mode blends normally: alpha 0.25 over an opaque canvas gives 0.25 + 1 x 0.75 = 1.
        if (mode == 1) Rlgl.SetBlendFactorsSeparate(Rlgl.SRC_ALPHA, Rlgl.ONE, Rlgl.ZERO, Rlgl.ONE, Rlgl.FUNC_ADD, Rlgl.FUNC_ADD);
        else Rlgl.SetBlendFactorsSeparate(Rlgl.SRC_ALPHA, Rlgl.ONE_MINUS_SRC_ALPHA, Rlgl.ONE, Rlgl.ONE_MINUS_SRC_ALPHA, Rlgl.FUNC_ADD, Rlgl.FUNC_ADD);
        // Rlgl applies the custom factors when this mode is set, so they have to be given first.
        Rlgl.SetBlendMode(BlendMode.CustomSeparate);
    }

    private static Texture2D MakeTexture(int width, int height)
    {
        var image = Raylib.GenImageChecked(width, height, 16, 16, new Color(200, 180, 160, 255), new Color(40, 60, 90, 200));
        var texture = Raylib.LoadTextureFromImage(image);
        // The pixels are on the graphics card by now, so the copy in main memory can go.
        Raylib.UnloadImage(image);
        Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
        Raylib.SetTextureWrap(texture, TextureWrap.Repeat);
        return texture;
    }

    private static Rectangle Rect(float[] v, int at) => new(v[at], v[at + 1], v[at + 2], v[at + 3]);

    /// <summary>
    /// Channels are recorded as 0 to 255, not 0 to 1, and take four places from the given index.
    /// </summary>
    private static Color Colour(float[] v, int at) => new((byte)v[at], (byte)v[at + 1], (byte)v[at + 2], (byte)v[at + 3]);

    private static int Int(string s) => int.Parse(s, CultureInfo.InvariantCulture);
}
