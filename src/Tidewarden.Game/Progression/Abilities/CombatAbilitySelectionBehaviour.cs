using System.Numerics;
using Tidewarden.Engine;
using Tidewarden.Engine.Tweening;
using Tidewarden.Engine.UI;
using Tidewarden.Game.Combat;
using Tidewarden.Game.Config;
using Tidewarden.Game.Presentation;

namespace Tidewarden.Game.Progression;

/// <summary>
/// The three-card picker of a combat ability. The fight is paused while it is up, so every animation runs on
/// real time. A card can be chosen again and again; the confirm button keeps the chosen one for the level.
/// </summary>
public sealed class CombatAbilitySelectionBehaviour : Component
{
    public const string SoundTuto = "tuto";
    public const string SoundBtnBig = "btn big";
    public const string SoundChoose = "choose cab";

    private static CombatAbilitySelectionBehaviour? _instance;

    public CanvasGroup cg = null!;
    public CombatAbilityCard[] cards = [];
    public GameObject btnConfirm = null!;
    public Label floatingText = null!;

    public float sizeBase = 1f;
    public float sizeSmall = 0.6f;
    public float sizeBig = 1.2f;

    private readonly string[] _ids = new string[CombatAbilityPool.OfferSize];
    private int _selected = -1;

    public static CombatAbilitySelectionBehaviour instance => _instance!;

    public static CombatAbilitySelectionBehaviour? current => _instance;

    public IReadOnlyList<string> offered => _ids;

    public string? selectedId => _selected >= 0 ? _ids[_selected] : null;

    public bool isShown => cg.blocksRaycasts;

    protected override void Awake()
    {
        _instance = this;
        cg.Set(false);
        floatingText.gameObject.SetActive(false);
    }

    protected override void OnDestroy()
    {
        if (_instance == this) _instance = null;
    }

    public void Setup(IReadOnlyList<string> picked)
    {
        UiSounds.Play(SoundTuto);
        _selected = -1;
        var abilities = CombatAbilityService.instance;
        var texts = LocalizationService.instance;
        for (var i = 0; i < cards.Length; i++)
        {
            var card = cards[i];
            _ids[i] = picked[i];
            var proto = abilities.GetPrototype(picked[i]);
            card.icon.spriteId = proto is null ? "" : IconOf(proto);
            card.title.text = texts.GetLocalizedText(picked[i]);
            card.desc.text = proto is null ? "" : DescriptionOf(proto);
            card.btnInfo.SetActive(false);
            card.root.gameObject.SetActive(true);
            card.root.transform.KillTweens();
            card.root.transform.localScale = Vector3.Zero;
            card.root.transform.ScaleTo(sizeBase, 0.5f).SetEase(Ease.OutCubic).SetDelay(0.25f * i).SetUpdate(true);
        }

        btnConfirm.SetActive(false);
        cg.Set(true);
    }

    public void OnClick1() => Choose(0);

    public void OnClick2() => Choose(1);

    public void OnClick3() => Choose(2);

    private void Choose(int index)
    {
        _selected = index;
        for (var i = 0; i < cards.Length; i++)
        {
            var card = cards[i];
            var chosen = i == index;
            card.btnInfo.SetActive(chosen);
            card.root.transform.KillTweens();
            card.root.transform.ScaleTo(chosen ? sizeBig : sizeSmall, 0.35f).SetEase(Ease.OutCubic).SetUpdate(true);
        }

        UiSounds.Play(SoundBtnBig);
        btnConfirm.SetActive(true);
    }

    public void OnClickInfo()
    {
        if (selectedId is not { } id || CombatAbilityService.instance.GetPrototype(id) is not { } proto) return;
        UiSounds.Play(UiSounds.BtnInfo);
        WindowService.instance.ShowCombatAbilityPopup(proto, false, null);
    }

    /// <summary>The pick takes effect now; the chosen card's punch only shows it, then the picker closes or re-rolls.</summary>
    public void OnSelectConfirmed()
    {
        if (selectedId is not { } id) return;
        var reroll = CombatAbilityService.instance.ConfirmPick(id);
        UiSounds.Play(SoundChoose);
        for (var i = 0; i < cards.Length; i++)
            if (i != _selected) cards[i].root.gameObject.SetActive(false);
        btnConfirm.SetActive(false);
        var chosen = cards[_selected].root.transform;
        chosen.KillTweens(complete: true);
        chosen.PunchScale(0.08f, 0.7f, 4, 0.1f).SetUpdate(true).OnComplete(() =>
        {
            if (reroll is not null) Setup(reroll);
            else OnSelectEnd();
        });
    }

    public void OnSelectEnd()
    {
        var proto = CombatAbilityService.instance.GetPrototype(selectedId ?? "");
        cg.Set(false);
        if (proto is not null) ShowDescription(proto);
        LevelService.instance.EndCombatAbilitySelection();
        if (proto?.fxType == CombatAbilityPrototype.FxType.Block) CombatService.instance.playerShip?.playerHealth.PlayBlockFx();
    }

    public static string IconOf(CombatAbilityPrototype proto) => proto.sp.Length > 0 ? proto.sp : proto.id;

    public static string DescriptionOf(CombatAbilityPrototype proto)
    {
        var texts = LocalizationService.instance;
        return proto.hasIntValue ? texts.GetLocalizedTextFormatted(proto.desc, proto.intValue) : texts.GetLocalizedText(proto.desc);
    }

    // The kept ability's description rises over the fight and goes.
    private void ShowDescription(CombatAbilityPrototype proto)
    {
        floatingText.text = "<size=110%><color=#EEE0C0>" + DescriptionOf(proto) + "</color></size>";
        var t = floatingText.transform;
        t.KillTweens();
        t.localPosition = Vector3.Zero;
        floatingText.gameObject.SetActive(true);
        t.LocalMoveTo(new Vector3(0f, -120f, 0f), 2.2f).SetEase(Ease.OutCubic).SetUpdate(true)
            .OnComplete(() => floatingText.gameObject.SetActive(false));
    }
}
