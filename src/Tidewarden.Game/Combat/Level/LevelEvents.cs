namespace Tidewarden.Game.Combat.Level;

/// <summary>The event names the level dispatcher knows; the content check refuses any other.</summary>
public static class LevelEvents
{
    public const string Init = "init";
    public const string Scene = "scene";
    public const string CombatAbility = "cab";
    public const string Tip = "tip";
    public const string Final = "final";
    public const string Enemy = "ene";

    public static readonly IReadOnlyList<string> All = [Init, Scene, CombatAbility, Tip, Final, Enemy];

    /// <summary>When the final-wave banner shows in the last wave.</summary>
    public const float FinalTime = 3.0f;

    /// <summary>When the combat-ability choice comes in a wave after the first.</summary>
    public const float CombatAbilityTime = 0.7f;
}
