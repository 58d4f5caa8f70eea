using System.Numerics;
using Raylib_cs;
using Starfall.Platform.Rendering;
using Starfall.Platform.UI;
using BlendMode = Starfall.Platform.Rendering.BlendMode;
using Color = Starfall.Platform.Rendering.Color;
using RlColor = Raylib_cs.Color;

namespace Starfall.Desktop;

/// <summary>
/// Draws the game into a 1920 x 1080 render texture. The game's canvas is y up and Raylib's is y down, so
/// every y is flipped on the way in. In a window smaller than the canvas the picture is drawn at the window's
/// own size, everything scaled on the way in, so text is rasterised for the pixels it lands on rather than
/// shrunk after with the rest of the picture. Textures are made once per sprite and kept while drawn (see
/// <see cref="SpriteTextures"/>); a steady frame allocates nothing.
/// </summary>
internal sealed class RaylibRenderer : IRenderer, ITextMeasure, IDisposable
{
    private const float H = Letterbox.CanvasHeight;

    private RenderTexture2D target;
    private float scaleX = 1, scaleY = 1;
    private readonly Fonts fonts;
    private readonly TextLayout layout;
    private readonly SpriteTextures textures = new();
    private readonly List<string> texts = new();
    private readonly List<(int X, int Y, int W, int H)> clips = new();
    private BlendMode? blend;

    public RaylibRenderer(Fonts fonts)
    {
        this.fonts = fonts;
        layout = new TextLayout(fonts);
        target = Target(Letterbox.CanvasWidth, Letterbox.CanvasHeight);
    }

    /// <summary>
    /// Draws the next frames at the size the window shows the canvas at, when that is smaller than the canvas;
    /// at the canvas's size or larger the canvas keeps its own 1920 x 1080 and is stretched.
    /// </summary>
    public void Follow(in Letterbox box)
    {
        int w = Letterbox.CanvasWidth, h = Letterbox.CanvasHeight;
        if (box.Scale < 1)
        {
            w = Math.Max(1, (int)MathF.Round(box.Width));
            h = Math.Max(1, (int)MathF.Round(box.Height));
        }
        if (w == target.Texture.Width && h == target.Texture.Height) return;
        Raylib.UnloadRenderTexture(target);
        target = Target(w, h);
        (scaleX, scaleY) = (w / (float)Letterbox.CanvasWidth, h / (float)Letterbox.CanvasHeight);
    }

    private static RenderTexture2D Target(int width, int height)
    {
        var made = Raylib.LoadRenderTexture(width, height);
        Raylib.SetTextureFilter(made.Texture, TextureFilter.Bilinear);
        return made;
    }

    /// <summary>The finished canvas; as a GL texture it is stored bottom row first.</summary>
    public Texture2D Canvas => target.Texture;

    /// <summary>When set, every call into Raylib is also written down (the bench's floor replays them).</summary>
    public DrawList? Recording { get; set; }

    /// <summary>Every string drawn in the last frame, in drawing order.</summary>
    public IReadOnlyList<string> DrawnTexts => texts;

    public void Begin(Color background)
    {
        textures.NextFrame();
        texts.Clear();
        BeginOver();
        Raylib.ClearBackground(ToRl(background with { A = 1 }));
    }

    /// <summary>Goes on drawing over the finished canvas (the host's own notices); <see cref="End"/> closes it.</summary>
    public void BeginOver()
    {
        clips.Clear();
        Raylib.BeginTextureMode(target);
        // Canvas units to the target's pixels, for every vertex drawn until End.
        Rlgl.PushMatrix();
        Rlgl.Scalef(scaleX, scaleY, 1);
        // Mirrored sprites turn their corners the other way round; nothing 2D wants them culled.
        Rlgl.DisableBackfaceCulling();
        SetBlend(BlendMode.Alpha);
    }

