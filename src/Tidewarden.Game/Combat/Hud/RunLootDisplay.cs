using System.Globalization;
using Tidewarden.Engine;
using Tidewarden.Engine.UI.Controls;
using Tidewarden.Game.Combat.Level;
using Tidewarden.Game.Items;
using Tidewarden.Game.Persistence.Records;

namespace Tidewarden.Game.Combat.Hud;

/// <summary>The gold and diamonds collected in this run, as the running level counts them.</summary>
public sealed class RunLootDisplay : Component
{
    public Label gold = null!;
    public Label diamond = null!;

    private int _gold = -1;
    private int _diamond = -1;

    protected override void Update()
    {
        var loot = LevelService.instance.runtimeLevel?.totalLoot;
        Show(gold, ref _gold, Amount(loot, ItemIds.Gold));
        Show(diamond, ref _diamond, Amount(loot, ItemIds.Diamond));
    }

    private static int Amount(List<Item>? loot, string id)
    {
        if (loot is null) return 0;
        foreach (var item in loot)
            if (item.id == id) return item.n;
        return 0;
    }

    // Texts change only when the amount does, so a steady display costs nothing; a change makes only its one text.
    private static void Show(Label label, ref int shown, int amount)
    {
        if (amount == shown) return;
        shown = amount;
        label.text = AmountText(amount);
    }

    /// <summary>The amount with its thousands parted by spaces, formatted in place so only the text itself is made.</summary>
    public static string AmountText(int amount)
    {
        Span<char> digits = stackalloc char[16];
        amount.TryFormat(digits, out var length, "#,0", CultureInfo.InvariantCulture);
        digits = digits[..length];
        digits.Replace(',', ' ');
        return new string(digits);
    }
}
