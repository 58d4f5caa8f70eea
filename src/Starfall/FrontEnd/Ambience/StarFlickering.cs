using System.Numerics;
using Starfall.Platform.Objects;
using Starfall.Platform.Rendering;

namespace Starfall.FrontEnd.Ambience;

/// <summary>Drifts a star field's texture and its flicker mask at their own speeds; the shader combines them.</summary>
public sealed class StarFlickering : Component
{
    public SpriteRenderer renderer = null!;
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
    }
}
