/*
 * Redraws the attribute tab from a ship's prototype and record, with prices from ShipService and
 * attribute values from the combat service. Redraw does the whole job on each call and keeps no
 * state of its own, so it has to be called again after a level-up or unlock.
 */
using Tidewarden.Engine;
using Tidewarden.Engine.UI.Controls;
using Tidewarden.Game.Combat.Core;
using Tidewarden.Game.Config;
using Tidewarden.Game.Persistence.Records;
using Tidewarden.Game.Presentation.Localization;
using Tidewarden.Game.Progression.Attributes;

namespace Tidewarden.Game.Progression.Ships;

/// <summary>
/// The attribute tab: the level against its maximum, the six values with their bonuses, and exactly one of the
/// unlock button (a locked ship), the level-up button (below the maximum) or the maximum-level marker.
/// </summary>
public sealed class ShipAttributeTab : Component
{
    public Label levelText = null!;
    public Image slider = null!;
    public Label attributes = null!;
    public Button btnUnlock = null!;
    public Label unlockPrice = null!;
    public Button btnLevelup = null!;
    public Label levelupPrice = null!;
    public GameObject maxMarker = null!;

    private static ShipService ships => ShipService.instance;

    protected override void OnEnable()
    {
        // Without an open ship window there is no bar to refresh, so enabling the tab does nothing
        // more.
        if (ShipWindowBehaviour.instance is { isOpen: true } window) window.RefreshHud();
    }

    public void Redraw(ShipPrototype proto, ShipItem item)
    {
        var level = item.saveData.level;
        levelText.text = ShipTexts.LevelOfMax(level, proto.levelMax);
        // The cast avoids integer division: level 5 of 20 gives 0.25, not 0. A maximum of zero or
        // less shows a full bar.
        slider.fillAmount = proto.levelMax > 0 ? Math.Clamp(level / (float)proto.levelMax, 0f, 1f) : 1f;
        var combat = CombatService.instance;
        // Must come before the next line, which reads the base and final values from the player
        // attributes refreshed here.
        combat.RefreshPlayerAttri(PlayerAttributes.PlayerAttriLayer.Ship);
        attributes.text = ShipTexts.AttributeLines(ShipStats.Base(combat.playerAttri), ShipStats.Final(combat.playerAttri));

        var locked = !item.saveData.unlocked;
        // False for a locked ship, at the maximum level, or when the ship has no prototype; an
        // unlocked ship then gets the marker.
        var canLevel = !locked && ships.IsLevelupPossible(item);
        btnUnlock.gameObject.SetActive(locked);
        btnLevelup.gameObject.SetActive(canLevel);
        maxMarker.SetActive(!locked && !canLevel);
        if (locked) unlockPrice.text = TextFormat.GetItemText(ships.GetUnlockPrice(item), true, true);
        if (canLevel) levelupPrice.text = TextFormat.GetItemText(ships.GetLevelupPrice(item), true, true);
    }
}
