/*
 * Keeps a tree of poses in which the local position, rotation and scale are the stored truth and
 * the world matrix is a cache. Pose setters, including the world-space ones, end up writing local
 * values and marking this transform and its descendants dirty. The matrix is rebuilt through the
 * parent chain when it is next read. Reparenting moves the object between a parent's child list
 * and its scene's root list, then runs the hook, the event and any activity callbacks once the new
 * links stand.
 */
using System.Numerics;

namespace Platform;

/// <summary>
/// Position, rotation and scale of an object relative to its parent, and its ordered children.
/// Conventions: y is up and larger z is farther (more negative z is nearer the viewer); Euler angles are
/// degrees applied about z, then x, then y (roll, pitch, yaw), matching <see cref="Quaternion.CreateFromYawPitchRoll"/>.
/// A negative scale component mirrors.
/// </summary>
public class Transform : Component
{
    internal readonly List<Transform> children = [];
    Transform? parent;
    Vector3 localPosition;
    Quaternion localRotation = Quaternion.Identity;
    Vector3 localScale = Vector3.One;
    Matrix4x4 world = Matrix4x4.Identity;
    /// <summary>
    /// While this is true, world is stale. A dirty transform has no clean descendants once a change
    /// has been marked, because rebuilding a child rebuilds its ancestors first;
    /// MarkDirtyFromParent relies on that to stop early.
    /// </summary>
    bool worldDirty = true;

    /// <summary>Raised after this transform's parent changed.</summary>
    public event Action<Transform>? ParentChanged;

    /// <summary>Bumped whenever this transform or an ancestor moves; renderers use it to skip unchanged work.</summary>
    public int Version { get; private set; }

    public Transform? Parent
    {
        get => parent;
        set => SetParent(value, true);
    }

    public Transform Root
    {
        get
        {
            var t = this;
            while (t.parent != null) t = t.parent;
            return t;
        }
    }

    public int ChildCount => children.Count;
    public Transform GetChild(int index) => children[index];
    public IReadOnlyList<Transform> Children => children;

    /// <summary>
    /// A root has no parent to switch it off, so it counts as having an active one.
    /// </summary>
    internal bool ParentActiveInHierarchy => parent == null || parent.GameObject.ActiveInHierarchy;

    // ---- local pose ----

    public Vector3 LocalPosition
    {
        get => localPosition;
        set { if (localPosition != value) { localPosition = value; MarkDirty(); } }
    }

    public Quaternion LocalRotation
    {
        get => localRotation;
        set { value = Quaternion.Normalize(value); if (localRotation != value) { localRotation = value; MarkDirty(); } }
    }

    public Vector3 LocalScale
    {
        get => localScale;
        set { if (localScale != value) { localScale = value; MarkDirty(); } }
    }

    public Vector3 LocalEulerAngles
    {
        get => EulerMath.ToEuler(localRotation);
        set => LocalRotation = EulerMath.FromEuler(value);
    }

    // ---- world pose ----

    public Matrix4x4 LocalToWorldMatrix
    {
        get
        {
            if (worldDirty) RebuildWorld();
            return world;
        }
    }

    /// <summary>
    /// A matrix that cannot be inverted, such as one with a zero scale axis, yields identity, so
    /// InverseTransformPoint then returns its input unchanged.
    /// </summary>
    public Matrix4x4 WorldToLocalMatrix => Matrix4x4.Invert(LocalToWorldMatrix, out var inv) ? inv : Matrix4x4.Identity;

    public Vector3 Position
    {
        get => LocalToWorldMatrix.Translation;
        set => LocalPosition = parent == null ? value : parent.InverseTransformPoint(value);
    }

    public Quaternion Rotation
    {
        // Composed from the quaternions up the chain rather than taken from the matrix, so scale
        // and mirroring do not enter it.
        get => parent == null ? localRotation : parent.Rotation * localRotation;
        set => LocalRotation = parent == null ? value : Quaternion.Inverse(parent.Rotation) * value;
    }

    public Vector3 EulerAngles
    {
        get => EulerMath.ToEuler(Rotation);
        set => Rotation = EulerMath.FromEuler(value);
    }

    /// <summary>The world scale, exact when no ancestor is rotated against a non-uniform scale.</summary>
    public Vector3 LossyScale => parent == null ? localScale : parent.LossyScale * localScale;

    public Vector3 Right => Vector3.Transform(Vector3.UnitX, Rotation);
    public Vector3 Up => Vector3.Transform(Vector3.UnitY, Rotation);
    public Vector3 Forward => Vector3.Transform(Vector3.UnitZ, Rotation);

