namespace Tidewarden.Game.Combat.Core;

/// <summary>The steering kind: reads input, fires timed events, picks targets.</summary>
public class UnitAi : UnitComponent;
