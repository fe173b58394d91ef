/*
 * Keeps an object's local position, rotation and scale, and derives its world values from these
 * and the chain of parents. The world matrix is cached: changes to local values go through
 * MarkDirty, which flags the whole subtree, and LocalToWorld rebuilds on the next read. World
 * setters convert into the parent's space and then write the local value. SetParent edits the
 * tree, keeps the scene's root list in step, and switches the object on or off when its new place
 * changes whether it is active.
 */
using System.Numerics;

namespace Ropeburn.Platform;

/// <summary>
/// Where an object is: position, rotation and scale relative to its parent, and its place in the tree.
/// Left-handed, x right, y up, z forward; Euler angles in degrees, applied z, x, y, read back in 0..360.
/// Matrices are System.Numerics row-vector matrices (a point times the matrix).
/// </summary>
public class Transform : Component
{
    /// <summary>
    /// The list order is the sibling order. A transform with a parent is in that parent's list; one
    /// without is kept among its scene's roots instead.
    /// </summary>
    private readonly List<Transform> children = [];
    private Vector3 localPosition;
    private Quaternion localRotation = Quaternion.Identity;
    private Vector3 localScale = Vector3.One;
    private Matrix4x4 localToWorld = Matrix4x4.Identity;
    /// <summary>
    /// While this is false, localToWorld matches the local values and those of all parents, which
    /// is why a change here must also flag every descendant.
    /// </summary>
    private bool worldDirty = true;

    /// <summary>Bumped whenever this transform or a parent moves; renderers and the canvas use it to skip unchanged work.</summary>
    public int Version { get; private set; }

    public Transform? Parent { get; private set; }

    public int ChildCount => children.Count;

    public Transform GetChild(int index) => children[index];

    public Transform Root
    {
        get
        {
            var t = this;
            while (t.Parent is not null)
                t = t.Parent;
            return t;
        }
    }

    public int SiblingIndex
    {
        get => Parent is null ? SceneObject.Scene.RootIndex(SceneObject) : Parent.children.IndexOf(this);
        set
        {
            if (Parent is null)
            {
                SceneObject.Scene.SetRootIndex(SceneObject, value);
                return;
            }
            var list = Parent.children;
            list.Remove(this);
            // The clamp runs after the removal, so the count is already one lower: among three
            // siblings, int.MaxValue becomes 2, the end of the remaining two.
            list.Insert(Math.Clamp(value, 0, list.Count), this);
            Parent.OnChildrenChanged();
        }
    }

    public void SetAsLastSibling() => SiblingIndex = int.MaxValue;

    public void SetAsFirstSibling() => SiblingIndex = 0;

