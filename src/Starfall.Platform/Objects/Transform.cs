/*
 * Stores an object's local position, rotation and scale and its place in the tree. World values
 * are computed by walking up the Parent chain on each read, with nothing cached, so there is no
 * stale state but deep trees cost more. The world setters go the other way and store the local
 * value that gives the wanted result. SetParent changes both ends of a link and tells the Scene
 * when the move shows or hides the object.
 */
using System.Numerics;

namespace Starfall.Platform.Objects;

/// <summary>
/// Position, rotation and scale relative to the parent. World values are derived on demand, so a moved
/// parent carries its children with it. Angles are degrees; Euler angles apply z, then x, then y.
/// </summary>
public sealed class Transform
{
    private readonly List<Transform> children = new();
    private Vector3 localPosition;
    private Quaternion localRotation = Quaternion.Identity;
    private Vector3 localScale = Vector3.One;

    internal Transform(GameObject owner) => GameObject = owner;

    public GameObject GameObject { get; }
    public Transform? Parent { get; private set; }
    public IReadOnlyList<Transform> Children => children;
    public int ChildCount => children.Count;

    public Vector3 LocalPosition { get => localPosition; set => localPosition = value; }
    /// <summary>
    /// Normalised on each write, so rounding errors from many small Rotate calls do not build up.
    /// </summary>
    public Quaternion LocalRotation { get => localRotation; set => localRotation = Quaternion.Normalize(value); }
    public Vector3 LocalScale { get => localScale; set => localScale = value; }

    public Vector3 LocalEulerAngles
    {
        get => ToEuler(localRotation);
        set => localRotation = FromEuler(value);
    }

    /// <summary>Local to world, for row vectors (v * M), as System.Numerics composes.</summary>
    public Matrix4x4 LocalToWorld
    {
        get
        {
            // The leftmost matrix applies first: scale, rotation, translation, then the parent.
            // With scale 2 and position (3, 0, 0), the local point (1, 0, 0) becomes 2 and then 5
            // on x.
            var local = Matrix4x4.CreateScale(localScale) * Matrix4x4.CreateFromQuaternion(localRotation) * Matrix4x4.CreateTranslation(localPosition);
            return Parent is null ? local : local * Parent.LocalToWorld;
        }
    }

    public Vector3 Position
    {
        get => Parent is null ? localPosition : Vector3.Transform(localPosition, Parent.LocalToWorld);
        set
        {
            if (Parent is null) { localPosition = value; return; }
            Matrix4x4.Invert(Parent.LocalToWorld, out var inv);
            // Undoes the parent's matrix. Under an unrotated parent at (10, 0, 0) with scale 2,
            // world x 14 is stored as local x 2.
            localPosition = Vector3.Transform(value, inv);
        }
    }

    public Quaternion Rotation
    {
        // Concatenate applies its first argument first: the own rotation, then the parent's. The
        // setter appends the parent's inverse to cancel it.
        get => Parent is null ? localRotation : Quaternion.Concatenate(localRotation, Parent.Rotation);
        set => localRotation = Parent is null ? Quaternion.Normalize(value) : Quaternion.Normalize(Quaternion.Concatenate(value, Quaternion.Inverse(Parent.Rotation)));
    }

    public Vector3 EulerAngles
    {
        get => ToEuler(Rotation);
        set => Rotation = FromEuler(value);
    }

    /// <summary>Scale in world space, ignoring skew from rotated parents.</summary>
    public Vector3 LossyScale => Parent is null ? localScale : localScale * Parent.LossyScale;

    /// <summary>
    /// These axes come from the rotation alone, so scale does not change their length.
    /// </summary>
    public Vector3 Right => Vector3.Transform(Vector3.UnitX, Rotation);
    public Vector3 Up => Vector3.Transform(Vector3.UnitY, Rotation);
    public Vector3 Forward => Vector3.Transform(Vector3.UnitZ, Rotation);

    /// <summary>Turns about an axis of the object's own frame.</summary>
    public void Rotate(Vector3 localAxis, float degrees) =>
        LocalRotation = localRotation * Quaternion.CreateFromAxisAngle(Vector3.Normalize(localAxis), Deg(degrees));

    /// <summary>Turns by Euler angles about the object's own axes.</summary>
    public void Rotate(Vector3 eulerDegrees) => LocalRotation = localRotation * FromEuler(eulerDegrees);

    public Vector3 TransformPoint(Vector3 local) => Vector3.Transform(local, LocalToWorld);

