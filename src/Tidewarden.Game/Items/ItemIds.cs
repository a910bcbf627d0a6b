namespace Tidewarden.Game.Items;

/// <summary>The item ids the rules name themselves; everything else is authored in the catalogue.</summary>
public static class ItemIds
{
    public const string Gold = "Gold";
    public const string Diamond = "Diamond";
    public const string Exp = "Exp";
    public const string PlayerLevel = "PlayerLevel";
    public const string TalentPoint = "TalentPoint";
    public const string Free = "Free";
    public const string Ad = "Ad";
    public const string Tokens = "tokens";

    /// <summary>Held amounts are bonus percents: on the round end's experience and on its gold.</summary>
    public const string FlagExp = "FlagExp";
    public const string FlagGold = "FlagGold";

    public const string Purse = "Purse";
    public const string ChestGold = "ChestGold";
    public const string ChestDiamond = "ChestDiamond";

    /// <summary>The complex items the three containers draw their contents from.</summary>
    public const string OpenPurse = "openPurse";
    public const string OpenChestGold = "openChestGold";
    public const string OpenChestDiamond = "openChestDiamond";

    public const string Vip1 = "Vip1";
    public const string Vip3 = "Vip3";
    public const string Vip10 = "Vip10";
    public static readonly IReadOnlyList<string> Courses = ["Course1", "Course2", "Course3", "Course4", "Course5"];
}
