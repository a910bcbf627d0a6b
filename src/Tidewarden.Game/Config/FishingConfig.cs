using Tidewarden.Game.Persistence.Records;

namespace Tidewarden.Game.Config;

/// <summary>The fishing boat: its trips, their catch, the boat's levels and the abilities it learns.</summary>
public sealed class FishingConfig
{
    /// <summary>Fish that can be caught without any ability.</summary>
    public List<string> defaultFish = [];

    /// <summary>Seconds left on a trip once it has been hurried.</summary>
    public float accReturnSecond = 5f;

    /// <summary>The first trips, each used at the trip number of its <see cref="FishingPrototype.tutoIndex"/>.</summary>
    public List<FishingPrototype> rftPrototypes = [];

    public FishingPrototype defaultRftPrototype = new();

    /// <summary>With this many seconds or fewer left, a trip cannot be hurried.</summary>
    public float noAccTimeSec = 30f;

    /// <summary>Hurrying is free when the time skipped is below this.</summary>
    public float freeAccTimeSec = 60f;

    public float accTimeSecPerDiamond = 900f;

    /// <summary>The weight of each fish of <see cref="fishToPick"/>, in the same order.</summary>
    public List<int> fishPickWeight = [];

    public List<string> fishToPick = [];
    public BoatLevelData boatLevelData = new();

    /// <summary>The abilities, in the order the ability panel shows them.</summary>
    public List<FishingAbilityUnlockPrototype> abilityUnlocks = [];

    /// <summary>Scales the number of extra items drawn with a catch.</summary>
    public float extraPickWeight;

    /// <summary>The pool the extra items are drawn from; complex ids are expanded when drawn.</summary>
    public List<Item> extraItems = [];
}

/// <summary>One kind of trip: its base length, its catch scale and what it always brings.</summary>
public sealed class FishingPrototype
{
    public List<Item> extraReward = [];
    public float rewardRatio = 1f;
    public int durationSeconds;
    public bool canAcc;

    /// <summary>The trip number this prototype is for; -1 for none.</summary>
    public int tutoIndex = -1;
}

/// <summary>The boat's level formulas, each evaluated at the boat level.</summary>
public sealed class BoatLevelData
{
    public int maxLevel;

    /// <summary>Extra trip length in percent.</summary>
    public Formula rftDurationAddPercent = new();

    /// <summary>The base catch size.</summary>
    public Formula rftAmount = new();

    /// <summary>The gold price of the next level.</summary>
    public Formula goldCost = new();
}

/// <summary>An ability of the boat as the panel offers it: its price and the boat level it needs.</summary>
public sealed class FishingAbilityUnlockPrototype
{
    public List<Item> price = [];
    public FishingAbilityPrototype ability = new();
    public int boatLevelRequire;
}

/// <summary>A boat ability: its id is also its title's text code, and the description's is the id with "_desc".</summary>
public sealed class FishingAbilityPrototype
{
    public string id = "";
    public string sp = "";
    public int intParam;
    public bool hasIntParam;

    public string title => id;
    public string desc => id + "_desc";
}
