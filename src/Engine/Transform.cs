/*
 * Keeps a tree of placements in which each node stores local position, rotation and scale, and
 * world values are computed on every read by climbing the parents. World setters convert through
 * the parent and store the local result. The parent link and the parent's child list have to
 * change together; a node without a parent is listed among its scene's roots instead. SetParent is
 * the checked way to move a node and runs the change hooks, while AttachClone and Detach edit only
 * the links.
 */
using System.Numerics;

namespace Engine;

/// <summary>Placement of a <see cref="GameObject"/> in its parent's space, and its place among its siblings.</summary>
public class Transform
{
    private readonly List<Transform> children = [];
    private Vector3 localPosition;

    internal Transform(GameObject gameObject) => GameObject = gameObject;

    public GameObject GameObject { get; }

    public Transform? Parent => ParentInternal;

    internal Transform? ParentInternal { get; private set; }

    public Transform Root => ParentInternal?.Root ?? this;

    public int ChildCount => children.Count;

    public IReadOnlyList<Transform> Children => children;

    public virtual Vector3 LocalPosition
    {
        get => localPosition;
        set => localPosition = value;
    }

    public Quaternion LocalRotation { get; set; } = Quaternion.Identity;

    public Vector3 LocalScale { get; set; } = Vector3.One;

    /// <summary>Euler angles in degrees (z is the rotation in the screen plane).</summary>
    public Vector3 LocalEulerAngles
    {
        // Recomputed from the quaternion, so angles can read back differently from those set: z of
        // -90 reads as 270, and (100, 0, 0) reads as (80, 180, 180), the same rotation.
        get => ToEuler(LocalRotation);
        set => LocalRotation = FromEuler(value);
    }

    /// <summary>
    /// System.Numerics multiplies row vectors from the left, so scale applies first, then rotation,
    /// then translation; another order would scale or turn the offset itself.
    /// </summary>
    public Matrix4x4 LocalMatrix =>
        Matrix4x4.CreateScale(LocalScale) * Matrix4x4.CreateFromQuaternion(LocalRotation) * Matrix4x4.CreateTranslation(LocalPosition);

    /// <summary>
    /// The local matrix goes on the left so that it applies before the parent's: a child at x = 1
    /// under a parent at x = 10 with scale 2 lands at 1 * 2 + 10 = 12.
    /// </summary>
    public Matrix4x4 LocalToWorldMatrix => ParentInternal is null ? LocalMatrix : LocalMatrix * ParentInternal.LocalToWorldMatrix;

    /// <summary>
    /// A zero scale on any axis, here or above, leaves no inverse; identity is returned then, and
    /// world points pass through unchanged.
    /// </summary>
    public Matrix4x4 WorldToLocalMatrix => Matrix4x4.Invert(LocalToWorldMatrix, out var inverse) ? inverse : Matrix4x4.Identity;

    public Vector3 Position
    {
        get => ParentInternal is null ? LocalPosition : Vector3.Transform(LocalPosition, ParentInternal.LocalToWorldMatrix);
        set => LocalPosition = ParentInternal is null ? value : Vector3.Transform(value, ParentInternal.WorldToLocalMatrix);
    }

    public Quaternion Rotation
    {
        get => ParentInternal is null ? LocalRotation : ParentInternal.Rotation * LocalRotation;
        // Undoes the parent's rotation on the left, mirroring the getter, where the right factor
        // (the local rotation) applies first.
        set => LocalRotation = ParentInternal is null ? value : Quaternion.Inverse(ParentInternal.Rotation) * value;
    }

    public Vector3 EulerAngles
    {
        get => ToEuler(Rotation);
        set => Rotation = FromEuler(value);
    }

    /// <summary>
    /// Multiplied axis by axis without regard to rotation, so it is only approximate below a
    /// rotated child of an unevenly scaled parent.
    /// </summary>
    public Vector3 LossyScale => ParentInternal is null ? LocalScale : LocalScale * ParentInternal.LossyScale;

    public Vector3 TransformPoint(Vector3 local) => Vector3.Transform(local, LocalToWorldMatrix);

    public Vector3 InverseTransformPoint(Vector3 world) => Vector3.Transform(world, WorldToLocalMatrix);

    public Transform GetChild(int index) => children[index];

    /// <summary>Makes this transform a child of <paramref name="parent"/> (or a scene root when null), as the last sibling.</summary>
    public void SetParent(Transform? parent, bool worldPositionStays = true)
    {
        // Naming the current parent changes nothing, not even the sibling order.
        if (parent == ParentInternal)
        {
            return;
        }
        // Climbs from the new parent, itself included, because a cycle would make Root, Path and
        // the world getters recurse without end.
        for (var p = parent; p is not null; p = p.ParentInternal)
        {
            if (p == this)
            {
                throw new InvalidOperationException($"Cannot parent '{GameObject.Name}' under its own descendant.");
            }
        }
        World.Current.AssertMainThread();
        // World placement and active state depend on the old parent, so they are read before
        // Detach clears the link.
        var position = Position;
        var rotation = Rotation;
        var scale = LossyScale;
        var wasActive = GameObject.ActiveInHierarchy;
        var scene = GameObject.Scene;
        Detach();
        if (parent is null)
        {
            (scene ?? World.Current.Scenes.SceneForNewObjects()).AddRoot(GameObject);
        }
        else
        {
            ParentInternal = parent;
            parent.children.Add(this);
        }
        if (worldPositionStays)
        {
            // The setters now convert against the new parent, so they must run after the link is
            // made.
            Position = position;
            Rotation = rotation;
            var parentScale = ParentInternal?.LossyScale ?? Vector3.One;
            // A world scale of 2 under a parent scale of 4 stores 0.5; where the parent's axis is
            // 0, the world scale is stored as it is.
            LocalScale = new Vector3(Divide(scale.X, parentScale.X), Divide(scale.Y, parentScale.Y), Divide(scale.Z, parentScale.Z));
        }
        OnParentChanged();
        GameObject.OnHierarchyActivationChanged(wasActive);
    }

