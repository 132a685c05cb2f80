/*
 * Keeps the hierarchy as parent links plus ordered child lists, and turns each local pose into
 * world values only when they are read. Writes change the local fields and call MarkStale, which
 * flags the node and its subtree; world getters call Refresh, which brings the ancestors up to
 * date before the node itself. World setters convert through the parent and end as local writes.
 * SetParent keeps links, root list, scene and pose in step when an object moves within the
 * hierarchy.
 */
using System.Collections;
using Redline.Engine.Rendering;

namespace Redline.Engine;

/// <summary>Position, rotation and scale of a game object relative to its parent, and the parent/child hierarchy.</summary>
public sealed partial class Transform : Component, IEnumerable<Transform>
{
    [NonSerialized] private readonly List<Transform> _children = new();
    [NonSerialized] private Transform? _parent;
    /// <summary>
    /// The cached world values are rebuilt from these three. Code that writes them directly must
    /// call MarkStale afterwards, or readers keep getting the old world pose.
    /// </summary>
    private Vector3 _localPosition;
    private Quaternion _localRotation = Quaternion.identity;
    private Vector3 _localScale = Vector3.one;

    // World pose cached until this transform or an ancestor changes. A move alone leaves the world
    // rotation and scale standing, so only the translation is brought up to date; a turn or a scale
    // rebuilds the matrix. A node's subtree is always at least as stale as the node itself.
    private const byte Fresh = 0, TranslationStale = 1, PoseStale = 2;
    [NonSerialized] private byte _stale = PoseStale;
    /// <summary>
    /// Kept apart from _stale, because Refresh clears that one without building the normal matrix;
    /// a move alone leaves this flag as it is.
    /// </summary>
    [NonSerialized] private bool _normalMatrixStale = true;
    [NonSerialized] private int _poseVersion;
    [NonSerialized] private Vector3 _worldPosition;
    [NonSerialized] private Quaternion _worldRotation = Quaternion.identity;
    [NonSerialized] private Vector3 _lossyScale = Vector3.one;
    [NonSerialized] private Matrix4x4 _localToWorld = Matrix4x4.identity;
    [NonSerialized] private Matrix4x4 _normalMatrix = Matrix4x4.identity;
    [NonSerialized] private bool _mirrors;

    internal Transform() { }

    /// <summary>Set whenever the pose changes; readers clear it themselves.</summary>
    public bool hasChanged { get; set; } = true;

    public Transform? parent
    {
        get => _parent;
        set => SetParent(value, true);
    }

    public Transform root
    {
        get
        {
            Transform t = this;
            while (t._parent is not null) t = t._parent;
            return t;
        }
    }

    public int childCount => _children.Count;

    public Transform GetChild(int index) => _children[index];

    internal List<Transform> children => _children;

    public Vector3 localPosition
    {
        get => _localPosition;
        set
        {
            _localPosition = value;
            MarkStale(TranslationStale);
        }
    }

    public Quaternion localRotation
    {
        get => _localRotation;
        set
        {
            // Normalised on the way in, so rounding from repeated Rotate calls does not build up.
            _localRotation = value.normalized;
            MarkStale(PoseStale);
        }
    }

    public Vector3 localScale
    {
        get => _localScale;
        set
        {
            _localScale = value;
            MarkStale(PoseStale);
        }
    }

    public Vector3 localEulerAngles
    {
        get => _localRotation.eulerAngles;
        set => localRotation = Quaternion.Euler(value);
    }

    public Vector3 position
    {
        get
        {
            Refresh();
            return _worldPosition;
        }
        // The world point is taken into the parent's space first; a root has no parent space, so
        // its world and local positions are the same.
        set => localPosition = _parent is null ? value : _parent.InverseTransformPoint(value);
    }

    public Quaternion rotation
    {
        get
        {
            Refresh();
            return _worldRotation;
        }
        // Solves parent * local = value for the local rotation, hence the inverse on the left;
        // swapping the factors would give a different turn.
        set => localRotation = _parent is null ? value : Quaternion.Inverse(_parent.rotation) * value;
    }

    public Vector3 eulerAngles
    {
        get => rotation.eulerAngles;
        set => rotation = Quaternion.Euler(value);
    }

    /// <summary>World scale, ignoring any shear from rotated, non-uniformly scaled parents.</summary>
    public Vector3 lossyScale
    {
        get
        {
            Refresh();
            return _lossyScale;
        }
    }

    public Matrix4x4 localToWorldMatrix
    {
        get
        {
            Refresh();
            return _localToWorld;
        }
    }

    public Matrix4x4 worldToLocalMatrix => localToWorldMatrix.inverse;

