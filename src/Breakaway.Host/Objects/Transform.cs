/*
 * Keeps a node's local placement and its links in the parent/child tree, and derives world-space
 * values from them on demand. Setters change the local fields and mark the cached matrices of this
 * node and its descendants as stale; reading WorldMatrix rebuilds the matrix, going up through
 * stale ancestors. World-space setters convert the value into the parent's space and store it as
 * local. SetParent and SetSiblingIndex also notify the owner or its scene, so that the root list,
 * traversal order and activity follow the tree.
 */
using System.Numerics;

namespace Breakaway.Host.Objects;

/// <summary>
/// Placement of a scene object: local position, rotation and scale relative to its parent,
/// with the world matrix cached and invalidated down the hierarchy on change.
/// </summary>
public sealed class Transform
{
    private readonly List<Transform> children = [];
    private Vector3 localPosition;
    private Quaternion localRotation = Quaternion.Identity;
    private Vector3 localScale = Vector3.One;
    private Matrix4x4 world = Matrix4x4.Identity;
    /// <summary>
    /// While this is true the cached matrix must not be used; only the WorldMatrix getter clears
    /// it.
    /// </summary>
    private bool worldDirty = true;

    internal Transform(SceneObject owner) => Owner = owner;

    public SceneObject Owner { get; }
    public Transform? Parent { get; private set; }
    public IReadOnlyList<Transform> Children => children;
    // The list itself, for host walks: a foreach over the read-only view boxes its enumerator.
    internal List<Transform> ChildList => children;
    public int ChildCount => children.Count;
    public Transform GetChild(int index) => children[index];
    /// <summary>
    /// A root takes its index from the scene's root list; a detached root reports 0.
    /// </summary>
    public int SiblingIndex => Parent?.children.IndexOf(this) ?? Owner.Scene?.RootIndexOf(Owner) ?? 0;

    public Vector3 LocalPosition
    {
        get => localPosition;
        set { localPosition = value; Invalidate(); }
    }

    public Quaternion LocalRotation
    {
        get => localRotation;
        set { localRotation = Quaternion.Normalize(value); Invalidate(); }
    }

    public Vector3 LocalScale
    {
        get => localScale;
        set { localScale = value; Invalidate(); }
    }

    /// <summary>Local rotation as Euler angles in degrees (x pitch, y yaw, z roll; applied z, x, y).</summary>
    public Vector3 LocalEulerAngles
    {
        get => Objects.EulerAngles.FromQuaternion(localRotation);
        set => LocalRotation = Objects.EulerAngles.ToQuaternion(value);
    }

    /// <summary>
    /// Vectors are rows, so the leftmost factor applies first: with scale 2 and translation
    /// (5,0,0), the point (1,0,0) goes to (2,0,0) and then, unrotated, to (7,0,0).
    /// </summary>
    public Matrix4x4 LocalMatrix =>
        Matrix4x4.CreateScale(localScale) * Matrix4x4.CreateFromQuaternion(localRotation) * Matrix4x4.CreateTranslation(localPosition);

    public Matrix4x4 WorldMatrix
    {
        get
        {
            if (worldDirty)
            {
                // Reading the parent's matrix cleans the ancestors first, which upholds the rule
                // Invalidate relies on to stop early.
                world = Parent is null ? LocalMatrix : LocalMatrix * Parent.WorldMatrix;
                worldDirty = false;
            }
            return world;
        }
    }

    public Vector3 Position
    {
        get => WorldMatrix.Translation;
        set => LocalPosition = Parent is null ? value : Parent.InverseTransformPoint(value);
    }

    public Quaternion Rotation
    {
        get => Parent is null ? localRotation : Quaternion.Normalize(Parent.Rotation * localRotation);
        // The getter multiplies parent by local, so the parent's inverse on the left recovers the
        // local part.
        set => LocalRotation = Parent is null ? value : Quaternion.Inverse(Parent.Rotation) * value;
    }

    public Vector3 EulerAngles
    {
        get => Objects.EulerAngles.FromQuaternion(Rotation);
        set => Rotation = Objects.EulerAngles.ToQuaternion(value);
    }

    /// <summary>World scale along the object's own axes (ignores shear from rotated, non-uniform parents).</summary>
    public Vector3 LossyScale => Parent is null ? localScale : localScale * Parent.LossyScale;

    public Vector3 Forward => Vector3.Transform(Vector3.UnitZ, Rotation);
    public Vector3 Up => Vector3.Transform(Vector3.UnitY, Rotation);
    public Vector3 Right => Vector3.Transform(Vector3.UnitX, Rotation);

    public Vector3 TransformPoint(Vector3 local) => Vector3.Transform(local, WorldMatrix);
    /// <summary>
    /// Uses the rotation alone, so neither scale nor position affects the result, unlike
    /// TransformPoint.
    /// </summary>
    public Vector3 TransformDirection(Vector3 local) => Vector3.Transform(local, Rotation);

    public Vector3 InverseTransformPoint(Vector3 worldPoint)
    {
        Matrix4x4.Invert(WorldMatrix, out var inverse);
        return Vector3.Transform(worldPoint, inverse);
    }

    public Vector3 InverseTransformDirection(Vector3 worldDirection) =>
        Vector3.Transform(worldDirection, Quaternion.Inverse(Rotation));

