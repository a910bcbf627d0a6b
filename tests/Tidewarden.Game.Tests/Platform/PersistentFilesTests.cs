/*
 * Checks that PersistentFiles replaces whole files inside one data folder and refuses names that
 * are more than a plain file name.
 */
using Tidewarden.Game.Tests.Support;
using Tidewarden.Platform;

namespace Tidewarden.Game.Tests.Platform;

public sealed class PersistentFilesTests
{
    [Fact]
    public void Whole_file_writes_replace_the_text_and_leave_no_temporary_file()
    {
        using var folder = new TemporaryDataFolder();
        var files = new PersistentFiles(folder.DataPath);

        files.WriteAllText("save.dat", "first");
        files.WriteAllText("save.dat", "second, longer text");

        Assert.True(files.Exists("save.dat"));
        Assert.Equal("second, longer text", files.ReadAllText("save.dat"));
        // A list of the whole folder would also reveal a temporary file left behind by either
        // write.
        Assert.Equal(["save.dat"], Directory.GetFiles(folder.DataPath).Select(Path.GetFileName));
        files.Delete("save.dat");
        Assert.False(files.Exists("save.dat"));
    }

    /// <summary>
    /// Even sub/inside.dat is refused, though it stays within the folder. A rooted name matters
    /// because Path.Combine drops the folder in front of it.
    /// </summary>
    [Theory]
    [InlineData("../outside.dat")]
    [InlineData("/etc/passwd")]
    [InlineData("sub/inside.dat")]
    [InlineData("..")]
    public void Only_plain_names_inside_the_data_folder_are_accepted(string name)
    {
        using var folder = new TemporaryDataFolder();
        var files = new PersistentFiles(folder.DataPath);
        Assert.Throws<ArgumentException>(() => files.WriteAllText(name, "x"));
    }
}
