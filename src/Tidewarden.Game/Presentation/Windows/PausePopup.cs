using Tidewarden.Game.Combat.Level;
using Tidewarden.Game.Presentation.Localization;
using Tidewarden.Game.Shell.Flow;

namespace Tidewarden.Game.Presentation.Windows;

/// <summary>
/// The pause of a fight: the game clock stops while it is up. From it the player resumes, looks over the
/// combat abilities, reads how to play, looks at the loot so far or leaves the fight as lost.
/// </summary>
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

    /// <summary>Esc, like the pause key that opened it, resumes.</summary>
    public override void OnEscape() => OnClickBtnResume();

    /// <summary>The pool of abilities this account can be offered; the popup turns to this level's picks from there.</summary>
    public void OnClickBtnBuffs()
    {
        UiSounds.Play(UiSounds.Tap);
        WindowService.instance.ShowCombatAbilitiesPopup(false);
    }

    public HowToPlayBox howToPlay = null!;

    /// <summary>How to play for the device used last, in the confirmation box, closed by its close button or a tap beside it.</summary>
    public void OnClickBtnHtp()
    {
        UiSounds.Play(UiSounds.BtnInfo);
        howToPlay.Open();
    }

    /// <summary>Asks first; leaving counts the level as lost.</summary>
    public void OnClickBtnLeave()
    {
        UiSounds.Play(UiSounds.Tap);
        var texts = LocalizationService.instance;
        WindowService.instance.ShowConfirmBoxPopup(new ConfirmBoxPopup.ConfirmBoxData
        {
            title = texts.GetLocalizedText(LocCodes.LeaveTitle),
            content = texts.GetLocalizedText(LocCodes.LeaveContent),
            btnClose = true,
            btnLeft = true,
            btnLeftTxt = texts.GetLocalizedText(LocCodes.Leave),
            btnLeftAction = () =>
            {
                Hide();
                UiSounds.Play(UiSounds.Tap);
                Progression.RoundEnd.RoundEndService.instance.EndRound(false);
            },
        });
    }

    /// <summary>The running level's score and the loot collected so far.</summary>
    public void OnClickBtnLoots()
    {
        UiSounds.Play(UiSounds.Tap);
        var level = LevelService.instance.runtimeLevel;
        var texts = LocalizationService.instance;
        WindowService.instance.ShowItemsPopup(new ItemsPopup.ItemsPopupData
        {
            title = texts.GetLocalizedText(LocCodes.LootsTitle),
            content = texts.GetLocalizedTextFormatted(LocCodes.LootsContent, level?.score ?? 0),
            items = level?.totalLoot ?? [],
            emptyText = texts.GetLocalizedText(LocCodes.LootsEmpty),
            clickBgClose = true,
        });
    }
}
