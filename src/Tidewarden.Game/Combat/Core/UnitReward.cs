using Tidewarden.Game.Persistence.Records;

namespace Tidewarden.Game.Combat.Core;

/// <summary>Authored drops and score of a unit; an enemy's real payout comes from its prototype.</summary>
public class UnitReward : UnitComponent
{
    public List<Item> DropLootTable = [];
    public List<Item> RoundEndLootTable = [];
    public int Score;
}
