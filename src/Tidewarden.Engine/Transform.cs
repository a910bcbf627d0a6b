/*
 * Keeps an object's place in the hierarchy and its position, rotation and scale relative to its
 * parent. Only the local values are stored; world values are worked out on each read by walking up
 * the parents, so a change to a parent shows at once in its descendants. World setters convert
 * back to local values through the current parent, which is why SetParent reads the world pose
 * before relinking and writes it after.
 */
using System.Numerics;

namespace Tidewarden.Engine;

/// <summary>Position, rotation and scale relative to the parent, with world-space accessors.</summary>
public sealed class Transform
{
    /// <summary>
    /// The order is the sibling order that indices and Find go by.
    /// </summary>
    private readonly List<Transform> _children = [];

    internal Transform(GameObject owner)
    {
        gameObject = owner;
    }

    public GameObject gameObject { get; }
    public Vector3 localPosition = Vector3.Zero;
    public Quaternion localRotation = Quaternion.Identity;
    public Vector3 localScale = Vector3.One;

    public Transform? parent { get; private set; }
    public IReadOnlyList<Transform> children => _children;
    public int childCount => _children.Count;

    public Transform GetChild(int index) => _children[index];

    /// <summary>
    /// System.Numerics multiplies row vectors, so the leftmost factor acts first: scale, rotation,
    /// then translation. With scale 2 and translation 5 along x, a point at 1 lands on 7.
    /// </summary>
    public Matrix4x4 localMatrix =>
        Matrix4x4.CreateScale(localScale) * Matrix4x4.CreateFromQuaternion(localRotation) *
        Matrix4x4.CreateTranslation(localPosition);

    public Matrix4x4 localToWorldMatrix => parent is null ? localMatrix : localMatrix * parent.localToWorldMatrix;

    public Vector3 position
    {
        get => parent is null ? localPosition : Vector3.Transform(localPosition, parent.localToWorldMatrix);
        set
        {
            if (parent is null)
            {
                localPosition = value;
                return;
            }

            // The inverse leads from world space into the parent's space. Under a parent at x 10
            // with scale 2, world x 14 becomes local x 2.
            Matrix4x4.Invert(parent.localToWorldMatrix, out var inverse);
            localPosition = Vector3.Transform(value, inverse);
        }
    }

    public Quaternion rotation
    {
        // The right-hand rotation acts first, hence parent times local. Normalising stops rounding
        // errors from building up along the chain.
        get => parent is null ? localRotation : Quaternion.Normalize(parent.rotation * localRotation);
        set => localRotation = parent is null ? value : Quaternion.Normalize(Quaternion.Inverse(parent.rotation) * value);
    }

    /// <summary>The world scale along the object's own axes, ignoring skew.</summary>
    public Vector3 lossyScale => parent is null ? localScale : localScale * parent.lossyScale;

    public Vector3 forward => Vector3.Transform(Vector3.UnitZ, rotation);
    public Vector3 up => Vector3.Transform(Vector3.UnitY, rotation);
    public Vector3 right => Vector3.Transform(Vector3.UnitX, rotation);

    public Vector3 TransformPoint(Vector3 local) => Vector3.Transform(local, localToWorldMatrix);

    /// <summary>Re-parents, keeping the world position when asked (the local values are kept otherwise).</summary>
    public void SetParent(Transform? newParent, bool worldPositionStays = false)
    {
        if (newParent == parent) return;
        // The walk begins at the new parent itself, so parenting to oneself throws too. It runs
        // before any change, so a throw leaves the hierarchy as it was.
        for (var p = newParent; p is not null; p = p.parent)
            if (p == this) throw new InvalidOperationException($"'{gameObject.name}' cannot be parented under its own child.");

        // Both are computed through the parent, so they must be read before it changes.
        var worldPosition = position;
        var worldRotation = rotation;
        var oldParent = parent;
        oldParent?._children.Remove(this);
        parent = newParent;
        newParent?._children.Add(this);
        gameObject.scene.OnReparented(gameObject, oldParent, newParent);
        // The setters now convert through the new parent. Local scale is not adjusted, so the
        // world scale may change.
        if (worldPositionStays)
        {
            position = worldPosition;
            rotation = worldRotation;
        }

        gameObject.OnParentChanged();
    }

    public int GetSiblingIndex() => parent?._children.IndexOf(this) ?? gameObject.scene.RootIndexOf(gameObject);

    public void SetAsLastSibling()
    {
        // A root has no sibling list here, so the call leaves it where it is.
        if (parent is null) return;
        parent._children.Remove(this);
        parent._children.Add(this);
    }

    /// <summary>Finds a descendant by a '/'-separated path of names.</summary>
    public Transform? Find(string path)
    {
        // An empty path returns this transform. At each step the first child with the name is
        // taken, with no return to later ones of the same name.
        var current = this;
        foreach (var part in path.Split('/', StringSplitOptions.RemoveEmptyEntries))
        {
            Transform? next = null;
            foreach (var child in current._children)
            {
                if (child.gameObject.name != part) continue;
                next = child;
                break;
            }

            if (next is null) return null;
            current = next;
        }

        return current;
    }
}
