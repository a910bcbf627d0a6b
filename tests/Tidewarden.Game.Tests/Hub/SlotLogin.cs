using Tidewarden.Engine.UI.Layout;
using Tidewarden.Game.Persistence.Accounts;
using Tidewarden.Game.Persistence.Login;
using Tidewarden.Game.Shell.Flow;
using Tidewarden.Game.Tests.Support;

namespace Tidewarden.Game.Tests.Hub;

/// <summary>Into the port the way a player gets there: a tap on the first slot of the login window.</summary>
public static class SlotLogin
{
    public static void TapFirstSlot(GameSceneFixture game)
    {
        game.Step();
        var slot = LoginWindowBehaviour.instance.lsbs[0].GetComponent<RectTransform>()!;
        game.RunUntil(() => game.Scene.Ui.Tree.IsShown(slot, out _) && game.Scene.Ui.HitTest(slot.GetScreenRect().center) is not null,
            300, "the first slot card");
        game.Host.Tap(slot.GetScreenRect().center);
        game.RunUntil(() => UxService.instance.accountId == 1 && GameFlowService.instance.windowState == GameFlowService.WindowState.Main,
            300, "the port with slot 1");
    }
}
