using Tidewarden.Engine;
using Tidewarden.Engine.Hosting;
using Tidewarden.Engine.UI.Layout;

namespace Tidewarden.Game.Tests.Support;

/// <summary>Taps as a player does: only on what is drawn, then time for the popup or panel it opens to settle.</summary>
public static class PointerTaps
{
    public static void TapShown(this HeadlessHost host, Component piece, float settleSeconds = 0.6f)
    {
        var rect = piece.GetComponent<RectTransform>()!;
        Assert.True(host.Scene.Ui.Tree.IsShown(rect, out var whyNot), $"{piece.name} is not shown: {whyNot}");
        host.Tap(rect.GetScreenRect().center);
        host.StepSeconds(settleSeconds);
    }
}
