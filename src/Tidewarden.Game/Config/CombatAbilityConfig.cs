namespace Tidewarden.Game.Config;

/// <summary>The combat abilities offered during a level, the cards that unlock them and the filler of short offers.</summary>
public sealed class CombatAbilityConfig
{
    /// <summary>The catalogue, in lookup order.</summary>
    public List<CombatAbilityPrototype> cabs = [];

    /// <summary>Item ids of the unlock cards; owning one puts its ability in the pool.</summary>
    public List<string> cabItems = [];

    /// <summary>The ability that pads an offer when too few are left.</summary>
    public string backupCab = "";
}

/// <summary>One combat ability: when it can be offered, its strength and its icon.</summary>
public sealed class CombatAbilityPrototype
{
    public enum FxType { None = 0, Buff = 1, Heal = 2, Block = 3 }

    public string id = "";
    public bool unlockedByDefault;

    /// <summary>Offered once the next campaign level's index reaches this.</summary>
    public int minAvailableLevel;

    public bool isBackup;
    public int intValue;
    public bool hasIntValue = true;

    /// <summary>The icon's id in the atlas.</summary>
    public string sp = "";

    public FxType fxType;

    public string title => id;
    public string desc => id + "_desc";
}
