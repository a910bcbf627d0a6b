/*
 * Checks the charging dial and the aiming arrow drawn around a press on the open sea. The tests
 * hold the injected pointer down, let time pass or drag it, and compare the indicator with the
 * charge held by the long-press controller.
 */
using System.Numerics;
using Tidewarden.Game.Tests.Support;

namespace Tidewarden.Game.Tests.Combat.Player;

[Collection(SceneCollection.Name)]
public sealed class IndicatorTests : FightSceneTest
{
    [Fact]
    public void The_dial_shows_past_its_share_grows_with_the_charge_and_the_ring_snaps_in_when_charged()
    {
        Game.Host.PointerDown(Open);
        Game.Step(4);
        Assert.Equal(0f, Indicator.chargingProgressCg.alpha);

        Game.StepSeconds(0.25f);
        // The expected values come from the controller's own timer, so they hold wherever in the
        // charge the steps land. The scale runs from 0.75 when empty to 1.25 when full.
        var v = Press.chargeTimer / Press.chargeTime;
        Assert.Equal(1f, Indicator.chargingProgressCg.alpha);
        Assert.Equal(v, Indicator.progressBar.fillAmount, 2);
        Assert.Equal(v * 0.5f + 0.75f, Indicator.chargingProgress.transform.localScale.X, 2);
        Assert.False(Indicator.traceIconShown);

        Game.StepSeconds(0.4f);
        Assert.True(Press.chargedDone);
        Assert.Equal(1f, Indicator.progressBar.fillAmount);
        Assert.True(Indicator.traceIconShown);
        // The ring needs this extra time to settle at full opacity and size after the charge
        // completes.
        Game.StepSeconds(0.4f);
        Assert.Equal((1f, Vector3.One), (Indicator.chargedRingCg.alpha, Indicator.chargedRing.transform.localScale));

        var centre = Indicator.root.GetScreenRect().center;
        Assert.InRange(Vector2.Distance(centre, Open), 0f, 1f);
    }

    [Theory]
    [InlineData(61f, 340.5f)]
    [InlineData(100f, 360f)]
    [InlineData(400f, 450f)]
    public void A_charged_drag_downwards_aims_with_an_arrow_and_ring_that_grow_with_it(float down, float size)
    {
        Game.Host.PointerDown(Open);
        // The hold completes the charge before the finger moves, so the drag counts as aiming.
        Game.StepSeconds(0.7f);
        Game.Host.PointerMove(Open + new Vector2(0f, down));
        Game.Step();

        Assert.True(Indicator.directionalShown && Indicator.ArrowView.isShown && Indicator.RingView.gameObject.activeSelf);
        Assert.True(Press.touchViewBehaviour.View.isShown, "the touch arrow links the press point to the finger");
        // The size grows by half the drag over 310: 61 gives 340.5 and 100 gives 360. A drag of
        // 400 would give 510 but stops at 450.
        Assert.Equal(size, Indicator.aimSize, 2);
        Assert.Equal(Indicator.aimSize * Indicator.ringSizeFactor, Indicator.RingView.sizeDelta.X, 2);

        Game.Host.PointerUp(Open + new Vector2(0f, down));
        Game.Step();
        Assert.False(Indicator.directionalShown || Indicator.ArrowView.isShown || Press.touchViewBehaviour.View.isShown);
        Assert.Equal(0f, Indicator.chargingProgressCg.alpha);
    }
}
