/*
 * Keeps local position, rotation and scale as the stored truth and derives the world matrix and
 * rotation from them on demand. Setters write local values and call MarkDirty, which flags the
 * subtree; Refresh recomputes on the next read, pulling the parent's values first. World-space
 * setters convert through the parent and end in the local ones. The rule that holds this together
 * is that below a dirty transform everything is dirty too, so new code that changes a local value
 * or the parent must call MarkDirty.
 */
using System.Numerics;

namespace Hearthwick.Platform;

public enum Space
{
    Self,
    World,
}

/// <summary>
/// Position, rotation and scale of a scene object relative to its parent. World values are derived
/// and cached; a change marks the object and its descendants for recomputation.
/// y is up, +z is forward, +x is right; angles are degrees.
/// </summary>
public class Transform
{
    private readonly List<Transform> children = [];
    private Vector3 localPosition;
    private Quaternion localRotation = Quaternion.Identity;
    private Vector3 localScale = Vector3.One;
    private Matrix4x4 localToWorld = Matrix4x4.Identity;
    private Quaternion worldRotation = Quaternion.Identity;
    /// <summary>
    /// Starts true so that the first world read computes the values.
    /// </summary>
    private bool dirty = true;

    internal Transform(SceneObject owner) => Owner = owner;

    public SceneObject Owner { get; }

    public Transform? Parent { get; private set; }

    public IReadOnlyList<Transform> Children => children;

    public int ChildCount => children.Count;

    public Transform GetChild(int index) => children[index];

    /// <summary>Bumped whenever this transform's world placement may have changed.</summary>
    internal int Version { get; private set; }

    public virtual Vector3 LocalPosition
    {
        get => localPosition;
        set
        {
            localPosition = value;
            MarkDirty();
        }
    }

    public Quaternion LocalRotation
    {
        get => localRotation;
        set
        {
            // Normalized so that products of many turns do not drift away from unit length.
            localRotation = Quaternion.Normalize(value);
            MarkDirty();
        }
    }

    public Vector3 LocalScale
    {
        get => localScale;
        set
        {
            localScale = value;
            MarkDirty();
        }
    }

    public Vector3 LocalEulerAngles
    {
        // Only the quaternion is stored, so the angles read back may differ from those set while
        // describing the same rotation.
        get => EulerMath.ToEuler(localRotation);
        set => LocalRotation = EulerMath.FromEuler(value);
    }

    public Vector3 Position
    {
        get => LocalToWorld.Translation;
        set => LocalPosition = Parent is null ? value : Parent.InverseTransformPoint(value);
    }

    public Quaternion Rotation
    {
        get
        {
            Refresh();
            return worldRotation;
        }
        // Solves world = parent * local for the local rotation, hence the inverse on the left.
        set => LocalRotation = Parent is null ? value : Quaternion.Inverse(Parent.Rotation) * value;
    }

    public Vector3 EulerAngles
    {
        get => EulerMath.ToEuler(Rotation);
        set => Rotation = EulerMath.FromEuler(value);
    }

    /// <summary>The world scale along each local axis (exact for unrotated or uniformly scaled parents).</summary>
    public Vector3 LossyScale => Parent is null ? localScale : Parent.LossyScale * localScale;

    public Vector3 Forward
    {
        get => Vector3.Transform(Vector3.UnitZ, Rotation);
        set => Rotation = EulerMath.LookRotation(value, Vector3.UnitY);
    }

    public Vector3 Right => Vector3.Transform(Vector3.UnitX, Rotation);

    public Vector3 Up => Vector3.Transform(Vector3.UnitY, Rotation);

    public Matrix4x4 LocalToWorld
    {
        get
        {
            Refresh();
            return localToWorld;
        }
    }

    public Vector3 TransformPoint(Vector3 local) => Vector3.Transform(local, LocalToWorld);

    /// <summary>
    /// Applies rotation only, without scale or translation, so the length of the vector is kept.
    /// </summary>
    public Vector3 TransformDirection(Vector3 local) => Vector3.Transform(local, Rotation);

    public Vector3 InverseTransformPoint(Vector3 world)
    {
        Matrix4x4.Invert(LocalToWorld, out var inverse);
        return Vector3.Transform(world, inverse);
    }

    public Vector3 InverseTransformDirection(Vector3 world) => Vector3.Transform(world, Quaternion.Inverse(Rotation));

    public void SetPositionAndRotation(Vector3 position, Quaternion rotation)
    {
        Position = position;
        Rotation = rotation;
    }

    /// <summary>
    /// A Self offset is turned into the object's axes but not scaled, so a distance of 1 is one
    /// world unit even on an object scaled by 2.
    /// </summary>
    public void Translate(Vector3 offset, Space space = Space.Self) =>
        Position += space == Space.Self ? TransformDirection(offset) : offset;

    /// <summary>Turns by Euler angles (degrees) about the local axes, or about the world axes.</summary>
    public void Rotate(Vector3 eulerAngles, Space space = Space.Self)
    {
        // In a quaternion product the right factor acts first. With the turn on the right it is
        // about the object's own axes, with the turn on the left about the world axes.
        var turn = EulerMath.FromEuler(eulerAngles);
        if (space == Space.Self)
            LocalRotation = localRotation * turn;
        else
            Rotation = turn * Rotation;
    }

