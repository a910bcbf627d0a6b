using System.Diagnostics;

namespace Tidewarden.Bench;

/// <summary>A .NET program of this build started as a child process, through the host that runs the bench.</summary>
internal static class DotnetChild
{
    /// <summary>The built game next to the bench's own binaries.</summary>
    public static string Game => Path.Combine(AppContext.BaseDirectory, "Tidewarden.dll");

    public static ProcessStartInfo StartInfo(string assembly, IEnumerable<string> args)
    {
        var dotnet = Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") is { Length: > 0 } host ? host : "dotnet";
        return new ProcessStartInfo(dotnet, [assembly, .. args]) { RedirectStandardOutput = true, RedirectStandardError = true };
    }
}
