using Tidewarden.Game.Items;

namespace Tidewarden.Game.Presentation.Icons;

/// <summary>
/// The names of the game's icons in the atlas. Items are drawn under their item ids, so an icon and the
/// inline picture of a rich text ("&lt;sprite name=Gold&gt;") are the same sprite.
/// </summary>
public static class IconIds
{
    public const string Gold = ItemIds.Gold;
    public const string Diamond = ItemIds.Diamond;
    public const string Experience = ItemIds.Exp;
    public const string Chest = "Chest";
    public const string ChestGold = ItemIds.ChestGold;
    public const string ChestDiamond = ItemIds.ChestDiamond;
    public const string Fish = "Fish";
    public const string Bomb = "Bomb";
    public const string Torpedo = "Torpedo";

    public const string Settings = "Settings";
    public const string Pause = "Pause";
    public const string Play = "Play";
    public const string Close = "Close";
    public const string ArrowLeft = "ArrowLeft";
    public const string ArrowRight = "ArrowRight";
    public const string ArrowUp = "ArrowUp";
    public const string ArrowDown = "ArrowDown";

    public const string Lock = "Lock";
    public const string MapDot = "MapDot";
    public const string MapBoss = "MapBoss";
    public const string MapAbyss = "MapAbyss";

    /// <summary>The chart's decoration: three drawn islands by variant, reefs, wave crests, drifting glints, the compass and the vignette.</summary>
    public static string MapIsland(int variant) => "MapIsland" + (variant % 3 + 1);

    public const string MapReef = "MapReef";
    public const string MapWave = "MapWave";
    public const string MapGlint = "MapGlint";
    public const string MapCompass = "MapCompass";
    public const string MapVignette = "MapVignette";
    public const string MapPedia = "MapPedia";
    public const string Star = "Star";

    /// <summary>A star not (yet) won, as the round end shows it beside the won ones.</summary>
    public const string StarEmpty = "StarEmpty";

    public const string Mail = "Mail";
    public const string Heart = "Heart";
    public const string Shield = "Shield";
    public const string Clock = "Clock";

    /// <summary>The fish items: "Fish1", "Fish2", … each drawn in its own colour.</summary>
    public static string FishItem(int number) => Fish + number;
}
