using Tidewarden.Engine.Physics;

namespace Tidewarden.Engine;

/// <summary>
/// A behaviour on a scene object. The lifecycle is written once, here:
/// <see cref="Awake"/> at creation (or at the first activation of an object created inactive),
/// <see cref="OnEnable"/>/<see cref="OnDisable"/> as the component becomes live or not,
/// <see cref="Start"/> once before its first frame, then <see cref="Update"/> every frame,
/// <see cref="FixedUpdate"/> every physics step and <see cref="OnTriggerEnter"/> on contacts.
/// </summary>
public abstract class Component
{
    private bool _enabled = true;

    public GameObject gameObject { get; private set; } = null!;
    public Transform transform => gameObject.transform;
    public Scene scene => gameObject.scene;
    public EngineTime Time => gameObject.scene.Time;

    internal bool awoken;
    internal bool started;
    internal bool live;
    internal bool destroyed;
    internal int creationIndex;

    public bool enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value) return;
            _enabled = value;
            gameObject.RefreshLiveness(this);
        }
    }

    /// <summary>True while the component is enabled and its object is active in the hierarchy.</summary>
    public bool isActiveAndEnabled => live;

    public string name => gameObject.name;

    internal void Attach(GameObject owner) => gameObject = owner;

    protected internal virtual void Awake() { }
    protected internal virtual void OnEnable() { }
    protected internal virtual void OnDisable() { }
    protected internal virtual void Start() { }
    protected internal virtual void Update() { }
    protected internal virtual void FixedUpdate() { }
    protected internal virtual void OnTriggerEnter(Collider other) { }
    protected internal virtual void OnDestroy() { }

    public T? GetComponent<T>() where T : class => gameObject.GetComponent<T>();
}
