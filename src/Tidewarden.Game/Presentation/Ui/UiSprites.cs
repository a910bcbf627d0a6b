using Tidewarden.Game.Presentation.Icons;

namespace Tidewarden.Game.Presentation.Ui;

/// <summary>
/// The atlas pictures the windows name, taken from the icon set. Currencies and items are drawn under their
/// item ids ("Gold", "Diamond", "Exp"), so an inline picture in a text and an icon are the same sprite.
/// </summary>
public static class UiSprites
{
    public const string Gold = IconIds.Gold;
    public const string Diamond = IconIds.Diamond;
    public const string Experience = IconIds.Experience;
    public const string Settings = IconIds.Settings;
    public const string Close = IconIds.Close;
    public const string Star = IconIds.Star;
    public const string Pause = IconIds.Pause;
    public const string Play = IconIds.Play;
    public const string Lock = IconIds.Lock;
    public const string Clock = IconIds.Clock;
    public const string Mail = IconIds.Mail;
}