    public void SetPositionAndRotation(Vector3 position, Quaternion rotation)
    {
        Rotation = rotation;
        Position = position;
    }

    public void Translate(Vector3 worldOffset) => Position += worldOffset;

    /// <summary>Turns the object so its forward axis points at <paramref name="target"/>.</summary>
    public void LookAt(Vector3 target) => LookAt(target, Vector3.UnitY);

    public void LookAt(Vector3 target, Vector3 up)
    {
        var forward = target - Position;
        // Closer than about 1e-6 units there is no usable direction, and normalizing would give
        // NaN; the rotation stays as it was.
        if (forward.LengthSquared() < 1e-12f) return;
        Rotation = LookRotation(Vector3.Normalize(forward), up);
    }

    /// <summary>Rotation whose forward (+z) is <paramref name="forward"/> and whose up is as close to <paramref name="up"/> as allowed.</summary>
    public static Quaternion LookRotation(Vector3 forward, Vector3 up)
    {
        var f = Vector3.Normalize(forward);
        var r = Vector3.Cross(up, f);
        // When up is parallel to forward the cross product vanishes, so the x axis stands in.
        // Looking straight up, f = (0,1,0) gives r = (0,0,1) and u = (1,0,0).
        if (r.LengthSquared() < 1e-12f) r = Vector3.Cross(Vector3.UnitX, f);
        r = Vector3.Normalize(r);
        var u = Vector3.Cross(f, r);
        // The rows are where the x, y and z axes end up, matching the row-vector convention of the
        // other matrices.
        var basis = new Matrix4x4(
            r.X, r.Y, r.Z, 0,
            u.X, u.Y, u.Z, 0,
            f.X, f.Y, f.Z, 0,
            0, 0, 0, 1);
        return Quaternion.Normalize(Quaternion.CreateFromRotationMatrix(basis));
    }

    /// <summary>Moves this transform under <paramref name="parent"/> (null: the scene root).</summary>
    public void SetParent(Transform? parent, bool keepWorldPlacement = true)
    {
        if (parent == Parent) return;
        // A cycle would make the recursive walks up and down the tree endless, so this is checked
        // before anything changes.
        for (var p = parent; p is not null; p = p.Parent)
        {
            if (p == this) throw new InvalidOperationException($"'{Owner.Name}' cannot become a child of its own descendant.");
        }

        // Captured now because these values come from the old parent chain, which the detach below
        // cuts.
        var position = Position;
        var rotation = Rotation;
        var scale = LossyScale;

        // Must run before Parent is assigned: it uses the old link to choose which child or root
        // list to leave, then clears it.
        Owner.DetachFromParent();
        Parent = parent;
        if (parent is null) Owner.Scene?.AddRoot(Owner);
        else parent.children.Add(this);

        if (keepWorldPlacement)
        {
            localRotation = parent is null ? rotation : Quaternion.Normalize(Quaternion.Inverse(parent.Rotation) * rotation);
            var parentScale = parent?.LossyScale ?? Vector3.One;
            // Dividing by the new parent's scale keeps the product: world scale 6 under a parent
            // of scale 2 is stored as 3.
            localScale = new Vector3(SafeDivide(scale.X, parentScale.X), SafeDivide(scale.Y, parentScale.Y), SafeDivide(scale.Z, parentScale.Z));
            Invalidate();
            // The setter converts through the new parent, so Parent must already be set.
            Position = position;
        }
        else
        {
            Invalidate();
        }

        // Comes last because the owner reads the new parent to adopt its scene and recompute
        // activity.
        Owner.OnReparented();
    }

    public void SetSiblingIndex(int index)
    {
        if (Parent is null)
        {
            Owner.Scene?.MoveRoot(Owner, index);
        }
        else
        {
            Parent.children.Remove(this);
            // The limit is the count after removal: with three siblings, index 5 becomes 2, the
            // last place.
            Parent.children.Insert(Math.Clamp(index, 0, Parent.children.Count), this);
        }
        Owner.Scene?.MarkOrderDirty();
    }

    public Transform? Find(string name)
    {
        foreach (var child in children)
        {
            if (child.Owner.Name == name) return child;
        }
        return null;
    }

    internal void RemoveChild(Transform child) => children.Remove(child);

    internal void ClearParentLink()
    {
        Parent = null;
        Invalidate();
    }

    /// <summary>
    /// Writes the fields directly so that three changes need one invalidation.
    /// </summary>
    internal void CopyLocalFrom(Transform source)
    {
        localPosition = source.localPosition;
        localRotation = source.localRotation;
        localScale = source.localScale;
        Invalidate();
    }

    /// <summary>
    /// Links a copied child without SetParent's placement work or owner notification, since its
    /// local values are already right.
    /// </summary>
    internal void AttachCopiedChild(Transform child)
    {
        child.Parent = this;
        children.Add(child);
        child.Invalidate();
    }

    private void Invalidate()
    {
        // A clean child always has clean ancestors, so a dirty node's subtree is already dirty.
        if (worldDirty) return;
        worldDirty = true;
        foreach (var child in children) child.Invalidate();
    }

    /// <summary>
    /// Returns the numerator for a divisor near zero, so a flattened parent axis does not produce
    /// an infinite or NaN scale.
    /// </summary>
    private static float SafeDivide(float a, float b) => MathF.Abs(b) < 1e-12f ? a : a / b;
}