    public void RotateAround(Vector3 point, Vector3 axis, float degrees)
    {
        var turn = Quaternion.CreateFromAxisAngle(Vector3.Normalize(axis), degrees * EulerMath.DegToRad);
        // Swings the position around the point, then turns the object by the same amount. At (1,
        // 0, 0), 90 degrees about y through the origin leads to (0, 0, -1).
        Position = point + Vector3.Transform(Position - point, turn);
        Rotation = turn * Rotation;
    }

    /// <summary>Turns so that forward points at the world point, keeping up as close to world up as it can.</summary>
    public void LookAt(Vector3 worldPoint) => LookAt(worldPoint, Vector3.UnitY);

    public void LookAt(Vector3 worldPoint, Vector3 worldUp)
    {
        var direction = worldPoint - Position;
        // Closer than about 0.000001 units there is no usable direction, so the rotation is left
        // alone.
        if (direction.LengthSquared() < 1e-12f)
            return;
        Rotation = EulerMath.LookRotation(direction, worldUp);
    }

    public void LookAt(Transform target) => LookAt(target.Position);

    public void SetParent(Transform? parent, bool worldPositionStays = true)
    {
        if (parent == Parent)
            return;
        // The walk starts at the new parent itself, so it also rejects making a transform its own
        // parent. A cycle would make the recursive world reads endless.
        for (var p = parent; p is not null; p = p.Parent)
        {
            if (p == this)
                throw new InvalidOperationException($"'{Owner.Name}' cannot become a child of its own descendant.");
        }

        // Read before the links change, because these values are derived through the old parent.
        var position = Position;
        var rotation = Rotation;
        var scale = LossyScale;
        Parent?.children.Remove(this);
        Parent = parent;
        parent?.children.Add(this);
        if (worldPositionStays)
        {
            localPosition = parent is null ? position : parent.InverseTransformPoint(position);
            localRotation = parent is null ? rotation : Quaternion.Normalize(Quaternion.Inverse(parent.Rotation) * rotation);
            var parentScale = parent?.LossyScale ?? Vector3.One;
            // Divides per axis: a world scale of 6 under a parent scale of 2 becomes a local 3.
            // For a parent scale of 0 the world scale is taken over as it is, avoiding a division
            // by zero.
            localScale = new Vector3(
                parentScale.X == 0 ? scale.X : scale.X / parentScale.X,
                parentScale.Y == 0 ? scale.Y : scale.Y / parentScale.Y,
                parentScale.Z == 0 ? scale.Z : scale.Z / parentScale.Z);
        }

        // Needed even when the local values are untouched, since the new parent alone changes the
        // world placement. It comes before ParentChanged so that steps run from there read fresh
        // values.
        MarkDirty();
        Owner.ParentChanged();
    }

    /// <summary>
    /// Roots have no parent list to be found in, so the scene keeps their order.
    /// </summary>
    public int GetSiblingIndex() => Parent is null ? Owner.Scene.RootIndexOf(Owner) : Parent.children.IndexOf(this);

    /// <summary>Moves the object after its siblings (after the other roots, for a root): the interface draws it over them.</summary>
    public void SetAsLastSibling()
    {
        if (Parent is null)
        {
            Owner.Scene.MoveRootLast(Owner);
            return;
        }

        // Only the order changes, not the placement, so nothing is marked dirty.
        Parent.children.Remove(this);
        Parent.children.Add(this);
    }

    /// <summary>
    /// Looks at direct children only and returns the first with exactly that name, or null.
    /// </summary>
    public Transform? Find(string childName)
    {
        foreach (var child in children)
        {
            if (child.Owner.Name == childName)
                return child;
        }

        return null;
    }

    /// <summary>Takes another transform's local placement (used when a template is copied).</summary>
    internal virtual void CopyLocalFrom(Transform source)
    {
        localPosition = source.localPosition;
        localRotation = source.localRotation;
        localScale = source.localScale;
        MarkDirty();
    }

    protected internal void MarkDirty()
    {
        // Counted before the early return, so repeated changes without a read in between still
        // raise this transform's own version.
        Version++;
        // Already dirty means the descendants are dirty as well, so the walk can stop. Reading a
        // descendant cleans its whole chain of ancestors, which keeps this true.
        if (dirty)
            return;
        dirty = true;
        foreach (var child in children)
            child.MarkDirty();
    }

    private void Refresh()
    {
        if (!dirty)
            return;
        // Vectors are rows, so the leftmost factor acts first: scale, rotate, move, then the
        // parent's matrix. Local (1, 0, 0) under an unrotated parent at (10, 0, 0) with scale 2
        // ends at (12, 0, 0). LocalPosition is read through the virtual property so that a
        // subclass can supply its own value.
        var local = Matrix4x4.CreateScale(localScale) * Matrix4x4.CreateFromQuaternion(localRotation)
            * Matrix4x4.CreateTranslation(LocalPosition);
        if (Parent is null)
        {
            localToWorld = local;
            worldRotation = localRotation;
        }
        else
        {
            localToWorld = local * Parent.LocalToWorld;
            worldRotation = Quaternion.Normalize(Parent.Rotation * localRotation);
        }

        dirty = false;
    }
}
