using Tidewarden.Engine;
using Tidewarden.Game.Combat.Core;
using Tidewarden.Game.Combat.Level;
using Tidewarden.Game.Combat.LootAndRevive;
using Tidewarden.Game.Persistence.Accounts;
using Tidewarden.Game.Presentation.Audio;
using Tidewarden.Game.Presentation.Windows;
using Tidewarden.Game.Shell.Clock;
using Tidewarden.Game.Shell.Services;

namespace Tidewarden.Game.Shell.Flow;

/// <summary>
/// The game's flow: which world the player is in, the paused state that drives the game clock, whether combat
/// input is accepted, and a slot for one pending flow event.
/// </summary>
public sealed class GameFlowService : Service<GameFlowService>
{
    public enum WindowState { None = 0, Main = 1, Gameplay = 2 }

    public enum PausedState { Normal = 0, Paused = 1, Speed2 = 2, Speed3 = 3 }

    public enum InputState { Allow = 0, Forbidden = 1 }

    public enum GameFlowEvent { None = 0, Login = 1, Loading = 2, GoToCombat = 3, GoToPort = 4, OnPlayerDead = 5 }

    public WindowState windowState;
    public PausedState pausedState;
    public InputState inputState;

    /// <summary>Real seconds between the player's death and the revive offer.</summary>
    public float onPlayerDeadTime = 2f;

    private float _gameFlowEventTimer;
    private GameFlowEvent _gameFlowEvent;

    public GameFlowEvent gameFlowEvent => _gameFlowEvent;

    public bool IsPauseEnabled => windowState == WindowState.Gameplay;

    protected override void OnAwake()
    {
        windowState = WindowState.None;
        pausedState = PausedState.Normal;
        inputState = InputState.Forbidden;
        _gameFlowEvent = GameFlowEvent.None;
    }

    protected override void Start() => StartLoading();

    protected override void Update() => TriggerEventByTime();

    public void SetWindowState(WindowState state)
    {
        if (windowState != state) windowState = state;
    }

    public void SetInputState(InputState state)
    {
        if (inputState != state) inputState = state;
    }

    public void SetPausedState(PausedState state)
    {
        pausedState = state;
        switch (state)
        {
            case PausedState.Normal:
                GameTime.timeScale = 1f;
                break;
            case PausedState.Paused:
                GameTime.timeScale = 0f;
                break;
            case PausedState.Speed2:
                GameTime.timeScale = 2f;
                break;
        }
    }

    /// <summary>Combat controls count only in a fight, with input allowed and the boat afloat.</summary>
    public bool IsGameplayControlEnabled() =>
        inputState == InputState.Allow && windowState == WindowState.Gameplay &&
        CombatService.instance?.playerShip is { } ship && ship.IsAlive();

    /// <summary>
    /// Whether the player's own controls, touch and keys alike, act: gameplay control, and nothing holding the
    /// fight (the pause, the card picker, the round end all pause it; a modal popup covers the sea).
    /// </summary>
    public bool IsPlayerInputAccepted() =>
        IsGameplayControlEnabled() && pausedState != PausedState.Paused && !PopupBehaviour.anyShown;

    public void EnqueueEvent(GameFlowEvent evt, bool instantly)
    {
        if (evt == _gameFlowEvent) return;
        _gameFlowEvent = evt;
        if (instantly)
        {
            TriggerEvent();
            return;
        }

        _gameFlowEventTimer = evt == GameFlowEvent.OnPlayerDead ? onPlayerDeadTime : 0f;
    }

    /// <summary>Drops the pending event when it is this one, so its wait ends without it.</summary>
    public void CancelEvent(GameFlowEvent evt)
    {
        if (_gameFlowEvent != evt) return;
        _gameFlowEvent = GameFlowEvent.None;
        _gameFlowEventTimer = 0f;
    }

    /// <summary>Counts the pending event's wait down in real time, so pausing the game does not hold it.</summary>
    public void TriggerEventByTime()
    {
        if (_gameFlowEventTimer <= 0f) return;
        _gameFlowEventTimer -= Time.unscaledDeltaTime;
        if (_gameFlowEventTimer > 0f) return;
        TriggerEvent();
    }

    public void StartLoading()
    {
        if (_gameFlowEvent != GameFlowEvent.Loading)
        {
            _gameFlowEvent = GameFlowEvent.Loading;
            _gameFlowEventTimer = 0f;
        }

        Log.Debug("StartLoading");
        EndLoading();
    }

    public void EndLoading()
    {
        TriggerEvent();
        if (_gameFlowEvent == GameFlowEvent.Login) return;
        _gameFlowEvent = GameFlowEvent.Login;
        TriggerEvent();
    }

    /// <summary>
    /// Performs the pending event. The slot is emptied first, so an event that the action itself queues is
    /// kept rather than wiped.
    /// </summary>
    public void TriggerEvent()
    {
        var evt = _gameFlowEvent;
        _gameFlowEvent = GameFlowEvent.None;
        _gameFlowEventTimer = 0f;
        switch (evt)
        {
            case GameFlowEvent.Login:
                UxService.instance.StartLogin();
                MusicService.instance.PlayMenu();
                break;
            case GameFlowEvent.GoToCombat:
                inputState = InputState.Allow;
                LevelService.instance.StartLevel();
                MusicService.instance.PlayCombat();
                break;
            case GameFlowEvent.GoToPort:
                LevelService.instance.ClearLevel();
                MusicService.instance.PlayMenu();
                break;
            case GameFlowEvent.OnPlayerDead:
                ReviveService.instance.DemandRevive(static () => Progression.RoundEnd.RoundEndService.instance.EndRound(false));
                break;
        }
    }
}
