/*
 * Writes entries through FileLogSink into a temporary folder, closes it and reads the file back to
 * check the line layout. It also checks that writing the same entry a second time allocates
 * nothing on the calling thread.
 */
using System.Text.RegularExpressions;
using Tidewarden.Desktop.Logging;
using Tidewarden.Engine;
using Tidewarden.Desktop.Tests.Support;

namespace Tidewarden.Desktop.Tests.Logging;

public sealed class FileLogSinkTests : IDisposable
{
    private readonly TempFolder _temp = new();

    [Fact]
    public void Each_line_has_its_time_and_padded_level_and_a_line_written_again_makes_no_text()
    {
        var folder = _temp.File("data");
        Directory.CreateDirectory(folder);
        var sink = FileLogSink.Open(folder, out var problem) ?? throw new InvalidOperationException(problem);
        var longMessage = new string('m', 700);
        var buzz = new LogEntry(LogLevel.Debug, "Vibrate 40 ms");
        using (sink)
        {
            sink.Write(new LogEntry(LogLevel.Warning, "low disk"));
            sink.Write(new LogEntry(LogLevel.Error, longMessage));
            sink.Write(buzz);
            // The first write of buzz lies outside the measurement, so whatever text it needs may
            // be made there.
            var before = GC.GetAllocatedBytesForCurrentThread();
            sink.Write(buzz);
            Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        }

        var lines = File.ReadAllLines(sink.Path);
        const string stamp = @"^\d{4}-\d\d-\d\d \d\d:\d\d:\d\d\.\d{3} ";
        Assert.Equal(4, lines.Length);
        Assert.Matches(new Regex(stamp + "warning low disk$"), lines[0]);
        Assert.Matches(new Regex(stamp + "error   " + longMessage + "$"), lines[1]);
        Assert.Matches(new Regex(stamp + "debug   Vibrate 40 ms$"), lines[2]);
        // The stamp takes 23 characters and a space, so index 24 is where the level starts; the
        // times themselves may differ.
        Assert.Equal(lines[2][24..], lines[3][24..]);
    }

    public void Dispose() => _temp.Dispose();
}