    public void SetParent(Transform? parent, bool worldPositionStays = true)
    {
        if (parent == Parent) return;
        // Starts at the new parent itself, so an object cannot become its own parent either. It
        // runs before any change, so a refused call leaves the tree as it was.
        for (var p = parent; p is not null; p = p.Parent)
            if (p == this) throw new InvalidOperationException($"{GameObject.Name} cannot become a child of its own descendant.");
        // World values and activity depend on the current Parent, so they must be read before the
        // link changes.
        Vector3 pos = Position;
        Quaternion rot = Rotation;
        Vector3 scale = LossyScale;
        bool wasActive = GameObject.ActiveInHierarchy;
        Parent?.children.Remove(this);
        Parent = parent;
        parent?.children.Add(this);
        if (worldPositionStays)
        {
            // These setters work against the new Parent, so they come after relinking. A world
            // scale of 2 under a parent of scale 4 becomes a local 0.5. Without worldPositionStays
            // the local values stay, and the object moves into the new parent's frame.
            Position = pos;
            Rotation = rot;
            var ps = parent?.LossyScale ?? Vector3.One;
            localScale = new Vector3(Div(scale.X, ps.X), Div(scale.Y, ps.Y), Div(scale.Z, ps.Z));
        }
        // Moving under a hidden parent hides the object, and out of one shows it, as SetActive would.
        bool nowActive = GameObject.ActiveInHierarchy;
        if (wasActive != nowActive) GameObject.Scene.OnActiveChanged(GameObject, nowActive);
        // Runs on each real change of parent, after any activity callbacks, and reaches this
        // object's components but not those of its children.
        GameObject.OnParentChanged();
    }

    /// <summary>
    /// Looks at direct children only.
    /// </summary>
    public Transform? Find(string name)
    {
        foreach (var c in children)
            if (c.GameObject.Name == name) return c;
        return null;
    }

    public int GetSiblingIndex() => Parent?.children.IndexOf(this) ?? 0;

    /// <summary>Moves this transform to the end of its parent's children, so its UI draws on top.</summary>
    public void SetAsLastSibling()
    {
        if (Parent is null) return;
        // Edits the list directly rather than through SetParent, so no callbacks run.
        Parent.children.Remove(this);
        Parent.children.Add(this);
    }

    internal void DetachChildForDestroy(Transform child) => children.Remove(child);

    public static Quaternion FromEuler(Vector3 degrees)
    {
        var qx = Quaternion.CreateFromAxisAngle(Vector3.UnitX, Deg(degrees.X));
        var qy = Quaternion.CreateFromAxisAngle(Vector3.UnitY, Deg(degrees.Y));
        var qz = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, Deg(degrees.Z));
        // In a quaternion product the right factor applies first, which gives z, then x, then y.
        return Quaternion.Normalize(qy * qx * qz);
    }

    public static Vector3 ToEuler(Quaternion q)
    {
        q = Quaternion.Normalize(q);
        float x = q.X, y = q.Y, z = q.Z, w = q.W;
        // Elements of the rotation matrix for that order. m12 is minus the sine of x; the other
        // pairs share the factor cos x, which cancels in Atan2. A turn of 90 about y gives m02 = 1
        // and m22 = 0, so y reads 90.
        float m02 = 2 * (x * z + y * w), m22 = 1 - 2 * (x * x + y * y);
        float m10 = 2 * (x * y + z * w), m11 = 1 - 2 * (x * x + z * z);
        float m12 = 2 * (y * z - x * w);
        float ax, ay, az;
        if (MathF.Abs(m12) < 0.99999f)
        {
            ax = MathF.Asin(-m12);
            ay = MathF.Atan2(m02, m22);
            az = MathF.Atan2(m10, m11);
        }
        else
        {
            // With x at 90 up or down, cos x is about zero and y and z turn about the same axis,
            // so only their combination can be recovered. It goes to y, with z set to 0: (90, 30,
            // 10) reads back as (90, 20, 0).
            float m00 = 1 - 2 * (y * y + z * z), m20 = 2 * (x * z - y * w);
            ax = m12 < 0 ? MathF.PI / 2 : -MathF.PI / 2;
            ay = MathF.Atan2(-m20, m00);
            az = 0;
        }
        return new Vector3(Norm(ax * 180 / MathF.PI), Norm(ay * 180 / MathF.PI), Norm(az * 180 / MathF.PI));
    }

    private static float Norm(float deg)
    {
        // The remainder keeps the sign, so -450 becomes -90 and then 270. Values just under a full
        // turn are taken as rounding noise and read as 0.
        deg %= 360f;
        if (deg < 0) deg += 360f;
        return deg >= 359.9995f ? 0f : deg;
    }

    private static float Deg(float d) => d * MathF.PI / 180f;
    /// <summary>
    /// A parent scale of zero has no inverse, so the value is kept instead of becoming infinite.
    /// </summary>
    private static float Div(float a, float b) => b == 0 ? a : a / b;
}
