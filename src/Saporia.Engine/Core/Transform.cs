/*
 * Holds an object's place in the scene tree and its pose. The local position, rotation and scale
 * are the stored truth; the world matrix and world rotation are computed from them and the parent
 * chain when first read after a change. Setters for world values convert into the parent's space
 * and go through the local setters, which refuse non-finite input and mark the cached values stale
 * down the tree. SetParent is the full way to move an object, built on the raw attach and detach
 * steps, which leave the world's root list and the lifecycle to their callers.
 */
using System.Numerics;

namespace Saporia.Engine.Core;

/// <summary>
/// Position, rotation and scale of an object, local to its parent, with the world values derived and cached.
/// Axes: +X right, +Y up, +Z forward; a positive turn about Y swings forward toward +X.
/// </summary>
public sealed class Transform
{
    private Vector3 localPos;
    private Quaternion localRot = Quaternion.Identity;
    private Vector3 localScl = Vector3.One;
    private Matrix4x4 world = Matrix4x4.Identity;
    private Quaternion worldRot = Quaternion.Identity;
    /// <summary>
    /// True while world and worldRot are stale. A stale transform has no up-to-date descendant, and
    /// Refresh brings the ancestors up to date first; code that changes parent or a local value
    /// must keep this so.
    /// </summary>
    private bool dirty = true;
    internal readonly List<Transform> children = [];

    internal Transform(GameObject owner) => gameObject = owner;

    public GameObject gameObject { get; }
    public Transform? parent { get; private set; }
    public string name { get => gameObject.name; set => gameObject.name = value; }
    public int childCount => children.Count;
    public Transform GetChild(int index) => children[index];
    public IReadOnlyList<Transform> Children => children;
    public Transform root => parent == null ? this : parent.root;

    // A value that is not a finite number (a division by zero upstream, a huge input) is refused and the object
    // keeps its last good pose: one NaN would spread to every child and blind the physics for the whole run.
    public Vector3 localPosition
    {
        get => localPos;
        set
        {
            if (!Finite(value)) { Refuse("position", value.ToString()); return; }
            localPos = value;
            MarkDirty();
        }
    }

    public Quaternion localRotation
    {
        get => localRot;
        set
        {
            // Normalized before the check, so a quaternion of length zero turns into NaN here and
            // is refused as well.
            var normal = Quaternion.Normalize(value);
            if (!Finite(normal)) { Refuse("rotation", value.ToString()); return; }
            localRot = normal;
            MarkDirty();
        }
    }

    public Vector3 localScale
    {
        get => localScl;
        set
        {
            if (!Finite(value)) { Refuse("scale", value.ToString()); return; }
            localScl = value;
            MarkDirty();
        }
    }

    private bool refusalLogged;

    private static bool Finite(Vector3 v) => float.IsFinite(v.X) && float.IsFinite(v.Y) && float.IsFinite(v.Z);

    private static bool Finite(Quaternion q) => float.IsFinite(q.X) && float.IsFinite(q.Y) && float.IsFinite(q.Z) && float.IsFinite(q.W);

    private void Refuse(string what, string value)
    {
        if (refusalLogged) return;
        refusalLogged = true;
        gameObject.World.Log.Write($"Transform: {gameObject.name} refused a {what} of {value}; it keeps its last one");
    }

    public Vector3 localEulerAngles
    {
        get => MathUtil.ToEuler(localRot);
        set => localRotation = MathUtil.FromEuler(value);
    }

    public Matrix4x4 localToWorldMatrix { get { Refresh(); return world; } }

    public Matrix4x4 worldToLocalMatrix
    {
        get
        {
            // Worked out on each read, not cached. It is usable only while no scale on the way to
            // the root is zero, since such a matrix has no inverse.
            Matrix4x4.Invert(localToWorldMatrix, out var inverse);
            return inverse;
        }
    }

