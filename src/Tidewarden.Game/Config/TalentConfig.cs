using Tidewarden.Game.Persistence.Records;

namespace Tidewarden.Game.Config;

public sealed class TalentConfig
{
    /// <summary>The places of one tree's window page: three columns of four rows.</summary>
    public const int SlotColumns = 3;
    public const int SlotRows = 4;
    public const int SlotsPerTree = SlotColumns * SlotRows;

    /// <summary>Talent points of a fresh account.</summary>
    public int initialPoints;

    /// <summary>The price of the first, second, … reset; the last one repeats for every further reset.</summary>
    public List<Item> resetDiamondPrices = [];

    public List<TalentPrototype> list = [];
}

/// <summary>The three trees; each name is also the text code of the tree's title.</summary>
public enum TalentCategory { Hull = 0, Bomb = 1, Tor = 2 }

/// <summary>The talent's total value at one level, not the step from the level before.</summary>
public struct TalentLevel
{
    public int intValue;
}

/// <summary>One talent of a tree: what it needs first, its levels and where its slot stands.</summary>
public sealed class TalentPrototype
{
    public string id = "";

    /// <summary>Talents that must each be learned (level 1 or more) before this one.</summary>
    public List<string> baseTalents = [];

    /// <summary>The description takes the level's value as its argument.</summary>
    public bool hasIntValue;

    /// <summary>When set, the combat ability this talent adds to the pool once learned.</summary>
    public string stringValue = "";

    /// <summary>The icon's id in the atlas.</summary>
    public string sp = "";

    public List<TalentLevel> levels = [];
    public TalentCategory category;

    /// <summary>The slot of the tree that shows this talent.</summary>
    public int uiIndex;

    public string desc => id + "_desc";

    public int GetMaxLevel() => levels.Count;

    public TalentLevel GetLevel(int level) => levels[level - 1];

    public int GetIntValue(int level) => level <= 0 ? 0 : GetLevel(Math.Min(level, GetMaxLevel())).intValue;

    public string GetStringValue() => stringValue;
}