    public Vector3 TransformPoint(Vector3 local) => Vector3.Transform(local, LocalToWorldMatrix);
    public Vector3 InverseTransformPoint(Vector3 worldPoint) => Vector3.Transform(worldPoint, WorldToLocalMatrix);
    public Vector3 TransformDirection(Vector3 local) => Vector3.Transform(local, Rotation);
    public Vector3 InverseTransformDirection(Vector3 worldDir) => Vector3.Transform(worldDir, Quaternion.Inverse(Rotation));
    /// <summary>
    /// Applies rotation and scale but no translation, whereas TransformDirection applies rotation
    /// only and keeps the length.
    /// </summary>
    public Vector3 TransformVector(Vector3 local) => Vector3.TransformNormal(local, LocalToWorldMatrix);

    public void Translate(Vector3 delta, bool inWorldSpace = false)
    {
        // The local delta is turned but not scaled: with a 90 degree yaw, (0, 0, 1) moves the
        // object one world unit along +x, whatever its scale.
        if (inWorldSpace) Position += delta;
        else Position += TransformDirection(delta);
    }

    /// <summary>
    /// The new turn is the right-hand factor, so it is applied first and acts about the object's
    /// own axes.
    /// </summary>
    public void Rotate(Vector3 eulerDegrees) => LocalRotation = localRotation * EulerMath.FromEuler(eulerDegrees);

    /// <summary>Turns the forward (+z) axis toward a world point, keeping the given up as near as possible.</summary>
    public void LookAt(Vector3 worldTarget, Vector3? worldUp = null)
    {
        var forward = worldTarget - Position;
        // A target within about 1e-6 units gives no usable direction, so the rotation stays as it
        // is.
        if (forward.LengthSquared() < 1e-12f) return;
        Rotation = EulerMath.LookRotation(forward, worldUp ?? Vector3.UnitY);
    }

    public void SetPositionAndRotation(Vector3 position, Quaternion rotation)
    {
        Position = position;
        Rotation = rotation;
    }

    // ---- hierarchy ----

    /// <summary>
    /// Moves this transform under a new parent (null: a scene root), keeping the world pose or the local one;
    /// a rect transform keeping its local pose keeps its anchored layout (and that of its descendants).
    /// </summary>
    public void SetParent(Transform? newParent, bool worldPositionStays = true)
    {
        if (newParent == parent || IsDestroyed) return;
        // Walks up from the new parent, which also rejects this transform itself. It has to run
        // before any link changes, since a cycle would make upward loops such as Root endless.
        for (var p = newParent; p != null; p = p.parent)
            if (p == this) { Log.Error($"[Transform] {Name}: cannot become a child of its own descendant."); return; }

        bool wasActive = GameObject.ActiveInHierarchy;
        if (!worldPositionStays && this is RectTransform rect) ReparentKeepingLayout(rect, newParent);
        else Reparent(newParent, worldPositionStays);
        OnParentChanged();
        ParentChanged?.Invoke(this);

        // Read after the hook and the event, so a change of activity made by a handler is counted
        // too.
        bool nowActive = GameObject.ActiveInHierarchy;
        if (wasActive != nowActive && GameObject.ActiveSelf) Lifecycle.OnHierarchyActiveChanged(GameObject, nowActive);
    }

    /// <summary>
    /// The anchored position is measured against the parent's size, so it is taken before the move
    /// and reapplied after. With pivots at 0.5, anchors at x = 1 and an anchored x of -10, local x
    /// goes from 90 under a parent 200 wide to 190 under one 400 wide.
    /// </summary>
    static void ReparentKeepingLayout(RectTransform rect, Transform? newParent)
        => rect.KeepingAnchoredPosition(() => rect.Reparent(newParent, false));

    void Reparent(Transform? newParent, bool worldPositionStays)
    {
        Vector3 worldPos = default, worldScale = default;
        Quaternion worldRot = default;
        // Must be read before the links change, because these getters walk the current parent
        // chain.
        if (worldPositionStays) { worldPos = Position; worldRot = Rotation; worldScale = LossyScale; }

        var oldScene = GameObject.Scene;
        if (parent != null) parent.children.Remove(this);
        else oldScene?.RemoveRoot(GameObject);

        parent = newParent;
        if (newParent != null) newParent.children.Add(this);
        else (oldScene ?? Runtime.Scenes.SceneForNewObjects).AddRoot(GameObject);
        // Only a root records its scene here; under a parent the field is null.
        GameObject.ownerScene = newParent == null ? (oldScene ?? Runtime.Scenes.SceneForNewObjects) : null;

        if (worldPositionStays)
        {
            var parentRot = newParent?.Rotation ?? Quaternion.Identity;
            var parentScale = newParent?.LossyScale ?? Vector3.One;
            // Example without rotation: world x 10 and scale 1, under a parent at x 4 with scale
            // 2, give local x 3 and scale 0.5.
            localPosition = newParent == null ? worldPos : newParent.InverseTransformPoint(worldPos);
            localRotation = Quaternion.Normalize(Quaternion.Inverse(parentRot) * worldRot);
            localScale = SafeDivide(worldScale, parentScale);
        }
        MarkDirty();
    }

    protected virtual void OnParentChanged() { }

