using System.Numerics;
using Tidewarden.Engine;
using Tidewarden.Engine.Tweening;
using Tidewarden.Engine.UI.Controls;
using Tidewarden.Engine.UI.Layout;
using Tidewarden.Game.Persistence.Accounts;
using Tidewarden.Game.Presentation.Localization;
using Tidewarden.Game.Presentation.Ui;
using Tidewarden.Game.Presentation.Windows;
using Tidewarden.Game.Shell.Flow;
using Tidewarden.Game.Shell.Services;

namespace Tidewarden.Game.Persistence.Login;

/// <summary>
/// The first screen: the logo grows in while the account slots pop up beside it, every slot in use and one
/// free slot offered as a new game. The slots take taps from their first frame on, tween or not, so a player
/// is never kept waiting by the animation. Tapping a slot enters the port with it after a short wait; a slot in
/// use can be cleared after a confirmation.
/// </summary>
public sealed class LoginWindowBehaviour : WindowBehaviour
{
    public const float LogoSeconds = 0.7f;
    public const float PanelSeconds = 0.35f;

    /// <summary>The panel grows from this scale, so its slots are seen (and can be tapped) from the first frame.</summary>
    public const float PanelStartScale = 0.6f;
    public const float SelectWaitSeconds = 1f;

    public RectTransform logo = null!;
    public RectTransform panelSlots = null!;
    public UiGlints ps = null!;
    public List<LoginSlotBehaviour> lsbs = [];
    public GameObject tip = null!;
    public GameObject saveNotice = null!;
    public Label saveNoticeText = null!;

    /// <summary>Gap between two shown slots, in reference pixels.</summary>
    public float slotSpacing = 60f;

    private bool _showStartAnime;
    private bool _keptAsideTold;
    private Vector2 _logoHome;

    public static LoginWindowBehaviour instance => ServiceSlot<LoginWindowBehaviour>.current!;

    /// <summary>Whether a slot of the login window is drawn where a tap reaches it this frame (the start-up is timed to it).</summary>
    public static bool SlotsOnScreen
    {
        get
        {
            if (ServiceSlot<LoginWindowBehaviour>.current is not { isActiveAndEnabled: true } window) return false;
            foreach (var slot in window.lsbs)
                if (slot.gameObject.activeInHierarchy && window.scene.Ui.Tree.IsShown(slot.GetComponent<RectTransform>()!, out _)) return true;
            return false;
        }
    }

    protected override void Awake()
    {
        ServiceSlot<LoginWindowBehaviour>.Register(this);
        // The resting place is read before any shake moves the logo, so PlayStartAnimation can put
        // it back.
        _logoHome = logo.anchoredPosition;
        base.Awake();
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        ServiceSlot<LoginWindowBehaviour>.Unregister(this);
    }

    public override void Setup()
    {
        base.Setup();
        GameFlowService.instance.SetWindowState(GameFlowService.WindowState.None);
        WindowService.instance.HideMainButtons();
        panelSlots.transform.KillTweens();
        panelSlots.transform.localScale = Vector3.Zero;
        foreach (var slot in lsbs) slot.Hide();
        tip.SetActive(false);
        _showStartAnime = true;
    }

    protected override void Update()
    {
        if (!_showStartAnime) return;
        // Lowered first, so the animation starts once per Setup and not on each frame.
        _showStartAnime = false;
        PlayStartAnimation();
    }

    private void PlayStartAnimation()
    {
        ps.Play();
        logo.gameObject.SetActive(true);
        logo.transform.KillTweens();
        logo.anchoredPosition = _logoHome;
        logo.transform.ScaleTo(1f, LogoSeconds).From(new Vector3(0.35f, 0.35f, 1f)).SetEase(Ease.OutCubic).SetUpdate(true)
            .OnComplete(ShakeLogo);
        ShowPanel();
    }

    /// <summary>
    /// The shake's target is the logo's transform, so the KillTweens in PlayStartAnimation also
    /// ends a shake still running.
    /// </summary>
    private void ShakeLogo() =>
        scene.Tweens.Shake(() => new Vector3(logo.anchoredPosition, 0f), p => logo.anchoredPosition = new Vector2(p.X, p.Y),
                2.7f, new Vector3(15f, 15f, 0f), 10, 90f)
            .SetUpdate(true).SetTarget(logo.transform);

    /// <summary>Lays the slots out and shows them at once; the panel and each slot grow in around them.</summary>
    public void ShowPanel()
    {
        panelSlots.transform.KillTweens();
        panelSlots.transform.ScaleTo(1f, PanelSeconds).From(new Vector3(PanelStartScale, PanelStartScale, 1f)).SetEase(Ease.OutCubic)
            .SetUpdate(true);
        ShowSlots();
    }

    /// <summary>Every slot in use, and the first free slot as a new game; the shown slots are centred in a row.</summary>
    public void ShowSlots()
    {
        ShowSaveNotice();
        var ux = UxService.instance;
        var offeredFree = false;
        var shown = new List<LoginSlotBehaviour>(lsbs.Count);
        for (var i = 0; i < lsbs.Count; i++)
        {
            var slot = lsbs[i];
            slot.Setup(ux.accountsDataCache[i], ux.gamesDataCache[i], i + 1);
            if (ux.accountsDataCache[i].cache is null)
            {
                if (offeredFree)
                {
                    slot.Hide();
                    continue;
                }

                offeredFree = true;
            }

            shown.Add(slot);
        }

        for (var i = 0; i < shown.Count; i++)
        {
            var rect = shown[i].GetComponent<RectTransform>()!;
            var step = rect.sizeDelta.X + slotSpacing;
            rect.anchoredPosition = new Vector2((i - (shown.Count - 1) * 0.5f) * step, 0f);
            shown[i].Show();
        }
    }

    /// <summary>Why progress is not kept, each time; what was set aside, the first time only. It takes the hint's place.</summary>
    private void ShowSaveNotice()
    {
        var lines = SaveNoticeText.Compose(SaveLoadService.instance.condition, !_keptAsideTold, LocalizationService.instance);
        _keptAsideTold = true;
        saveNotice.SetActive(lines.Count > 0);
        saveNoticeText.text = string.Join("\n", lines);
        tip.SetActive(lines.Count == 0);
    }

    public void OnClickSlot(int index)
    {
        UiSounds.Play(UiSounds.Tap);
        ps.Stop();
        var circle = WaitingCircleBehaviour.instance;
        // The slot number travels in the hide action, which is set before the circle is shown.
        circle.SetHideAction(() => OnSelected(index));
        circle.Show(SelectWaitSeconds);
    }

    public void OnSelected(int index)
    {
        UxService.instance.SelectAccount(index);
        GameFlowService.instance.SetWindowState(GameFlowService.WindowState.Main);
        Hide();
    }
}
