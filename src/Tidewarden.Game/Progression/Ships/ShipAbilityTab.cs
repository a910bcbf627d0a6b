using Tidewarden.Engine;
using Tidewarden.Engine.UI.Controls;
using Tidewarden.Game.Config;
using Tidewarden.Game.Persistence.Records;
using Tidewarden.Game.Presentation.Localization;

namespace Tidewarden.Game.Progression.Ships;

/// <summary>The ability tab: the level against its maximum, a line on what can be learned, and the ship's slots.</summary>
public sealed class ShipAbilityTab : Component
{
    public Label levelText = null!;
    public Image slider = null!;
    public Label stateText = null!;
    public List<ShipAbilitySlotBehaviour> slots = [];

    // Its tab turned it on: the bar shows the abilities' currencies.
    protected override void OnEnable()
    {
        if (ShipWindowBehaviour.instance is { isOpen: true } window) window.RefreshHud();
    }

    public void Redraw(ShipPrototype proto, ShipItem item)
    {
        levelText.text = ShipTexts.LevelOfMax(item.saveData.level, proto.levelMax);
        slider.fillAmount = proto.levelMax > 0 ? Math.Clamp(item.saveData.level / (float)proto.levelMax, 0f, 1f) : 1f;
        var states = ShipRules.SlotStates(proto, item);
        for (var i = 0; i < slots.Count; i++)
        {
            if (i < states.Count) slots[i].Redraw(proto.abilityUnlocks[i].ability, states[i]);
            else slots[i].gameObject.SetActive(false);
        }

        stateText.text = LocalizationService.instance.GetLocalizedText(ShipRules.AbilityTabCode(states));
    }
}
