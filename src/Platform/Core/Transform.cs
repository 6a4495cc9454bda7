namespace Tarnik.Platform;

/// <summary>
/// Position, rotation and scale of an object relative to its parent. World values are derived through the parent chain
/// (row-vector matrices: world = scale · rotation · translation · parentWorld) and cached until a local value changes.
/// </summary>
public class Transform
{
    private readonly List<Transform> children = new(2);
    private Vector3 localPos;
    private Quaternion localRot = Quaternion.Identity;
    private Vector3 localScl = Vector3.One;
    private Matrix4x4 worldMatrix = Matrix4x4.Identity;
    private bool worldDirty = true;

    public GameObject gameObject { get; }
    public Transform? parent { get; private set; }
    public string name { get => gameObject.name; set => gameObject.name = value; }

    /// <summary>Bumped on every change of this transform or a parent; lets caches (colliders, renderers) notice movement.</summary>
    public int version { get; private set; }

    internal Transform(GameObject owner) => gameObject = owner;

    // Setting the value a transform already holds, bit for bit, changes nothing and bumps no version: animators write
    // every animated value every frame, holding ones included, and each write used to dirty the whole subtree below.
    public Vector3 localPosition
    {
        get => localPos;
        set
        {
            if (SameBits(localPos, value))
                return;
            localPos = value;
            Invalidate();
        }
    }

    public Quaternion localRotation
    {
        get => localRot;
        set
        {
            var r = Quaternion.Normalize(value);
            if (SameBits(localRot, r))
                return;
            localRot = r;
            Invalidate();
        }
    }

    public Vector3 localScale
    {
        get => localScl;
        set
        {
            if (SameBits(localScl, value))
                return;
            localScl = value;
            Invalidate();
        }
    }

    private static bool SameBits(Vector3 a, Vector3 b) =>
        BitConverter.SingleToInt32Bits(a.X) == BitConverter.SingleToInt32Bits(b.X)
        && BitConverter.SingleToInt32Bits(a.Y) == BitConverter.SingleToInt32Bits(b.Y)
        && BitConverter.SingleToInt32Bits(a.Z) == BitConverter.SingleToInt32Bits(b.Z);

    private static bool SameBits(Quaternion a, Quaternion b) =>
        BitConverter.SingleToInt32Bits(a.X) == BitConverter.SingleToInt32Bits(b.X)
        && BitConverter.SingleToInt32Bits(a.Y) == BitConverter.SingleToInt32Bits(b.Y)
        && BitConverter.SingleToInt32Bits(a.Z) == BitConverter.SingleToInt32Bits(b.Z)
        && BitConverter.SingleToInt32Bits(a.W) == BitConverter.SingleToInt32Bits(b.W);

    /// <summary>Euler angles in degrees, applied z, then x, then y.</summary>
    public Vector3 localEulerAngles
    {
        get => MathUtil.ToEuler(localRot);
        set => localRotation = MathUtil.FromEuler(value);
    }

    public Vector3 eulerAngles
    {
        get => MathUtil.ToEuler(rotation);
        set => rotation = MathUtil.FromEuler(value);
    }

    public Matrix4x4 localToWorldMatrix
    {
        get
        {
            if (worldDirty)
            {
                var local = Matrix4x4.CreateScale(localScl) * Matrix4x4.CreateFromQuaternion(localRot) * Matrix4x4.CreateTranslation(localPos);
                worldMatrix = parent == null ? local : local * parent.localToWorldMatrix;
                worldDirty = false;
            }
            return worldMatrix;
        }
    }

    public Matrix4x4 worldToLocalMatrix => Matrix4x4.Invert(localToWorldMatrix, out var inv) ? inv : Matrix4x4.Identity;

    public Vector3 position
    {
        get => localToWorldMatrix.Translation;
        set => localPosition = parent == null ? value : parent.InverseTransformPoint(value);
    }

    public Quaternion rotation
    {
        get => parent == null ? localRot : Quaternion.Normalize(parent.rotation * localRot);
        set => localRotation = parent == null ? value : Quaternion.Inverse(parent.rotation) * value;
    }

    /// <summary>World scale, approximated per axis as the product of the local scales up the chain.</summary>
    public Vector3 lossyScale => parent == null ? localScl : parent.lossyScale * localScl;

    public Vector3 right => Vector3.Transform(Vector3.UnitX, rotation);
    public Vector3 up
    {
        get => Vector3.Transform(Vector3.UnitY, rotation);
        set => rotation = MathUtil.FromToRotation(Vector3.UnitY, value);
    }
    public Vector3 forward => Vector3.Transform(Vector3.UnitZ, rotation);

    public Vector3 TransformPoint(Vector3 p) => Vector3.Transform(p, localToWorldMatrix);
    public Vector3 InverseTransformPoint(Vector3 p) => Vector3.Transform(p, worldToLocalMatrix);
    public Vector3 TransformDirection(Vector3 d) => Vector3.Transform(d, rotation);
    public Vector3 InverseTransformDirection(Vector3 d) => Vector3.Transform(d, Quaternion.Inverse(rotation));

