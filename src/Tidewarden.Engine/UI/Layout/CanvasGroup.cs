namespace Tidewarden.Engine.UI.Layout;

/// <summary>
/// Fades and gates a whole subtree: alphas of nested groups multiply, interactable and blocksRaycasts are
/// combined with AND, and ignoreParentGroups starts a fresh chain at this group.
/// A group that does not block raycasts makes everything under it transparent to the pointer.
/// </summary>
public sealed class CanvasGroup : Component
{
    private float _alpha = 1f;

    public float alpha
    {
        get => _alpha;
        set => _alpha = Math.Clamp(value, 0f, 1f);
    }

    public bool interactable = true;
    public bool blocksRaycasts = true;
    public bool ignoreParentGroups;

    /// <summary>Shows or hides the subtree for the pointer and the eye at once.</summary>
    public void Set(bool visible)
    {
        alpha = visible ? 1f : 0f;
        interactable = visible;
        blocksRaycasts = visible;
    }

    /// <summary>The combined state of every live group on the object and above it.</summary>
    public static GroupState Resolve(GameObject go)
    {
        var state = GroupState.Open;
        for (var t = go.transform; t is not null; t = t.parent)
        {
            var group = t.gameObject.GetComponent<CanvasGroup>();
            if (group is not { isActiveAndEnabled: true }) continue;
            state = state.Under(group);
            if (group.ignoreParentGroups) break;
        }

        return state;
    }
}

/// <summary>The effect of the canvas groups over a point of the tree.</summary>
public readonly record struct GroupState(float alpha, bool interactable, bool blocksRaycasts)
{
    public static readonly GroupState Open = new(1f, true, true);

    public GroupState Under(CanvasGroup group) =>
        new(alpha * group.alpha, interactable && group.interactable, blocksRaycasts && group.blocksRaycasts);
}
