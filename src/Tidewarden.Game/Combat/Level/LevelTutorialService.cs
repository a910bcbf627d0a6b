using Tidewarden.Game.Combat.Hud;
using Tidewarden.Game.Presentation.Localization;
using Tidewarden.Game.Shell.Services;

namespace Tidewarden.Game.Combat.Level;

/// <summary>
/// Holds the next wave back while a tutorial tip waits for the player to try the control it names. The boat's
/// move, bomb and torpedo operations report their use here.
/// </summary>
public sealed class LevelTutorialService : Service<LevelTutorialService>, ITipProgress
{
    public enum TutoType { None = 0, Move = 1, Bomb = 2, TorTrace = 3, TorDir = 4 }

    /// <summary>Bombs that must be dropped, beyond this count, to finish the bomb tip.</summary>
    public const int BombsToFinish = 2;

    private bool _movedLeft;
    private bool _movedRight;
    private int _bombCount;
    private bool _torTraceUsed;
    private bool _torDirUsed;
    private TutoType _currentTuto;

    public TutoType currentTuto => _currentTuto;

    /// <summary>The end condition a tip blinks with; made once, so showing a tip allocates nothing.</summary>
    public Func<bool> tryEndTuto => _tryEndTuto ??= TryEndTuto;

    private Func<bool>? _tryEndTuto;

    public void SetTuto(TutoType t)
    {
        Flush();
        _currentTuto = t;
    }

    public void Flush()
    {
        _movedLeft = _movedRight = _torTraceUsed = _torDirUsed = false;
        _bombCount = 0;
    }

    /// <summary>Back to no tip at all, as between levels.</summary>
    public void ResetTuto() => SetTuto(TutoType.None);

    public bool HasPendingTuto() => _currentTuto != TutoType.None;

    public void ProgressTuto_MoveLeft() => _movedLeft = true;

    public void ProgressTuto_MoveRight() => _movedRight = true;

    public void ProgressTuto_Bomb() => _bombCount++;

    public void ProgressTuto_TorTrace() => _torTraceUsed = true;

    public void ProgressTuto_TorDir() => _torDirUsed = true;

    /// <summary>Ends the tip once its control was tried; otherwise nothing changes.</summary>
    public bool TryEndTuto()
    {
        var done = _currentTuto switch
        {
            TutoType.Move => _movedLeft && _movedRight,
            TutoType.Bomb => _bombCount > BombsToFinish,
            TutoType.TorTrace => _torTraceUsed,
            TutoType.TorDir => _torDirUsed,
            _ => true,
        };
        if (done) ResetTuto();
        return done;
    }

    /// <summary>The bomb tip counts its bombs; the other tips wait for one use and show no count.</summary>
    public bool TryGetProgress(out int done, out int needed)
    {
        needed = BombsToFinish + 1;
        done = Math.Min(_bombCount, needed);
        return _currentTuto == TutoType.Bomb;
    }

    /// <summary>The tip a "tip" event's key starts, or none for a plain tip.</summary>
    public static TutoType? TutoOfTip(string key) => key switch
    {
        LocCodes.Tip_Move => TutoType.Move,
        LocCodes.Tip_Bomb => TutoType.Bomb,
        LocCodes.Tip_TorTrace => TutoType.TorTrace,
        LocCodes.Tip_TorDir => TutoType.TorDir,
        _ => null,
    };
}
