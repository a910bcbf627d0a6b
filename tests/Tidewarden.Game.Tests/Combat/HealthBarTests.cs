/*
 * Checks how a health bar eases its fill image towards a new share, when it starts a tween, and
 * that starting one costs no memory once the tween system is warm. NewBar builds a scene of its
 * own with a full bar and a host to step it, so these tests need none of the game's services.
 */
using Tidewarden.Engine;
using Tidewarden.Engine.Hosting;
using Tidewarden.Engine.UI.Controls;
using Tidewarden.Game.Combat.Core;
using EngineScene = Tidewarden.Engine.Scene;

namespace Tidewarden.Game.Tests.Combat;

public class HealthBarTests
{
    private static (HealthBar bar, Image fill, HeadlessHost host) NewBar()
    {
        var scene = new EngineScene(new SeededRandom(5));
        var host = new HeadlessHost(scene, 0.05f);
        var go = scene.CreateObject("Bar");
        var fill = scene.CreateObject("Fill", go.transform).AddComponent(new Image { fillAmount = 1f });
        var bar = go.AddComponent(new HealthBar { bar = fill, duration = 0.35f });
        host.Step();
        return (bar, fill, host);
    }

    [Fact]
    public void A_change_eases_the_bar_to_the_new_share_and_a_repeat_of_the_shown_share_starts_no_tween()
    {
        var (bar, fill, host) = NewBar();
        bar.Set(0.5f, instant: false);
        Assert.True(bar.scene.Tweens.IsTweening(bar));
        host.Step();
        // Both ends are left out of the range: after one step the fill must have left 1 without
        // having reached 0.5.
        Assert.InRange(fill.fillAmount, 0.5001f, 0.9999f);

        host.StepSeconds(0.5f);
        Assert.Equal(0.5f, fill.fillAmount);
        // The tween takes 0.35 s and has finished, so the fill already shows this share and
        // nothing is left to animate.
        bar.Set(0.5f, instant: false);
        Assert.False(bar.scene.Tweens.IsTweening(bar));
        Assert.Equal(0.5f, fill.fillAmount);
    }

    [Fact]
    public void A_repeat_of_the_target_while_the_bar_is_still_easing_keeps_it_moving_there()
    {
        var (bar, fill, host) = NewBar();
        bar.Set(0.2f, instant: false);
        host.Step();
        // The target is the same but the fill has not reached it. The repeated call must not stop
        // the tween, or the bar would stay stuck short of 0.2.
        bar.Set(0.2f, instant: false);
        Assert.True(bar.scene.Tweens.IsTweening(bar));

        host.StepSeconds(0.5f);
        Assert.Equal(0.2f, fill.fillAmount);
    }

    [Fact]
    public void A_bars_first_change_allocates_nothing_once_the_tweens_are_warm()
    {
        var (warm, _, host) = NewBar();
        // One complete tween runs first, so that one-time allocations of the tween system happen
        // before the measurement.
        warm.Set(0.5f, instant: false);
        host.StepSeconds(0.5f);
        var fresh = warm.scene.CreateObject("Fresh").AddComponent(new HealthBar
        {
            bar = warm.scene.CreateObject("FreshFill").AddComponent(new Image { fillAmount = 1f }), duration = 0.35f,
        });
        host.Step();

        // Nothing but Set runs between the two readings; the new bar was created and stepped
        // beforehand. The counter covers this thread only, so work on other threads cannot disturb
        // it.
        var before = GC.GetAllocatedBytesForCurrentThread();
        fresh.Set(0.5f, instant: false);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.True(fresh.scene.Tweens.IsTweening(fresh));
    }
}
