using Tidewarden.Engine.Physics;

namespace Tidewarden.Engine.Tests.Scene;

public class FrameOrderTests
{
    private readonly List<string> _calls = [];

    /// <summary>
    /// Writes a line for each engine callback it receives. The two optional actions run after the
    /// line is written, so whatever they create appears later in the list than the call that
    /// created it.
    /// </summary>
    private sealed class Probe : Component, IFrameAnimated
    {
        public List<string> calls = null!;
        public string label = "";
        public Action? onStart;
        public Action? onUpdate;

        private void Note(string step) => calls.Add($"{label}.{step}");

        protected override void Awake() => Note("Awake");
        protected override void OnEnable() => Note("OnEnable");
        protected override void OnDisable() => Note("OnDisable");

        protected override void Start()
        {
            Note("Start");
            onStart?.Invoke();
        }

        protected override void Update()
        {
            Note("Update");
            onUpdate?.Invoke();
        }

        protected override void FixedUpdate() => Note("FixedUpdate");
        protected override void OnTriggerEnter(Collider other) => Note("Enter:" + other.name);
        protected override void OnDestroy() => Note("OnDestroy");
        void IFrameAnimated.Animate(EngineTime time) => Note("Animate");
    }

    private Probe Add(Tidewarden.Engine.Scene scene, string label, GameObject? on = null)
    {
        var go = on ?? scene.CreateObject(label);
        // The probe is filled in before it is added because Awake and OnEnable run inside
        // AddComponent on an active object and already need the list and the label.
        return go.AddComponent(new Probe { calls = _calls, label = label });
    }

    [Fact]
    public void Creation_steps_run_at_once_and_the_first_frame_starts_everything_before_any_update()
    {
        var scene = new Tidewarden.Engine.Scene(new SeededRandom(1));
        Add(scene, "a");
        Add(scene, "b");
        Assert.Equal(["a.Awake", "a.OnEnable", "b.Awake", "b.OnEnable"], _calls);

        _calls.Clear();
        scene.Frame(0.02f);
        Assert.Equal(
            ["a.Start", "b.Start", "a.Update", "b.Update", "a.FixedUpdate", "b.FixedUpdate", "a.Animate", "b.Animate"],
            _calls);
    }

    [Fact]
    public void An_object_made_in_a_start_is_started_in_the_same_pass_and_one_made_in_an_update_waits_a_frame()
    {
        var scene = new Tidewarden.Engine.Scene(new SeededRandom(1));
        var a = Add(scene, "a");
        a.onStart = () => Add(scene, "fromStart");
        a.onUpdate = () =>
        {
            // Clears itself first, so the second frame does not create another object.
            a.onUpdate = null;
            Add(scene, "fromUpdate");
        };

        scene.Frame(0f);
        var firstFrame = _calls.ToList();
        Assert.True(firstFrame.IndexOf("fromStart.Start") < firstFrame.IndexOf("a.Update"));
        Assert.Contains("fromStart.Update", firstFrame);
        Assert.Contains("fromUpdate.Awake", firstFrame);
        // Awake came at once, but the start pass of this frame was already over, so both Start and
        // the first Update wait for the next frame.
        Assert.DoesNotContain("fromUpdate.Start", firstFrame);
        Assert.DoesNotContain("fromUpdate.Update", firstFrame);

        _calls.Clear();
        scene.Frame(0f);
        Assert.True(_calls.IndexOf("fromUpdate.Start") < _calls.IndexOf("a.Update"));
    }

    [Fact]
    public void Contacts_are_reported_to_both_sides_after_every_physics_step_call_then_tweens_then_animators_run()
    {
        var scene = new Tidewarden.Engine.Scene(new SeededRandom(1));
        var a = Add(scene, "a");
        var b = Add(scene, "b");
        a.gameObject.AddComponent<SphereCollider>();
        b.gameObject.AddComponent<SphereCollider>();
        // A zero-length frame gets Start out of the way without a physics step, so the contact is
        // still to come in the measured frame.
        scene.Frame(0f);
        scene.Tweens.To(() => 0f, _ => _calls.Add("tween"), 1f, 10f);
        _calls.Clear();

        scene.Frame(0.02f);
        Assert.Equal(["a.Update", "b.Update", "a.FixedUpdate", "b.FixedUpdate"], _calls.Take(4));
        // Sorted before comparing, because this test leaves open which side is told first. It only
        // requires that both are told after the last FixedUpdate and before the tween.
        Assert.Equal(["a.Enter:b", "b.Enter:a"], _calls.Skip(4).Take(2).Order());
        Assert.Equal(["tween", "a.Animate", "b.Animate"], _calls.Skip(6));
    }

