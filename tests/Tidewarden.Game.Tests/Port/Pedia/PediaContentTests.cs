/*
 * Loads game content with one encyclopedia page broken at a time and checks that the fault names
 * the right file, path and line. A last test loads the shipped content and matches its pages
 * against the enemies.
 */
using System.Text.Json.Nodes;
using Tidewarden.Game.Config;
using Tidewarden.Game.Scene;
using Tidewarden.Game.Tests.Support;

namespace Tidewarden.Game.Tests.Port.Pedia;

/// <summary>A page the encyclopedia could not show stops the start at the page's place in its file.</summary>
public sealed class PediaContentTests
{
    private const string File = "config/pediaConfig.json";

    /// <summary>
    /// Each row holds a label for failures, the edit, the JSON path expected in the fault, and text
    /// the reported line must contain. The indexes point into the configuration file, so reordering
    /// or removing pages there can invalidate a row.
    /// </summary>
    public static TheoryData<string, Action<ContentCopy>, string, string> BrokenPages => new()
    {
        { "a page of no enemy", c => c.Edit(File, j => j["pedias"]![2]!["id"] = "Kraken"), "$.pedias[2].id", "\"Kraken\"" },
        { "a second page of one enemy", c => c.Edit(File, j => j["pedias"]![4]!["id"] = "Normal"), "$.pedias[4].id", "\"Normal\"" },
        { "a health bar past full", c => c.Edit(File, j => j["pedias"]![1]!["hpRate"] = 1.5), "$.pedias[1].hpRate", "1.5" },
        { "an attack bar below empty", c => c.Edit(File, j => j["pedias"]![7]!["attackRate"] = -0.2), "$.pedias[7].attackRate", "-0.2" },
    };

    [Theory]
    [MemberData(nameof(BrokenPages))]
    public void A_broken_page_is_refused_at_its_path_and_line(string fault, Action<ContentCopy> breakIt, string path, string lineHas)
    {
        using var content = new ContentCopy();
        breakIt(content);

        var faults = Assert.Throws<ContentException>(() => GameContent.Load(content.Root)).Faults;

        // Other faults may be present, but two at this path would make SingleOrDefault throw.
        var found = faults.SingleOrDefault(f => f.File == File && f.Path == path);
        Assert.True(found is not null, $"{fault}: nothing at {path}, found\n{string.Join('\n', faults)}");
        Assert.Contains(lineHas, content.Line(File, found.Line!.Value));
    }

    [Fact]
    public void The_shipped_encyclopedia_has_a_page_for_every_enemy_and_boss()
    {
        var config = GameContent.Load(ContentFolder.Shipped).config;
        var enemies = config.enemyConfig.list.Concat<EnemyPrototype>(config.enemyConfig.bosses).Select(e => e.id);
        // Both sides are sorted and compared whole, so a missing, surplus or repeated page fails
        // while page order is free.
        Assert.Equal(enemies.Order(), config.pediaConfig.pedias.Select(p => p.id).Order());
    }
}
