namespace Tidewarden.Game.Config;

public sealed class LevelConfig
{
    public string campaignPrefix = "cp";
    public float score3StarRatio;
    public float score2StarRatio;
    public int raidRewardBonusPercent1Star;
    public int raidRewardBonusPercent2Star = 50;
    public int raidRewardBonusPercent3Star = 100;
    public int campaignLevelPlayLimit;
    public List<int> raidDiamondPrices = [];
}
