using System.Numerics;
using Starfall.Platform.Objects;
using Starfall.Platform.Rendering;

namespace Starfall.FrontEnd.Ambience;

/// <summary>
/// Drifts a star field's texture and its flicker mask at their own speeds. The mask is a layer of its own laid
/// over the field (<see cref="flicker"/>): where its dark patches pass, stars dim, so the field twinkles.
/// </summary>
public sealed class StarFlickering : Component
{
    public SpriteRenderer renderer = null!;
    /// <summary>The mask layer; shown only while flickering is on.</summary>
    public SpriteRenderer? flicker;
    public Vector2 scrollSpeed;
    public Vector2 flickerSpeed;
    public Vector2 offset;
    public Vector2 flickerOffset;
    public bool enableFlickering;

    protected override void Update()
    {
        float dt = Context.Clock.DeltaTime;
        offset = OffsetWrap.Wrap(offset + scrollSpeed * dt);
        flickerOffset = OffsetWrap.Wrap(flickerOffset + flickerSpeed * dt);
        var material = renderer.Material ??= new Material(renderer.Name);
        material.SetTextureOffset("_MainTex", offset);
        material.SetTextureOffset("_FlickerTex", flickerOffset);
        material.SetFloat("_isFlickering", enableFlickering ? 1f : 0f);
        if (flicker is null) return;
        flicker.Enabled = enableFlickering;
        (flicker.Material ??= new Material(flicker.Name)).SetTextureOffset("_MainTex", flickerOffset);
    }
}
