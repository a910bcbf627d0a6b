/*
 * Declares an ad service keyed by placement, whose outcome arrives through a callback, not a
 * return value.
 */
namespace Tidewarden.Engine.Platform;

public enum AdResult { Completed, Skipped, Failed }

/// <summary>Rewarded video ads.</summary>
public interface IAdsProvider
{
    void Initialize(string gameId);
    bool IsReady(string placement);
    void Show(string placement, Action<AdResult> onFinished);
}
