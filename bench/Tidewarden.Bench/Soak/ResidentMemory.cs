using System.Globalization;

namespace Tidewarden.Bench.Soak;

/// <summary>A process's resident memory as the kernel counts it: the VmRSS line of /proc/PID/status, in kB.</summary>
internal static class ResidentMemory
{
    private const string Field = "VmRSS:";

    /// <summary>The resident kB, or null once the process is gone.</summary>
    public static long? Kilobytes(int pid)
    {
        string[] lines;
        try
        {
            lines = File.ReadAllLines($"/proc/{pid}/status");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return null;
        }

        var line = lines.FirstOrDefault(l => l.StartsWith(Field, StringComparison.Ordinal));
        return line is null ? null : Parse(line);
    }

    /// <summary>"VmRSS:    345244 kB" to 345244.</summary>
    internal static long Parse(string line) =>
        long.Parse(line[Field.Length..].Trim().Split(' ')[0], NumberStyles.None, CultureInfo.InvariantCulture);
}
