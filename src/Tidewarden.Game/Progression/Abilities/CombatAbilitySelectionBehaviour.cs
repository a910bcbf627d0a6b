using System.Numerics;
using Tidewarden.Engine;
using Tidewarden.Engine.Tweening;
using Tidewarden.Engine.UI.Controls;
using Tidewarden.Engine.UI.Layout;
using Tidewarden.Game.Combat.Core;
using Tidewarden.Game.Combat.Level;
using Tidewarden.Game.Config;
using Tidewarden.Game.Presentation.Localization;
using Tidewarden.Game.Presentation.Windows;

namespace Tidewarden.Game.Progression.Abilities;

/// <summary>
/// The card picker of a combat ability, in two plain steps: a tap marks a card (raised, lit border, the others
/// darkened but still readable) and brings up the pulsing confirm button with a line naming what it keeps; the
/// button keeps it. Each ability shows once, so an offer padded with one filler shows that card alone; the
/// row is always centred. The fight is paused while it is up, so every animation runs on real time.
/// </summary>
public sealed class CombatAbilitySelectionBehaviour : Component, IEscapeTarget
{
    public const string SoundTuto = "tuto";
    public const string SoundBtnBig = "btn big";
    public const string SoundChoose = "choose cab";

    private static CombatAbilitySelectionBehaviour? _instance;

    public CanvasGroup cg = null!;
    public CombatAbilityCard[] cards = [];
    public GameObject btnConfirm = null!;
    public Label hint = null!;
    public Label floatingText = null!;

    /// <summary>Centre-to-centre distance of neighbouring cards.</summary>
    public float cardPitch = 480f;

    public float sizeBase = 1f;

    /// <summary>The cards not chosen stay large enough that their texts keep readable.</summary>
    public float sizeSmall = 0.9f;

    public float sizeBig = 1.08f;
    public float pulseScale = 1.07f;

    private readonly List<string> _ids = new(CombatAbilityPool.OfferSize);
    private int _selected = -1;
    private Vector2 _floatingStart;

    public static CombatAbilitySelectionBehaviour instance => _instance!;

    /// <summary>
    /// For callers that must cope with no picker in the scene; instance hides the null from the
    /// compiler without checking it.
    /// </summary>
    public static CombatAbilitySelectionBehaviour? current => _instance;

    /// <summary>The abilities on the cards, each once, left to right.</summary>
    public IReadOnlyList<string> offered => _ids;

    public string? selectedId => _selected >= 0 ? _ids[_selected] : null;

    public bool isShown => cg.blocksRaycasts;

    public bool isOpen => isShown;

    /// <summary>The picker waits for a card: Esc neither closes it nor pauses behind it.</summary>
    public void OnEscape()
    {
    }

    protected override void Awake()
    {
        _instance = this;
        cg.Set(false);
        _floatingStart = floatingText.rectTransform.anchoredPosition;
        floatingText.gameObject.SetActive(false);
    }

    protected override void OnDestroy()
    {
        // Only the registered picker clears the field, so destroying an old one after a new one
        // has awoken keeps the new one.
        if (_instance == this) _instance = null;
    }

    public void Setup(IReadOnlyList<string> picked)
    {
        UiSounds.Play(SoundTuto);
        _selected = -1;
        _ids.Clear();
        foreach (var id in picked)
            if (!_ids.Contains(id) && _ids.Count < cards.Length) _ids.Add(id);
        var abilities = CombatAbilityService.instance;
        var texts = LocalizationService.instance;
        for (var i = 0; i < cards.Length; i++)
        {
            var card = cards[i];
            card.root.transform.KillTweens();
            card.root.gameObject.SetActive(i < _ids.Count);
            if (i >= _ids.Count) continue;
            var proto = abilities.GetPrototype(_ids[i]);
            card.icon.spriteId = proto is null ? "" : IconOf(proto);
            card.title.text = texts.GetLocalizedText(_ids[i]);
            card.desc.text = proto is null ? "" : DescriptionOf(proto);
            card.btnInfo.SetActive(false);
            card.Mark(false, false);
            card.root.anchoredPosition = card.root.anchoredPosition with { X = SlotX(i, _ids.Count) };
            card.root.transform.localScale = Vector3.Zero;
            card.root.transform.ScaleTo(sizeBase, 0.5f).SetEase(Ease.OutCubic).SetDelay(0.25f * i).SetUpdate(true);
        }

        HideConfirm();
        cg.Set(true);
        scene.Ui.Focus.OpenScope(transform);
    }

    public void OnClick1() => Choose(0);

    public void OnClick2() => Choose(1);

    public void OnClick3() => Choose(2);

