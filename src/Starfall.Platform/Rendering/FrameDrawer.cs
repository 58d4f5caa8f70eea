/*
 * Draws one frame between the renderer's Begin and End, first the scene's world and then the
 * interface laid over it. For the world, it gathers the drawable components into a kept list,
 * sorts them back to front, skips what a screen-filling opaque sprite hides, and hands each
 * remaining item to the method for its kind. The interface comes from the event system's entries,
 * taken in the order they are listed, followed by the focus ring, open dropdown lists and
 * tooltips. World positions pass through the camera to become screen units; interface rectangles
 * are used as they are.
 */
using System.Numerics;
using Starfall.Platform.Objects;
using Starfall.Platform.UI;

namespace Starfall.Platform.Rendering;

/// <summary>
/// Turns a scene into drawing calls: the world from far to near (larger z first), then the interface by
/// canvas order. Nothing that cannot be seen is drawn: a sprite whose tint is fully transparent, and whatever
/// lies behind an opaque sprite that covers the whole screen. Lists are kept between frames so a steady frame
/// allocates nothing.
/// </summary>
public sealed class FrameDrawer
{
    /// <summary>An alpha that rounds to full in an 8-bit backend.</summary>
    private const float Opaque = 1f - 1f / 512f;

    /// <summary>
    /// Refilled and sorted by DrawWorld, then read by FirstVisible, which relies on that order.
    /// </summary>
    private readonly List<WorldItem> world = new();

    public void Draw(Scene scene, EventSystem events, IRenderer renderer)
    {
        var cam = scene.MainCamera;
        // Without a camera the background is black and the world is skipped, but the interface is
        // still drawn.
        renderer.Begin(cam?.Background ?? Color.Black);
        if (cam is not null) DrawWorld(scene, cam, renderer);
        DrawInterface(events, renderer);
        renderer.End();
    }

    private void DrawWorld(Scene scene, Camera cam, IRenderer renderer)
    {
        world.Clear();
        Color light = Color.White;
        bool haveLight = false;
        var all = scene.AllComponents;
        for (int i = 0; i < all.Count; i++)
        {
            var c = all[i];
            if (!c.IsActiveAndEnabled) continue;
            switch (c)
            {
                // Sprites without a picture are left out here, which is why the later methods can
                // use DrawnSprite without a null check.
                case SpriteRenderer sr when sr.DrawnSprite is not null:
                    world.Add(new WorldItem(c, sr.Transform.Position.Z, sr.SortingOrder, c.GameObject.CreationIndex));
                    break;
                case ParticleEffect pe when pe.AliveCount > 0:
                    world.Add(new WorldItem(c, pe.Transform.Position.Z, pe.SortingOrder, c.GameObject.CreationIndex));
                    break;
                case WorldText wt when wt.Value.Length > 0:
                    world.Add(new WorldItem(c, wt.Transform.Position.Z, wt.SortingOrder, c.GameObject.CreationIndex));
                    break;
                // Only the first enabled light in component order counts. Intensity scales its
                // colour but not its alpha; with no light the white default leaves lit sprites
                // unchanged.
                case Light l when !haveLight:
                    light = new Color(l.Color.R * l.Intensity, l.Color.G * l.Intensity, l.Color.B * l.Intensity, l.Color.A);
                    haveLight = true;
                    break;
            }
        }
        StableSort.Sort(world, WorldOrder.Instance);
        for (int i = FirstVisible(cam, light); i < world.Count; i++)
        {
            switch (world[i].Component)
            {
                case SpriteRenderer sr: DrawSprite(sr, cam, light, renderer); break;
                case ParticleEffect pe: DrawParticles(pe, cam, renderer); break;
                case WorldText wt: DrawWorldText(wt, cam, renderer); break;
            }
        }
    }

