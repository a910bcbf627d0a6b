namespace Tidewarden.Game.Combat;

/// <summary>The steering kind: reads input, fires timed events, picks targets.</summary>
public class UnitAi : UnitComponent;