    /// <summary>
    /// An axis on which the parent's scale is zero gives 0 instead of infinity or NaN.
    /// </summary>
    static Vector3 SafeDivide(Vector3 a, Vector3 b) => new(b.X == 0 ? 0 : a.X / b.X, b.Y == 0 ? 0 : a.Y / b.Y, b.Z == 0 ? 0 : a.Z / b.Z);

    public int GetSiblingIndex() => parent?.children.IndexOf(this) ?? GameObject.Scene.IndexOfRoot(GameObject);

    public void SetSiblingIndex(int index)
    {
        var list = parent?.children;
        if (list == null) { GameObject.Scene.SetRootIndex(GameObject, index); return; }
        list.Remove(this);
        // The list is already one shorter here, so the clamp's upper end means last: among three
        // children, int.MaxValue becomes 2.
        list.Insert(Math.Clamp(index, 0, list.Count), this);
        OnSiblingOrderChanged();
    }

    public void SetAsFirstSibling() => SetSiblingIndex(0);
    public void SetAsLastSibling() => SetSiblingIndex(int.MaxValue);

    protected virtual void OnSiblingOrderChanged() { }

    /// <summary>Finds a descendant by name or "a/b/c" path (names, or numeric indexes where no child has that name).</summary>
    public Transform? Find(string path)
    {
        var t = this;
        // Empty parts are dropped, so "a//b" reads as "a/b" and "/" finds this transform itself.
        foreach (var part in path.Split('/', StringSplitOptions.RemoveEmptyEntries))
        {
            var next = t.FindChild(part);
            if (next == null) return null;
            t = next;
        }
        return t;
    }

    Transform? FindChild(string name)
    {
        for (int i = 0; i < children.Count; i++)
            if (children[i].GameObject.Name == name) return children[i];
        // Reached only when no name matched. NumberStyles.None refuses signs and spaces, so the
        // index cannot be negative and only the upper bound needs a test.
        return int.TryParse(name, System.Globalization.NumberStyles.None, System.Globalization.CultureInfo.InvariantCulture, out int index) && index < children.Count
            ? children[index]
            : null;
    }

    public bool IsChildOf(Transform other)
    {
        for (var t = this; t != null; t = t.parent) if (t == other) return true;
        return false;
    }

    public void DetachChildren()
    {
        // Runs backwards because each SetParent call removes the child from this list.
        for (int i = children.Count - 1; i >= 0; i--) children[i].SetParent(null, true);
    }

    // ---- internals ----

    void MarkDirty()
    {
        Version++;
        // A dirty transform that has children still goes on, because in ReplaceWith the
        // replacement starts dirty yet takes over children that may be clean.
        if (worldDirty && children.Count == 0) return;
        worldDirty = true;
        for (int i = 0; i < children.Count; i++) children[i].MarkDirtyFromParent();
    }

    void MarkDirtyFromParent()
    {
        Version++;
        // Already dirty means the descendants are dirty too, so repeated moves between two reads
        // do not walk the whole subtree again.
        if (worldDirty) return;
        worldDirty = true;
        for (int i = 0; i < children.Count; i++) children[i].MarkDirtyFromParent();
    }

    void RebuildWorld()
    {
        // Vectors are rows here, so factors apply left to right: scale, rotation, translation,
        // then the parent's matrix, whose getter first rebuilds any dirty ancestor.
        var local = Matrix4x4.CreateScale(localScale) * Matrix4x4.CreateFromQuaternion(localRotation) * Matrix4x4.CreateTranslation(localPosition);
        world = parent == null ? local : local * parent.LocalToWorldMatrix;
        worldDirty = false;
    }

    internal void DetachFromParentOnDestroy()
    {
        if (parent != null) parent.children.Remove(this);
        else GameObject.ownerScene?.RemoveRoot(GameObject);
        parent = null;
    }

    /// <summary>Moves pose, parent and children to a replacement transform (a rect transform taking over).</summary>
    internal void ReplaceWith(Transform replacement)
    {
        replacement.Attach(GameObject);
        replacement.localPosition = localPosition;
        replacement.localRotation = localRotation;
        replacement.localScale = localScale;
        replacement.awoken = awoken;
        replacement.activated = activated;
        replacement.parent = parent;
        // Takes the same slot so sibling order holds, which needs this transform still in the
        // list. A root needs no such step, as scenes list game objects rather than transforms.
        if (parent != null) parent.children[parent.children.IndexOf(this)] = replacement;
        foreach (var child in children) { child.parent = replacement; replacement.children.Add(child); }
        children.Clear();
        parent = null;
        // Makes a later SetParent on the replaced transform return at once.
        IsDestroyed = true;
        replacement.MarkDirty();
    }

    internal void RestorePose(Vector3 position, Quaternion rotation, Vector3 scale)
    {
        // Writes the fields directly, so the rotation is not normalized and the three values cost
        // a single dirty pass.
        localPosition = position;
        localRotation = rotation;
        localScale = scale;
        MarkDirty();
    }
}
