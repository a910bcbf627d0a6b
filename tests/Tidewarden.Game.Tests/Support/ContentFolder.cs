namespace Tidewarden.Game.Tests.Support;

/// <summary>The shipped content folder, copied next to the test binaries by the test project.</summary>
public static class ContentFolder
{
    public static string Shipped { get; } = Path.Combine(AppContext.BaseDirectory, "content");
}
