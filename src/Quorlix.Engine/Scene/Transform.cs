/*
 * Places objects in a parent-child tree and works out their world pose on demand. The local
 * position, rotation and scale are the stored truth; the world values are a cache that Refresh
 * rebuilds when a getter finds the dirty flag set. Setters end in MarkDirty, which passes the flag
 * down to descendants, while Refresh climbs the other way and brings ancestors up to date first.
 * World-space setters convert the value into the parent's space and store the local result.
 * SetParent is where two transforms get linked, with parentT and the parent's children list
 * changed together.
 */
namespace Quorlix.Engine;

public enum Space { Self, World }

/// <summary>Position, rotation and scale of an object and its place in the hierarchy.</summary>
public sealed class Transform : Component
{
    Vector3 localPos;
    Quaternion localRot = Quaternion.Identity;
    Vector3 localScl = Vector3.One;
    Transform? parentT;
    readonly List<Transform> children = new();

    /// <summary>
    /// Starts true so that the first read builds the world fields, which hold zeros until then.
    /// While a transform is dirty its descendants are dirty too, and the marking methods rely on
    /// that to stop early.
    /// </summary>
    bool dirty = true;
    Matrix4x4 world;
    Quaternion worldRot;
    Vector3 worldScale;

    public Transform? parent { get => parentT; set => SetParent(value, true); }
    public Transform root { get { var t = this; while (t.parentT != null) t = t.parentT; return t; } }
    public int childCount => children.Count;
    public Transform GetChild(int index) => children[index];
    public IReadOnlyList<Transform> Children => children;

    /// <summary>Raised on the transform whose own values or ancestors changed; used by caches such as the UI layout.</summary>
    public int Version { get; private set; }

    public Vector3 localPosition { get => localPos; set { localPos = value; MarkDirty(); } }
    public Quaternion localRotation { get => localRot; set { localRot = Quaternion.Normalize(value); MarkDirty(); } }
    public Vector3 localScale { get => localScl; set { localScl = value; MarkDirty(); } }
    public Vector3 localEulerAngles { get => QuaternionMath.ToEuler(localRot); set => localRotation = QuaternionMath.Euler(value); }

    /// <summary>
    /// The setter stores a local value: under an unrotated parent at (2, 0, 0) with scale 2,
    /// assigning world (6, 0, 0) stores (2, 0, 0).
    /// </summary>
    public Vector3 position
    {
        get { Refresh(); return world.Translation; }
        set => localPosition = parentT == null ? value : parentT.InverseTransformPoint(value);
    }
    /// <summary>
    /// World rotation is parent * local, so the setter multiplies by the parent's inverse on the
    /// left to leave the local part.
    /// </summary>
    public Quaternion rotation
    {
        get { Refresh(); return worldRot; }
        set => localRotation = parentT == null ? value : Quaternion.Inverse(parentT.rotation) * value;
    }
    public Vector3 eulerAngles { get => QuaternionMath.ToEuler(rotation); set => rotation = QuaternionMath.Euler(value); }
    public Vector3 lossyScale { get { Refresh(); return worldScale; } }
    public Matrix4x4 localToWorldMatrix { get { Refresh(); return world; } }
    public Matrix4x4 worldToLocalMatrix { get { Matrix4x4.Invert(localToWorldMatrix, out var inv); return inv; } }

    public Vector3 forward { get => Vector3.Transform(VectorMath.Forward, rotation); set => rotation = QuaternionMath.LookRotation(value); }
    public Vector3 right => Vector3.Transform(VectorMath.Right, rotation);
    public Vector3 up { get => Vector3.Transform(VectorMath.Up, rotation); set => rotation = QuaternionMath.FromToRotation(VectorMath.Up, value) ; }

    /// <summary>
    /// Both setters convert through the parent alone, so setting the rotation afterwards does not
    /// disturb the position.
    /// </summary>
    public void SetPositionAndRotation(Vector3 pos, Quaternion rot) { position = pos; rotation = rot; }
    public void SetLocalPositionAndRotation(Vector3 pos, Quaternion rot) { localPos = pos; localRot = Quaternion.Normalize(rot); MarkDirty(); }

