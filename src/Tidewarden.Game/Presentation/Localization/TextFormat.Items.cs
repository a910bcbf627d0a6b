using System.Globalization;
using System.Text;
using Tidewarden.Game.Persistence.Records;

namespace Tidewarden.Game.Presentation.Localization;

public static partial class TextFormat
{
    /// <summary>An amount of an item: its picture and "×" and the amount as rich text, else the amount and its title.</summary>
    public static string GetItemText(Item? item, bool isRichText, bool bigNumberScientific)
    {
        if (item is null) return "";
        var amount = bigNumberScientific ? GetBigNumberScientific(item.n) : item.n.ToString(CultureInfo.InvariantCulture);
        return isRichText ? GetRichTextTag(item.id) + "×" + amount : amount + " " + ItemTitle(item.id);
    }

    /// <summary>Each item present as two spaces and its item text, all joined (so the text starts with the spaces).</summary>
    public static string GetItemText(IEnumerable<Item?> items, bool isRichText)
    {
        var text = new StringBuilder();
        foreach (var item in items)
            if (item is not null) text.Append("  ").Append(GetItemText(item, isRichText, false));
        return text.ToString();
    }

    /// <summary>The item's picture, its title in brackets, "×" and the amount.</summary>
    public static string GetItemRichTextWithSubName(Item? item) =>
        item is null ? "" : GetRichTextTag(item.id) + "(" + ItemTitle(item.id) + ")×" + item.n.ToString(CultureInfo.InvariantCulture);

    // An item's title key is its id.
    private static string ItemTitle(string id) => LocalizationService.instance?.GetLocalizedText(id) ?? id;
}
