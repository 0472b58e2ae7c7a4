using System.Numerics;

namespace StyleShowdown.Engine.Core;

/// <summary>
/// Place, turn and size of an object relative to its parent. Units are canvas units (1080 x 1920 reference, y up);
/// z is depth away from the viewer. UI elements use <see cref="sizeDelta"/> and <see cref="pivot"/> for their rectangle.
/// </summary>
public sealed class Transform : Component
{
    internal readonly List<Transform> Children = new();
    private Transform? _parent;

    // Press feedback of buttons, applied when drawing so it never fights tweens of localScale.
    internal float FeedbackScale = 1f;

    /// <summary>Set on a scroll view's content: children wholly outside the clip are neither drawn nor hit-tested.</summary>
    internal bool CullsChildren;

    /// <summary>Position relative to the parent.</summary>
    public Vector3 localPosition { get; set; }

    /// <summary>Rotation relative to the parent, Euler angles in degrees (applied z, then x, then y).</summary>
    public Vector3 localEulerAngles { get; set; }

    /// <summary>Scale relative to the parent.</summary>
    public Vector3 localScale { get; set; } = Vector3.One;

    /// <summary>Width and height of the element's rectangle.</summary>
    public Vector2 sizeDelta { get; set; } = new(100, 100);

    /// <summary>Point of the rectangle the position refers to (0..1 each axis; 0.5, 0.5 is the centre).</summary>
    public Vector2 pivot { get; set; } = new(0.5f, 0.5f);

    /// <summary>The 2D part of the local position.</summary>
    public Vector2 anchoredPosition
    {
        get => new(localPosition.X, localPosition.Y);
        set => localPosition = new Vector3(value.X, value.Y, localPosition.Z);
    }

    /// <summary>The element's rectangle in its own space (x, y = lower-left corner).</summary>
    public Rect rect => new(-pivot.X * sizeDelta.X, -pivot.Y * sizeDelta.Y, sizeDelta.X, sizeDelta.Y);

    /// <summary>Rotation relative to the parent.</summary>
    public Quaternion localRotation
    {
        get => EulerToQuaternion(localEulerAngles);
        set => localEulerAngles = QuaternionToEuler(value);
    }

    /// <summary>The parent, or null at the root.</summary>
    public Transform? parent
    {
        get => _parent;
        set => SetParent(value, true);
    }

    /// <summary>The topmost ancestor.</summary>
    public Transform root
    {
        get
        {
            var t = this;
            while (t._parent is not null) t = t._parent;
            return t;
        }
    }

    /// <summary>Number of children.</summary>
    public int childCount => Children.Count;

    /// <summary>A child by index.</summary>
    public Transform GetChild(int index) => Children[index];

    // Children are found by reference: quicker than Equals, and nothing is made for it on the first removal.
    internal int ChildIndex(Transform child)
    {
        var span = System.Runtime.InteropServices.CollectionsMarshal.AsSpan(Children);
        for (var i = 0; i < span.Length; i++)
            if (ReferenceEquals(span[i], child)) return i;
        return -1;
    }

    internal void RemoveChild(Transform child)
    {
        var i = ChildIndex(child);
        if (i >= 0) Children.RemoveAt(i);
    }

    /// <summary>Makes room for this many children, so adding them later allocates nothing.</summary>
    public void ReserveChildren(int count) => Children.EnsureCapacity(count);

    /// <summary>Place among the parent's children.</summary>
    public int GetSiblingIndex() => _parent is null ? World.RootIndex(gameObject) : _parent.ChildIndex(this);

    /// <summary>Moves the object among its siblings.</summary>
    public void SetSiblingIndex(int index)
    {
        if (_parent is null) return;
        _parent.RemoveChild(this);
        _parent.Children.Insert(Math.Clamp(index, 0, _parent.Children.Count), this);
    }

    /// <summary>Draws the object above its siblings.</summary>
    public void SetAsLastSibling() => SetSiblingIndex(int.MaxValue);

    /// <summary>Draws the object below its siblings.</summary>
    public void SetAsFirstSibling() => SetSiblingIndex(0);

    /// <summary>Matrix from this object's space to world space.</summary>
    public Matrix4x4 localToWorldMatrix
    {
        get
        {
            var m = LocalMatrix;
            for (var p = _parent; p is not null; p = p._parent) m *= p.LocalMatrix;
            return m;
        }
    }

