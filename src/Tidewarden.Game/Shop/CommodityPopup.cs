/*
 * Fills the popup from one shop offer and carries its purchase through. Setup must run first,
 * because the labels, the buy button and every transaction read the offer it stores. OnClickBuyBtn
 * checks the shop's conditions and branches on the commodity's usage: transactions go through
 * DoTransaction, which may play an ad before DoTransactionSync, while a store purchase reaches
 * DoTransactionSync from the store's callback. A restock pays and clears the slot by its own path.
 */
using Tidewarden.Engine;
using Tidewarden.Engine.Platform;
using Tidewarden.Engine.UI.Controls;
using Tidewarden.Game.Config;
using Tidewarden.Game.Items;
using Tidewarden.Game.Items.Popups;
using Tidewarden.Game.Persistence.Accounts;
using Tidewarden.Game.Presentation.Localization;
using Tidewarden.Game.Presentation.Windows;
using Tidewarden.Game.Shop.Ads;
using Tidewarden.Game.Shop.Purchases;
using Usage = Tidewarden.Game.Items.ItemPrototype.Usage;

namespace Tidewarden.Game.Shop;

/// <summary>
/// One offer of a shop up close, and the one way to buy it: a plain purchase, an amount picked first, an ad
/// watched, a bought-out slot restocked, or a store purchase. A purchase is paid, given and recorded at once.
/// </summary>
public sealed class CommodityPopup : PopupBehaviour, IAmountTarget
{
    public enum ColourSet { Blue, Purple, Green }

    /// <summary>The longest wait for the store to answer a purchase.</summary>
    public const float IapWaitSeconds = 300f;

    public Image slotIcon = null!;
    public Image slotFrame = null!;
    public Image titleBar = null!;
    public Label title = null!;
    public Label commodityTitle = null!;
    public Label desc = null!;
    public Label amountLine = null!;
    public Label priceLine = null!;
    public Label btnTxt = null!;
    public Image btnPlate = null!;

    private CommodityPopupData _data;

    public CommodityPopupData data => _data;
    /// <summary>
    /// Changed only by SetColours, so it matches the tint now on the title bar, button and slot
    /// frame.
    /// </summary>
    public ColourSet colourSet { get; private set; }

    private ItemPrototype commodity => _data.commodity.commodity;
    private static LocalizationService texts => LocalizationService.instance;

    /// <summary>
    /// Stores the offer first, since commodity and the helpers below read it from _data. A
    /// description without a localized text starts empty, and DescribeLimit may fill it later.
    /// </summary>
    public void Setup(CommodityPopupData data)
    {
        _data = data;
        var output = commodity.itemOutPut;
        var outputPrototype = ItemService.instance.GetPrototype(output.id, false);
        slotIcon.spriteId = output.id;
        desc.text = HasText(commodity.desc) ? texts.GetLocalizedText(commodity.desc) : "";
        if (IsRestockOffer())
        {
            // The restock layout writes its own labels, icon and colours, so the category switch
            // below must not run over them.
            SetupRestock();
            return;
        }

        amountLine.text = texts.GetLocalizedText(LocCodes.Get) + ": " + TextFormat.GetItemText(output, true, false);
        // Without a prototype for the output item, its id stands in as the text code.
        var outputTitle = texts.GetLocalizedText(outputPrototype?.title ?? output.id);
        switch (data.shopCategory)
        {
            case ShopService.ShopCategory.Payment:
                Dress(LocCodes.Purchase, LocCodes.PurchaseCommodity, outputTitle, ColourSet.Purple);
                // Payment offers take their price from the store's product, not from itemValue,
                // and get no line about limits.
                FetchIapInfo(data);
                break;
            case ShopService.ShopCategory.Merchant:
                Dress(LocCodes.Exchange, LocCodes.ExchangeCommodity, outputTitle, ColourSet.Green);
                priceLine.text = texts.GetLocalizedText(LocCodes.Need) + ": " + TextFormat.GetItemText(commodity.itemValue, true);
                DescribeLimit(LocCodes.UnlimitedExchange);
                break;
            // Every category other than Payment and Merchant lands here, Vip included.
            default:
                // Free wins over ad, and ad over a plain price; the price line below tests in the
                // same order, so title and price agree.
                var code = data.commodity.isFree ? LocCodes.FreeCommodity : data.commodity.hasAd ? LocCodes.AdCommodity : LocCodes.BuyCommodity;
                Dress(LocCodes.Buy, code, outputTitle, ColourSet.Blue);
                priceLine.text = data.commodity.isFree ? texts.GetLocalizedText(LocCodes.Free)
                    : data.commodity.hasAd ? texts.GetLocalizedText(LocCodes.Ad)
                    : texts.GetLocalizedText(LocCodes.Cost) + ": " + TextFormat.GetItemText(commodity.itemValue, true);
                DescribeLimit(LocCodes.UnlimitedTransaction);
                break;
        }
    }