    public void End()
    {
        Rlgl.DrawRenderBatchActive();
        if (clips.Count > 0)
        {
            Rlgl.DisableScissorTest();
            Recording?.NoClip();
        }
        Rlgl.SetBlendMode(Raylib_cs.BlendMode.Alpha);
        blend = null;
        Rlgl.EnableBackfaceCulling();
        Rlgl.PopMatrix();
        Raylib.EndTextureMode();
    }

    public void DrawSprite(Sprite sprite, in Quad quad, Color tint, UvRect uv, BlendMode mode)
    {
        var texture = textures.Of(sprite, repeat: uv.Offset != Vector2.Zero);
        SetBlend(mode);
        var c = ToRl(tint);
        // Texture rows run top down, the game's texture fractions bottom up.
        float u0 = uv.Offset.X, u1 = uv.Offset.X + uv.Scale.X;
        float v0 = 1 - (uv.Offset.Y + uv.Scale.Y), v1 = 1 - uv.Offset.Y;
        Rlgl.SetTexture(texture.Id);
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.Color4ub(c.R, c.G, c.B, c.A);
        Rlgl.Normal3f(0, 0, 1);
        Rlgl.TexCoord2f(u0, v0);
        Rlgl.Vertex2f(quad.TL.X, H - quad.TL.Y);
        Rlgl.TexCoord2f(u0, v1);
        Rlgl.Vertex2f(quad.BL.X, H - quad.BL.Y);
        Rlgl.TexCoord2f(u1, v1);
        Rlgl.Vertex2f(quad.BR.X, H - quad.BR.Y);
        Rlgl.TexCoord2f(u1, v0);
        Rlgl.Vertex2f(quad.TR.X, H - quad.TR.Y);
        Rlgl.End();
        Rlgl.SetTexture(0);
        Recording?.Quad(texture, c, [new(u0, v0, quad.TL.X, H - quad.TL.Y), new(u0, v1, quad.BL.X, H - quad.BL.Y),
            new(u1, v1, quad.BR.X, H - quad.BR.Y), new(u1, v0, quad.TR.X, H - quad.TR.Y)]);
    }

    public void DrawSliced(Sprite sprite, RectF rect, float border, Color tint)
    {
        var texture = textures.Of(sprite, repeat: false);
        SetBlend(BlendMode.Alpha);
        int b = (int)MathF.Round(border);
        var patch = new NPatchInfo
        {
            Source = new Rectangle(0, 0, sprite.Width, sprite.Height),
            Left = b,
            Top = b,
            Right = b,
            Bottom = b,
            Layout = NPatchLayout.NinePatch,
        };
        Raylib.DrawTextureNPatch(texture, patch, ToRl(rect), Vector2.Zero, 0, ToRl(tint));
        Recording?.NPatch(texture, patch, ToRl(rect), ToRl(tint));
    }

    public void FillRect(RectF rect, Color color, float cornerRadius = 0)
    {
        SetBlend(BlendMode.Alpha);
        float roundness = cornerRadius <= 0 ? 0 : Roundness(rect.Width, rect.Height, cornerRadius);
        if (roundness <= 0) Raylib.DrawRectangleRec(ToRl(rect), ToRl(color));
        else Raylib.DrawRectangleRounded(ToRl(rect), roundness, 0, ToRl(color));
        Recording?.Fill(ToRl(rect), roundness, ToRl(color));
    }

    public void DrawRectLines(RectF rect, float thickness, Color color, float cornerRadius = 0)
    {
        SetBlend(BlendMode.Alpha);
        float inner = cornerRadius - thickness;
        if (inner <= 0)
        {
            Raylib.DrawRectangleLinesEx(ToRl(rect), thickness, ToRl(color));
            Recording?.Lines(ToRl(rect), 0, thickness, ToRl(color));
            return;
        }
        // Rounded outlines grow outwards from their rectangle: inset it so the line stays inside like the square one.
        var r = ToRl(rect);
        var inset = new Rectangle(r.X + thickness, r.Y + thickness, r.Width - 2 * thickness, r.Height - 2 * thickness);
        float roundness = Roundness(inset.Width, inset.Height, inner);
        Raylib.DrawRectangleRoundedLinesEx(inset, roundness, 0, thickness, ToRl(color));
        Recording?.Lines(inset, roundness, thickness, ToRl(color));
    }

