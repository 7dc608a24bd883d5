using System.Numerics;

namespace Delvemore.Platform;

/// <summary>
/// Placement of a scene object: local position, Euler angles (degrees; a half turn about Y mirrors
/// the picture, which is how objects are flipped), local scale, and for widgets a size and pivot.
/// All screens share one coordinate space: 1920 × 1080 units, origin at the centre, y up.
/// </summary>
public sealed class Transform
{
    public readonly GameObject gameObject;
    Transform parent;
    internal readonly List<Transform> children = new();
    // Children switched on, in sibling order, rebuilt only after a change: drawing walks these,
    // so a rock's many hidden pictures cost nothing per frame.
    readonly List<Transform> activeChildren = new();
    bool activeChildrenDirty = true;
    Vector3 localPosition;
    Vector3 localEuler;
    Vector3 localScale = Vector3.One;
    Vector2 size = new(100, 100);
    Vector2 pivot = new(0.5f, 0.5f);
    Affine world;
    bool dirty = true;

    internal Transform(GameObject owner) => gameObject = owner;

    public Transform Parent => parent;
    public int ChildCount => children.Count;
    public Transform GetChild(int i) => children[i];
    public int SiblingIndex => parent == null ? 0 : parent.children.IndexOf(this);

    public Vector3 LocalPosition { get => localPosition; set { localPosition = value; MarkDirty(); } }
    public Vector3 LocalEulerAngles { get => localEuler; set { localEuler = value; MarkDirty(); } }
    public Vector3 LocalScale { get => localScale; set { localScale = value; MarkDirty(); } }

    /// <summary>Rotation about the screen's normal, in degrees, counter-clockwise.</summary>
    public float LocalRotation { get => localEuler.Z; set { localEuler.Z = value; MarkDirty(); } }

    /// <summary>Widget size in local units (before scale).</summary>
    public Vector2 Size { get => size; set { size = value; MarkDirty(); } }

    /// <summary>Where within its size the widget's position sits: (0,0) bottom-left, (0.5,0.5) centre.</summary>
    public Vector2 Pivot { get => pivot; set { pivot = value; MarkDirty(); } }

    public Affine LocalMatrix
    {
        get
        {
            // A half turn about the vertical (Y) axis mirrors x; about X mirrors y.
            float sx = localScale.X * MathF.Cos(localEuler.Y * (MathF.PI / 180f));
            float sy = localScale.Y * MathF.Cos(localEuler.X * (MathF.PI / 180f));
            return Affine.Trs(new Vector2(localPosition.X, localPosition.Y), localEuler.Z, new Vector2(sx, sy));
        }
    }

    public Affine WorldMatrix
    {
        get
        {
            if (dirty)
            {
                world = parent == null ? LocalMatrix : parent.WorldMatrix * LocalMatrix;
                dirty = false;
            }
            return world;
        }
    }

    /// <summary>World position (z is the local z, which only orders nothing but is kept for callers).</summary>
    public Vector3 Position
    {
        get
        {
            Affine m = WorldMatrix;
            return new Vector3(m.tx, m.ty, localPosition.Z);
        }
        set
        {
            Vector2 p = new(value.X, value.Y);
            if (parent != null) p = parent.WorldMatrix.Inverse().Apply(p);
            LocalPosition = new Vector3(p.X, p.Y, value.Z);
        }
    }

    /// <summary>The world scale as the product of the chain's local scales (unsigned x and y).</summary>
    public Vector2 LossyScale
    {
        get
        {
            Affine m = WorldMatrix;
            return new Vector2(m.ScaleX, m.ScaleY);
        }
    }

    public void SetParent(Transform newParent, bool worldPositionStays = true)
    {
        if (newParent == parent) return;
        for (Transform t = newParent; t != null; t = t.parent)
            if (t == this) throw new InvalidOperationException("An object cannot be its own ancestor.");
        Affine before = WorldMatrix;
        bool wasActive = gameObject.ActiveInHierarchy;
        parent?.children.Remove(this);
        parent?.MarkActiveChildrenDirty();
        Transform oldParent = parent;
        parent = newParent;
        if (oldParent == null) gameObject.scene.RootLeft(gameObject);
        else if (newParent == null) gameObject.scene.RootJoined(gameObject);
        newParent?.children.Add(this);
        newParent?.MarkActiveChildrenDirty();
        if (worldPositionStays)
        {
            Affine rel = newParent == null ? before : newParent.WorldMatrix.Inverse() * before;
            localPosition = new Vector3(rel.tx, rel.ty, localPosition.Z);
            bool ownMirror = MathF.Cos(localEuler.Y * (MathF.PI / 180f)) < 0;
            float sx = rel.ScaleX, sy = rel.ScaleY;
            if (rel.Mirrored)
            {
                // The mirror is kept as the object's own half turn when it had one, else as a negative x scale.
                localEuler.Z = MathF.Atan2(-rel.b, -rel.a) * (180f / MathF.PI);
                localScale = new Vector3(ownMirror ? sx : -sx, sy, localScale.Z);
            }
            else
            {
                localEuler.Z = rel.RotationDegrees;
                if (ownMirror) localEuler.Y = 0;
                localScale = new Vector3(sx, sy, localScale.Z);
            }
        }
        MarkDirty();
        gameObject.OnHierarchyChanged(wasActive);
    }

    internal void MarkActiveChildrenDirty() => activeChildrenDirty = true;

    internal List<Transform> ActiveChildren
    {
        get
        {
            if (activeChildrenDirty)
            {
                activeChildren.Clear();
                for (int i = 0; i < children.Count; i++)
                    if (children[i].gameObject.ActiveSelf) activeChildren.Add(children[i]);
                activeChildrenDirty = false;
            }
            return activeChildren;
        }
    }

    void MarkDirty()
    {
        // A world map is worked out from its parent's, which cleans the parent first, so nothing
        // clean lies under a dirty transform: one already dirty has nothing left to mark. A rock
        // that moves every frame would otherwise walk all its hidden pictures every time.
        if (dirty) return;
        dirty = true;
        for (int i = 0; i < children.Count; i++) children[i].MarkDirty();
    }

    /// <summary>Finds a descendant by name, depth first, active or not.</summary>
    public Transform Find(string name)
    {
        for (int i = 0; i < children.Count; i++)
        {
            if (children[i].gameObject.Name == name) return children[i];
        }
        for (int i = 0; i < children.Count; i++)
        {
            Transform f = children[i].Find(name);
            if (f != null) return f;
        }
        return null;
    }

    public void SetAsLastSibling()
    {
        if (parent == null) return;
        parent.children.Remove(this);
        parent.children.Add(this);
        parent.MarkActiveChildrenDirty();
    }

    /// <summary>Moves this object to place <paramref name="index"/> among its siblings (drawing order within the parent).</summary>
    public void SetSiblingIndex(int index)
    {
        if (parent == null) return;
        parent.children.Remove(this);
        parent.children.Insert(Math.Clamp(index, 0, parent.children.Count), this);
        parent.MarkActiveChildrenDirty();
    }

    public void SetAsFirstSibling()
    {
        if (parent == null) return;
        parent.children.Remove(this);
        parent.children.Insert(0, this);
        parent.MarkActiveChildrenDirty();
    }
}
