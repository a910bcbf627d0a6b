/*
 * Shows one item and turns a press of its button into a use of that item. Setup stores the data
 * and the matching prototype, which the click handlers read later, so it has to run before a click
 * can act on an item. A click reads the owned amount afresh: a single unit is used at once, while
 * several go through the amount picker, which answers through OnAmountSelected. Both routes end in
 * ItemUse.Use, which applies the effect and saves.
 */
using Tidewarden.Engine.UI.Controls;
using Tidewarden.Game.Persistence.Accounts;
using Tidewarden.Game.Persistence.Records;
using Tidewarden.Game.Presentation.Localization;
using Tidewarden.Game.Presentation.Windows;
using Usage = Tidewarden.Game.Items.ItemPrototype.Usage;

namespace Tidewarden.Game.Items.Popups;

/// <summary>
/// One item up close: its picture and amount, title, description and a line on what it is good for, with one
/// button that uses it (as its usage says) or just closes.
/// </summary>
public sealed class ItemPopup : PopupBehaviour, IAmountTarget
{
    public sealed class ItemPopupData
    {
        /// <summary>
        /// Its n is the amount displayed; how many can be used is read from the account service on
        /// each click.
        /// </summary>
        public Item item = new();

        /// <summary>Opened from an inventory slot: the button uses the item. From a display slot it only closes.</summary>
        public bool enableUse;
    }

    public Image icon = null!;
    public Label amount = null!;
    public Label title = null!;
    public Label desc = null!;
    public Label subDesc = null!;
    public Button btnOk = null!;
    public Label btnOkTxt = null!;

    /// <summary>
    /// These two belong together and are replaced together in Setup. Until then enableUse is false,
    /// so the button only closes.
    /// </summary>
    private ItemPopupData _data = new();
    private ItemPrototype _prototype = new();

    public ItemPopupData data => _data;

    public void Setup(ItemPopupData pData)
    {
        _data = pData;
        // An id missing from the catalogue still opens: the blank prototype has usage None, so its
        // button reads OK and just closes.
        _prototype = ItemService.instance.GetPrototype(pData.item.id, false) ?? new ItemPrototype { id = pData.item.id };
        var texts = ItemTexts.Of(_prototype);
        icon.spriteId = pData.item.id;
        amount.text = "×" + TextFormat.GetBigNumberScientific(pData.item.n);
        RibbonTitle.Set(title, texts.title);
        desc.text = texts.desc;
        subDesc.text = texts.subDesc;
        // Comes after both fields are set, because the label depends on enableUse and on the
        // usage.
        btnOkTxt.text = ButtonLabel();
    }

    private string ButtonLabel()
    {
        // enableUse is tested first, so a sellable item opened from a display slot reads OK rather
        // than Sell.
        var code = !_data.enableUse ? LocCodes.OkUpper : _prototype.usage switch
        {
            Usage.None => LocCodes.OkUpper,
            Usage.CheckOut => LocCodes.See,
            Usage.Sell => LocCodes.Sell,
            Usage.Open => LocCodes.Open,
            Usage.Consume => LocCodes.Use,
            Usage.Craft => LocCodes.Craft,
            _ => null,
        };
        return code is null ? "" : LocalizationService.instance.GetLocalizedText(code);
    }

    public void OnClickOkBtn()
    {
        Sound();
        // Read at the click rather than at Setup, so a change made while the popup was open
        // counts.
        var owned = UxService.instance.GetItemAmount(_prototype.id);
        if (!_data.enableUse || owned <= 0)
        {
            Hide();
            return;
        }

        switch (_prototype.usage)
        {
            case Usage.None:
                Hide();
                break;
            case Usage.CheckOut:
                // Looking does not use the item up; the 1 is there because ItemUse ignores amounts
                // of zero or less.
                UseItem(1);
                Hide();
                break;
            case Usage.Sell or Usage.Open or Usage.Consume:
                // At least one is owned here, so the other branch means two or more, and this
                // popup stays open until the picker answers.
                if (owned == 1) UseOneAndClose();
                else WindowService.instance.ShowAmountSelectPopup(_data.item, this, owned);
                break;
            case Usage.Craft:
                OnCraftClicked(owned);
                break;
        }
    }

    private void OnCraftClicked(int owned)
    {
        // A blueprint that needs no materials is limited by the blueprints alone.
        var materials = ItemService.instance.GetCraftMaxAmount(_prototype.id);
        // A negative count means no materials are needed. With 3 blueprints, materials for 5 give
        // 3, materials for 2 give 2, and -1 gives 3.
        var max = materials < 0 ? owned : Math.Min(materials, owned);
        if (max == 1)
        {
            UseOneAndClose();
            return;
        }

        UiSounds.Play(UiSounds.BtnInfo);
        if (max >= 2)
        {
            WindowService.instance.ShowAmountSelectPopup(_data.item, this, max);
            return;
        }

        // At least one blueprint is owned here, so a maximum below 1 can only mean that the
        // materials fall short.
        var texts = LocalizationService.instance;
        ItemService.ShowNotSuccess(texts.GetLocalizedTextFormatted(LocCodes.SomethingNotEnough, texts.GetLocalizedText(LocCodes.CraftMat)));
        Hide();
    }

    private void UseOneAndClose()
    {
        UseItem(1);
        Hide();
    }

    public void UseItem(int pAmount) => ItemUse.Use(_prototype, pAmount);

    /// <summary>The amount picker's answer: use that many, then close.</summary>
    public void OnAmountSelected(int pAmount)
    {
        // The picker calls this before hiding itself, so the item is used and this popup hidden
        // first.
        UseItem(pAmount);
        Hide();
    }
}