    /// <summary>Turns model-space normals into world space (the inverse transpose of the world matrix's 3×3), kept until the rotation or scale changes.</summary>
    internal Matrix4x4 normalMatrix
    {
        get
        {
            RefreshNormalMatrix();
            return _normalMatrix;
        }
    }

    /// <summary>The world matrix turns the object inside out (an odd number of negative scales), so its faces wind the other way.</summary>
    internal bool mirrorsWorld
    {
        get
        {
            RefreshNormalMatrix();
            return _mirrors;
        }
    }

    /// <summary>Grows whenever the world pose may have changed since it was last read: what is derived from it (bounds) can be kept until then.</summary>
    internal int poseVersion => _poseVersion;

    public Vector3 forward
    {
        get => rotation * Vector3.forward;
        set => rotation = Quaternion.LookRotation(value);
    }

    public Vector3 right
    {
        get => rotation * Vector3.right;
        set => rotation = Quaternion.FromToRotation(Vector3.right, value);
    }

    public Vector3 up
    {
        get => rotation * Vector3.up;
        set => rotation = Quaternion.FromToRotation(Vector3.up, value);
    }

    public void SetPositionAndRotation(Vector3 newPosition, Quaternion newRotation)
    {
        rotation = newRotation;
        position = newPosition;
    }

    public void SetLocalPositionAndRotation(Vector3 newPosition, Quaternion newRotation)
    {
        _localPosition = newPosition;
        _localRotation = newRotation.normalized;
        MarkStale(PoseStale);
    }

    public Vector3 TransformPoint(Vector3 point) => localToWorldMatrix.MultiplyPoint3x4(point);

    public Vector3 TransformPoint(float x, float y, float z) => TransformPoint(new Vector3(x, y, z));

    /// <summary>
    /// Undoes the hierarchy from the root down: each level subtracts its position, then undoes its
    /// rotation, then its scale. For a root at (1,0,0) with no rotation and scale 2, the point
    /// (5,0,0) becomes (4,0,0) and then (2,0,0). Only local fields are read, so no Refresh is
    /// needed.
    /// </summary>
    public Vector3 InverseTransformPoint(Vector3 point)
    {
        Vector3 inParent = _parent is null ? point : _parent.InverseTransformPoint(point);
        return Unscale(Quaternion.Inverse(_localRotation) * (inParent - _localPosition), _localScale);
    }

    public Vector3 TransformDirection(Vector3 direction) => rotation * direction;

    public Vector3 TransformDirection(float x, float y, float z) => TransformDirection(new Vector3(x, y, z));

    public Vector3 InverseTransformDirection(Vector3 direction) => Quaternion.Inverse(rotation) * direction;

    public Vector3 TransformVector(Vector3 vector) => localToWorldMatrix.MultiplyVector(vector);

    public Vector3 InverseTransformVector(Vector3 vector)
    {
        Vector3 inParent = _parent is null ? vector : _parent.InverseTransformVector(vector);
        return Unscale(Quaternion.Inverse(_localRotation) * inParent, _localScale);
    }

    public void LookAt(Transform target) => LookAt(target.position, Vector3.up);

    public void LookAt(Transform target, Vector3 worldUp) => LookAt(target.position, worldUp);

    public void LookAt(Vector3 worldPosition) => LookAt(worldPosition, Vector3.up);

    public void LookAt(Vector3 worldPosition, Vector3 worldUp)
    {
        Vector3 direction = worldPosition - position;
        if (direction.sqrMagnitude < 1e-12f) return;
        rotation = Quaternion.LookRotation(direction, worldUp);
    }

    public void Rotate(Vector3 eulers, Space relativeTo = Space.Self)
    {
        Quaternion delta = Quaternion.Euler(eulers);
        // Multiplying on the right turns about the object's own axes, on the left about the
        // world's.
        if (relativeTo == Space.Self) localRotation = _localRotation * delta;
        else rotation = delta * rotation;
    }

    public void Rotate(float xAngle, float yAngle, float zAngle, Space relativeTo = Space.Self) =>
        Rotate(new Vector3(xAngle, yAngle, zAngle), relativeTo);

    public void Rotate(Vector3 axis, float angle, Space relativeTo = Space.Self)
    {
        if (relativeTo == Space.Self) localRotation = _localRotation * Quaternion.AngleAxis(angle, axis);
        else rotation = Quaternion.AngleAxis(angle, axis) * rotation;
    }

    public void RotateAround(Vector3 point, Vector3 axis, float angle)
    {
        Quaternion q = Quaternion.AngleAxis(angle, axis);
        // The offset from the pivot is turned, then the object by the same angle. Half a turn
        // about the up axis through the origin takes (2,0,0) to (-2,0,0).
        position = point + q * (position - point);
        rotation = q * rotation;
    }

