/*
 * Gives combat tests a running scene already switched to gameplay, plus a shortcut for placing
 * units. The constructor steps one frame and then sets the window state, so a derived test starts
 * with both done.
 */
using System.Numerics;
using Tidewarden.Game.Combat.Core;
using Tidewarden.Game.Scene;
using Tidewarden.Game.Shell.Flow;
using Tidewarden.Game.Tests.Support;
using static Tidewarden.Game.Combat.Core.UnitCollision;

namespace Tidewarden.Game.Tests.Combat;

/// <summary>A full game scene in the combat window state, with helpers that put test units on its field.</summary>
public abstract class CombatSceneTest : SceneTestBase
{
    protected CombatSceneTest(Action<GameContent>? adjustContent = null) : base(adjustContent)
    {
        Game.Step();
        GameFlowService.instance.SetWindowState(GameFlowService.WindowState.Gameplay);
    }

    protected static CombatService Combat => CombatService.instance;

    /// <summary>
    /// Flags default to None, so a unit targets nothing unless asked to. With register false it
    /// exists in the scene but is not handed to the combat service.
    /// </summary>
    protected TestUnit Spawn(Unit.UnitKind kind, Vector3 position = default, int hp = 100,
        CollisionFlag self = CollisionFlag.None, CollisionFlag target = CollisionFlag.None, bool register = true,
        bool withDeath = true, bool withHealth = true, float radius = 0f, UnitHealth? health = null)
    {
        var unit = TestField.Create(Game.Scene, kind, position, hp, self, target, withDeath, withHealth, radius: radius, health: health);
        if (register) Combat.Register(unit);
        return unit;
    }
}