    public void Translate(Vector3 delta, bool worldSpace = false) =>
        localPosition = worldSpace && parent != null
            ? parent.InverseTransformPoint(position + delta)
            : worldSpace ? localPos + delta : localPos + Vector3.Transform(delta, localRot);

    /// <summary>Rotates by Euler angles in degrees about the local axes.</summary>
    public void Rotate(Vector3 eulerDegrees) => localRotation = localRot * MathUtil.FromEuler(eulerDegrees);
    public void Rotate(float x, float y, float z) => Rotate(new Vector3(x, y, z));

    /// <summary>Puts back local values saved earlier, bit for bit (no re-normalising).</summary>
    internal void RestoreLocalPose(Vector3 position, Quaternion rotation)
    {
        localPos = position;
        localRot = rotation;
        Invalidate();
    }

    public void SetPositionAndRotation(Vector3 p, Quaternion r)
    {
        rotation = r;
        position = p;
    }

    // ----- hierarchy -----

    public int childCount => children.Count;
    public Transform GetChild(int index) => children[index];
    public Transform root => parent == null ? this : parent.root;

    public bool IsChildOf(Transform t)
    {
        for (var p = this; p != null; p = p.parent)
        {
            if (p == t)
                return true;
        }

        return false;
    }

    /// <summary>Finds a descendant by name or by a "a/b/c" path of names.</summary>
    public Transform? Find(string path)
    {
        // Read in place, a name at a time: animators find their tracks' objects in play.
        var t = this;
        var rest = path.AsSpan();
        while (true)
        {
            int slash = rest.IndexOf('/');
            var part = slash < 0 ? rest : rest[..slash];
            Transform? next = null;
            foreach (var c in t.children)
            {
                if (part.SequenceEqual(c.name))
                {
                    next = c;
                    break;
                }
            }
            if (next == null)
                return null;
            t = next;
            if (slash < 0)
                return t;
            rest = rest[(slash + 1)..];
        }
    }

    /// <summary>Re-parents; with <paramref name="worldPositionStays"/> the world placement is kept.</summary>
    public void SetParent(Transform? newParent, bool worldPositionStays = true)
    {
        if (newParent == parent)
            return;
        if (newParent != null && newParent.IsChildOf(this))
            throw new InvalidOperationException($"Cannot parent {name} under its own descendant {newParent.name}.");
        Vector3 wp = default, ws = default;
        Quaternion wr = default;
        if (worldPositionStays)
        {
            wp = position;
            wr = rotation;
            ws = lossyScale;
        }
        if (parent != null)
            parent.children.Remove(this);
        else
            gameObject.scene.RemoveRoot(this);
        parent = newParent;
        if (parent != null)
            parent.children.Add(this);
        else
            gameObject.scene.AddRoot(this);
        if (worldPositionStays)
        {
            localRot = parent == null ? wr : Quaternion.Normalize(Quaternion.Inverse(parent.rotation) * wr);
            var ps = parent == null ? Vector3.One : parent.lossyScale;
            localScl = new Vector3(Div(ws.X, ps.X), Div(ws.Y, ps.Y), Div(ws.Z, ps.Z));
            worldDirty = true;
            localPos = parent == null ? wp : parent.InverseTransformPoint(wp);
        }
        Invalidate();
        OnParentChanged(worldPositionStays);
        gameObject.scene.RefreshActivation(gameObject);
    }

    private static float Div(float a, float b) => b == 0 ? a : a / b;

    public int GetSiblingIndex()
    {
        var list = parent?.children ?? gameObject.scene.RootList;
        return list.IndexOf(this);
    }

    public void SetSiblingIndex(int index)
    {
        var list = parent?.children ?? gameObject.scene.RootList;
        list.Remove(this);
        list.Insert(Math.Clamp(index, 0, list.Count), this);
        gameObject.scene.MarkDrawOrderDirty();
    }

    public void SetAsLastSibling() => SetSiblingIndex(int.MaxValue);
    public void SetAsFirstSibling() => SetSiblingIndex(0);

    internal List<Transform> ChildList => children;

    /// <summary>Room for <paramref name="count"/> children without the list growing (holders that fill up in play).</summary>
    public void ReserveChildren(int count) => children.EnsureCapacity(count);

    /// <summary>Called after the parent changed (rect transforms recompute their placement: the world spot, or their anchored position).</summary>
    protected virtual void OnParentChanged(bool worldPositionStays) { }

    protected void Invalidate()
    {
        version++;
        if (worldDirty && children.Count == 0)
            return;
        worldDirty = true;
        for (int i = 0; i < children.Count; i++)
            children[i].Invalidate();
    }
}
