using Tidewarden.Engine;
using Tidewarden.Engine.Platform;

namespace Tidewarden.Platform;

/// <summary>
/// Rewarded ads without an ad network: every placement is ready once initialised and every ad ends with the
/// configured outcome. The on-screen overlay for it belongs to the game's interface.
/// </summary>
public sealed class LocalAdsProvider(AdResult outcome) : IAdsProvider
{
    private bool _initialized;

    public AdResult Outcome { get; } = outcome;

    public void Initialize(string gameId)
    {
        _initialized = true;
        Log.Debug("Local ads ready for " + gameId);
    }

    public bool IsReady(string placement) => _initialized;

    public void Show(string placement, Action<AdResult> onFinished)
    {
        if (!_initialized)
        {
            onFinished(AdResult.Failed);
            return;
        }

        Log.Debug("Local ad " + placement + ": " + Outcome);
        onFinished(Outcome);
    }
}
