using Tidewarden.Engine;
using Tidewarden.Engine.Tweening;
using Tidewarden.Engine.UI.Controls;
using Tidewarden.Engine.UI.Layout;
using Tidewarden.Game.Combat.Level;
using Tidewarden.Game.Presentation.Localization;
using Tidewarden.Game.Presentation.Windows;
using Tidewarden.Game.Shell.Services;

namespace Tidewarden.Game.Combat.Hud;

/// <summary>
/// The fight's display: the level's title and wave counter, the pause button, the bomb store and the blinking
/// tips, with another layout while a combat ability is being chosen. Hidden outside a fight.
/// </summary>
public sealed class LevelHudBehaviour : Service<LevelHudBehaviour>
{
    public CanvasGroup cg = null!;
    public Label levelName = null!;
    public Label levelSub = null!;
    public GameObject pauseButton = null!;
    public GameObject bombs = null!;

    /// <summary>Shown while a combat ability is being chosen.</summary>
    public List<GameObject> cabToggleShows = [];

    /// <summary>Hidden while a combat ability is being chosen.</summary>
    public List<GameObject> cabToggleHides = [];

    public BlinkingTipBehaviour btb = null!;
    public FloatingTextBehaviour floatingText = null!;

    protected override void OnAwake() => Hide();

    public bool isShown => cg.alpha > 0f;

    public void Hide()
    {
        cg.alpha = 0f;
        cg.blocksRaycasts = false;
        cg.interactable = false;
        btb.HideTip();
        floatingText.Hide();
    }

    /// <summary>A banner rising from a point given as fractions of the screen, from its bottom left.</summary>
    public void ShowFloatingText(string text, System.Numerics.Vector2 screenFraction, bool slow) =>
        floatingText.Rise(text, screenFraction, slow);

    public void SetupForCombat()
    {
        cg.alpha = 1f;
        cg.blocksRaycasts = true;
        cg.interactable = true;
        var level = LevelService.instance.runtimeLevel;
        levelName.text = level is null ? "" : LocalizationService.instance.GetLocalizedText(level.id);
        levelSub.text = "";
        btb.HideTip();
        pauseButton.SetActive(true);
        bombs.SetActive(true);
    }

    /// <summary>"Wave crt/total"; the counter punches when a later wave comes.</summary>
    public void UpdateWave(int crt, int total, bool animate)
    {
        levelSub.text = LocalizationService.instance.GetLocalizedTextFormatted(LocCodes.CrtWave, $"{crt}/{total}");
        if (!animate) return;
        var t = levelSub.transform;
        t.KillTweens(complete: true);
        t.PunchScale(0.35f, 0.65f, 1, 1f).SetUpdate(true);
    }

    public void SetupForCab()
    {
        foreach (var go in cabToggleShows) go.SetActive(true);
        foreach (var go in cabToggleHides) go.SetActive(false);
    }

    public void SetupEndCab()
    {
        foreach (var go in cabToggleShows) go.SetActive(false);
        foreach (var go in cabToggleHides) go.SetActive(true);
    }

    public void ShowTip(string s) => btb.ShowTip(s, null);

    /// <summary>The tip blinks until the end condition, asked at the start of every blink, holds; a progress shows its count.</summary>
    public void ShowTip(string s, Func<bool> endReason, ITipProgress? progress = null) => btb.ShowTip(s, endReason, progress);

    public void HideTip() => btb.HideTip();

    public void OnClickPause() => WindowService.instance.ShowPausedPopup();
}