    /// <summary>
    /// Each case adds up to one second, which is 50 steps of 0.02. The frames are shorter than a
    /// step, 2.5 steps long, or half a step, so the remainder has to be carried from frame to
    /// frame.
    /// </summary>
    [Theory]
    [InlineData(1f / 60f, 60, 50)]
    [InlineData(0.05f, 20, 50)]
    [InlineData(0.01f, 100, 50)]
    public void Physics_steps_are_fixed_and_accumulate_across_frames(float frame, int frames, int expectedSteps)
    {
        var scene = new Tidewarden.Engine.Scene(new SeededRandom(1));
        Add(scene, "a");
        for (var i = 0; i < frames; i++) scene.Frame(frame);
        // Summed frame lengths may land a hair below one second, which leaves the last step for the next frame.
        var steps = _calls.Count(c => c == "a.FixedUpdate");
        Assert.InRange(steps, expectedSteps - 1, expectedSteps);
    }

    [Fact]
    public void Updates_follow_creation_order_even_when_parenting_changes()
    {
        var scene = new Tidewarden.Engine.Scene(new SeededRandom(1));
        var first = Add(scene, "first");
        var second = Add(scene, "second");
        // The first object now sits below the second, so a walk down the hierarchy would update
        // the second one first.
        first.transform.SetParent(second.transform);
        scene.Frame(0f);
        Assert.Equal(["first.Update", "second.Update"], _calls.Where(c => c.EndsWith(".Update")));
    }

    [Fact]
    public void Components_on_an_inactive_object_wake_on_its_first_activation_and_skip_frames_while_inactive()
    {
        var scene = new Tidewarden.Engine.Scene(new SeededRandom(1));
        var go = scene.CreateObject("holder");
        go.SetActive(false);
        Add(scene, "sleeper", go);
        // Long enough for a physics step, so an empty list shows that FixedUpdate is skipped too,
        // along with Awake, which did not run when the component was added.
        scene.Frame(0.02f);
        Assert.Empty(_calls);

        go.SetActive(true);
        Assert.Equal(["sleeper.Awake", "sleeper.OnEnable"], _calls);
        // Activation alone ran Awake and OnEnable; Start has to wait for a frame. The frame has no
        // length, which is why FixedUpdate is missing from the expected list.
        scene.Frame(0f);
        Assert.Equal(["sleeper.Awake", "sleeper.OnEnable", "sleeper.Start", "sleeper.Update", "sleeper.Animate"], _calls);

        _calls.Clear();
        go.SetActive(false);
        scene.Frame(0.02f);
        Assert.Equal(["sleeper.OnDisable"], _calls);
    }

    [Fact]
    public void Destroying_disables_then_destroys_children_too_and_stops_their_frames()
    {
        var scene = new Tidewarden.Engine.Scene(new SeededRandom(1));
        var parent = Add(scene, "parent");
        Add(scene, "child", scene.CreateObject("child", parent.transform));
        scene.Frame(0f);
        _calls.Clear();

        scene.Destroy(parent.gameObject);
        // OnDisable and OnDestroy for both objects, all before Destroy returns. Whether parent or
        // child goes first is left open; only the order within each object is checked.
        Assert.Equal(4, _calls.Count);
        foreach (var label in new[] { "parent", "child" })
            Assert.True(_calls.IndexOf($"{label}.OnDisable") < _calls.IndexOf($"{label}.OnDestroy"), label);
        _calls.Clear();
        scene.Frame(0.02f);
        Assert.Empty(_calls);
    }
}
