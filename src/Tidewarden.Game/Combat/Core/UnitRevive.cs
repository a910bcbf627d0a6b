namespace Tidewarden.Game.Combat.Core;

/// <summary>The revive kind; revives themselves are the revive service's work.</summary>
public class UnitRevive : UnitComponent;