    /// <summary>
    /// A restock offer is known by its commodity id alone, matched against the one in the shop
    /// configuration, whatever the category.
    /// </summary>
    private bool IsRestockOffer() => commodity.id == ConfigService.instance.shopsConfig.restockData.commodity.id;

    private void SetupRestock()
    {
        RibbonTitle.Set(title, texts.GetLocalizedText(LocCodes.Restock));
        commodityTitle.text = "";
        desc.text = texts.GetLocalizedText(LocCodes.Restock_subDesc);
        btnTxt.text = texts.GetLocalizedText(LocCodes.Restock);
        // Shows the goods that come back, not the restock commodity itself, so this replaces the
        // icon Setup has just set. When the slot yields no commodity, the icon id and the amount
        // are left blank.
        var back = ShopService.instance.GetCommodityCurrentSlot(_data.shopCategory, _data.indexOfList);
        slotIcon.spriteId = back?.itemOutPut.id ?? "";
        amountLine.text = texts.GetLocalizedText(LocCodes.Restock_desc) + ": " + (back is null ? "" : TextFormat.GetItemText(back.itemOutPut, true, false));
        priceLine.text = texts.GetLocalizedText(LocCodes.Cost) + ": " + (ItemService.instance.HasFreeRestock()
            ? texts.GetLocalizedText(LocCodes.Free)
            : TextFormat.GetItemText(commodity.itemValue, true));
        SetColours(ColourSet.Green);
    }

    private void Dress(string titleCode, string commodityCode, string outputTitle, ColourSet colours)
    {
        RibbonTitle.Set(title, texts.GetLocalizedText(titleCode));
        commodityTitle.text = texts.GetLocalizedTextFormatted(commodityCode, outputTitle);
        btnTxt.text = texts.GetLocalizedText(LocCodes.Ok);
        SetColours(colours);
    }

    /// <summary>With no description of its own, an unlimited commodity says so; a limited one says nothing.</summary>
    private void DescribeLimit(string unlimitedCode)
    {
        if (HasText(commodity.desc)) return;
        desc.text = commodity.usage == Usage.Transaction_limited ? "" : texts.GetLocalizedText(unlimitedCode);
    }

    /// <summary>
    /// A code counts as text only if the localization has a tag for it; this keeps a missing
    /// description from being looked up.
    /// </summary>
    private static bool HasText(string code) => texts.Tags.Contains(code);

    private void SetColours(ColourSet colours)
    {
        colourSet = colours;
        var tint = CommodityColours.Of(colours);
        titleBar.color = tint;
        btnPlate.color = tint;
        slotFrame.outlineColor = tint;
    }

    public void FetchIapInfo(CommodityPopupData pData)
    {
        var product = StoreProductOf(pData.commodity.commodity.id);
        // The dots stand in while the store has no product, or no price text, for this commodity.
        priceLine.text = texts.GetLocalizedText(LocCodes.Price) + ": " + (product?.LocalizedPriceString ?? "...");
    }

    private static StoreProductInfo? StoreProductOf(string commodityId)
    {
        var pay = PayService.instance;
        // Two steps: the commodity id gives the store's id, and that gives the product, which may
        // be null.
        return pay.GetIapProduct(pay.GetIapIdByCommodity(commodityId));
    }

    public bool HasVip() => UxService.instance.GetRestTimeVip() > TimeSpan.Zero;