    public Vector3 position
    {
        get { Refresh(); return world.Translation; }
        // Under a parent at (10,0,0) with scale 2 and no turn, setting (14,0,0) stores a local
        // position of (2,0,0).
        set
        {
            if (parent == null) localPosition = value;
            // A parent scaled to nothing (a station still hidden) has no inverse: the object keeps its place under it.
            else if (Matrix4x4.Invert(parent.localToWorldMatrix, out var inverse)) localPosition = Vector3.Transform(value, inverse);
        }
    }

    public Quaternion rotation
    {
        get { Refresh(); return worldRot; }
        // The inverse cancels the parent's turn, because Refresh builds the world rotation as
        // parent.rotation * localRot. The order of the factors matters.
        set => localRotation = parent == null ? value : Quaternion.Inverse(parent.rotation) * value;
    }

    public Vector3 eulerAngles
    {
        get => MathUtil.ToEuler(rotation);
        set => rotation = MathUtil.FromEuler(value);
    }

    /// <summary>
    /// Multiplies the scales axis by axis up to the root and ignores rotations, so it is not exact
    /// under a turned parent with uneven scale.
    /// </summary>
    public Vector3 lossyScale => parent == null ? localScl : parent.lossyScale * localScl;

    public Vector3 forward
    {
        get => Vector3.Transform(Vector3.UnitZ, rotation);
        set => rotation = MathUtil.LookRotation(value, Vector3.UnitY);
    }

    public Vector3 right => Vector3.Transform(Vector3.UnitX, rotation);
    public Vector3 up => Vector3.Transform(Vector3.UnitY, rotation);

    public Vector3 TransformPoint(Vector3 point) => Vector3.Transform(point, localToWorldMatrix);
    public Vector3 InverseTransformPoint(Vector3 point) => Vector3.Transform(point, worldToLocalMatrix);
    /// <summary>
    /// Applies the rotation alone, so the length is kept. TransformPoint also applies scale and
    /// position, and TransformVector scale but not position.
    /// </summary>
    public Vector3 TransformDirection(Vector3 direction) => Vector3.Transform(direction, rotation);
    public Vector3 InverseTransformDirection(Vector3 direction) => Vector3.Transform(direction, Quaternion.Inverse(rotation));
    public Vector3 TransformVector(Vector3 vector) => Vector3.TransformNormal(vector, localToWorldMatrix);

    public void SetPositionAndRotation(Vector3 worldPosition, Quaternion worldRotation)
    {
        rotation = worldRotation;
        position = worldPosition;
    }

    /// <summary>
    /// A local delta is turned but not scaled, so its length is in world units even under a scaled
    /// parent.
    /// </summary>
    public void Translate(Vector3 delta, bool worldSpace = false) =>
        position += worldSpace ? delta : TransformDirection(delta);

    public void Rotate(Vector3 eulerDegrees, bool worldSpace = false)
    {
        var turn = MathUtil.FromEuler(eulerDegrees);
        // The right-hand factor acts first: turn * rotation turns about the world axes, localRot *
        // turn about the object's own.
        if (worldSpace) rotation = turn * rotation;
        else localRotation = localRot * turn;
    }

    public void LookAt(Vector3 worldPoint) => LookAt(worldPoint, Vector3.UnitY);

    public void LookAt(Vector3 worldPoint, Vector3 worldUp)
    {
        var direction = worldPoint - position;
        if (direction.LengthSquared() > 1e-10f) rotation = MathUtil.LookRotation(direction, worldUp);
    }

