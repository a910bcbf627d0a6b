/*
 * Answers a tap with a localized notice instead of a feature window, then hands the view back to
 * the port when the notice's background is used to close it.
 */
using Tidewarden.Game.Combat.Cameras;
using Tidewarden.Game.Presentation.Localization;
using Tidewarden.Game.Presentation.Windows;

namespace Tidewarden.Game.Hub.Islands;

/// <summary>The island with the moored airship, which is still being built: a tap says so.</summary>
public sealed class AirshipIsland : IslandBehaviour
{
    public override void ClickFunction()
    {
        UiSounds.Play(UiSounds.BtnInfo);
        var texts = LocalizationService.instance;
        WindowService.instance.ShowConfirmBoxPopup(new ConfirmBoxPopup.ConfirmBoxData
        {
            title = texts.GetLocalizedText(LocCodes.AirshipTempTitle),
            content = texts.GetLocalizedText(LocCodes.AirshipTempContent),
            btnBgClose = true,
            bgCloseAction = BackToPort,
        });
    }

    /// <summary>
    /// Undoes the camera move OnTapped made before ClickFunction ran; without it the view would
    /// stay on the airship. Distance 0 at the port's centre matches a click on open water.
    /// </summary>
    private static void BackToPort()
    {
        MainHudBehaviour.instance.RefreshToDefault();
        var cameras = CameraControllerBehaviour.instance;
        cameras.SetPortCamTarget(cameras.portCentre.position, 0f);
    }
}
