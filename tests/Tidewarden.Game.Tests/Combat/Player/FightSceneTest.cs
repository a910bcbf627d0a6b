using System.Numerics;
using Tidewarden.Game.Combat.Cameras;
using Tidewarden.Game.Combat.Core;
using Tidewarden.Game.Combat.Level;
using Tidewarden.Game.Combat.Player;
using Tidewarden.Game.Persistence.Login;
using Tidewarden.Game.Presentation.Audio;
using Tidewarden.Game.Scene;
using Tidewarden.Game.Shell.Flow;
using Tidewarden.Game.Tests.Support;
using static Tidewarden.Game.Shell.Flow.GameFlowService;

namespace Tidewarden.Game.Tests.Combat.Player;

/// <summary>
/// The full game scene logged in to slot 1 and switched to the combat view with the controls allowed, but no
/// level running: the boat alone on the field, steered and fired through the injected pointer and keys.
/// </summary>
public abstract class FightSceneTest : SceneTestBase
{
    /// <summary>A point of the open sea, away from every control of the display.</summary>
    protected static readonly Vector2 Open = new(640f, 430f);

    protected FightSceneTest(Action<GameContent>? adjustContent = null) : base(adjustContent)
    {
        Game.Step();
        LoginWindowBehaviour.instance.OnSelected(1);
        Game.Step();
        Flow.SetWindowState(WindowState.Gameplay);
        Flow.SetInputState(InputState.Allow);
        CameraControllerBehaviour.instance.SwitchToCombatView();
        CombatService.instance.CreatePlayerAttri();
        Game.Step();
    }

    protected static GameFlowService Flow => GameFlowService.instance;
    protected static PlayerShip Ship => (PlayerShip)CombatService.instance.playerShip!;
    protected static LevelTutorialService Tutorial => LevelTutorialService.instance;
    protected static LongPressController Press => InputPanel.instance.longPressController;
    protected static ControllerViewBehaviour Indicator => Press.view;
    protected float ShipX => Ship.transform.position.X;

    protected static bool Playing(string sound) =>
        SoundService.instance.source.oneShots.Any(voice => voice.clip.name == sound);

    /// <summary>Presses, holds for the given seconds, drags by the offset (screen pixels, y down) over four frames, lets go.</summary>
    protected void Gesture(float holdSeconds, Vector2 drag, Vector2? at = null)
    {
        var from = at ?? Open;
        Game.Host.PointerDown(from);
        Game.Step();
        Game.StepSeconds(holdSeconds);
        for (var i = 1; i <= 4; i++)
        {
            Game.Host.PointerMove(from + drag * (i / 4f));
            Game.Step();
        }

        Game.Host.PointerUp(from + drag);
        Game.Step();
    }

    /// <summary>Holds a key for the given seconds, then lets go.</summary>
    protected void HoldKey(Engine.Input.Key key, float seconds)
    {
        Game.Host.KeyDown(key);
        Game.Step();
        Game.StepSeconds(seconds);
        Game.Host.KeyUp(key);
        Game.Step();
    }

    /// <summary>A hit of the given value through the boat's damage chain, armour and all.</summary>
    protected static void Hit(int value) =>
        Ship.playerHealth.OnReceiveDamage(new Damage(null, value, DamageType.None, false));
}