    /// <summary>Moves the object under <paramref name="newParent"/> (or to the scene root), keeping its world pose unless told not to.</summary>
    public void SetParent(Transform? newParent, bool worldPositionStays = true)
    {
        if (newParent == parent) return;
        // Starts at newParent itself, so an object cannot become its own parent either. A cycle
        // would make root and lossyScale recurse without end. Checked before anything changes, so
        // a throw leaves the tree as it was.
        for (var p = newParent; p != null; p = p.parent)
            if (p == this) throw new InvalidOperationException($"{gameObject.Path} cannot become a child of its own child {newParent!.gameObject.Path}");
        // The world pose has to be read while the old parent is still attached.
        var pos = position;
        var rot = rotation;
        var scale = lossyScale;
        var wasRoot = parent == null;
        DetachRaw();
        if (newParent != null) SetParentRaw(newParent);
        if (!gameObject.IsTemplate)
        {
            // The world's list holds parentless objects, so it changes only when the object gains
            // its first parent or loses its last; a move between two parents leaves it alone.
            if (wasRoot && newParent != null) gameObject.World.RemoveRoot(gameObject);
            else if (!wasRoot && newParent == null) gameObject.World.AddRoot(gameObject);
        }
        if (worldPositionStays)
        {
            rotation = rot;
            position = pos;
            var parentScale = newParent?.lossyScale ?? Vector3.One;
            localScale = new Vector3(Div(scale.X, parentScale.X), Div(scale.Y, parentScale.Y), Div(scale.Z, parentScale.Z));
        }
        // DetachRaw marks nothing stale, so a move to the root without keeping the world pose
        // relies on this call.
        MarkDirty();
        gameObject.World.Lifecycle.RefreshHierarchy(gameObject);
    }

    /// <summary>
    /// Turns a world scale into a local one: 4 under a parent scale of 2 gives 2. A parent axis
    /// near zero returns the world scale unchanged instead of an infinite value.
    /// </summary>
    private static float Div(float a, float b) => MathF.Abs(b) < 1e-8f ? a : a / b;

    /// <summary>
    /// Appends as the last child without checking for cycles or leaving an old parent; the caller
    /// must have detached the object first.
    /// </summary>
    internal void SetParentRaw(Transform newParent)
    {
        parent = newParent;
        newParent.children.Add(this);
        MarkDirty();
    }

    internal void DetachRaw()
    {
        parent?.children.Remove(this);
        parent = null;
    }

    public int GetSiblingIndex() => parent?.children.IndexOf(this) ?? gameObject.World.RootIndex(gameObject);

    public void SetSiblingIndex(int index)
    {
        if (parent == null) return;
        parent.children.Remove(this);
        // Clamped against the count after removal: with three children, int.MaxValue becomes 2,
        // which appends at the end.
        parent.children.Insert(Math.Clamp(index, 0, parent.children.Count), this);
    }

    public void SetAsLastSibling() => SetSiblingIndex(int.MaxValue);
    public void SetAsFirstSibling() => SetSiblingIndex(0);

    /// <summary>Finds a descendant by a path of child names ("Seats/Seat1"); inactive children included.</summary>
    public Transform? Find(string path)
    {
        // Walked name by name over the path itself: a per-frame lookup allocates nothing.
        var current = this;
        var rest = path.AsSpan();
        while (true)
        {
            var slash = rest.IndexOf('/');
            var part = slash < 0 ? rest : rest[..slash];
            Transform? next = null;
            // Takes the first child with a matching name and never goes back: if two children are
            // named "Seats" and only the second has "Seat1", "Seats/Seat1" gives null.
            foreach (var child in current.children)
                if (part.SequenceEqual(child.name)) { next = child; break; }
            if (next == null) return null;
            current = next;
            if (slash < 0) return current;
            rest = rest[(slash + 1)..];
        }
    }

    public bool IsChildOf(Transform other)
    {
        for (var t = this; t != null; t = t.parent)
            if (t == other) return true;
        return false;
    }

    private void MarkDirty()
    {
        // Everything below a stale transform is already stale, so repeated changes in one frame do
        // not walk the subtree again.
        if (dirty) return;
        dirty = true;
        foreach (var child in children) child.MarkDirty();
    }

    private void Refresh()
    {
        if (!dirty) return;
        // Vectors multiply from the left, so scale applies first, then rotation, then translation,
        // and the parent's matrix last.
        var local = Matrix4x4.CreateScale(localScl) * Matrix4x4.CreateFromQuaternion(localRot) * Matrix4x4.CreateTranslation(localPos);
        if (parent == null)
        {
            world = local;
            worldRot = localRot;
        }
        else
        {
            world = local * parent.localToWorldMatrix;
            // Kept apart from the matrix, where uneven parent scales can skew the axes so that no
            // plain rotation can be read back.
            worldRot = parent.rotation * localRot;
        }
        dirty = false;
    }
}