    /// <summary>
    /// Purchases must be enabled and the product known; either one missing makes OnClickBuyBtn show
    /// the no-purchase message instead.
    /// </summary>
    public bool IsIapOk() => PayService.instance.isEnabled() && StoreProductOf(commodity.id) is not null;

    public void NoIapInfo() => Info(LocCodes.NoIapTitle, LocCodes.NoIapDesc);

    public void NoVipInfo() => Info(LocCodes.NeedVipTitle, LocCodes.NeedVipDesc);

    private static void Info(string titleCode, string contentCode)
    {
        UiSounds.Play(UiSounds.BtnInfo);
        WindowService.instance.ShowConfirmBoxPopup(new ConfirmBoxPopup.ConfirmBoxData
        {
            title = texts.GetLocalizedText(titleCode), content = texts.GetLocalizedText(contentCode), btnLeft = true,
            btnLeftTxt = texts.GetLocalizedText(LocCodes.Continue),
        });
    }

    /// <summary>
    /// The Payment and Vip conditions are checked before anything is bought. A refusal closes this
    /// popup, opens a message box with its own sound, and returns before the buy sound.
    /// </summary>
    public void OnClickBuyBtn()
    {
        if (_data.shopCategory == ShopService.ShopCategory.Payment && !IsIapOk())
        {
            Hide();
            NoIapInfo();
            return;
        }

        if (_data.shopCategory == ShopService.ShopCategory.Vip && !HasVip())
        {
            Hide();
            NoVipInfo();
            return;
        }

        Sound();
        switch (commodity.usage)
        {
            case Usage.Transaction_unlimited:
                var max = MaxAffordable(commodity.itemValue);
                // With 0 or 1 affordable there is nothing to pick, so one unit is tried directly;
                // if it can't be paid, the transaction itself reports that. Otherwise the popup
                // stays open until OnAmountSelected receives the choice.
                if (max > 1)
                {
                    WindowService.instance.ShowAmountSelectPopup(commodity, this, max);
                    break;
                }

                BuyOneAndClose();
                break;
            case Usage.Transaction_limited:
                BuyOneAndClose();
                break;
            case Usage.Restock:
                TryRestock();
                break;
            case Usage.Iap:
                // Clears the circle's action so that none set earlier belongs to this wait. The
                // circle is shown before the purchase starts, so the callbacks' Hide comes after
                // it even if the answer is immediate.
                WaitingCircleBehaviour.instance.action = null;
                WaitingCircleBehaviour.instance.Show(IapWaitSeconds);
                TryIap();
                break;
        }
    }

    /// <summary>How many units the holdings pay for: the scarcest price item decides; none held is none.</summary>
    public static int MaxAffordable(IReadOnlyList<Persistence.Records.Item> prices)
    {
        var ux = UxService.instance;
        var max = int.MaxValue;
        foreach (var price in prices)
        {
            var held = ux.GetItemAmount(price.id);
            // Also keeps a zero price from reaching the division below.
            if (held <= 0 || price.n <= 0) return 0;
            // Whole units only: holding 25 and 7 against prices of 10 and 2 gives 2 and 3, so 2
            // can be bought.
            max = Math.Min(max, held / price.n);
        }

        // Without this an empty price list would return int.MaxValue.
        return prices.Count == 0 ? 0 : max;
    }

    private void BuyOneAndClose()
    {
        DoTransaction(1);
        Hide();
    }

    public void OnAmountSelected(int pAmount)
    {
        DoTransaction(pAmount);
        Hide();
    }

