/*
 * Shows the boat's current level against the configured maximum; both fishing tabs call Refresh
 * from their own refresh, which also switches the main HUD to experience, gold and diamonds.
 */
using Tidewarden.Engine;
using Tidewarden.Engine.UI.Controls;
using Tidewarden.Game.Presentation.Localization;
using Tidewarden.Game.Presentation.Windows;

namespace Tidewarden.Game.Port.Fishing;

/// <summary>The boat's level over the boat and ability tabs: "level / highest", the title and the bar.</summary>
public sealed class BoatLevelHeader : Component
{
    public Label levelText = null!;
    public Label title = null!;
    public Image slider = null!;

    public void Refresh()
    {
        gameObject.SetActive(true);
        MainHudBehaviour.instance.SetMode(MainHudBehaviour.MainHudMode.ExpGoldDiamond);
        var fishing = FishingService.instance;
        var level = fishing.GetBoatLevel();
        var max = fishing.GetConfig().boatLevelData.maxLevel;
        levelText.text = level + "/" + max;
        title.text = LocalizationService.instance.GetLocalizedTextFormatted(LocCodes.BoatLevelTitle, level);
        // The cast avoids integer division, so level 3 of 12 fills 0.25 of the bar. A maximum of
        // zero or less gives a full bar instead of a division by zero.
        slider.fillAmount = max > 0 ? (float)level / max : 1f;
    }
}
