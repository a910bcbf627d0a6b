namespace Tidewarden.Desktop.Tests.Support;

/// <summary>
/// A display for window tests: the one in DISPLAY when set, else an Xvfb of our own on a display it picks,
/// stopped when the tests are done. Without either, <see cref="Problem"/> says so plainly. Our own screen is
/// 1920x1080, which holds the game's 1280x720 design size within the 90 % a first window may take.
/// </summary>
public sealed class DisplayFixture : IDisposable
{
    public const string OwnScreen = "1920x1080x24";

    // Read once, before any fixture exists: the in-process Raylib fixture points DISPLAY at its own Xvfb, which
    // goes away when its tests end, so a fixture made later must not take that display for the machine's.
    private static readonly string? InheritedDisplay = Environment.GetEnvironmentVariable("DISPLAY");

    private readonly XvfbScreen? _xvfb;

    public DisplayFixture()
    {
        if (!string.IsNullOrEmpty(InheritedDisplay))
        {
            Display = InheritedDisplay;
            return;
        }

        _xvfb = XvfbScreen.Start(OwnScreen, out var problem);
        Display = _xvfb?.Display;
        Problem = problem;
    }

    /// <summary>The X display to open windows on, or null when there is none.</summary>
    public string? Display { get; }

    public string? Problem { get; }

    public void Dispose() => _xvfb?.Dispose();
}

[CollectionDefinition(Name)]
public sealed class WindowCollection : ICollectionFixture<DisplayFixture>
{
    public const string Name = "Window";
}
