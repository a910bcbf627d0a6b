using System.Numerics;
using Tidewarden.Engine.Audio;
using Tidewarden.Engine.Graphics;
using Tidewarden.Engine.Hosting;
using Tidewarden.Engine.Input;
using Tidewarden.Engine.Physics;
using Tidewarden.Engine.Tweening;
using Tidewarden.Engine.UI;

namespace Tidewarden.Engine;

/// <summary>
/// The one live world: its objects, its clock and the frame that drives them. The frame runs in a fixed
/// order, the same in the window and headless: input routing, first-frame steps, per-frame steps,
/// physics steps with contacts, then tweens, animators and effects.
/// </summary>
public sealed class Scene
{
    private readonly List<GameObject> _roots = [];
    private readonly List<Component> _components = [];
    private readonly List<Component> _pendingStarts = [];
    private readonly List<IFrameAnimated> _animated = [];
    private float _physicsAccumulator;
    private int _nextCreationIndex;
    private bool _needsCompaction;

    public Scene(IRandomSource? random = null)
    {
        Random = random ?? new SeededRandom();
        Physics = new PhysicsWorld(this);
        Ui = new UiSystem(this);
        Tweens = new TweenRunner(this);
    }

    public EngineTime Time { get; } = new();
    public IRandomSource Random { get; set; }
    public PhysicsWorld Physics { get; }
    public UiSystem Ui { get; }
    public TweenRunner Tweens { get; }
    public AudioMixer Mixer { get; } = new();
    public AudioPlayback Audio { get; } = new();
    public InputFrame Input { get; } = new();

    /// <summary>Set when the game itself asks to end the run (a Close button); hosts stop after the frame.</summary>
    public bool QuitRequested { get; private set; }

    public void RequestQuit() => QuitRequested = true;

    /// <summary>The window's size in pixels; hosts set it before each frame.</summary>
    public Vector2 ScreenSize { get; set; } = new(1280, 720);

    /// <summary>The window the scene is shown in; the host sets it, a host without one leaves a stand-in.</summary>
    public IGameWindow Window { get; set; } = new HeadlessWindow();

    /// <summary>Times the frame's phases when a host asks for it (--perf); none otherwise.</summary>
    public FramePhaseTimer? PhaseTimer { get; set; }

    /// <summary>The camera the 3D world is drawn and picked through.</summary>
    public Camera? activeCamera { get; set; }

    public IReadOnlyList<GameObject> roots => _roots;

    public GameObject CreateObject(string name, Transform? parent = null)
    {
        var go = new GameObject(this, name);
        _roots.Add(go);
        go.RefreshHierarchy();
        if (parent is not null) go.transform.SetParent(parent);
        return go;
    }

    /// <summary>Makes a fresh copy of a template, active, under the given parent.</summary>
    public GameObject Instantiate(Prefab prefab, Transform? parent = null, string? name = null)
    {
        var go = CreateObject(name ?? prefab.Name, parent);
        prefab.BuildInto(go);
        return go;
    }

    /// <summary>Destroys an object and its children at once: their components get their last calls now.</summary>
    public void Destroy(GameObject go)
    {
        if (go.destroyed) return;
        go.transform.SetParent(null);
        MarkDestroyed(go);
        _roots.Remove(go);
        _needsCompaction = true;
    }

    private static void MarkDestroyed(GameObject go)
    {
        go.destroyed = true;
        go.RefreshHierarchy();
        go.DestroyComponents();
        foreach (var child in go.transform.children) MarkDestroyed(child.gameObject);
    }

    /// <summary>Finds an object by a '/'-separated path of names from a root.</summary>
    public GameObject? Find(string path)
    {
        var slash = path.IndexOf('/');
        var rootName = slash < 0 ? path : path[..slash];
        foreach (var root in _roots)
        {
            if (root.name != rootName) continue;
            if (slash < 0) return root;
            var found = root.transform.Find(path[(slash + 1)..]);
            if (found is not null) return found.gameObject;
        }

        return null;
    }

