using Tidewarden.Engine.Graphics.Sprites;

namespace Tidewarden.Game.Presentation.Icons;

/// <summary>Every icon of the game, drawn as shapes; the scene's sprite library holds them for the atlas.</summary>
public static class GameIcons
{
    public static IReadOnlyList<VectorSprite> Create() =>
    [
        .. CurrencyIcons.Create(),
        .. ItemIcons.Create(),
        .. CatalogueIcons.Create(),
        .. ControlIcons.Create(),
        .. StatusIcons.Create(),
        .. AbilityIcons.Create(),
        .. TalentIcons.Create(),
        .. MapIcons.Create(),
        .. MapChartIcons.Create(),
        .. FishingIcons.Create(),
        .. ShipAbilityIcons.Create(),
    ];
}