    /// <summary>
    /// Buys the amount, after an ad if the first price item is one; zero or less does nothing. Both
    /// callers hide the popup right after this returns, so an ad's outcome can arrive when the
    /// popup is already hidden. The id and amount are therefore held in locals for the callbacks.
    /// </summary>
    public void DoTransaction(int amount)
    {
        if (amount <= 0) return;
        var id = commodity.id;
        var price = ItemService.instance.GetCommodityPrice(id, amount);
        // Only the first price item decides whether an ad plays; an empty price goes straight to
        // the transaction.
        if (price.Count == 0 || price[0].id != ItemIds.Ad)
        {
            DoTransactionSync(id, amount);
            return;
        }

        var ads = AdService.instance;
        // Callbacks go in the order failed, watched, stopped early, can play, cannot play. Only
        // the watched one buys; the others log or give feedback and leave the holdings alone. When
        // the configuration counts ads as watched, that callback runs before PlayAd returns.
        ads.PlayAd(
            () =>
            {
                Log.Info("ad fail, buy");
                ads.CommonFeedback_Fail();
            },
            () =>
            {
                Log.Info("ad suc, buy");
                DoTransactionSync(id, amount, true);
                ads.CommonFeedback_Suc();
            },
            () =>
            {
                Log.Info("ad cease, buy");
                ads.CommonFeedback_Cease();
            },
            () => Log.Info("ad canplay, buy"),
            () =>
            {
                Log.Info("ad can not play, buy");
                ads.CommonFeedback_CanNotPlay();
            });
    }

    /// <summary>
    /// Pays, gives and records the purchase in the same frame, so one flush saves the price with the goods. An ad
    /// just watched has paid its part: no ad may be in stock any more, so it is not asked for a second time.
    /// </summary>
    public void DoTransactionSync(string commodityId, int amount, bool adWatched = false)
    {
        var items = ItemService.instance;
        var result = adWatched ? PayAfterAd(commodityId, amount) : items.DoTransaction(commodityId, amount, false);
        // A failed payment returns here, before the shop cache, the HUD and the saves are touched.
        if (!result.success)
        {
            items.ShowTransactionFailConfirmBox(result);
            return;
        }

        var ux = UxService.instance;
        // Notes the played day on which the free diamonds were taken; it must be set before
        // SaveGameData below to be part of that save.
        if (commodityId == SpecialOffers.FreeVipDiamonds) ux.gameDataCache.cache!.rawLastPlayedDays_freeDiamond = ux.GetRawPlayedDays();
        ux.UpdateShopCache(_data, commodityId, amount);
        MainHudBehaviour.instance.Refresh();
        ux.SaveGameItemData();
        ux.SaveGameData();
    }

    /// <summary>
    /// Takes the ad out of the price and settles the remainder: an ad plus 5 of another item leaves
    /// only the 5 to check. The goods are claimed only when that succeeds, and the caller handles a
    /// failed result.
    /// </summary>
    private static TransactionResult PayAfterAd(string commodityId, int amount)
    {
        var items = ItemService.instance;
        var rest = items.GetCommodityPrice(commodityId, amount).FindAll(p => p.id != ItemIds.Ad);
        var result = items.IsPriceAffordable(rest, true);
        if (result.success) items.ClaimTransactionReward(commodityId, false, amount);
        return result;
    }

    public void TryRestock()
    {
        var items = ItemService.instance;
        // A free restock skips the price altogether; otherwise a price that can't be met shows the
        // failure box and leaves the slot bought out.
        if (!items.HasFreeRestock())
        {
            var result = items.IsPriceAffordable(commodity.itemValue, true);
            if (!result.success)
            {
                items.ShowTransactionFailConfirmBox(result);
                return;
            }
        }

        UiSounds.Play(UiSounds.BtnBig);
        items.OnRestocked();
        // Drops the record kept for this slot's commodity. The grid is refreshed last, so it
        // redraws after the removal.
        UxService.instance.RemoveShopCache(_data.shopCategory, ShopService.instance.GetIdOfCurrentSlot(_data.shopCategory, _data.indexOfList));
        Hide();
        ShopGridBehaviour.RefreshCurrentDisplayingInstances();
    }

    public void TryIap()
    {
        var circle = WaitingCircleBehaviour.instance;
        var id = commodity.id;
        var pay = PayService.instance;
        // The first callback closes the popup and records one unit, the second closes it and shows
        // the no-purchase message. Each hides the waiting circle last, so it covers the screen
        // until the outcome has been handled.
        pay.OnPurchaseClicked(pay.GetIapIdByCommodity(id),
            () =>
            {
                Hide();
                DoTransactionSync(id, 1);
                circle.Hide();
            },
            () =>
            {
                Hide();
                NoIapInfo();
                circle.Hide();
            });
    }
}