    public int GetSiblingIndex() => Siblings.IndexOf(this);

    public void SetSiblingIndex(int index)
    {
        var siblings = Siblings;
        siblings.Remove(this);
        // Clamped against the count after removal, so with three siblings int.MaxValue becomes 2,
        // the last place.
        siblings.Insert(Math.Clamp(index, 0, siblings.Count), this);
    }

    public void SetAsFirstSibling() => SetSiblingIndex(0);

    public void SetAsLastSibling() => SetSiblingIndex(int.MaxValue);

    /// <summary>Finds a descendant by a relative path of child names ("Panel/Button/Label").</summary>
    public Transform? Find(string path)
    {
        var current = this;
        // Empty segments are dropped, so an empty path or "/" returns this transform itself.
        foreach (var name in path.Split('/', StringSplitOptions.RemoveEmptyEntries))
        {
            // The first match in sibling order is taken without backtracking: if two children
            // share a name, the second one's subtree is not searched.
            current = current.children.FirstOrDefault(c => c.GameObject.Name == name);
            if (current is null)
            {
                return null;
            }
        }
        return current;
    }

    /// <summary>The names from the root down to this transform, joined with "/".</summary>
    public string Path => ParentInternal is null ? GameObject.Name : $"{ParentInternal.Path}/{GameObject.Name}";

    protected virtual void OnParentChanged()
    {
    }

    internal virtual void CopyPlacementFrom(Transform source)
    {
        // Writes the field directly, bypassing any override of the LocalPosition setter.
        localPosition = source.localPosition;
        LocalRotation = source.LocalRotation;
        LocalScale = source.LocalScale;
    }

    /// <summary>
    /// Links only: the child must have no parent yet, since no earlier child list is updated and no
    /// hook runs.
    /// </summary>
    internal void AttachClone(Transform child)
    {
        child.ParentInternal = this;
        children.Add(child);
    }

    /// <summary>Removes this transform from its parent's children or its scene's roots.</summary>
    internal void Detach()
    {
        if (ParentInternal is not null)
        {
            ParentInternal.children.Remove(this);
            ParentInternal = null;
        }
        else
        {
            GameObject.RootScene?.RemoveRoot(GameObject);
        }
    }

    /// <summary>
    /// The live list that holds this transform, which SetSiblingIndex reorders in place.
    /// </summary>
    private List<Transform> Siblings => ParentInternal?.children
        ?? GameObject.RootScene?.RootTransforms
        ?? throw new InvalidOperationException($"'{GameObject.Name}' belongs to no scene.");

    private static float Divide(float value, float by) => by == 0f ? value : value / by;

    private static Quaternion FromEuler(Vector3 degrees)
    {
        var r = degrees * (MathF.PI / 180f);
        // Applied z first, then x, then y.
        return Quaternion.CreateFromAxisAngle(Vector3.UnitY, r.Y)
            * Quaternion.CreateFromAxisAngle(Vector3.UnitX, r.X)
            * Quaternion.CreateFromAxisAngle(Vector3.UnitZ, r.Z);
    }

    private static Vector3 ToEuler(Quaternion q)
    {
        // Inverse of FromEuler, in degrees within [0, 360).
        var sinX = 2f * (q.W * q.X - q.Y * q.Z);
        float x, y, z;
        // Close to x = ±90 degrees (within about 0.8), y and z turn about the same axis and can't
        // be told apart, so z becomes 0 and y carries the whole turn.
        if (MathF.Abs(sinX) >= 0.9999f)
        {
            x = MathF.CopySign(MathF.PI / 2f, sinX);
            y = 2f * MathF.Atan2(q.Y, q.W);
            z = 0f;
        }
        else
        {
            x = MathF.Asin(sinX);
            y = MathF.Atan2(2f * (q.W * q.Y + q.X * q.Z), 1f - 2f * (q.X * q.X + q.Y * q.Y));
            z = MathF.Atan2(2f * (q.W * q.Z + q.X * q.Y), 1f - 2f * (q.X * q.X + q.Z * q.Z));
        }
        return new Vector3(Degrees(x), Degrees(y), Degrees(z));

        static float Degrees(float radians)
        {
            var d = radians * (180f / MathF.PI) % 360f;
            // The remainder keeps the sign of its input, so -90 needs 360 added to give 270.
            return d < 0f ? d + 360f : d;
        }
    }
}
