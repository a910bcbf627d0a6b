/*
 * Checks which trigger-enter reports the physics world sends, to whom, and how often. Each test
 * places volumes through a PhysicsField, hangs ContactRecorder components on them, runs frames of
 * one physics step each, and compares the recorded lists. A pair is expected to report when it
 * begins to overlap and to stay silent while it lasts; parting, switching off or recycling a
 * volume makes the next overlap a new one. The later tests change the scene, or throw, from inside
 * a callback while reports are still being handed out.
 */
using System.Numerics;
using Tidewarden.Engine.Physics;

namespace Tidewarden.Engine.Tests.Physics;

public class ContactTests
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so every case starts with an
    /// empty scene.
    /// </summary>
    private readonly PhysicsField _field = new();

    [Fact]
    public void An_overlap_is_reported_once_to_every_live_component_of_both_objects()
    {
        var sphere = _field.Sphere("sphere", Vector3.Zero);
        // The box's near face is at 1.4 - 0.5 = 0.9, inside the sphere's radius of 1, so the pair
        // overlaps from the first step.
        var box = _field.Box("box", new Vector3(1.4f, 0, 0), Vector3.One);
        var sphereSide = PhysicsField.Recorder(sphere);
        var sphereSideToo = PhysicsField.Recorder(sphere);
        var sphereSideDisabled = PhysicsField.Recorder(sphere);
        sphereSideDisabled.enabled = false;
        var boxSide = PhysicsField.Recorder(box);

        // Five steps with nothing moving: a world that reported on every overlapping step would
        // leave five entries in each list instead of one.
        _field.Step(5);

        Assert.Equal([box], sphereSide.touched);
        Assert.Equal([box], sphereSideToo.touched);
        Assert.Empty(sphereSideDisabled.touched);
        Assert.Equal([sphere], boxSide.touched);
    }

    [Fact]
    public void A_pair_that_separates_and_meets_again_enters_again()
    {
        var a = _field.Sphere("a", Vector3.Zero);
        var b = _field.Sphere("b", new Vector3(1.5f, 0, 0));
        var aSide = PhysicsField.Recorder(a);
        var bSide = PhysicsField.Recorder(b);

        _field.Step(2);
        // The radii add up to 2, so a distance of 5 parts the pair, and the later 1.9 joins it
        // again from another side.
        b.transform.localPosition = new Vector3(5, 0, 0);
        _field.Step(2);
        Assert.Single(aSide.touched);

        b.transform.localPosition = new Vector3(0, 1.9f, 0);
        _field.Step(2);
        Assert.Equal([b, b], aSide.touched);
        Assert.Equal([a, a], bSide.touched);
    }

    [Fact]
    public void Two_volumes_of_one_object_do_not_touch_each_other()
    {
        var sphere = _field.Sphere("compound", Vector3.Zero);
        sphere.gameObject.AddComponent<BoxCollider>();
        var recorder = PhysicsField.Recorder(sphere);

        _field.Step();

        Assert.Empty(recorder.touched);
    }

    public enum SwitchOff
    {
        DisableCollider,
        DeactivateObject,
        DeactivateParent,
    }

    [Theory]
    [InlineData(SwitchOff.DisableCollider)]
    [InlineData(SwitchOff.DeactivateObject)]
    [InlineData(SwitchOff.DeactivateParent)]
    public void A_switched_off_volume_touches_nothing_and_enters_anew_when_back(SwitchOff how)
    {
        var parent = _field.scene.CreateObject("parent");
        var a = _field.Sphere("a", Vector3.Zero, parent: parent.transform);
        var b = _field.Sphere("b", new Vector3(0.5f, 0, 0));
        var aSide = PhysicsField.Recorder(a);
        var bSide = PhysicsField.Recorder(b);
        _field.Step();
        Assert.Single(bSide.touched);

        // What is checked while a is off is b's recorder, because two of the three ways also
        // silence the recorder that sits on a's own object.
        Set(how, a, on: false);
        _field.Step(3);
        Assert.Single(bSide.touched);

        Set(how, a, on: true);
        // Three steps, not one, so that a second enter repeated on each step would show up as
        // extra entries.
        _field.Step(3);
        Assert.Equal([a, a], bSide.touched);
        Assert.Equal([b, b], aSide.touched);
    }

    private static void Set(SwitchOff how, Collider collider, bool on)
    {
        switch (how)
        {
            case SwitchOff.DisableCollider:
                collider.enabled = on;
                break;
            case SwitchOff.DeactivateObject:
                collider.gameObject.SetActive(on);
                break;
            // Needs a collider that was created under a parent; the calling test supplies one for
            // all three cases.
            case SwitchOff.DeactivateParent:
                collider.transform.parent!.gameObject.SetActive(on);
                break;
        }
    }

    [Fact]
    public void A_volume_created_inactive_touches_nothing_until_activated()
    {
        var a = _field.Sphere("a", Vector3.Zero);
        var recorder = PhysicsField.Recorder(a);
        // The object stays at its default place, which lies within a's sphere, so being inactive
        // is the only thing that keeps the two from touching.
        var late = _field.scene.CreateObject("late");
        late.SetActive(false);
        late.AddComponent<SphereCollider>();
        _field.Step(2);
        Assert.Empty(recorder.touched);

        late.SetActive(true);
        _field.Step();
        Assert.Single(recorder.touched);
    }

    [Fact]
    public void A_pooled_object_recycled_on_the_spot_between_steps_enters_again()
    {
        var target = _field.Sphere("target", Vector3.Zero);
        var pooled = _field.Sphere("pooled", new Vector3(0.5f, 0, 0));
        var targetSide = PhysicsField.Recorder(target);
        _field.Step();

        // No step runs between the two calls, so the volume is live and in the same place at both
        // steps. Comparing the overlaps of one step with those of the last would show no change;
        // the pair has to be forgotten when the object is switched off.
        pooled.gameObject.SetActive(false);
        pooled.gameObject.SetActive(true);
        _field.Step();

        Assert.Equal([pooled, pooled], targetSide.touched);
    }

    [Fact]
    public void Destroying_an_object_inside_a_callback_stops_every_report_about_it()
    {
        var a = _field.Sphere("a", Vector3.Zero);
        var b = _field.Sphere("b", Vector3.Zero);
        var c = _field.Sphere("c", Vector3.Zero);
        var aSide = PhysicsField.Recorder(a);
        var bSide = PhysicsField.Recorder(b);
        var cSide = PhysicsField.Recorder(c);
        // All three spheres share one centre, so the pairs a-b, a-c and b-c all begin in the same
        // step, and c disappears while two of them are still to be reported.
        aSide.onEnter = _ => _field.scene.Destroy(c.gameObject);

        _field.Step(3);

        // Enters go in creation order: a-b first, whose report to a destroys c before a-c and b-c are told.
        Assert.Equal([b], aSide.touched);
        Assert.Equal([a], bSide.touched);
        Assert.Empty(cSide.touched);
        Assert.False(aSide.toldOfDeadVolume || bSide.toldOfDeadVolume);
        // Only a and b remain registered with the world after c is destroyed.
        Assert.Equal(2, _field.physics.count);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_callback_may_remove_its_own_object_and_spawn_a_volume_in_its_place(bool destroy)
    {
        var shell = _field.Sphere("shell", Vector3.Zero);
        var target = _field.Sphere("target", new Vector3(0.5f, 0, 0));
        var shellSide = PhysicsField.Recorder(shell);
        var targetSide = PhysicsField.Recorder(target);
        SphereCollider? spawned = null;
        // The shell was created first and so hears of the contact first. It then removes itself
        // and adds a new volume, changing the world's set of volumes in the middle of the
        // reporting.
        shellSide.onEnter = _ =>
        {
            if (destroy) _field.scene.Destroy(shell.gameObject);
            else shell.gameObject.SetActive(false);
            spawned = _field.Sphere("splinter", Vector3.Zero);
        };

        _field.Step();
        // The target's half of the shell contact is dropped because the shell is no longer live,
        // and the splinter made during the reporting has to wait for a later step.
        Assert.Empty(targetSide.touched);

        _field.Step(2);
        Assert.NotNull(spawned);
        Assert.Equal([spawned], targetSide.touched);
        // The handler ran once, so there is just one splinter, although it stands exactly where
        // the shell was.
        Assert.Single(shellSide.touched);
        Assert.False(targetSide.toldOfDeadVolume);
    }

    [Fact]
    public void A_failing_handler_is_logged_and_the_other_contacts_of_the_step_still_arrive()
    {
        using var log = Log.Capture();
        var faulty = _field.Sphere("faulty", Vector3.Zero);
        var b = _field.Sphere("b", Vector3.Zero);
        var c = _field.Sphere("c", new Vector3(0, 0.5f, 0));
        var faultySide = PhysicsField.Recorder(faulty);
        // The recorder adds the contact to its list before it calls onEnter, so the exception
        // comes from the handler alone. The second recorder on the same object shows that its
        // neighbours are still called.
        faultySide.onEnter = _ => throw new InvalidOperationException("broken handler");
        var faultySideToo = PhysicsField.Recorder(faulty);
        var bSide = PhysicsField.Recorder(b);
        var cSide = PhysicsField.Recorder(c);

        _field.Step();

        Assert.Equal([b, c], faultySideToo.touched);
        Assert.Equal([faulty, c], bSide.touched);
        Assert.Equal([faulty, b], cSide.touched);
        var errors = log.Lines(LogLevel.Error).ToList();
        // One error for each contact of the faulty object, with b and with c; the b-c pair does
        // not involve it.
        Assert.Equal(2, errors.Count);
        Assert.All(errors, e => Assert.StartsWith("The contact handler ContactRecorder of 'faulty' failed on touching", e));
    }
}
