using Tidewarden.Game.Persistence.Records;

namespace Tidewarden.Game.Persistence.Accounts;

/// <summary>Experience and player level: at most one level per gain, and experience capped at the last level.</summary>
public static class PlayerExperience
{
    public static void Add(GameData game, int amount, int expTop, int maxLevel)
    {
        game.exp = Progression.MathGame.AddSaturated(game.exp, amount);
        if (game.exp < expTop) return;
        if (game.playerLevel < maxLevel)
        {
            game.playerLevel += 1;
            game.exp -= expTop;
        }
        else
        {
            game.exp = expTop;
        }
    }
}