    /// <summary>Every live component of a type, in creation order.</summary>
    public void FindLive<T>(List<T> results) where T : class
    {
        foreach (var c in _components)
            if (c.live && c is T t) results.Add(t);
    }

    public T? FindLive<T>() where T : class
    {
        foreach (var c in _components)
            if (c.live && c is T t) return t;
        return null;
    }

    /// <summary>Tells every live closing handler that the game is closing, while everything still stands.</summary>
    public void NotifyClosing()
    {
        var handlers = new List<IClosingHandler>();
        FindLive(handlers);
        foreach (var handler in handlers)
        {
            try
            {
                handler.OnClosing();
            }
            catch (Exception e)
            {
                Log.Error($"Closing handler {handler} failed: {e}");
            }
        }
    }

    /// <summary>Runs one frame of the given real duration.</summary>
    public void Frame(float realDeltaSeconds)
    {
        Time.Advance(realDeltaSeconds);
        Ui.Route(Input);
        RunPendingStarts();
        RunUpdates();
        PhaseTimer?.Lap(FramePhase.Update);
        RunPhysics();
        PhaseTimer?.Lap(FramePhase.Physics);
        Tweens.Advance(Time);
        for (var i = 0; i < _animated.Count; i++) _animated[i].Animate(Time);
        Input.EndFrame();
        if (_needsCompaction) Compact();
        PhaseTimer?.Lap(FramePhase.Tweens);
    }

    private void RunPendingStarts()
    {
        // Objects made by a Start are started in the same pass, before anyone's first frame.
        for (var i = 0; i < _pendingStarts.Count; i++)
        {
            var c = _pendingStarts[i];
            if (c.started || !c.live) continue;
            c.started = true;
            c.Start();
        }

        _pendingStarts.RemoveAll(c => c.started || c.destroyed);
    }

    private void RunUpdates()
    {
        var count = _components.Count;
        for (var i = 0; i < count; i++)
        {
            var c = _components[i];
            if (c.live && c.started) c.Update();
        }
    }

    private void RunPhysics()
    {
        _physicsAccumulator += Time.deltaTime;
        var step = Time.fixedDeltaTime;
        while (_physicsAccumulator >= step)
        {
            _physicsAccumulator -= step;
            Time.inFixedStep = true;
            var count = _components.Count;
            for (var i = 0; i < count; i++)
            {
                var c = _components[i];
                if (c.live && c.started) c.FixedUpdate();
            }

            Physics.Step();
            Time.inFixedStep = false;
        }
    }

    private void Compact()
    {
        _components.RemoveAll(c => c.destroyed);
        _needsCompaction = false;
    }

    internal void Register(Component component)
    {
        component.creationIndex = _nextCreationIndex++;
        _components.Add(component);
    }

    internal void OnComponentLive(Component c)
    {
        if (!c.started) _pendingStarts.Add(c);
        if (c is IFrameAnimated animated) _animated.Add(animated);
        if (c is Collider collider) Physics.Add(collider);
    }

    internal void OnComponentDead(Component c)
    {
        if (c is IFrameAnimated animated) _animated.Remove(animated);
        if (c is Collider collider) Physics.Remove(collider);
    }

    internal void OnReparented(GameObject go, Transform? oldParent, Transform? newParent)
    {
        if (go.destroyed) return;
        if (oldParent is null && newParent is not null) _roots.Remove(go);
        else if (oldParent is not null && newParent is null) _roots.Add(go);
    }

    internal int RootIndexOf(GameObject go) => _roots.IndexOf(go);
}

/// <summary>A live component with something to finish when the game closes, such as writing what is still unsaved.</summary>
public interface IClosingHandler
{
    void OnClosing();
}

/// <summary>A live component advanced after the physics steps: animators, effects, trails.</summary>
public interface IFrameAnimated
{
    void Animate(EngineTime time);
}
