using System.Text.Json.Serialization;

namespace Tidewarden.Game.Combat.Events;

/// <summary>
/// One authored step of an enemy's script: after a delay (or only when forced) it acts once or for a while, then
/// hands over to <see cref="nextEvent"/>, which may lead back to itself to form a loop.
/// </summary>
public sealed class LifeTimeEvent
{
    public enum LifeTimeEventType { None = 0, Delay = 1 }

    public enum LifeTimeEventFunction { None = 0, Acc = 1, Attack = 2, SpecialModuleToggle = 3, DieUnsilent = 4, TurnBack = 5 }

    /// <summary>The name other events of the same script use to hand over to this one.</summary>
    public string name = "";

    public LifeTimeEventType type;
    public float time;
    public float timeAddRandomRange;

    /// <summary>The name of the event that takes over when this one ends; empty for none.</summary>
    public string next = "";

    public float duration;
    public LifeTimeEventFunction lifeTimeEventFunction;

    /// <summary>Acceleration for <see cref="LifeTimeEventFunction.Acc"/>; turn duration for <see cref="LifeTimeEventFunction.TurnBack"/>.</summary>
    public float paramFloat1;

    /// <summary>Sound played when the event fires; empty for none.</summary>
    public string paramString1 = "";

    /// <summary>On or off for <see cref="LifeTimeEventFunction.SpecialModuleToggle"/>.</summary>
    public bool paramBool1;

    /// <summary>The event that <see cref="next"/> names, linked when the script is loaded.</summary>
    [JsonIgnore]
    public LifeTimeEvent? nextEvent;
}
