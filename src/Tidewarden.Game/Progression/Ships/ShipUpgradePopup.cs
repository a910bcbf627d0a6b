/*
 * Shows ready-made texts for one level-up and, on confirmation, hands the purchase to the open
 * ship window; it works out and pays nothing itself.
 */
using Tidewarden.Engine.UI.Controls;
using Tidewarden.Game.Presentation.Localization;
using Tidewarden.Game.Presentation.Windows;

namespace Tidewarden.Game.Progression.Ships;

/// <summary>The level-up's confirmation: its price, and the values that change, before and after.</summary>
public sealed class ShipUpgradePopup : PopupBehaviour
{
    public Label shipName = null!;
    public Label price = null!;
    public Label labels = null!;
    public Label values = null!;

    public void Setup(string shipTitle, string priceText, (string labels, string values) preview)
    {
        shipName.text = shipTitle;
        price.text = priceText;
        labels.text = preview.labels;
        values.text = preview.values;
    }

    public void OnClickConfirm()
    {
        // Closing comes first, so a refusal box raised by Levelup does not open over this
        // confirmation.
        OnClickBtnClose();
        ShipWindowBehaviour.instance?.Levelup();
    }
}
