using Tidewarden.Game.Shell;

namespace Tidewarden.Game.Presentation;

/// <summary>The pause of a fight: the game clock stops while it is up; it resumes the fight or explains the controls.</summary>
public sealed class PausePopup : PopupBehaviour
{
    public void Setup()
    {
        UiSounds.Play(UiSounds.Tap);
        GameFlowService.instance.SetPausedState(GameFlowService.PausedState.Paused);
    }

    public void OnClickBtnResume()
    {
        Hide();
        UiSounds.Play(UiSounds.Tap);
        GameFlowService.instance.SetPausedState(GameFlowService.PausedState.Normal);
    }

    /// <summary>How to play, in the confirmation box without buttons, closed by a tap beside it.</summary>
    public void OnClickBtnHtp()
    {
        UiSounds.Play(UiSounds.BtnInfo);
        var texts = LocalizationService.instance;
        WindowService.instance.ShowConfirmBoxPopup(new ConfirmBoxPopup.ConfirmBoxData
        {
            title = texts.GetLocalizedText(LocCodes.HtpTitle),
            content = texts.GetLocalizedText(LocCodes.HtpContent),
            btnBgClose = true,
        });
    }
}
