using Tidewarden.Game.Persistence.Records;

namespace Tidewarden.Game.Persistence.Accounts;

/// <summary>
/// Adds the real time a slot is played to its account record. The record is asked to be saved every
/// <see cref="SaveIntervalSeconds"/> of play and when play stops, so a closed game loses at most that much.
/// </summary>
public sealed class PlayTimeMeter
{
    public const float SaveIntervalSeconds = 10f;

    private float _unsaved;

    /// <summary>Counts one frame of play; true when the record should be saved now.</summary>
    public bool Add(AccountData account, float seconds)
    {
        if (seconds <= 0f) return false;
        account.playedSeconds += seconds;
        _unsaved += seconds;
        if (_unsaved < SaveIntervalSeconds) return false;
        _unsaved = 0f;
        return true;
    }

    /// <summary>Play stopped: true when time was counted since the last save.</summary>
    public bool Stop()
    {
        var unsaved = _unsaved > 0f;
        _unsaved = 0f;
        return unsaved;
    }
}
