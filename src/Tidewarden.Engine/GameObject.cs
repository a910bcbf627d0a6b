/*
 * Keeps a node's components in step with whether it is active in the scene tree. SetActive and a
 * change of parent both lead to RefreshHierarchy, which works out the active state from the node's
 * own flag and its parent, wakes components on first activation and then descends to the children.
 * RefreshLiveness turns that state into OnEnable and OnDisable calls and tells the scene. Lookups
 * walk the same tree and skip destroyed components.
 */
namespace Tidewarden.Engine;

/// <summary>A named node of the scene: a transform, an active flag and components.</summary>
public sealed class GameObject
{
    /// <summary>
    /// Destroyed components stay in this list, so lookups have to test their destroyed flag.
    /// </summary>
    private readonly List<Component> _components = [];
    private bool _activeSelf = true;

    internal GameObject(Scene scene, string name)
    {
        this.scene = scene;
        this.name = name;
        transform = new Transform(this);
    }

    public string name;
    public string tag = "";
    public int layer;
    public Scene scene { get; }
    public Transform transform { get; }
    public bool activeSelf => _activeSelf;
    /// <summary>
    /// Cached by RefreshHierarchy and false after construction, so components added before the
    /// first refresh wait to wake.
    /// </summary>
    public bool activeInHierarchy { get; private set; }
    public bool destroyed { get; internal set; }
    public IReadOnlyList<Component> components => _components;

    public T AddComponent<T>() where T : Component, new() => AddComponent(new T());

    public T AddComponent<T>(T component) where T : Component
    {
        if (destroyed) throw new InvalidOperationException($"'{name}' is destroyed.");
        component.Attach(this);
        _components.Add(component);
        scene.Register(component);
        if (activeInHierarchy)
        {
            // Set before Awake runs, so a refresh triggered from inside Awake does not wake the
            // component twice.
            component.awoken = true;
            component.Awake();
            RefreshLiveness(component);
        }

        return component;
    }

    public T? GetComponent<T>() where T : class
    {
        foreach (var c in _components)
            if (c is T t && !c.destroyed) return t;
        return null;
    }

    public bool TryGetComponent<T>(out T component) where T : class
    {
        component = GetComponent<T>()!;
        return component is not null;
    }

    /// <summary>
    /// Appends to the list without clearing it, which lets GetComponentsInChildren gather a whole
    /// subtree into one list.
    /// </summary>
    public void GetComponents<T>(List<T> results) where T : class
    {
        foreach (var c in _components)
            if (c is T t && !c.destroyed) results.Add(t);
    }

    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        // An inactive node rules out its whole subtree, as no descendant of it can be active in
        // the hierarchy.
        if (!includeInactive && !activeInHierarchy) return null;
        var own = GetComponent<T>();
        if (own is not null) return own;
        foreach (var child in transform.children)
        {
            var found = child.gameObject.GetComponentInChildren<T>(includeInactive);
            if (found is not null) return found;
        }

        return null;
    }

    public void GetComponentsInChildren<T>(List<T> results, bool includeInactive = false) where T : class
    {
        if (!includeInactive && !activeInHierarchy) return;
        GetComponents(results);
        // By index: renderers walk this every frame, and enumerating the read-only list would allocate.
        for (var i = 0; i < transform.childCount; i++)
            transform.GetChild(i).gameObject.GetComponentsInChildren(results, includeInactive);
    }

    /// <summary>
    /// The search starts at this object itself and ignores active state.
    /// </summary>
    public T? GetComponentInParent<T>() where T : class
    {
        for (var t = transform; t is not null; t = t.parent)
        {
            var found = t.gameObject.GetComponent<T>();
            if (found is not null) return found;
        }

        return null;
    }

    public void SetActive(bool value)
    {
        if (_activeSelf == value || destroyed) return;
        _activeSelf = value;
        RefreshHierarchy();
    }

    internal void OnParentChanged() => RefreshHierarchy();

    internal void RefreshHierarchy()
    {
        // A root has no parent and counts as having an active one, so its own flag decides.
        var parentActive = transform.parent?.gameObject.activeInHierarchy ?? true;
        var now = _activeSelf && parentActive && !destroyed;
        if (now != activeInHierarchy)
        {
            activeInHierarchy = now;
            // Components added while an object is inactive wake on its first activation.
            for (var i = 0; i < _components.Count; i++)
            {
                // Indexing tolerates an Awake that adds components: the newcomer is woken by
                // AddComponent, and this loop then finds nothing left to do for it.
                var c = _components[i];
                if (now && !c.awoken && !c.destroyed)
                {
                    c.awoken = true;
                    c.Awake();
                }

                RefreshLiveness(c);
            }
        }

        var children = transform.children;
        for (var i = 0; i < children.Count; i++) children[i].gameObject.RefreshHierarchy();
    }

    internal void RefreshLiveness(Component c)
    {
        var shouldBeLive = activeInHierarchy && c.enabled && c.awoken && !c.destroyed;
        if (shouldBeLive == c.live) return;
        // Recorded before the callbacks, so a nested call that wants the same state returns early.
        // The scene hears of a component before OnEnable and drops it only after OnDisable.
        c.live = shouldBeLive;
        if (shouldBeLive)
        {
            scene.OnComponentLive(c);
            c.OnEnable();
        }
        else
        {
            c.OnDisable();
            scene.OnComponentDead(c);
        }
    }

    internal void DestroyComponents()
    {
        foreach (var c in _components)
        {
            if (c.destroyed) continue;
            if (c.live)
            {
                c.live = false;
                c.OnDisable();
                scene.OnComponentDead(c);
            }

            c.destroyed = true;
            // A component that never woke gets no OnDestroy, so Awake and OnDestroy stay paired.
            if (c.awoken) c.OnDestroy();
        }
    }

    public override string ToString() => name;
}