    /// <summary>The nearest opaque sprite that fills the screen hides everything drawn before it.</summary>
    private int FirstVisible(Camera cam, Color light)
    {
        // Searches from the nearest item back, so the first match hides the most. Index 0 needs no
        // test, since starting there is also the fallback.
        for (int i = world.Count - 1; i > 0; i--)
        {
            // An additive sprite lets what is behind it show through, so only alpha-blended ones
            // can hide anything.
            if (world[i].Component is not SpriteRenderer { Blend: BlendMode.Alpha } sr || !sr.DrawnSprite!.IsOpaque) continue;
            if (Tint(sr, light).A < Opaque) continue;
            var q = QuadOf(sr, cam);
            var screen = cam.ScreenSize;
            // A quad with straight edges that holds all four screen corners holds the whole
            // screen.
            if (Inside(q, Vector2.Zero) && Inside(q, new Vector2(screen.X, 0)) && Inside(q, screen) && Inside(q, new Vector2(0, screen.Y)))
                return i;
        }
        return 0;
    }

    /// <summary>Whether the point lies inside the quad (or on its edge), whichever way round its corners turn.</summary>
    private static bool Inside(in Quad q, Vector2 p)
    {
        // Each cross product tells which side of an edge the point is on. Inside, all four share a
        // sign, positive or negative depending on the winding, which a flip or a negative scale
        // reverses; zero means on the edge.
        float a = Cross(q.BL, q.BR, p), b = Cross(q.BR, q.TR, p), c = Cross(q.TR, q.TL, p), d = Cross(q.TL, q.BL, p);
        return (a >= 0 && b >= 0 && c >= 0 && d >= 0) || (a <= 0 && b <= 0 && c <= 0 && d <= 0);
    }

    private static float Cross(Vector2 from, Vector2 to, Vector2 p) => (to.X - from.X) * (p.Y - from.Y) - (to.Y - from.Y) * (p.X - from.X);

    private static Color Tint(SpriteRenderer sr, Color light)
    {
        var color = sr.Color;
        if (sr.Material is { } mat) color *= mat.Color;
        // Light changes only the colour, so alpha, and with it the opacity test in FirstVisible,
        // does not depend on lighting.
        if (sr.Lit) color = new Color(color.R * light.R, color.G * light.G, color.B * light.B, color.A);
        return color;
    }

    private static Quad QuadOf(SpriteRenderer sr, Camera cam)
    {
        var sprite = sr.DrawnSprite!;
        var size = sr.DrawSize ?? sprite.WorldSize;
        var pivot = sprite.Pivot;
        float x0 = -pivot.X * size.X, x1 = (1 - pivot.X) * size.X;
        float y0 = -pivot.Y * size.Y, y1 = (1 - pivot.Y) * size.Y;
        // Mirrors about the pivot, not the middle. With width 4 and pivot 0.25 the edges -1 and 3
        // become -3 and 1; the corners below then swap sides, so BL lands at x = 1 and the picture
        // is reversed.
        if (sr.FlipX) (x0, x1) = (-x1, -x0);
        var m = sr.Transform.LocalToWorld;
        var bl = cam.WorldToScreen(Vector3.Transform(new Vector3(sr.FlipX ? x1 : x0, y0, 0), m));
        var br = cam.WorldToScreen(Vector3.Transform(new Vector3(sr.FlipX ? x0 : x1, y0, 0), m));
        var tr = cam.WorldToScreen(Vector3.Transform(new Vector3(sr.FlipX ? x0 : x1, y1, 0), m));
        var tl = cam.WorldToScreen(Vector3.Transform(new Vector3(sr.FlipX ? x1 : x0, y1, 0), m));
        return new Quad(bl, br, tr, tl);
    }

    private static void DrawSprite(SpriteRenderer sr, Camera cam, Color light, IRenderer renderer)
    {
        var color = Tint(sr, light);
        // Fully transparent in either blend: it would change no pixel.
        if (color.A <= 0) return;
        var sprite = sr.DrawnSprite!;
        var quad = QuadOf(sr, cam);
        var mat = sr.Material;
        var offset = mat?.GetTextureOffset("_MainTex") ?? default;
        renderer.DrawSprite(sprite, quad, color, UvRect.Shifted(offset), sr.Blend);
        // The glow is a second, additive pass over the same quad. Its alpha is multiplied by the
        // sprite's, so it fades along with it: 0.8 on a half-transparent sprite gives 0.4.
        if (mat is not null && (mat.GlowColor.R > 0 || mat.GlowColor.G > 0 || mat.GlowColor.B > 0))
            renderer.DrawSprite(sprite, quad, mat.GlowColor with { A = mat.GlowColor.A * color.A }, UvRect.Shifted(offset), BlendMode.Additive);
    }

