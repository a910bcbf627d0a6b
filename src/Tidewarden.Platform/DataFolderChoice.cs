using Tidewarden.Engine;

namespace Tidewarden.Platform;

/// <summary>The data folder a run uses, and what was done to find it (a save carried over, or why not).</summary>
public sealed record DataFolderChoice(string Path, string? Moved = null, string? NotMoved = null)
{
    /// <summary>Logs the move or why it failed; called once the log is open.</summary>
    public void Report()
    {
        if (Moved is not null) Log.Info(Moved);
        if (NotMoved is not null) Log.Warning(NotMoved);
    }
}
