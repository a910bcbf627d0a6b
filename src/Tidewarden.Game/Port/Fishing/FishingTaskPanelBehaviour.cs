/*
 * Shows the current trip and lets the player start or hurry it. Refresh derives every text and
 * button from FishingService and the boat, so the panel holds no trip state that could go stale. A
 * press either acts at once or opens a confirm box whose left button leads to Go or TryAcc. Those
 * change the trip through the service and then ask the window to refresh this tab, which is how
 * the new state reaches the screen.
 */
using Tidewarden.Engine;
using Tidewarden.Engine.UI.Controls;
using Tidewarden.Game.Presentation.Localization;
using Tidewarden.Game.Presentation.Windows;

namespace Tidewarden.Game.Port.Fishing;

/// <summary>The trip tab: the boat's state, the Go button while it is in port, hurrying while it is out.</summary>
public sealed class FishingTaskPanelBehaviour : Component
{
    /// <summary>
    /// These references start as null and must be assigned before Refresh runs, which uses them
    /// without checking.
    /// </summary>
    public Label stateText = null!;
    public GameObject departPart = null!;
    public GameObject returnPart = null!;
    public Button btnGo = null!;
    public Button btnAcc = null!;
    public Button btnNoAcc = null!;
    public Label priceText = null!;
    public Label restTime = null!;

    private static FishingService fishing => FishingService.instance;
    private static LocalizationService texts => LocalizationService.instance;

    /// <summary>
    /// The pattern also fails when there is no window instance, so enabling the panel early does
    /// nothing.
    /// </summary>
    protected override void OnEnable()
    {
        if (FishingWindowBehaviour.instance is { isOpen: true }) Refresh();
    }

    public void Refresh()
    {
        FishingWindowBehaviour.instance?.header.gameObject.SetActive(false);
        if (FishingBoatBehaviour.instance is { } boat)
        {
            boat.StopPartViews();
            boat.UpdatePartViews();
        }

        var hasRft = fishing.HasRft();
        // Without a boat in the scene the comparison with true gives false, and a running trip
        // then shows as under way.
        var arriving = hasRft && FishingBoatBehaviour.instance?.IsArriving() == true;
        stateText.text = texts.GetLocalizedText(!hasRft ? LocCodes.BoatStateOk : arriving ? LocCodes.BoatStateArriving : LocCodes.BoatStateRft);
        departPart.SetActive(!hasRft);
        returnPart.SetActive(hasRft);
        btnGo.gameObject.SetActive(!hasRft);
        // Exactly one of the three buttons is shown: Go without a trip, otherwise btnAcc or
        // btnNoAcc depending on this value.
        var canAcc = hasRft && !arriving && fishing.CanAccRft();
        btnAcc.gameObject.SetActive(canAcc);
        btnNoAcc.gameObject.SetActive(hasRft && !canAcc);
        priceText.text = canAcc ? PriceText() : "";
    }

    /// <summary>
    /// An empty price and an amount of 0 both read as free. With 600 seconds to skip, at or above
    /// the free limit, and 60 seconds per diamond, the amount is 10 and the item text is shown.
    /// </summary>
    private static string PriceText()
    {
        var price = fishing.GetAccPrice();
        return price.Count == 0 || price[0].n == 0 ? texts.GetLocalizedText(LocCodes.Free) : TextFormat.GetItemText(price, true);
    }

    public void OnClickGo()
    {
        UiSounds.Play(UiSounds.BtnInfo);
        // Starting again would overwrite the start date of the running trip.
        if (fishing.HasRft()) return;
        // Until the trip index reaches the level-up threshold the trip starts without asking;
        // after that the player confirms first.
        if (!fishing.HasBoatLevelupUnlocked())
        {
            Go();
            return;
        }

        WindowService.instance.ShowConfirmBoxPopup(new ConfirmBoxPopup.ConfirmBoxData
        {
            title = texts.GetLocalizedText(LocCodes.BoatRftGoTitle), content = texts.GetLocalizedText(LocCodes.BoatRftGoContent),
            btnLeft = true, btnLeftTxt = texts.GetLocalizedText(LocCodes.Continue), btnLeftAction = Go, btnClose = true,
        });
    }

    /// <summary>
    /// The trip is started and the tab refreshed before the bonus is given. GiveShipBonus has
    /// already added the items when the popup opens, so the popup only reports them; an empty list
    /// opens none. With a parameter of 20 and a raw catch of 100, 20 fish are shared out, plus any
    /// extras.
    /// </summary>
    private static void Go()
    {
        UiSounds.Play(UiSounds.Tap);
        fishing.StartRft();
        UiSounds.Play(UiSounds.BtnBig);
        FishingWindowBehaviour.instance?.RefreshToTaskTab();
        if (fishing.GiveShipBonus() is (var percent, { Count: > 0 } bonus))
        {
            UiSounds.Play(UiSounds.Reward);
            WindowService.instance.ShowItemsPopup(new ItemsPopup.ItemsPopupData
            {
                items = bonus, title = texts.GetLocalizedText(LocCodes.GiffithRewardTitle),
                content = texts.GetLocalizedTextFormatted(LocCodes.GiffithRewardContent, percent), hasBtnOk = true,
            });
        }
    }

    /// <summary>
    /// The price in the text is the one at this moment; the service works it out again on
    /// confirmation, when less time may be left.
    /// </summary>
    public void OnClickAcc()
    {
        UiSounds.Play(UiSounds.BtnInfo);
        if (!fishing.CanAccRft()) return;
        WindowService.instance.ShowConfirmBoxPopup(new ConfirmBoxPopup.ConfirmBoxData
        {
            title = texts.GetLocalizedText(LocCodes.RftAccTitle),
            content = texts.GetLocalizedTextFormatted(LocCodes.RftAccContent, PriceText()),
            btnLeft = true, btnLeftTxt = texts.GetLocalizedText(LocCodes.Ok), btnLeftAction = TryAcc, btnClose = true,
        });
    }

    /// <summary>
    /// Payment and the new start date go together in the service, so on false the trip keeps its
    /// old end and the tab needs no refresh.
    /// </summary>
    private static void TryAcc()
    {
        if (!fishing.PayAndAccRft())
        {
            UiSounds.Play(UiSounds.BtnInfo);
            FishingMessages.Show(LocCodes.RftAccNotAffordableTitle, LocCodes.RftAccNotAffordableContent);
            return;
        }

        UiSounds.Play(UiSounds.BtnSmall);
        FishingMessages.Show(LocCodes.RftAccOkTitle, LocCodes.RftAccOkContent);
        FishingWindowBehaviour.instance?.RefreshToTaskTab();
    }

    public void OnClickGoInfo() => FishingMessages.Show(LocCodes.RftInfoTitle, LocCodes.RftInfoContent);

    public void OnClickAccInfo() => FishingMessages.Show(LocCodes.FishingAccInfoTitle, LocCodes.FishingAccInfoContent);
}
