namespace Tidewarden.Game.Config;

/// <summary>Feature thresholds: a feature opens once the compared index reaches its value.</summary>
public sealed class TutorialConfig
{
    public LevelGates minLevelIndexEnableFunctionsData = new();
    public FishingGates minRftIndexEnableFunctionsData = new();

    /// <summary>Compared with the next campaign level index.</summary>
    public sealed class LevelGates
    {
        public int merchant;
        public int fishing;
        public int workshop;
        public int town;
        public int airship;
        public int map;
        public int sabTab;
        public int mail;
        public int inv;
        public int rank;
        public int activity;
        public int raid;
        public int revive;
        public int playCountLimit;
        public int mapIdle;
        public int boss;
        public int abysse;
        public int wiki;
        public int mission_ml;
        public int mission_dl;
    }

    /// <summary>Compared with the fishing boat's claimed expedition count.</summary>
    public sealed class FishingGates
    {
        public int levelup;
        public int fab;
    }
}
