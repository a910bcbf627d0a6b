namespace Tidewarden.Game.Items;

/// <summary>The item ids the rules name themselves; everything else is authored in the catalogue.</summary>
public static class ItemIds
{
    // Counters of the game record, the two price forms and the stand-in for the current event token: the
    // rules answer for them, whatever the catalogue says.
    public const string Gold = "Gold";
    public const string Diamond = "Diamond";
    public const string Exp = "Exp";
    public const string PlayerLevel = "PlayerLevel";
    public const string TalentPoint = "TalentPoint";
    public const string Free = "Free";
    /// <summary>
    /// Pay deducts nothing for this id, though the affordability check still reads its amount.
    /// </summary>
    public const string Ad = "Ad";
    public const string Tokens = "tokens";

    /// <summary>Held amounts are bonus percents: on the round end's experience and on its gold.</summary>
    public const string FlagExp = "FlagExp";
    public const string FlagGold = "FlagGold";

    /// <summary>The special items the player keeps and looks at ("See") instead of using up.</summary>
    public const string Note = "Note";
    public const string Compass = "Compass";
    public const string Clover = "Clover";
    public const string Salary = "Salary";

    public const string Purse = "Purse";
    public const string ChestGold = "ChestGold";
    public const string ChestDiamond = "ChestDiamond";

    /// <summary>The complex items the three containers draw their contents from.</summary>
    public const string OpenPurse = "openPurse";
    public const string OpenChestGold = "openChestGold";
    public const string OpenChestDiamond = "openChestDiamond";

    /// <summary>The complex item whose entries the port's portal gives, one drawn for each tap.</summary>
    public const string Portal = "portal";

    public const string Vip1 = "Vip1";
    public const string Vip3 = "Vip3";
    public const string Vip10 = "Vip10";
    /// <summary>
    /// IsCourse tests membership here, so an unlisted id is no course.
    /// </summary>
    public static readonly IReadOnlyList<string> Courses = ["Course1", "Course2", "Course3", "Course4", "Course5"];

    /// <summary>The event tokens; "tokens" stands for the one of the current event.</summary>
    public const string Token1 = "Token1";
    public const string Token2 = "Token2";
    public const string Token3 = "Token3";
    public const string Token4 = "Token4";

    /// <summary>The real items named here, which the catalogue must hold for the rules that name them to work.</summary>
    public static readonly IReadOnlyList<string> Catalogued =
    [
        FlagExp, FlagGold, Note, Compass, Clover, Salary, Purse, ChestGold, ChestDiamond, OpenPurse, OpenChestGold, OpenChestDiamond, Portal, Vip1, Vip3, Vip10,
        .. Courses, Token1, Token2, Token3, Token4,
    ];
}
