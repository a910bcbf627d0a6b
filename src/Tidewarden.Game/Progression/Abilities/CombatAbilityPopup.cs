/*
 * Shows one ability from its prototype and holds an optional action until the popup is closed.
 * Setup fills the texts and replaces the action of the previous showing; OnClickBtnClose hands it
 * to RunThenHide.
 */
using Tidewarden.Engine.UI.Controls;
using Tidewarden.Game.Config;
using Tidewarden.Game.Presentation.Localization;
using Tidewarden.Game.Presentation.Windows;

namespace Tidewarden.Game.Progression.Abilities;

/// <summary>One combat ability: its icon, title, whether it is newly unlocked, and what it does.</summary>
public sealed class CombatAbilityPopup : PopupBehaviour
{
    public Image icon = null!;
    public Label title = null!;
    public Label state = null!;
    public Label desc = null!;
    public Button btnOk = null!;

    /// <summary>
    /// Null when the caller wants nothing run on closing, as when the popup is opened from a grid
    /// slot.
    /// </summary>
    private Action? _action;

    public void Setup(CombatAbilityPrototype proto, bool isNewUnlocked, Action? action)
    {
        var texts = LocalizationService.instance;
        icon.spriteId = CombatAbilitySelectionBehaviour.IconOf(proto);
        title.text = LocalizeLabel.UppercaseOutsideTags(texts.GetLocalizedText(proto.title));
        state.text = texts.GetLocalizedText(isNewUnlocked ? LocCodes.CombatAbilityUnlocked : LocCodes.CombatAbility);
        desc.text = CombatAbilitySelectionBehaviour.DescriptionOf(proto);
        // Stored on every call, null included, so an action from an earlier showing can't run
        // again.
        _action = action;
    }

    public override void OnClickBtnClose()
    {
        Sound();
        RunThenHide(_action);
    }
}
