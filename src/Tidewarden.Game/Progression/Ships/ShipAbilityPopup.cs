/*
 * Shows one ability of a ship and passes the wish to learn it on to the ship window. Setup must
 * run first: it looks up the unlock by index and fills the labels, and OnClickLearn later uses the
 * unlock and index it stored. No payment is made here.
 */
using Tidewarden.Engine;
using Tidewarden.Engine.UI.Controls;
using Tidewarden.Game.Config;
using Tidewarden.Game.Persistence.Records;
using Tidewarden.Game.Presentation.Localization;
using Tidewarden.Game.Presentation.Ui;
using Tidewarden.Game.Presentation.Windows;

namespace Tidewarden.Game.Progression.Ships;

/// <summary>One ship ability: what it gives, the ship level it needs, its price, and learning it.</summary>
public sealed class ShipAbilityPopup : PopupBehaviour
{
    public static readonly Color Met = Color.Hex("#C0C0C0");

    public Image icon = null!;
    public Label title = null!;
    public Label desc = null!;
    public Label requirement = null!;
    public Label price = null!;
    public Button btnLearn = null!;

    /// <summary>
    /// Null until Setup finds an ability, and null again after a Setup with an index out of range;
    /// OnClickLearn then does nothing.
    /// </summary>
    private ShipAbilityUnlockPrototype? _unlock;
    private int _index;

    private static LocalizationService texts => LocalizationService.instance;
    private static ShipService ships => ShipService.instance;

    public void Setup(ShipPrototype ship, ShipItem item, int index)
    {
        _index = index;
        _unlock = ShipService.GetAbilityUnlockPrototype(ship, index);
        if (_unlock is null) return;
        var ability = _unlock.ability;
        icon.spriteId = ability.sp;
        title.text = LocalizeLabel.UppercaseOutsideTags(texts.GetLocalizedText(ability.id));
        desc.text = ShipTexts.AbilityDescription(ability);
        var learned = item.HasUnlockedAbility(ability.id);
        // Set in both directions, so a popup reused after a learned ability gets its button and
        // requirement back.
        btnLearn.gameObject.SetActive(!learned);
        requirement.gameObject.SetActive(!learned);
        if (learned)
        {
            price.text = texts.GetLocalizedText(LocCodes.AlreadyLearned);
            price.color = UiPalette.Success;
            return;
        }

        var levelMet = ships.IsShipAbilityLearnPossible(_unlock, item);
        requirement.text = texts.GetLocalizedTextFormatted(LocCodes.ShipLevelReq, texts.GetLocalizedText(ship.id), _unlock.shipLevelRequire);
        requirement.color = levelMet ? Met : UiPalette.Danger;
        // Below the required level the price stays blank and only the red requirement shows. The
        // affordability test for the colour merely checks the price and takes nothing.
        price.text = levelMet ? texts.GetLocalizedText(LocCodes.Need) + ": " + TextFormat.GetItemText(_unlock.price, true).Trim() : "";
        price.color = ships.IsShipAbilityLearnAffordable(_unlock) ? Met : UiPalette.Danger;
    }

    public void OnClickLearn()
    {
        if (_unlock is null) return;
        // The popup closes whatever comes of the learning, and if there is no ship window nothing
        // more happens.
        OnClickBtnClose();
        ShipWindowBehaviour.instance?.Learn(_unlock, _index);
    }
}
