using System.Numerics;
using Starfall.Platform.Objects;
using Starfall.Platform.Rendering;

namespace Starfall.FrontEnd.Ambience;

/// <summary>
/// The planet's camera, dragged sideways over the ground: the ground follows the finger, within bounds taken from
/// the width of the "Ground" sprite. A press over the interface leaves the camera alone. When the astronaut
/// ("Player") walks out of view on his own, the camera glides after him until he is well in view again; it never
/// pulls back a view the player dragged away from a standing astronaut.
/// </summary>
public sealed class CameraController : Component
{
    public float Origin, Diference, XPos;
    public bool Drag;
    public float rightBound, leftBound;
    public SpriteRenderer spriteL = null!;
    public Transform camTransform = null!;
    public Camera mainCamera = null!;

    /// <summary>How near the view's edge he may come before the camera follows, and where it brings him.</summary>
    public float followEdge = 1.2f, followInside = 3.5f;
    /// <summary>How quickly the glide closes on its aim, per second.</summary>
    public float followRate = 2f;
    public bool Following { get; private set; }

    private Transform? target;
    private float halfW;
    private float lastTargetX;

    protected override void Start()
    {
        mainCamera = Scene.MainCamera ?? GameObject.Require<Camera>();
        camTransform = mainCamera.Transform;
        float h = mainCamera.OrthographicSize;
        halfW = h * mainCamera.ScreenSize.X / mainCamera.ScreenSize.Y;
        var ground = Scene.Find("Ground") ?? throw new InvalidOperationException("The planet camera needs an object named 'Ground'.");
        spriteL = ground.GetComponentInChildren<SpriteRenderer>()
            ?? throw new InvalidOperationException("The 'Ground' object has no sprite.");
        float w = BoundsWidth(spriteL);
        leftBound = halfW - w * 0.5f;
        rightBound = w * 0.5f - halfW + 19.2f;
        var p = camTransform.Position;
        camTransform.Position = new Vector3(leftBound, p.Y, p.Z);
        target = Scene.Find("Player")?.Transform;
        if (target is not null) lastTargetX = target.Position.X;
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
            Following = false;
        }
        else
        {
            Drag = false;
            Follow();
        }
        if (target is not null) lastTargetX = target.Position.X;
    }

    private void Follow()
    {
        if (target is null) return;
        float x = target.Position.X, cam = camTransform.Position.X;
        float dx = x - lastTargetX;
        // Only a walk towards the edge he is near: one that brings him back into view needs no help.
        if (!Following && ((dx > 1e-4f && x > cam + halfW - followEdge) || (dx < -1e-4f && x < cam - halfW + followEdge))) Following = true;
        if (!Following) return;
        float aim = Math.Clamp(cam, x - halfW + followInside, x + halfW - followInside);
        aim = Math.Clamp(aim, leftBound, rightBound);
        float step = (aim - cam) * (1 - MathF.Exp(-followRate * Context.Clock.DeltaTime));
        // Never crawl at the end of the glide: at least a little of the way each frame, never past the aim.
        float least = 0.5f * Context.Clock.DeltaTime;
        if (MathF.Abs(step) < least) step = Math.Clamp(aim - cam, -least, least);
        var p = camTransform.Position;
        camTransform.Position = new Vector3(cam + step, p.Y, p.Z);
        if (MathF.Abs(aim - (cam + step)) < 1e-3f) Following = false;
    }

    private static float BoundsWidth(SpriteRenderer renderer)
    {
        var size = renderer.DrawSize ?? renderer.DrawnSprite?.WorldSize ?? Vector2.Zero;
        return size.X * MathF.Abs(renderer.Transform.LossyScale.X);
    }
}
