using Tidewarden.Engine;
using Tidewarden.Engine.Platform;
using Tidewarden.Engine.UI.Controls;
using Tidewarden.Engine.UI.Layout;
using Tidewarden.Game.Config;
using Tidewarden.Game.Items;
using Tidewarden.Game.Presentation.Localization;
using Tidewarden.Game.Presentation.Windows;

namespace Tidewarden.Game.Shop.Purchases;

/// <summary>
/// The desktop's stand-in for a store's payment sheet, in the game's look: what is bought and its price, and three
/// answers: pay, cancel, or pay with a card the bank declines (so a failed payment can be played). Esc and the game
/// closing cancel. It answers each request exactly once.
/// </summary>
public sealed class PurchaseDialog : Component, IPurchaseScreen, IEscapeTarget, IClosingHandler
{
    public CanvasGroup cg = null!;
    public Image icon = null!;
    public Label product = null!;
    public Label price = null!;
    public Label btnPayTxt = null!;

    private Action<PurchaseAnswer>? _answered;

    public bool isOpen => _answered is not null;

    protected override void Awake() => cg.Set(false);

    public void Ask(StoreProductInfo info, Action<PurchaseAnswer> answered)
    {
        if (_answered is not null)
        {
            Log.Warning("A purchase dialog is already open; " + info.Id + " is cancelled");
            answered(PurchaseAnswer.Cancelled);
            return;
        }

        _answered = answered;
        var texts = LocalizationService.instance;
        var goods = GoodsOf(info.Id);
        icon.spriteId = goods?.id ?? ItemIds.Diamond;
        product.text = goods is null ? info.Id : TextFormat.GetItemText(goods, true, false);
        price.text = info.LocalizedPriceString;
        btnPayTxt.text = texts.GetLocalizedTextFormatted(LocCodes.StandInStorePay, info.LocalizedPriceString);
        cg.Set(true);
        scene.Ui.Focus.OpenScope(transform);
        UiSounds.Play(UiSounds.BtnDialog);
    }

    public void OnClickPay() => Answer(PurchaseAnswer.Confirmed);

    public void OnClickDecline() => Answer(PurchaseAnswer.Declined);

    public void OnClickCancel() => Answer(PurchaseAnswer.Cancelled);

    public void OnEscape() => OnClickCancel();

    public void OnClosing() => Answer(PurchaseAnswer.Cancelled);

    private void Answer(PurchaseAnswer answer)
    {
        if (_answered is not { } answered) return;
        _answered = null;
        cg.Set(false);
        UiSounds.Play(UiSounds.BtnSmall);
        answered(answer);
    }

    private static Persistence.Records.Item? GoodsOf(string productId)
    {
        var commodityId = ConfigService.instance.payConfig.pays.Find(p => p.iapId == productId)?.commodityId;
        return commodityId is not null && ItemService.instance.GetPrototype(commodityId, true) is { } commodity ? commodity.itemOutPut : null;
    }
}
