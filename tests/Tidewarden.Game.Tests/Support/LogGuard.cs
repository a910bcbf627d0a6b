using Tidewarden.Engine;

namespace Tidewarden.Game.Tests.Support;

/// <summary>
/// Captures the log of one test. An error line fails the test unless the test declared it beforehand with
/// <see cref="ExpectError"/> (exact text); each declared error must then appear.
/// </summary>
public sealed class LogGuard : IDisposable
{
    private readonly LogCapture _capture = Log.Capture();
    private readonly List<string> _expectedErrors = [];

    public IReadOnlyList<LogEntry> Entries => _capture.Entries;

    public IEnumerable<string> Lines(LogLevel level) => _capture.Lines(level);

    public void ExpectError(string exactLine) => _expectedErrors.Add(exactLine);

    /// <summary>Fails on an error nobody expected, or on an expected one that never came.</summary>
    public void Verify()
    {
        var missing = new List<string>(_expectedErrors);
        var unexpected = new List<string>();
        foreach (var line in _capture.Lines(LogLevel.Error))
            if (!missing.Remove(line)) unexpected.Add(line);
        if (unexpected.Count > 0)
            Assert.Fail("Unexpected error logged:\n  " + string.Join("\n  ", unexpected));
        if (missing.Count > 0)
            Assert.Fail("Expected error not logged:\n  " + string.Join("\n  ", missing));
    }

    public void Dispose() => _capture.Dispose();
}