    /// <summary>
    /// Applies scale, rotation and translation. TransformDirection applies rotation only and so
    /// keeps the length; TransformVector applies scale and rotation but no translation.
    /// </summary>
    public Vector3 TransformPoint(Vector3 p) => Vector3.Transform(p, localToWorldMatrix);
    public Vector3 InverseTransformPoint(Vector3 p) => Vector3.Transform(p, worldToLocalMatrix);
    public Vector3 TransformDirection(Vector3 d) => Vector3.Transform(d, rotation);
    public Vector3 InverseTransformDirection(Vector3 d) => Vector3.Transform(d, Quaternion.Inverse(rotation));
    public Vector3 TransformVector(Vector3 v) => Vector3.TransformNormal(v, localToWorldMatrix);

    /// <summary>
    /// A Self delta is turned by the rotation but not scaled: (0, 0, 2) moves the object 2 world
    /// units even at scale 3.
    /// </summary>
    public void Translate(Vector3 delta, Space space = Space.Self) =>
        position += space == Space.Self ? TransformDirection(delta) : delta;
    public void Rotate(Vector3 eulers, Space space = Space.Self)
    {
        var q = QuaternionMath.Euler(eulers);
        // The right-hand factor acts first, so localRot * q turns about the object's own axes,
        // while q * rotation turns about the world's.
        if (space == Space.Self) localRotation = localRot * q;
        else rotation = q * rotation;
    }
    public void Rotate(Vector3 axis, float degrees, Space space = Space.Self) =>
        Rotate(QuaternionMath.AngleAxis(degrees, axis), space);
    void Rotate(Quaternion q, Space space)
    {
        if (space == Space.Self) localRotation = localRot * q;
        else rotation = q * rotation;
    }
    /// <summary>
    /// Swings the offset from the point and turns the object by the same amount: at (2, 0, 0), 180
    /// degrees about Y through the origin gives (-2, 0, 0), facing the opposite way.
    /// </summary>
    public void RotateAround(Vector3 point, Vector3 axis, float degrees)
    {
        var q = QuaternionMath.AngleAxis(degrees, axis);
        position = point + Vector3.Transform(position - point, q);
        rotation = q * rotation;
    }
    public void LookAt(Vector3 target) => LookAt(target, VectorMath.Up);
    public void LookAt(Vector3 target, Vector3 worldUp)
    {
        Vector3 dir = target - position;
        // A target within about 1e-6 units gives no usable direction, so the present rotation is
        // kept.
        if (dir.LengthSquared() > 1e-12f) rotation = QuaternionMath.LookRotation(dir, worldUp);
    }
    public void LookAt(Transform target) => LookAt(target.position);

    public void SetParent(Transform? newParent, bool worldPositionStays = true)
    {
        if (newParent == parentT) return;
        // Walks up from the new parent; meeting this transform would close a loop, and the upward
        // walks in root and Refresh would then not end. It runs before anything is changed, so a
        // refusal leaves the tree as it was.
        for (var p = newParent; p != null; p = p.parentT)
            if (p == this) throw new InvalidOperationException($"{name} cannot become a child of its own descendant");
        // The world pose has to be read while the old parent is still linked; after relinking,
        // these getters would answer for the new one.
        Vector3 wp = position; Quaternion wr = rotation; Vector3 ws = lossyScale;
        bool wasRoot = parentT == null;
        parentT?.children.Remove(this);
        parentT = newParent;
        newParent?.children.Add(this);
        // Told only when the object gains or loses root status, not when it moves from one parent
        // to another.
        if (wasRoot != (newParent == null)) gameObject.OnRootChanged(newParent == null);
        // When false, the local values stay as they are, so the object takes up the same offset
        // under its new parent.
        if (worldPositionStays)
        {
            if (newParent == null) { localPos = wp; localRot = wr; localScl = ws; }
            else
            {
                // Solves for the local values that give the old world pose: world x 5 under an
                // unrotated parent at x 2 with scale 2 becomes local x 1.5, and world scale 1
                // becomes 0.5.
                localPos = newParent.InverseTransformPoint(wp);
                localRot = Quaternion.Normalize(Quaternion.Inverse(newParent.rotation) * wr);
                Vector3 ps = newParent.lossyScale;
                localScl = new Vector3(Div(ws.X, ps.X), Div(ws.Y, ps.Y), Div(ws.Z, ps.Z));
            }
        }
        MarkDirty();
        gameObject.RefreshHierarchyActive();
    }
    /// <summary>
    /// A parent axis scaled to nearly zero cannot be divided out, so the world scale is used
    /// unchanged: Div(3, 2) is 1.5, Div(3, 0) is 3.
    /// </summary>
    static float Div(float a, float b) => MathF.Abs(b) < 1e-9f ? a : a / b;