    /// <summary>
    /// Self space uses the rotation only, so a scaled object still moves by the length given.
    /// </summary>
    public void Translate(Vector3 translation, Space relativeTo = Space.Self) =>
        position += relativeTo == Space.Self ? TransformDirection(translation) : translation;

    public void Translate(float x, float y, float z, Space relativeTo = Space.Self) => Translate(new Vector3(x, y, z), relativeTo);

    /// <summary>The descendant at a "child/grandchild" path of direct-child names, or null.</summary>
    public Transform? Find(string path)
    {
        Transform current = this;
        foreach (string part in path.Split('/'))
        {
            Transform? next = null;
            // The first child with the name wins and the search does not back up to try a later
            // sibling of the same name.
            foreach (Transform child in current._children)
            {
                if (child.gameObject.name == part)
                {
                    next = child;
                    break;
                }
            }
            if (next is null) return null;
            current = next;
        }
        return current;
    }

    /// <summary>
    /// Starts at the transform itself, so a transform counts as its own child here; SetParent
    /// relies on that to refuse parenting an object under itself.
    /// </summary>
    public bool IsChildOf(Transform ancestor)
    {
        for (Transform? t = this; t is not null; t = t._parent)
        {
            if (t == ancestor) return true;
        }
        return false;
    }

    public int GetSiblingIndex() => _parent is not null ? _parent._children.IndexOf(this) : gameObject.sceneRef.RootIndex(gameObject);

    public void SetSiblingIndex(int index)
    {
        if (_parent is null)
        {
            gameObject.sceneRef.SetRootIndex(gameObject, index);
            return;
        }
        _parent._children.Remove(this);
        // Clamped after the removal, so the index is the final place among the siblings. With A,
        // B, C, moving A to 2 leaves B, C and inserts at 2, giving B, C, A; int.MaxValue also
        // lands at the end.
        _parent._children.Insert(Math.Clamp(index, 0, _parent._children.Count), this);
    }

    public void SetAsFirstSibling() => SetSiblingIndex(0);

    public void SetAsLastSibling() => SetSiblingIndex(int.MaxValue);

    public void DetachChildren()
    {
        // Backwards, because each SetParent call removes the child from this list; a forward loop
        // would skip every other child.
        for (int i = _children.Count - 1; i >= 0; i--) _children[i].SetParent(null, true);
    }

    public void SetParent(Transform? newParent) => SetParent(newParent, true);

    /// <summary>Moves under <paramref name="newParent"/> (null: to the scene root); with <paramref name="worldPositionStays"/> the world pose is kept.</summary>
    public void SetParent(Transform? newParent, bool worldPositionStays)
    {
        if (newParent == _parent) return;
        if (newParent is not null && newParent.IsChildOf(this))
        {
            Log.Error($"Cannot parent '{gameObject.name}' under its own descendant '{newParent.gameObject.name}'");
            return;
        }
        GameObject go = gameObject;
        bool wasActive = go.activeInHierarchy;
        Vector3 worldPos = default;
        Quaternion worldRot = default;
        Vector3 worldScale = default;
        if (worldPositionStays)
        {
            // These getters go through the current parent, so they must run before it is replaced.
            worldPos = position;
            worldRot = rotation;
            worldScale = lossyScale;
        }

        if (_parent is not null) _parent._children.Remove(this);
        else go.sceneRef.RemoveRoot(go);

        _parent = newParent;
        if (newParent is not null)
        {
            newParent._children.Add(this);
            if (newParent.gameObject.sceneRef != go.sceneRef) SetSceneRecursive(newParent.gameObject.sceneRef);
        }
        else
        {
            go.sceneRef.AddRoot(go);
        }

        if (worldPositionStays)
        {
            // Expresses the world pose in the new parent's space. The scale is divided per axis: a
            // world scale of 6 under a parent of 2 becomes 3. Where the parent's scale is 0 or
            // sheared, the world scale cannot be kept exactly, as Unscale gives 0 and lossyScale
            // leaves the shear out.
            _localRotation = newParent is null ? worldRot : (Quaternion.Inverse(newParent.rotation) * worldRot).normalized;
            _localPosition = newParent is null ? worldPos : newParent.InverseTransformPoint(worldPos);
            _localScale = Unscale(worldScale, newParent?.lossyScale ?? Vector3.one);
        }
        // Needed even when the world pose stays: a fresh child under a stale new parent would
        // break the rule that MarkStale's early return depends on.
        MarkStale(PoseStale);
        EngineRuntime.Current.lifecycle.ActivityMayHaveChanged(go, wasActive);
    }