    private void Choose(int index)
    {
        if (index >= _ids.Count) return;
        var first = _selected < 0;
        _selected = index;
        for (var i = 0; i < _ids.Count; i++)
        {
            var card = cards[i];
            var chosen = i == index;
            card.btnInfo.SetActive(chosen);
            card.Mark(chosen, !chosen);
            card.root.transform.KillTweens();
            card.root.transform.ScaleTo(chosen ? sizeBig : sizeSmall, 0.35f).SetEase(Ease.OutCubic).SetUpdate(true);
        }

        UiSounds.Play(SoundBtnBig);
        hint.text = LocalizationService.instance.GetLocalizedTextFormatted(LocCodes.CabConfirmHint, cards[index].title.text);
        hint.gameObject.SetActive(true);
        if (first) ShowConfirm();
    }

    public void OnClickInfo()
    {
        if (selectedId is not { } id || CombatAbilityService.instance.GetPrototype(id) is not { } proto) return;
        UiSounds.Play(UiSounds.BtnInfo);
        WindowService.instance.ShowCombatAbilityPopup(proto, false, null);
    }

    /// <summary>The pick takes effect now; the chosen card's move to the middle and its punch only show it, then the picker closes or re-rolls.</summary>
    public void OnSelectConfirmed()
    {
        if (selectedId is not { } id) return;
        var reroll = CombatAbilityService.instance.ConfirmPick(id);
        UiSounds.Play(SoundChoose);
        for (var i = 0; i < cards.Length; i++)
            if (i != _selected) cards[i].root.gameObject.SetActive(false);
        HideConfirm();
        var chosen = cards[_selected].root;
        chosen.transform.KillTweens(complete: true);
        scene.Tweens.To(() => chosen.anchoredPosition, p => chosen.anchoredPosition = p, chosen.anchoredPosition with { X = 0f }, 0.25f)
            .SetTarget(chosen.transform).SetEase(Ease.OutCubic).SetUpdate(true);
        chosen.transform.PunchScale(0.08f, 0.7f, 4, 0.1f).SetUpdate(true).OnComplete(() =>
        {
            if (reroll is not null) Setup(reroll);
            else OnSelectEnd();
        });
    }

    public void OnSelectEnd()
    {
        var proto = CombatAbilityService.instance.GetPrototype(selectedId ?? "");
        cg.Set(false);
        HideConfirm();
        if (proto is not null) ShowDescription(proto);
        LevelService.instance.EndCombatAbilitySelection();
        if (proto is not null) CombatService.instance.playerShip?.playerHealth.PlayAbilityFx(proto.fxType);
    }

    /// <summary>
    /// An ability without a sprite name of its own uses its id as the name.
    /// </summary>
    public static string IconOf(CombatAbilityPrototype proto) => proto.sp.Length > 0 ? proto.sp : proto.id;

    public static string DescriptionOf(CombatAbilityPrototype proto)
    {
        var texts = LocalizationService.instance;
        return proto.hasIntValue ? texts.GetLocalizedTextFormatted(proto.desc, proto.intValue) : texts.GetLocalizedText(proto.desc);
    }

    /// <summary>Where card <paramref name="index"/> of <paramref name="count"/> stands, the row centred on the screen.</summary>
    public float SlotX(int index, int count) => (index - (count - 1) * 0.5f) * cardPitch;

    // The second step appears with a pop and keeps pulsing until it is taken.
    private void ShowConfirm()
    {
        var t = btnConfirm.transform;
        t.KillTweens();
        btnConfirm.SetActive(true);
        // A card marked with the pad: confirming it is the next press.
        scene.Ui.Focus.OpenScope(t);
        t.localScale = Vector3.Zero;
        t.ScaleTo(1f, 0.3f).SetEase(Ease.OutBack).SetUpdate(true)
            .OnComplete(() => t.ScaleTo(pulseScale, 0.55f).SetEase(Ease.InOutQuad).SetLoops(-1, LoopType.Yoyo).SetUpdate(true));
    }

    private void HideConfirm()
    {
        btnConfirm.transform.KillTweens();
        btnConfirm.transform.localScale = Vector3.One;
        btnConfirm.SetActive(false);
        hint.gameObject.SetActive(false);
    }

    // The kept ability's description rises over the fight and goes.
    private void ShowDescription(CombatAbilityPrototype proto)
    {
        floatingText.text = "<size=110%><color=#EEE0C0>" + DescriptionOf(proto) + "</color></size>";
        var rect = floatingText.rectTransform;
        rect.transform.KillTweens();
        rect.anchoredPosition = _floatingStart;
        floatingText.gameObject.SetActive(true);
        scene.Tweens.To(() => rect.anchoredPosition, p => rect.anchoredPosition = p, _floatingStart - new Vector2(0f, 120f), 2.2f)
            .SetTarget(rect.transform).SetEase(Ease.OutCubic).SetUpdate(true)
            .OnComplete(() => floatingText.gameObject.SetActive(false));
    }
}
