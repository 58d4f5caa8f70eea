using System.Numerics;
using Starfall.Platform.Objects;
using Starfall.Platform.Rendering;

namespace Starfall.FrontEnd.Ambience;

/// <summary>
/// The planet's camera, dragged sideways over the ground: the ground follows the finger, within bounds taken from
/// the width of the "Ground" sprite. A press over the interface leaves the camera alone.
/// </summary>
public sealed class CameraController : Component
{
    public float Origin, Diference, XPos;
    public bool Drag;
    public float rightBound, leftBound;
    public SpriteRenderer spriteL = null!;
    public Transform camTransform = null!;
    public Camera mainCamera = null!;

    protected override void Start()
    {
        mainCamera = Scene.MainCamera ?? GameObject.Require<Camera>();
        camTransform = mainCamera.Transform;
        float h = mainCamera.OrthographicSize;
        float halfW = h * mainCamera.ScreenSize.X / mainCamera.ScreenSize.Y;
        var ground = Scene.Find("Ground") ?? throw new InvalidOperationException("The planet camera needs an object named 'Ground'.");
        spriteL = ground.GetComponentInChildren<SpriteRenderer>()
            ?? throw new InvalidOperationException("The 'Ground' object has no sprite.");
        float w = BoundsWidth(spriteL);
        leftBound = halfW - w * 0.5f;
        rightBound = w * 0.5f - halfW + 19.2f;
        var p = camTransform.Position;
        camTransform.Position = new Vector3(leftBound, p.Y, p.Z);
    }

    protected override void LateUpdate()
    {
        var input = Context.Input;
        if (input.IsHeld && Context.PointerHits.Count == 0)
        {
            float pointer = mainCamera.ScreenToWorld(input.Position).X;
            Diference = pointer - camTransform.Position.X;
            if (!Drag)
            {
                Drag = true;
                Origin = pointer;
            }
            XPos = Math.Clamp(Origin - Diference, leftBound, rightBound);
            var p = camTransform.Position;
            camTransform.Position = new Vector3(XPos, p.Y, p.Z);
        }
        else Drag = false;
    }

    private static float BoundsWidth(SpriteRenderer renderer)
    {
        var size = renderer.DrawSize ?? renderer.DrawnSprite?.WorldSize ?? Vector2.Zero;
        return size.X * MathF.Abs(renderer.Transform.LossyScale.X);
    }
}
