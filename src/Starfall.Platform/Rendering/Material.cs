using System.Numerics;

namespace Starfall.Platform.Rendering;

/// <summary>How a renderer paints: a tint, a glow, an optional texture of its own, texture offsets and numbers.</summary>
public sealed class Material
{
    private readonly Dictionary<string, Vector2> offsets = new(StringComparer.Ordinal);
    private readonly Dictionary<string, float> floats = new(StringComparer.Ordinal);

    public Material(string name, Sprite? texture = null)
    {
        Name = name;
        Texture = texture;
    }

    public string Name { get; }
    public Sprite? Texture { get; set; }
    public Color Color { get; set; } = Color.White;
    /// <summary>Light the surface gives off on its own, added over it; black is none.</summary>
    public Color GlowColor { get; set; } = Color.Black;


    public Material Clone()
    {
        var m = new Material(Name, Texture) { Color = Color, GlowColor = GlowColor };
        foreach (var (k, v) in offsets) m.offsets[k] = v;
        foreach (var (k, v) in floats) m.floats[k] = v;
        return m;
    }

    public void SetTextureOffset(string name, Vector2 offset) => offsets[name] = offset;
    public Vector2 GetTextureOffset(string name) => offsets.TryGetValue(name, out var v) ? v : Vector2.Zero;
    public void SetFloat(string name, float value) => floats[name] = value;
    public float GetFloat(string name) => floats.TryGetValue(name, out var v) ? v : 0f;
}
