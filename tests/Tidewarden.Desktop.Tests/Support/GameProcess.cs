using System.Diagnostics;

namespace Tidewarden.Desktop.Tests.Support;

public sealed record GameRun(int ExitCode, string StandardOutput, string StandardError)
{
    public override string ToString() => $"exit {ExitCode}\n--- stdout\n{StandardOutput}\n--- stderr\n{StandardError}";
}

/// <summary>Runs the built game (Tidewarden.dll, copied beside the tests) as its own process.</summary>
public static class GameProcess
{
    private static readonly TimeSpan Timeout = TimeSpan.FromSeconds(90);

    public static string ProgramPath => Path.Combine(AppContext.BaseDirectory, "Tidewarden.dll");

    public static string ContentPath => Path.Combine(AppContext.BaseDirectory, "content");

    public static Task<GameRun> RunAsync(string? display, params string[] args) => RunAsync(display, () => Task.CompletedTask, args);

    /// <summary>Runs the game and, while it runs, what the test does to it from outside (input through the X server).</summary>
    public static async Task<GameRun> RunAsync(string? display, Func<Task> whileRunning, params string[] args)
    {
        using var process = Start(display, args);
        var stdout = process.StandardOutput.ReadToEndAsync();
        var stderr = process.StandardError.ReadToEndAsync();
        using var timeout = new CancellationTokenSource(Timeout);
        try
        {
            await whileRunning();
            await process.WaitForExitAsync(timeout.Token);
        }
        catch (OperationCanceledException)
        {
            process.Kill(entireProcessTree: true);
            await process.WaitForExitAsync();
            throw new TimeoutException($"The game did not exit within {Timeout.TotalSeconds} s: {string.Join(' ', args)}\n{await stdout}\n{await stderr}");
        }

        return new GameRun(process.ExitCode, await stdout, await stderr);
    }

    /// <summary>Starts the game and leaves it running; the caller ends it (a kill stands for a crash).</summary>
    public static Process Start(string? display, params string[] args)
    {
        var dotnet = Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") is { Length: > 0 } host ? host : "dotnet";
        var start = new ProcessStartInfo(dotnet, [ProgramPath, .. args])
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            RedirectStandardInput = true,
        };
        if (display is null) start.Environment.Remove("DISPLAY");
        else start.Environment["DISPLAY"] = display;

        var process = Process.Start(start)!;
        process.StandardInput.Close();
        return process;
    }
}
