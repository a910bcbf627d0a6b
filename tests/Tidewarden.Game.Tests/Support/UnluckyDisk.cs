using System.Diagnostics;

namespace Tidewarden.Game.Tests.Support;

/// <summary>
/// A real small file system of a test's own (a tmpfs mount), which can be filled up or made read-only, and the
/// immutable flag on a file. Root writes through permissions, so only these make a write fail for real. A
/// machine where they cannot be had skips the test, saying why.
/// </summary>
public sealed class UnluckyDisk : IDisposable
{
    private string? _filler;

    private UnluckyDisk(string path) => DataPath = path;

    public string DataPath { get; }

    public static UnluckyDisk Mount(int kilobytes = 4096)
    {
        Skip.IfNot(OperatingSystem.IsLinux(), "tmpfs mounts need Linux");
        var path = Path.Combine(Path.GetTempPath(), "tidewarden-disk-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(path);
        var (code, output) = Run("mount", "-t", "tmpfs", "-o", $"size={kilobytes}k", "tmpfs", path);
        if (code != 0) Directory.Delete(path);
        Skip.If(code != 0, "cannot mount a tmpfs here: " + output);
        return new UnluckyDisk(path);
    }

    /// <summary>Fills the disk to the last byte.</summary>
    public void Fill()
    {
        _filler = Path.Combine(DataPath, "filler");
        using var stream = new FileStream(_filler, FileMode.Create, FileAccess.Write, FileShare.None, 0);
        var block = new byte[64 * 1024];
        try
        {
            while (true) stream.Write(block);
        }
        catch (IOException)
        {
        }

        try
        {
            while (true) stream.WriteByte(1);
        }
        catch (IOException)
        {
        }
    }

    public void Free()
    {
        if (_filler is not null) File.Delete(_filler);
        _filler = null;
    }

    public void RemountReadOnly() => Check(Run("mount", "-o", "remount,ro", DataPath));

    public void RemountWritable() => Check(Run("mount", "-o", "remount,rw", DataPath));

    /// <summary>Sets the immutable flag: not even root may write, rename or delete the file.</summary>
    public static void MakeImmutable(string file)
    {
        var (code, output) = Run("chattr", "+i", file);
        Skip.If(code != 0, "chattr +i does not work here: " + output);
    }

    public static void MakeMutable(string file) => Run("chattr", "-i", file);

    public void Dispose()
    {
        Run("umount", "-l", DataPath);
        if (Directory.Exists(DataPath)) Directory.Delete(DataPath, recursive: true);
    }

    private static void Check((int Code, string Output) result) =>
        Assert.True(result.Code == 0, "the disk command failed: " + result.Output);

    private static (int Code, string Output) Run(string program, params string[] args)
    {
        var start = new ProcessStartInfo(program) { RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var arg in args) start.ArgumentList.Add(arg);
        try
        {
            using var process = Process.Start(start)!;
            var output = process.StandardOutput.ReadToEnd() + process.StandardError.ReadToEnd();
            process.WaitForExit();
            return (process.ExitCode, output.Trim());
        }
        catch (System.ComponentModel.Win32Exception e)
        {
            return (-1, e.Message);
        }
    }
}
