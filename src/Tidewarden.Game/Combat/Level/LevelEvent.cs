namespace Tidewarden.Game.Combat.Level;

/// <summary>
/// A timed event of a level: an enemy spawn ("ene"), scene set-up ("init", "scene"), a tip, the combat-ability
/// choice ("cab") or the final-wave banner. Copied by value; parameter lists are absent on events that use none.
/// </summary>
public struct LevelEvent
{
    public string evt;
    public float time;
    public List<float>? floatParam;
    public List<string>? stringParam;
    public List<bool>? boolParam;

    public LevelEvent()
    {
        evt = "";
    }

    public LevelEvent(string evt, float time)
    {
        this.evt = evt;
        this.time = time;
    }

    /// <summary>1 when x is later, −1 when earlier, 0 at the same time.</summary>
    public static int CompareLevelEventByTime(LevelEvent x, LevelEvent y) =>
        x.time > y.time ? 1 : x.time < y.time ? -1 : 0;
}
