using Tidewarden.Game.Persistence.Records;

namespace Tidewarden.Game.Shop;

/// <summary>
/// The offers a slot of the special rule shows only under their own condition: the daily free VIP diamonds
/// (then the ad diamonds in their place), and the gold exchange of the player's level band.
/// </summary>
public static class SpecialOffers
{
    public const string FreeVipDiamonds = "C_Diamond_Free_Vip";
    public const string AdVipDiamonds = "C_Diamond_Ad_Vip";

    /// <summary>The gold exchanges by the highest player level each is offered at; the last one has no ceiling.</summary>
    private static readonly (string id, int maxLevel)[] GoldBands =
    [
        ("C_Gold_Diamond1", 10), ("C_Gold_Diamond2", 18), ("C_Gold_Diamond3", 26), ("C_Gold_Diamond4", 34),
        ("C_Gold_Diamond5", 42), ("C_Gold_Diamond6", int.MaxValue),
    ];

    public static bool IsShown(string commodityId, GameData game, int rawPlayedDays)
    {
        if (commodityId == FreeVipDiamonds) return game.rawLastPlayedDays_freeDiamond != rawPlayedDays;
        if (commodityId == AdVipDiamonds) return true;
        var band = Array.FindIndex(GoldBands, b => b.id == commodityId);
        if (band < 0) return false;
        // Each band starts above the one before it, so exactly one exchange fits any level.
        var floor = band == 0 ? int.MinValue : GoldBands[band - 1].maxLevel;
        return game.playerLevel > floor && game.playerLevel <= GoldBands[band].maxLevel;
    }
}
