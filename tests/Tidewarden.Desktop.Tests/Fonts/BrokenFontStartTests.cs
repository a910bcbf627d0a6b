/*
 * Starts the real program on a copied content folder in which one font is cut to its first 64
 * bytes or deleted, then checks how it gives up: exit code 2 and a single error line that holds
 * the font's full path. The damage is done to the copy because other tests read the folder at
 * GameProcess.ContentPath too.
 */
using Tidewarden.Desktop.Fonts;
using Tidewarden.Desktop.Tests.Support;

namespace Tidewarden.Desktop.Tests.Fonts;

/// <summary>The real program started with a font it cannot use.</summary>
[Collection(WindowCollection.Name)]
[Trait("Category", "Slow")]
public sealed class BrokenFontStartTests(DisplayFixture display) : IDisposable
{
    private readonly TempFolder _temp = new();

    [Theory]
    [InlineData(FontSet.LatinFileName, "damaged")]
    [InlineData(FontSet.CjkFileName, "missing")]
    public async Task A_font_that_cannot_be_loaded_stops_the_start_with_one_message_naming_it(string file, string fault)
    {
        var content = _temp.File("content");
        foreach (var path in Directory.GetFiles(GameProcess.ContentPath, "*", SearchOption.AllDirectories))
        {
            var copy = Path.Combine(content, Path.GetRelativePath(GameProcess.ContentPath, path));
            Directory.CreateDirectory(Path.GetDirectoryName(copy)!);
            File.Copy(path, copy);
        }

        var font = Path.Combine(content, "fonts", file);
        if (fault == "missing") File.Delete(font);
        else File.WriteAllBytes(font, File.ReadAllBytes(font)[..64]);

        // A start that wrongly succeeds would end after five frames and show up as a wrong exit
        // code.
        var run = await GameProcess.RunAsync(display.Display ?? throw new InvalidOperationException(display.Problem),
            "--frames", "5", "--content-dir", content, "--data-dir", _temp.File("data"));

        Assert.Equal(2, run.ExitCode);
        var errors = run.StandardError.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
        Assert.True(errors.Length == 1, run.ToString());
        Assert.StartsWith("error: Tidewarden cannot start: ", errors[0]);
        Assert.Contains(font, errors[0]);
        // Stack trace lines in .NET begin with this text, so it must be in neither stream.
        Assert.DoesNotContain("   at ", run.StandardOutput + run.StandardError);
    }

    public void Dispose() => _temp.Dispose();
}
