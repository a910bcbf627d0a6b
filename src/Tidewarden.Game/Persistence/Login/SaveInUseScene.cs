using System.Numerics;
using Tidewarden.Engine;
using Tidewarden.Engine.Platform;
using Tidewarden.Engine.Text;
using Tidewarden.Engine.UI.Controls;
using Tidewarden.Game.Presentation.Icons;
using Tidewarden.Game.Presentation.Localization;
using Tidewarden.Game.Presentation.Ui;
using Tidewarden.Game.Presentation.Windows;

namespace Tidewarden.Game.Persistence.Login;

/// <summary>
/// What a second copy of the game shows when the save is held by a running copy: one box, in the machine's
/// language, saying so, and a button that closes the game. It touches nothing in the data folder.
/// </summary>
public static class SaveInUseScene
{
    private static readonly Vector2 BodySize = new(1100f, 460f);
    private static readonly Color Sea = Color.Hex("#0B3A5B");

    public static Tidewarden.Engine.Scene Build(ISystemInfo system, string contentPath)
    {
        var scene = new Tidewarden.Engine.Scene();
        scene.Ui.Sprites.AddRange(GameIcons.Create());
        scene.CreateObject("Services").AddComponent(new LocalizationService
        {
            localizationStorage = LocalizationTableReader.Load(contentPath), systemInfo = system,
        });

        var canvas = UiFactory.ScreenCanvas(scene, "Notice", 0);
        var backdrop = UiFactory.Layer(canvas.transform, "Backdrop");
        backdrop.gameObject.AddComponent(new Image { color = Sea, raycastTarget = false });
        var parts = PopupFrame.Create(canvas.transform, "SaveInUse", BodySize);
        var body = parts.bodyTransform;
        UiFactory.Ribbon(parts.body.rectTransform, LocCodes.SaveInUseTitle, 640f);
        UiFactory.LocalizedText(body, "Content", LocCodes.SaveInUse, new Vector2(BodySize.X - 2 * 64f, 240f), UiMetrics.LargeBody,
            TextAnchor.MiddleCenter).At(UiAnchor.Top, new Vector2(0f, 80f));
        UiFactory.TextButton(body, "BtnClose", LocCodes.CloseGame, ButtonStyle.Primary, new Vector2(360f, UiMetrics.ButtonHeight),
            scene.RequestQuit).At(UiAnchor.Bottom, new Vector2(0f, -48f));
        return scene;
    }
}
