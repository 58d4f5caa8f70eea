/*
 * Converts between world units and screen pixels around its object's position, and holds the
 * scene's MainCamera slot, which FrameDrawer reads, from Awake until it is destroyed.
 */
using System.Numerics;
using Starfall.Platform.Objects;
using Starfall.Platform.Services;

namespace Starfall.Platform.Rendering;

/// <summary>A 2D orthographic camera looking along +z: farther objects have larger z.</summary>
public sealed class Camera : Component
{
    /// <summary>Half the view's height in world units.</summary>
    public float OrthographicSize { get; set; } = 5f;
    public Color Background { get; set; } = Color.Black;
    public Vector2 ScreenSize { get; set; } = GameContext.ScreenSize;

    /// <summary>
    /// A size of 5 shows 10 units, so a screen 1000 pixels high gives 100 pixels per unit.
    /// </summary>
    public float PixelsPerUnit => ScreenSize.Y / (2f * OrthographicSize);

    /// <summary>
    /// A camera that is already set keeps its place.
    /// </summary>
    protected internal override void Awake() => Scene.MainCamera ??= this;

    protected internal override void OnDestroy()
    {
        if (Scene.MainCamera == this) Scene.MainCamera = null;
    }

    public Vector2 WorldToScreen(Vector3 world)
    {
        var p = Transform.Position;
        float ppu = PixelsPerUnit;
        // The camera's position lands at the centre of the screen; its rotation and scale play no
        // part.
        return new Vector2((world.X - p.X) * ppu + ScreenSize.X / 2, (world.Y - p.Y) * ppu + ScreenSize.Y / 2);
    }

    public Vector2 ScreenToWorld(Vector2 screen)
    {
        var p = Transform.Position;
        float ppu = PixelsPerUnit;
        return new Vector2(p.X + (screen.X - ScreenSize.X / 2) / ppu, p.Y + (screen.Y - ScreenSize.Y / 2) / ppu);
    }
}