    public Vector3 LocalPosition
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
            // Normalizing on each write keeps rounding errors from building up over repeated
            // Rotate calls.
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
        get => MathX.ToEuler(localRotation);
        set => LocalRotation = MathX.Euler(value);
    }

    public Matrix4x4 LocalToWorld
    {
        get
        {
            if (worldDirty)
            {
                // With row vectors the leftmost matrix applies first: scale, then rotation, then
                // translation.
                var local = Matrix4x4.CreateScale(localScale) * Matrix4x4.CreateFromQuaternion(localRotation) * Matrix4x4.CreateTranslation(localPosition);
                // The parent goes on the right and refreshes itself first if dirty. A child at x =
                // 1 under an unrotated parent at x = 10 with scale 2 lands at 1 * 2 + 10 = 12.
                localToWorld = Parent is null ? local : local * Parent.LocalToWorld;
                worldDirty = false;
            }
            return localToWorld;
        }
    }

    /// <summary>
    /// A matrix without an inverse, as a zero scale gives, yields the identity.
    /// </summary>
    public Matrix4x4 WorldToLocal => Matrix4x4.Invert(LocalToWorld, out var inv) ? inv : Matrix4x4.Identity;

    public Vector3 Position
    {
        get => LocalToWorld.Translation;
        set => LocalPosition = Parent is null ? value : Vector3.Transform(value, Parent.WorldToLocal);
    }

    public Quaternion Rotation
    {
        // Quaternion products apply the right factor first, so the parent stands on the left here,
        // the reverse of the matrix order above. The setter undoes the parent by putting its
        // inverse on the left.
        get => Parent is null ? localRotation : Quaternion.Normalize(Parent.Rotation * localRotation);
        set => LocalRotation = Parent is null ? value : Quaternion.Inverse(Parent.Rotation) * value;
    }

    public Vector3 EulerAngles
    {
        get => MathX.ToEuler(Rotation);
        set => Rotation = MathX.Euler(value);
    }

    /// <summary>The world scale, ignoring any skew that rotated, unevenly scaled parents make.</summary>
    public Vector3 LossyScale => Parent is null ? localScale : localScale * Parent.LossyScale;

    public Vector3 Forward
    {
        get => Vector3.Transform(Vector3.UnitZ, Rotation);
        set => Rotation = MathX.LookRotation(value, Vector3.UnitY);
    }

    public Vector3 Right => Vector3.Transform(Vector3.UnitX, Rotation);

    public Vector3 Up => Vector3.Transform(Vector3.UnitY, Rotation);

    public Vector3 TransformPoint(Vector3 local) => Vector3.Transform(local, LocalToWorld);

    public Vector3 InverseTransformPoint(Vector3 world) => Vector3.Transform(world, WorldToLocal);

    public Vector3 TransformDirection(Vector3 local) => Vector3.Transform(local, Rotation);

    public Vector3 InverseTransformDirection(Vector3 world) => Vector3.Transform(world, Quaternion.Inverse(Rotation));

    /// <summary>Turns the forward axis towards a point.</summary>
    public void LookAt(Vector3 target, Vector3? up = null)
    {
        var d = target - Position;
        // A target at or very near this position gives no usable direction, so the rotation stays
        // as it is.
        if (d.LengthSquared() > MathX.Epsilon)
            Rotation = MathX.LookRotation(d, up ?? Vector3.UnitY);
    }

    /// <summary>
    /// A local delta is turned but not scaled, so the object moves by the delta's own length in
    /// world units.
    /// </summary>
    public void Translate(Vector3 delta, bool inWorldSpace = false) =>
        Position += inWorldSpace ? delta : TransformDirection(delta);

    public void Rotate(Vector3 eulerDegrees, bool inWorldSpace = false)
    {
        var q = MathX.Euler(eulerDegrees);
        // On the left, the turn comes after the current rotation and so goes about the world axes;
        // on the right, it goes about the object's own axes.
        if (inWorldSpace)
            Rotation = q * Rotation;
        else
            LocalRotation = localRotation * q;
    }

    public void SetPositionAndRotation(Vector3 position, Quaternion rotation)
    {
        Position = position;
        Rotation = rotation;
    }

    /// <summary>
    /// With keepWorld the local values are recomputed so that the object stays where it was;
    /// without it they are kept as they are and now count relative to the new parent.
    /// </summary>
    public void SetParent(Transform? parent, bool keepWorld = true)
    {
        if (parent == Parent)
            return;
        // Walks up from the new parent before anything is changed, so a refused move leaves the
        // tree intact. Passing this transform itself is refused too.
        for (var p = parent; p is not null; p = p.Parent)
        {
            if (p == this)
                throw new InvalidOperationException($"'{Name}' cannot become a child of its own descendant '{parent!.Name}'");
        }
        // Activity and world values depend on the current parent, so they must be read before the
        // object is detached.
        var wasActive = SceneObject.ActiveInHierarchy;
        var position = Position;
        var rotation = Rotation;
        var scale = LossyScale;
        if (Parent is null)
            SceneObject.Scene.RemoveRoot(SceneObject);
        else
        {
            Parent.children.Remove(this);
            Parent.OnChildrenChanged();
        }
        Parent = parent;
        // An object that loses its parent becomes a root of the scene it is already in; one that
        // gains a parent takes over that parent's scene, with its whole subtree.
        if (parent is null)
            SceneObject.Scene.AddRoot(SceneObject);
        else
        {
            parent.children.Add(this);
            SetSceneRecursive(parent.SceneObject.Scene);
            parent.OnChildrenChanged();
        }
        if (keepWorld)
        {
            // The fields are written directly, so the subtree is marked and OnMoved raised once,
            // by the MarkDirty below, not once per value.
            localRotation = parent is null ? rotation : Quaternion.Normalize(Quaternion.Inverse(parent.Rotation) * rotation);
            var ps = parent?.LossyScale ?? Vector3.One;
            // A world scale of 6 under a parent scale of 2 becomes a local 3.
            localScale = new Vector3(Div(scale.X, ps.X), Div(scale.Y, ps.Y), Div(scale.Z, ps.Z));
            localPosition = parent is null ? position : Vector3.Transform(position, parent.WorldToLocal);
        }
        MarkDirty();
        OnParentChanged();
        // Compared last, so that lifecycle work starts only once the tree, scene and transform
        // values are all in place.
        var nowActive = SceneObject.ActiveInHierarchy;
        if (wasActive != nowActive)
        {
            if (nowActive)
                Lifecycle.ActivateTree(SceneObject);
            else
                Lifecycle.DeactivateTree(SceneObject);
        }
    }

    /// <summary>A descendant by a path of names, "Body/Hood"; null when there is none.</summary>
    public Transform? Find(string path)
    {
        var t = this;
        foreach (var part in path.Split('/'))
        {
            Transform? next = null;
            for (var i = 0; i < t.children.Count; i++)
            {
                // The first child with the name is taken for good: if two children are called
                // "Body", "Body/Hood" is looked for only under the earlier one.
                if (t.children[i].SceneObject.Name == part)
                {
                    next = t.children[i];
                    break;
                }
            }
            if (next is null)
                return null;
            t = next;
        }
        return t;
    }

    /// <summary>
    /// A transform counts as a child of itself, since the walk starts here.
    /// </summary>
    public bool IsChildOf(Transform other)
    {
        for (var t = this; t is not null; t = t.Parent)
        {
            if (t == other)
                return true;
        }
        return false;
    }

    /// <summary>Called on a parent when its list of children changes (layouts listen).</summary>
    protected virtual void OnChildrenChanged()
    {
    }

    /// <summary>Called when this transform gets a new parent.</summary>
    protected virtual void OnParentChanged()
    {
    }

    /// <summary>Called when this transform or a parent moves.</summary>
    protected virtual void OnMoved()
    {
    }

    /// <summary>
    /// Only takes the child off the list: its Parent stays set and OnChildrenChanged is not raised.
    /// </summary>
    internal void DetachChildForDestroy(Transform child) => children.Remove(child);

    private void SetSceneRecursive(Scene scene)
    {
        SceneObject.Scene = scene;
        for (var i = 0; i < children.Count; i++)
            children[i].SetSceneRecursive(scene);
    }

    /// <summary>
    /// Descends even when already dirty, so each change raises Version and OnMoved throughout the
    /// subtree. The flag is set before the hook and parents go before children, so an OnMoved
    /// override that reads LocalToWorld gets the new matrix.
    /// </summary>
    private void MarkDirty()
    {
        worldDirty = true;
        Version++;
        OnMoved();
        for (var i = 0; i < children.Count; i++)
            children[i].MarkDirty();
    }

    /// <summary>
    /// A parent scale of nearly zero cannot be divided out, so the world scale is then used
    /// unchanged.
    /// </summary>
    private static float Div(float a, float b) => MathF.Abs(b) < 1e-12f ? a : a / b;
}