    public void DrawCircle(Vector2 center, float radius, Color color)
    {
        SetBlend(BlendMode.Alpha);
        Raylib.DrawCircleV(new Vector2(center.X, H - center.Y), radius, ToRl(color));
        Recording?.Circle(new Vector2(center.X, H - center.Y), radius, ToRl(color));
    }

    public void DrawText(string text, RectF rect, float size, Color color, TextAlign align, bool wrap)
    {
        texts.Add(text);
        if (text.Length == 0 || size <= 0 || color.A <= 0) return;
        SetBlend(BlendMode.Alpha);
        fonts.Use(size, text);
        // Wrapped text breaks between words only, set smaller where a word or the lines would spill out of the box.
        var (fitted, lines) = layout.Fit(text, rect.Width, rect.Height, size, wrap);
        size = fitted;
        float block = lines.Count * size;
        int row = (int)align / 3, column = (int)align % 3;
        float top = row switch
        {
            0 => rect.Max.Y,
            1 => rect.Center.Y + block / 2,
            _ => rect.Min.Y + block,
        };
        var tint = ToRl(color);
        float scale = size / fonts.LineHeight;
        var face = fonts.Face(size * scaleY);
        for (int i = 0; i < lines.Count; i++)
        {
            var line = lines[i];
            float x = column switch
            {
                0 => rect.Min.X,
                1 => rect.Center.X - line.Width / 2,
                _ => rect.Max.X - line.Width,
            };
            DrawLine(text, line, x, H - top + i * size, scale, tint, face);
        }
    }

    public int Lines(string text, float width, float size)
    {
        fonts.Use(size, text);
        return layout.Fit(text, width, float.PositiveInfinity, size, wrap: true).Lines.Count;
    }

    public float Widest(string text, float width, float size)
    {
        fonts.Use(size, text);
        float widest = 0;
        foreach (var line in layout.Fit(text, width, float.PositiveInfinity, size, wrap: true).Lines)
            widest = MathF.Max(widest, line.Width);
        return widest;
    }

    public void PushClip(RectF rect)
    {
        int x0 = (int)MathF.Floor(rect.Min.X), y0 = (int)MathF.Floor(rect.Min.Y);
        int x1 = (int)MathF.Ceiling(rect.Max.X), y1 = (int)MathF.Ceiling(rect.Max.Y);
        if (clips.Count > 0)
        {
            var (px, py, pw, ph) = clips[^1];
            x0 = Math.Max(x0, px);
            y0 = Math.Max(y0, py);
            x1 = Math.Min(x1, px + pw);
            y1 = Math.Min(y1, py + ph);
        }
        clips.Add((x0, y0, Math.Max(0, x1 - x0), Math.Max(0, y1 - y0)));
        ApplyClip();
    }

    public void PopClip()
    {
        if (clips.Count == 0) return;
        clips.RemoveAt(clips.Count - 1);
        ApplyClip();
    }

    public void Dispose()
    {
        textures.Dispose();
        Raylib.UnloadRenderTexture(target);
    }