    private static void DrawParticles(ParticleEffect pe, Camera cam, IRenderer renderer)
    {
        var ps = pe.Particles;
        float ppu = cam.PixelsPerUnit;
        for (int i = 0; i < ps.Length; i++)
        {
            var p = ps[i];
            // Skips slots with no lifetime, which also keeps the division below from dividing by
            // zero.
            if (p.Life <= 0) continue;
            float t = p.Age / p.Life;
            var color = Color.Lerp(pe.StartColor, pe.EndColor, t);
            if (color.A <= 0) continue;
            // The factor runs from 1 at birth to EndSizeFactor at the end of life: with 0.5, a
            // particle halfway through is at 0.75 of its size.
            float size = p.Size * (1 + (pe.EndSizeFactor - 1) * t) * ppu;
            var center = cam.WorldToScreen(new Vector3(p.Position, 0));
            if (pe.Sprite is Sprite s)
            {
                var r = new RectF(center - new Vector2(size / 2), new Vector2(size));
                renderer.DrawSprite(s, Quad.FromRect(r), color, UvRect.Full, pe.Blend);
            }
            else renderer.DrawCircle(center, size / 2, color);
        }
    }

    private static void DrawWorldText(WorldText wt, Camera cam, IRenderer renderer)
    {
        var center = cam.WorldToScreen(wt.Transform.Position);
        float h = wt.Size * cam.PixelsPerUnit;
        // The box is one line high and sixteen wide, centred on the object, so a height of 50
        // gives 800 x 50. Wrapping is off, so the width only serves to centre the text.
        var box = new RectF(center - new Vector2(h * 8, h / 2), new Vector2(h * 16, h));
        renderer.DrawText(wt.Value, box, h, wt.Color, TextAlign.MiddleCenter, false);
    }

    private static void DrawInterface(EventSystem events, IRenderer renderer)
    {
        ScrollRect? clipOwner = null;
        foreach (var e in events.Entries)
        {
            if (!e.Graphic.IsActiveAndEnabled) continue;
            // Neighbouring entries with the same owner share one clip. The old clip is popped
            // before a new one is pushed, so this loop never nests them.
            if (e.ClipOwner != clipOwner)
            {
                if (clipOwner is not null) renderer.PopClip();
                clipOwner = e.ClipOwner;
                if (clipOwner is not null) renderer.PushClip(e.Clip);
            }
            // Skips an entry whose overlap with its clip has no width or no height, as when it is
            // scrolled out of view.
            if (e.Clipped && e.Clip.Intersect(e.Rect) is { Width: <= 0 } or { Height: <= 0 }) continue;
            e.Graphic.Draw(renderer, e.Graphic.Rect.WorldRect);
        }
        // Lifts the last clip so that the ring, dropdown lists and tooltips below are not cut off
        // by it.
        if (clipOwner is not null) renderer.PopClip();
        if (events.Focus.Current is { } focused)
        {
            var r = KeyboardFocus.Rect(focused);
            // The ring's rectangle reaches 7 units beyond the control on every side, so a 100 x 40
            // control gets one of 114 x 54.
            renderer.DrawRectLines(new RectF(r.Min - new Vector2(7), r.Size + new Vector2(14)), 5, events.Focus.RingColor, 16);
        }
        foreach (var d in events.OpenDropdowns) d.DrawList(renderer);
        events.Tooltips.Draw(renderer);
    }

    private readonly record struct WorldItem(Component Component, float Z, int Order, long Index);

    private sealed class WorldOrder : IComparer<WorldItem>
    {
        public static readonly WorldOrder Instance = new();

        /// <summary>
        /// Larger z comes first, then lower sorting order, then the older object. Components of one
        /// object can tie on all three; the stable sort then keeps them in scene order, so they
        /// don't swap between frames.
        /// </summary>
        public int Compare(WorldItem a, WorldItem b)
        {
            if (a.Z != b.Z) return b.Z.CompareTo(a.Z);
            if (a.Order != b.Order) return a.Order.CompareTo(b.Order);
            return a.Index.CompareTo(b.Index);
        }
    }
}