    /// <summary>
    /// Links without unlinking, so the transform must not yet be in a parent's list or among the
    /// scene's roots. Scene and activity are left to the caller.
    /// </summary>
    internal void AttachToParentOnCreation(Transform newParent)
    {
        _parent = newParent;
        newParent._children.Add(this);
        MarkStale(PoseStale);
    }

    internal void DetachForDestroy()
    {
        if (_parent is not null) _parent._children.Remove(this);
        else gameObject.sceneRef.RemoveRoot(gameObject);
        _parent = null;
    }

    internal void SetSceneRecursive(Scene scene)
    {
        gameObject.sceneRef = scene;
        foreach (Transform child in _children) child.SetSceneRecursive(scene);
    }

    internal void CopyLocalPose(Transform source)
    {
        _localPosition = source._localPosition;
        _localRotation = source._localRotation;
        _localScale = source._localScale;
        MarkStale(PoseStale);
    }

    /// <summary>
    /// Returns the List's struct enumerator, so a foreach allocates nothing. Changing the children
    /// inside the loop makes its next step throw.
    /// </summary>
    public List<Transform>.Enumerator GetEnumerator() => _children.GetEnumerator();

    IEnumerator<Transform> IEnumerable<Transform>.GetEnumerator() => _children.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => _children.GetEnumerator();

    /// <summary>
    /// Stops early when this node is already at least as stale, which is right only because its
    /// subtree then is too. The version grows only on leaving Fresh, so ten writes between two
    /// reads count as one, and a move followed by a turn raises the level from 1 to 2 without
    /// counting again.
    /// </summary>
    private void MarkStale(byte level)
    {
        hasChanged = true;
        if (_stale >= level) return;
        if (_stale == Fresh) _poseVersion++;
        _stale = level;
        if (level == PoseStale) _normalMatrixStale = true;
        foreach (Transform child in _children) child.MarkStale(level);
    }

    /// <summary>
    /// Ancestors come first because the rebuild reads the parent's cached matrix. A fresh node can
    /// return at once, as its ancestors must then be fresh too. Children are not visited; they stay
    /// stale until they are read themselves.
    /// </summary>
    private void Refresh()
    {
        if (_stale == Fresh) return;
        if (_parent is not null) _parent.Refresh();
        if (_stale == TranslationStale) RefreshTranslation();
        else RefreshPose();
        _stale = Fresh;
    }

    /// <summary>
    /// Overwrites only the fourth column, as the 3x3 part is still valid. Under a parent at
    /// (10,0,0) with scale 2 and no rotation, local (1,0,0) gives world x = 10 + 2 = 12.
    /// </summary>
    private void RefreshTranslation()
    {
        _worldPosition = _parent is null ? _localPosition : _parent._localToWorld.MultiplyPoint3x4(_localPosition);
        _localToWorld.m03 = _worldPosition.x;
        _localToWorld.m13 = _worldPosition.y;
        _localToWorld.m23 = _worldPosition.z;
    }

    /// <summary>
    /// Needs the parent already refreshed. Rotation and scale are chained level by level instead of
    /// being extracted from the matrix, where shear would mix them.
    /// </summary>
    private void RefreshPose()
    {
        Matrix4x4 local = Matrix4x4.TRS(_localPosition, _localRotation, _localScale);
        if (_parent is null)
        {
            _worldPosition = _localPosition;
            _worldRotation = _localRotation;
            _lossyScale = _localScale;
            _localToWorld = local;
            return;
        }
        _localToWorld = _parent._localToWorld * local;
        _worldPosition = new Vector3(_localToWorld.m03, _localToWorld.m13, _localToWorld.m23);
        _worldRotation = (_parent._worldRotation * _localRotation).normalized;
        _lossyScale = Vector3.Scale(_parent._lossyScale, _localScale);
    }

    /// <summary>
    /// Refresh has to run first, since it fills _localToWorld. The determinant's sign tells
    /// mirroring: scale (-1,1,1) gives a negative one, (-1,-1,1) a positive one.
    /// </summary>
    private void RefreshNormalMatrix()
    {
        Refresh();
        if (!_normalMatrixStale) return;
        _normalMatrix = _localToWorld.NormalMatrix(out float determinant);
        _mirrors = determinant < 0f;
        _normalMatrixStale = false;
    }

    /// <summary>Divides component-wise by a scale; a zero scale gives 0 rather than infinity.</summary>
    private static Vector3 Unscale(Vector3 v, Vector3 scale) => new(SafeDivide(v.x, scale.x), SafeDivide(v.y, scale.y), SafeDivide(v.z, scale.z));

    private static float SafeDivide(float value, float divisor) => divisor == 0f ? 0f : value / divisor;
}
