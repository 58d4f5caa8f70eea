using System.Numerics;
using Starfall.Platform.Objects;
using Starfall.Platform.Rendering;

namespace Starfall.FrontEnd.Ambience;

/// <summary>Scrolls a renderer's texture endlessly (clouds, dunes), by its offset rather than by moving it.</summary>
public sealed class LoopingSprite : Component
{
    public SpriteRenderer renderer = null!;
    public Vector2 scrollSpeed;
    public Vector2 offset;

    protected override void Update()
    {
        offset = OffsetWrap.Wrap(offset + scrollSpeed * Context.Clock.DeltaTime);
        (renderer.Material ??= new Material(renderer.Name)).SetTextureOffset("_MainTex", offset);
    }
}
