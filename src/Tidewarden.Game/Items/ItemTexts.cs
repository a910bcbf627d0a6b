using Tidewarden.Game.Presentation.Localization;
using Usage = Tidewarden.Game.Items.ItemPrototype.Usage;

namespace Tidewarden.Game.Items;

/// <summary>The three texts the item popup shows for an item, localised.</summary>
public readonly record struct ItemTexts(string title, string desc, string subDesc)
{
    /// <summary>
    /// Title and description from the item's keys; a blueprint describes what it makes and what it needs, a
    /// sellable item what it fetches; every other item says its own sub-description.
    /// </summary>
    public static ItemTexts Of(ItemPrototype p)
    {
        var texts = LocalizationService.instance;
        var title = texts.GetLocalizedText(p.title);
        switch (p.usage)
        {
            case Usage.Craft:
                var output = p.itemOutPut;
                var outputTitle = texts.GetLocalizedText(ItemService.instance.GetPrototype(output.id, false)?.title ?? output.id);
                var made = TextFormat.GetItemText(output, true, false) + "(" + outputTitle + ")";
                return new ItemTexts(title, texts.GetLocalizedTextFormatted(LocCodes.CraftDesc, made),
                    texts.GetLocalizedText(LocCodes.CraftNeed) + ": " + TextFormat.GetItemText(p.itemValue, true));
            case Usage.Sell:
                return new ItemTexts(title, texts.GetLocalizedText(p.desc),
                    texts.GetLocalizedText(LocCodes.SellWorth) + ": " + TextFormat.GetItemText(p.itemValue, true));
            default:
                return new ItemTexts(title, texts.GetLocalizedText(p.desc), texts.GetLocalizedText(p.subDesc));
        }
    }
}
