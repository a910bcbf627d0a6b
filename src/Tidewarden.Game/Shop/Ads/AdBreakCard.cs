using Tidewarden.Engine;
using Tidewarden.Engine.Platform;
using Tidewarden.Engine.UI.Controls;
using Tidewarden.Engine.UI.Layout;
using Tidewarden.Game.Config;
using Tidewarden.Game.Presentation.Audio;
using Tidewarden.Game.Presentation.Localization;
using Tidewarden.Game.Presentation.Windows;
using Tidewarden.Game.Shell.Flow;

namespace Tidewarden.Game.Shop.Ads;

/// <summary>
/// The game's own rewarded break, the screen the desktop's ads show on: a full-screen card with a tip of the game
/// and its picture and a countdown. Running out the countdown watches the break to the end; its close button, Esc
/// or the game closing stop it early. While it shows, the music is ducked and the game clock stands still; it
/// counts real time. Each break tells its end exactly once.
/// </summary>
public sealed class AdBreakCard : Component, IAdScreen, IEscapeTarget, IClosingHandler
{
    public CanvasGroup cg = null!;
    public Label tipText = null!;
    public Image tipIcon = null!;
    public Label countdown = null!;
    public Image countdownFill = null!;

    private Action<AdShowCompletion>? _ended;
    private GameFlowService.PausedState _pausedBefore;
    private float _duration;
    private float _left;
    private int _lastTip = -1;

    private static AdConfig config => ConfigService.instance.adConfig;

    public bool isShown => _ended is not null;

    public bool isOpen => isShown;

    protected override void Awake() => cg.Set(false);

    public void Open(string unitId, Action<AdShowCompletion> ended)
    {
        if (_ended is not null)
        {
            Log.Warning("A break is already showing; " + unitId + " is not shown");
            ended(AdShowCompletion.Unknown);
            return;
        }

        _ended = ended;
        _duration = _left = config.breakSeconds;
        ShowTip();
        ShowCountdown();
        cg.Set(true);
        scene.Ui.Focus.OpenScope(transform);
        var flow = GameFlowService.instance;
        _pausedBefore = flow.pausedState;
        flow.SetPausedState(GameFlowService.PausedState.Paused);
        MusicService.instance?.OnAdStarted();
    }

    protected override void Update()
    {
        if (!isShown) return;
        _left = Math.Max(0f, _left - Time.unscaledDeltaTime);
        ShowCountdown();
        if (_left <= 0f) End(AdShowCompletion.Completed);
    }

    public void OnClickBtnClose()
    {
        UiSounds.Play(UiSounds.BtnSmall);
        End(AdShowCompletion.Skipped);
    }

    public void OnEscape() => OnClickBtnClose();

    public void OnClosing() => End(AdShowCompletion.Skipped);

    private void End(AdShowCompletion completion)
    {
        if (_ended is not { } ended) return;
        _ended = null;
        cg.Set(false);
        GameFlowService.instance.SetPausedState(_pausedBefore);
        MusicService.instance?.OnAdEnded(null);
        ended(completion);
    }

    private void ShowTip()
    {
        var tips = config.breakTips;
        if (tips.Count == 0) return;
        // Any tip but the one shown last time.
        var choices = _lastTip < 0 || tips.Count == 1 ? tips.Count : tips.Count - 1;
        var index = scene.Random.Range(0, choices);
        if (choices < tips.Count && index >= _lastTip) index++;
        _lastTip = index;
        tipText.text = LocalizationService.instance.GetLocalizedText(tips[index].textKey);
        tipIcon.spriteId = tips[index].icon;
    }

    private void ShowCountdown()
    {
        countdown.text = LocalizationService.instance.GetLocalizedTextFormatted(LocCodes.AdBreakCountdown, (int)MathF.Ceiling(_left));
        countdownFill.fillAmount = _duration <= 0f ? 1f : 1f - _left / _duration;
    }
}
