namespace Tidewarden.Game.Persistence;

/// <summary>The stars a slot has earned, read from its saved level records without creating any.</summary>
public static class CampaignStars
{
    public static int Of(GameData game)
    {
        var stars = 0;
        foreach (var level in game.levels) stars += Math.Max(0, level.saveData.highStar);
        return stars;
    }
}