    /// <summary>
    /// Without a parent the null-conditional yields null, and the index among the root objects is
    /// used instead.
    /// </summary>
    public int GetSiblingIndex() => parentT?.children.IndexOf(this) ?? gameObject.RootIndex();
    public void SetSiblingIndex(int index)
    {
        if (parentT == null) { gameObject.SetRootIndex(index); return; }
        var list = parentT.children;
        // Removing first makes the index count in the shortened list, so it is the final place:
        // moving A to 2 in A, B, C, D gives B, C, A, D. The clamp lets int.MaxValue mean last.
        list.Remove(this);
        list.Insert(Math.Clamp(index, 0, list.Count), this);
        // Order does not affect any pose, so only the parent's version moves and nothing is marked
        // dirty.
        parentT.Version++;
    }
    public void SetAsLastSibling() => SetSiblingIndex(int.MaxValue);
    public void SetAsFirstSibling() => SetSiblingIndex(0);

    /// <summary>Finds a descendant by name or by a path of names separated by '/'.</summary>
    public Transform? Find(string path)
    {
        Transform? t = this;
        // Each part is matched against direct children only, and the first match in sibling order
        // is followed without going back to try a later one of the same name.
        foreach (var part in path.Split('/'))
        {
            Transform? next = null;
            foreach (var c in t!.children) if (c.gameObject.name == part) { next = c; break; }
            if (next == null) return null;
            t = next;
        }
        return t;
    }
    /// <summary>Finds a descendant at any depth by name.</summary>
    public Transform? FindDeep(string childName)
    {
        foreach (var c in children)
        {
            // Depth first: a child's whole subtree is searched before its next sibling. This
            // transform's own name is not tested.
            if (c.gameObject.name == childName) return c;
            var d = c.FindDeep(childName);
            if (d != null) return d;
        }
        return null;
    }
    /// <summary>
    /// Counts the transform as a child of itself and accepts ancestors at any distance.
    /// </summary>
    public bool IsChildOf(Transform other)
    {
        for (var t = this; t != null; t = t.parentT) if (t == other) return true;
        return false;
    }

    internal void DetachChildrenList() => children.Clear();
    /// <summary>
    /// Unlinks both directions but, unlike SetParent, neither converts the local values nor
    /// notifies the game object.
    /// </summary>
    internal void RemoveFromParentList() { parentT?.children.Remove(this); parentT = null; }

    void MarkDirty()
    {
        Version++;
        // Already dirty means the descendants were marked earlier, so repeated writes between two
        // reads cost one walk of the subtree.
        if (dirty) return;
        dirty = true;
        for (int i = 0; i < children.Count; i++) children[i].MarkDirtyFromParent();
    }
    void MarkDirtyFromParent()
    {
        Version++;
        if (dirty) return;
        dirty = true;
        for (int i = 0; i < children.Count; i++) children[i].MarkDirtyFromParent();
    }

    /// <summary>Scale, then rotation, then translation, written out: the rotation's rows scaled, the position below them.</summary>
    static Matrix4x4 LocalMatrix(Vector3 position, Quaternion rotation, Vector3 scale)
    {
        var m = Matrix4x4.CreateFromQuaternion(rotation);
        m.M11 *= scale.X; m.M12 *= scale.X; m.M13 *= scale.X;
        m.M21 *= scale.Y; m.M22 *= scale.Y; m.M23 *= scale.Y;
        m.M31 *= scale.Z; m.M32 *= scale.Z; m.M33 *= scale.Z;
        m.M41 = position.X; m.M42 = position.Y; m.M43 = position.Z;
        return m;
    }

    void Refresh()
    {
        if (!dirty) return;
        var local = LocalMatrix(localPos, localRot, localScl);
        if (parentT == null)
        {
            world = local; worldRot = localRot; worldScale = localScl;
        }
        else
        {
            // The parent's cached fields are read directly below, so they must be current first;
            // the recursion stops at the nearest clean ancestor.
            parentT.Refresh();
            // Row vectors apply the left matrix first, quaternions the right factor first, so both
            // lines mean local, then parent.
            world = local * parentT.world;
            worldRot = Quaternion.Normalize(parentT.worldRot * localRot);
            // Multiplied axis by axis without regard to rotation, so skew under a turned, unevenly
            // scaled parent shows in the matrix but not here.
            worldScale = parentT.worldScale * localScl;
        }
        dirty = false;
    }
}
