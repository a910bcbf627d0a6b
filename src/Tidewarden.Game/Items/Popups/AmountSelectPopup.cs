using Tidewarden.Engine.UI.Controls;
using Tidewarden.Game.Persistence.Accounts;
using Tidewarden.Game.Persistence.Records;
using Tidewarden.Game.Presentation.Localization;
using Tidewarden.Game.Presentation.Windows;
using Usage = Tidewarden.Game.Items.ItemPrototype.Usage;

namespace Tidewarden.Game.Items.Popups;

/// <summary>
/// Picks how many of an item to use, from 1 to a maximum, with a slider; the price line says what that many
/// bring, need or cost. OK hands the amount back to the popup that asked.
/// </summary>
public sealed class AmountSelectPopup : PopupBehaviour
{
    public const float AllAbove = 0.99f;

    public Label title = null!;
    public Image icon = null!;
    public Label amountText = null!;
    public Label priceText = null!;
    public Slider slider = null!;

    public int min = 1;
    public int max;
    public int amount = 1;

    private IAmountTarget? _target;
    private ItemPrototype _prototype = new();

    /// <summary>As many as the player owns.</summary>
    public void Setup(Item i, ItemPopup p) => Setup(i, p, UxService.instance.GetItemAmount(i.id));

    public void Setup(Item i, ItemPopup p, int pMax) =>
        Setup(ItemService.instance.GetPrototype(i.id, false) ?? new ItemPrototype { id = i.id }, i.id, p, pMax);

    /// <summary>A commodity: titled and pictured by its goods, priced by its own price list.</summary>
    public void Setup(ItemPrototype commodity, IAmountTarget target, int pMax)
    {
        var goods = ItemService.instance.GetPrototype(commodity.itemOutPut.id, false) ?? new ItemPrototype { id = commodity.itemOutPut.id };
        Setup(commodity, goods.id, target, pMax);
        RibbonTitle.Set(title, LocalizationService.instance.GetLocalizedText(goods.title));
    }

    private void Setup(ItemPrototype prototype, string iconId, IAmountTarget target, int pMax)
    {
        _target = target;
        _prototype = prototype;
        RibbonTitle.Set(title, LocalizationService.instance.GetLocalizedText(_prototype.title));
        icon.spriteId = iconId;
        max = pMax;
        amount = 1;
        // A press of the keys or the pad picks one more or one fewer: k steps of 1/(max − 1) map onto k + 1.
        slider.keyStep = max > 1 ? 1f / (max - 1) : 1f;
        slider.SetValueWithoutNotify(0f);
        OnSliderChange(0f);
    }

    public void OnSliderChange(float v)
    {
        // Adding min before flooring makes the left end give 1: with max 10, 0 gives 1 and 0.5
        // gives 6. Past AllAbove the amount is max outright, because the formula would give 11 at
        // 1.0.
        amount = v > AllAbove ? max : (int)MathF.Floor(max * v + min);
        amountText.text = amount + " ";
        priceText.text = PriceLine();
    }

    private string PriceLine()
    {
        var texts = LocalizationService.instance;
        var perUnit = _prototype.itemValue;
        return _prototype.usage switch
        {
            Usage.Sell => texts.GetLocalizedText(LocCodes.WillGet) + ":" + Total(perUnit),
            Usage.Craft => texts.GetLocalizedText(LocCodes.Need) + ":" + Total(perUnit),
            Usage.Transaction_limited or Usage.Transaction_unlimited => texts.GetLocalizedText(LocCodes.Cost) + ":" + Total(perUnit),
            Usage.Open => texts.GetLocalizedText(LocCodes.Open) + ":" + amount + " " + TextFormat.GetRichTextTag(_prototype.id),
            Usage.Consume => texts.GetLocalizedText(LocCodes.Use) + ":" + amount + " " + TextFormat.GetRichTextTag(_prototype.id),
            _ => "",
        };
    }

    private string Total(List<Item> perUnit) => TextFormat.GetItemText(ItemService.Multiply(perUnit, amount), true);

    public void OnClickOkBtn()
    {
        Sound();
        _target?.OnAmountSelected(amount);
        Hide();
    }
}
