/*
 * Shows one talent and learns its next level through TalentService. Setup has to run before the
 * popup is shown, because it stores the talent and the slot that the handlers use later. It calls
 * LearnTalent with false just for the verdict, which decides the button and the hint; OnClickLearn
 * calls it again with true to learn.
 */
using Tidewarden.Engine;
using Tidewarden.Engine.UI.Controls;
using Tidewarden.Game.Config;
using Tidewarden.Game.Presentation.Localization;
using Tidewarden.Game.Presentation.Windows;

namespace Tidewarden.Game.Progression.Talents;

/// <summary>One talent: its levels' values, the ability it grants, and learning the next level, or why not.</summary>
public sealed class TalentPopup : PopupBehaviour
{
    public Image icon = null!;
    public Label title = null!;
    public Label level = null!;
    public Label desc = null!;
    public GameObject abilityRow = null!;
    public Label abilityName = null!;
    public Button btnLearn = null!;
    public Label hint = null!;

    private TalentPrototype? _proto;
    private TalentSlotBehaviour? _slot;

    private static TalentService talents => TalentService.instance;

    public void Setup(TalentPrototype proto, TalentSlotBehaviour slot)
    {
        _proto = proto;
        _slot = slot;
        var current = talents.GetItem(proto.id).saveData.level;
        icon.spriteId = proto.sp;
        title.text = LocalizeLabel.UppercaseOutsideTags(TalentTexts.Title(proto));
        level.text = TalentTexts.LevelState(proto, current);
        desc.text = TalentTexts.Description(proto, current);
        // A talent with an empty stringValue grants no ability, so its row is hidden and the old
        // name in it does not matter.
        abilityRow.SetActive(proto.stringValue.Length > 0);
        if (proto.stringValue.Length > 0) abilityName.text = LocalizationService.instance.GetLocalizedText(proto.stringValue);
        var check = talents.LearnTalent(proto.id, false);
        btnLearn.gameObject.SetActive(check.suc);
        hint.text = TalentTexts.Hint(check, proto, talents.GetPrototype);
    }

    public void OnClickLearn()
    {
        // The verdict is taken afresh at the tap; if it fails, the popup stays open and nothing is
        // played.
        if (_proto is null || !talents.LearnTalent(_proto.id, true).suc) return;
        TalentWindowBehaviour.instance?.OnLearned();
        _slot?.PlayLearnEffect();
        UiSounds.Play(UiSounds.ShipSp);
        Hide();
    }

    public void OnClickAbility()
    {
        // An id without a matching ability opens nothing.
        if (_proto is null || Abilities.CombatAbilityService.instance.GetPrototype(_proto.stringValue) is not { } ability) return;
        WindowService.instance.ShowCombatAbilityPopup(ability, false, null);
    }

    public void OnClickPool() => WindowService.instance.ShowCombatAbilitiesPopup(false);
}