    internal Matrix4x4 LocalMatrix =>
        Matrix4x4.CreateScale(localScale) * Matrix4x4.CreateFromQuaternion(localRotation) * Matrix4x4.CreateTranslation(localPosition);

    /// <summary>Position in world space.</summary>
    public Vector3 position
    {
        get => Vector3.Transform(Vector3.Zero, localToWorldMatrix);
        set
        {
            if (_parent is null) { localPosition = value; return; }
            Matrix4x4.Invert(_parent.localToWorldMatrix, out var inv);
            localPosition = Vector3.Transform(value, inv);
        }
    }

    /// <summary>Turns the object about its local axes.</summary>
    public void Rotate(float x, float y, float z) => localEulerAngles += new Vector3(x, y, z);

    /// <summary>Changes the parent, keeping the world place when asked.</summary>
    public void SetParent(Transform? newParent, bool worldPositionStays = true)
    {
        if (newParent == _parent) return;
        for (var p = newParent; p is not null; p = p._parent)
        {
            if (p == this) throw new InvalidOperationException("an object cannot become its own descendant");
        }
        var world = worldPositionStays ? localToWorldMatrix : Matrix4x4.Identity;
        var wasActive = gameObject.activeInHierarchy;
        if (_parent is null) World.RemoveRoot(gameObject);
        else _parent.RemoveChild(this);
        _parent = newParent;
        if (newParent is null) World.AddRoot(gameObject);
        else
        {
            newParent.Children.Add(this);
            if (World.IsPersistent(newParent.root.gameObject)) gameObject.scene = newParent.gameObject.scene;
        }
        if (worldPositionStays)
        {
            var parentWorld = newParent?.localToWorldMatrix ?? Matrix4x4.Identity;
            Matrix4x4.Invert(parentWorld, out var inv);
            var local = world * inv;
            if (Matrix4x4.Decompose(local, out var s, out var r, out var t))
            {
                localScale = s;
                localRotation = r;
                localPosition = t;
            }
        }
        var isActive = gameObject.activeInHierarchy;
        if (wasActive != isActive)
        {
            if (isActive) Lifecycle.Activate(gameObject);
            else Lifecycle.Deactivate(gameObject);
        }
    }

    /// <summary>Finds a descendant by name or by a path of names separated by '/'.</summary>
    public Transform? Find(string path)
    {
        ArgumentNullException.ThrowIfNull(path);
        var t = this;
        foreach (var part in path.Split('/'))
        {
            Transform? next = null;
            foreach (var c in t.Children)
            {
                if (c.gameObject.name == part) { next = c; break; }
            }
            if (next is null) return null;
            t = next;
        }
        return t;
    }

    internal Transform? FindDeep(string childName, bool activeOnly = false)
    {
        foreach (var c in Children)
        {
            if (activeOnly && !c.gameObject.activeSelf) continue;
            if (c.gameObject.name == childName) return c;
            var d = c.FindDeep(childName, activeOnly);
            if (d is not null) return d;
        }
        return null;
    }

    private static Quaternion EulerToQuaternion(Vector3 e)
    {
        const float d2r = MathF.PI / 180f;
        // applied z first, then x, then y (the right-hand factor acts first)
        return Quaternion.CreateFromAxisAngle(Vector3.UnitY, e.Y * d2r)
             * Quaternion.CreateFromAxisAngle(Vector3.UnitX, e.X * d2r)
             * Quaternion.CreateFromAxisAngle(Vector3.UnitZ, e.Z * d2r);
    }

    private static Vector3 QuaternionToEuler(Quaternion q)
    {
        var m = Matrix4x4.CreateFromQuaternion(q);
        const float r2d = 180f / MathF.PI;
        var x = MathF.Asin(Math.Clamp(-m.M32, -1f, 1f));
        float y, z;
        if (MathF.Abs(m.M32) < 0.9999f)
        {
            y = MathF.Atan2(m.M31, m.M33);
            z = MathF.Atan2(m.M12, m.M22);
        }
        else
        {
            y = MathF.Atan2(-m.M13, m.M11);
            z = 0;
        }
        return new Vector3(x * r2d, y * r2d, z * r2d);
    }
}
