namespace Tidewarden.Game.Presentation;

/// <summary>
/// The atlas pictures the windows name. Currencies and items are drawn under their item ids ("Gold",
/// "Diamond", "Exp"), so an inline picture in a text and an icon are the same sprite.
/// </summary>
public static class UiSprites
{
    public const string Gold = "Gold";
    public const string Diamond = "Diamond";
    public const string Experience = "Exp";
    public const string Settings = "Settings";
    public const string Close = "Close";
    public const string Star = "Star";
    public const string Pause = "Pause";
    public const string Play = "Play";
    public const string Lock = "Lock";
    public const string Clock = "Clock";
}