    /// <summary>
    /// One line of text, placed by the base atlas's metrics; with a close face the pixels come from that face,
    /// each glyph set on a whole pixel of the target so its strokes stay sharp.
    /// </summary>
    private void DrawLine(string text, TextLine line, float x, float y, float scale, RlColor tint, Fonts? face)
    {
        var atlas = fonts.Texture;
        float k = face is null ? 1 : fonts.LineHeight / face.LineHeight;
        int end = line.Start + line.Length;
        for (int i = line.Start; i < end;)
        {
            int c = TextLayout.CodepointAt(text, i, out int chars);
            i += chars;
            if (c < ' ') continue;
            int g = fonts.IndexOf(c);
            if (g < 0)
            {
                x += fonts.Advance(c) * scale;
                continue;
            }
            ref readonly var glyph = ref fonts[g];
            if (c != ' ')
            {
                int f = face?.IndexOf(c) ?? -1;
                if (f >= 0)
                {
                    ref readonly var small = ref face![f];
                    var s = small.Source;
                    float px = MathF.Round((x + small.OffsetX * k * scale) * scaleX) / scaleX;
                    float py = MathF.Round((y + small.OffsetY * k * scale) * scaleY) / scaleY;
                    var dest = new Rectangle(px, py, s.Width * k * scale, s.Height * k * scale);
                    Raylib.DrawTexturePro(face.Texture, s, dest, Vector2.Zero, 0, tint);
                    Recording?.Glyph(face.Texture, s, dest, tint);
                }
                else
                {
                    var s = glyph.Source;
                    var dest = new Rectangle(x + glyph.OffsetX * scale, y + glyph.OffsetY * scale, s.Width * scale, s.Height * scale);
                    Raylib.DrawTexturePro(atlas, s, dest, Vector2.Zero, 0, tint);
                    Recording?.Glyph(atlas, s, dest, tint);
                }
            }
            x += glyph.Advance * scale;
        }
    }

    private void ApplyClip()
    {
        // The scissor acts when the batch is drawn, so what was queued under the old clip goes out first.
        Rlgl.DrawRenderBatchActive();
        if (clips.Count == 0)
        {
            Rlgl.DisableScissorTest();
            Recording?.NoClip();
            return;
        }
        // The render texture's rows count from the bottom, like the game's y: the clip goes in unflipped.
        var (cx, cy, cw, ch) = clips[^1];
        int x = (int)MathF.Floor(cx * scaleX), y = (int)MathF.Floor(cy * scaleY);
        int w = (int)MathF.Ceiling((cx + cw) * scaleX) - x, h = (int)MathF.Ceiling((cy + ch) * scaleY) - y;
        Rlgl.EnableScissorTest();
        Rlgl.Scissor(x, y, w, h);
        Recording?.Clip(x, y, w, h);
    }

    /// <summary>
    /// Both modes keep the canvas opaque: colour blends as asked, alpha only ever adds up to one, so the
    /// finished canvas is not see-through where translucent things were drawn.
    /// </summary>
    private void SetBlend(BlendMode mode)
    {
        if (blend == mode) return;
        blend = mode;
        if (mode == BlendMode.Additive) Rlgl.SetBlendFactorsSeparate(Rlgl.SRC_ALPHA, Rlgl.ONE, Rlgl.ZERO, Rlgl.ONE, Rlgl.FUNC_ADD, Rlgl.FUNC_ADD);
        else Rlgl.SetBlendFactorsSeparate(Rlgl.SRC_ALPHA, Rlgl.ONE_MINUS_SRC_ALPHA, Rlgl.ONE, Rlgl.ONE_MINUS_SRC_ALPHA, Rlgl.FUNC_ADD, Rlgl.FUNC_ADD);
        Rlgl.SetBlendMode(Raylib_cs.BlendMode.CustomSeparate);
        Recording?.Blend((int)mode);
    }

    /// <summary>Raylib rounds corners by a share of the shorter side, not by a radius.</summary>
    private static float Roundness(float width, float height, float radius)
    {
        float shorter = MathF.Min(width, height);
        return shorter <= 0 ? 0 : MathF.Min(1f, 2 * radius / shorter);
    }

    private static Rectangle ToRl(RectF r) => new(r.Min.X, H - r.Max.Y, r.Width, r.Height);

    private static RlColor ToRl(Color c) => new(Byte(c.R), Byte(c.G), Byte(c.B), Byte(c.A));

    private static byte Byte(float v) => (byte)(Math.Clamp(v, 0f, 1f) * 255f + 0.5f);
}
