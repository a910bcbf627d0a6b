using Tidewarden.Game.Config;
using Tidewarden.Game.Presentation.Audio;
using Tidewarden.Game.Presentation.Localization;

namespace Tidewarden.Game.Scene;

/// <summary>
/// Everything authored that the scene is built from, read and checked before any object is made, so that
/// faulty content stops the start with every fault at once and never leaves a half-built scene.
/// </summary>
public sealed class GameContent
{
    public const string PoolsFile = "config/pools.json";
    public const string BuildFile = "config/global.json";
    public const string SceneFile = "config/scene.json";

    /// <summary>More copies than any pool could need: a typing slip, which would stall the start building them.</summary>
    public const int MaxPoolCount = 10_000;

    /// <summary>The folder the content was read from; none for content made in code.</summary>
    public string? contentRoot;

    /// <summary>The configuration records; this very holder becomes the scene's configuration service.</summary>
    public ConfigService config = new();

    public BuildIdentity build = new();
    public PoolList pools = new();
    public Persistence.StorageSettings storage = new();
    public SceneValues scene = new();
    public LocalizationStorage texts = new();

    /// <summary>
    /// Reads the content folder, every file even when an earlier one is faulty, and checks it as a whole;
    /// throws a <see cref="ContentException"/> with every fault found.
    /// </summary>
    public static GameContent Load(string contentRoot)
    {
        if (!Directory.Exists(contentRoot)) throw ContentException.At(contentRoot, "", "the content folder is missing");
        var reader = new ContentReader(contentRoot);
        var content = new GameContent
        {
            contentRoot = contentRoot,
            config = ConfigService.Load(reader),
            build = reader.Read<BuildIdentity>(BuildFile),
            pools = reader.Read<PoolList>(PoolsFile),
            storage = reader.Collect(() => Persistence.StorageSettings.Read(contentRoot), new Persistence.StorageSettings()),
            scene = reader.Read<SceneValues>(SceneFile),
            texts = reader.Collect(() => LocalizationTableReader.Load(contentRoot), new LocalizationStorage()),
        };
        // Checked with the rest so that a start names its faults too; the bank renders from its own reading.
        AudioContent.Read(reader);
        // The checks would only repeat a reading fault as the missing records it leaves behind.
        reader.Faults.ThrowIfAny();
        var faults = content.NewFaults();
        content.Check(SceneTemplates.Create(content, faults), faults);
        faults.ThrowIfAny();
        return content;
    }

    /// <summary>A collector that gives the faults it is handed the lines of this content's files.</summary>
    public ContentFaults NewFaults() => new(contentRoot);

    /// <summary>What the readers cannot check: values that must agree, and every reference, into code (templates) and across the records.</summary>
    public void Check(ScenePrefabs prefabs, ContentFaults faults)
    {
        CheckPools(prefabs, faults);
        CheckTransition(faults);
        Combat.Level.LevelContentCheck.Check(config.levelConfig, faults);
        Port.Map.MapContentCheck.Check(config.levelConfig, faults);
        Port.Pedia.PediaContentCheck.Check(config.pediaConfig, config.enemyConfig, faults);
        var textCodes = texts.localizations.Select(t => t.code).ToHashSet();
        Items.Special.SpecialItemContentCheck.Check(config.itemConfig, textCodes, faults);
        Shop.Purchases.PayContentCheck.Check(config.payConfig, config.itemConfig, faults);
        ContentReferences.Check(config, pools.groups.SelectMany(g => g.pools).Select(p => p.id).ToHashSet(), textCodes, faults);
    }

    /// <summary>Every pool names a registered template, once, and keeps a sane number of copies.</summary>
    public void CheckPools(ScenePrefabs prefabs, ContentFaults faults)
    {
        var seen = new HashSet<string>();
        for (var g = 0; g < pools.groups.Count; g++)
        {
            var group = pools.groups[g];
            for (var p = 0; p < group.pools.Count; p++)
            {
                var pool = group.pools[p];
                var at = $"$.groups[{g}].pools[{p}]";
                if (!prefabs.Contains(pool.id)) faults.Add(PoolsFile, at + ".id", $"no template is registered for '{pool.id}'");
                else if (!seen.Add(pool.id)) faults.Add(PoolsFile, at + ".id", $"the pool '{pool.id}' is listed twice");
                if (pool.count is < 1 or > MaxPoolCount)
                    faults.Add(PoolsFile, at + ".count", $"must be from 1 to {MaxPoolCount}, found {pool.count}");
            }
        }
    }

    private void CheckTransition(ContentFaults faults)
    {
        var transition = scene.transition;
        if (transition.length <= 0f)
        {
            faults.Add(SceneFile, "$.transition.length", $"must be above 0, found {transition.length}");
            return;
        }

        if (transition.midpoint <= 0f || transition.midpoint >= transition.length)
        {
            faults.Add(SceneFile, "$.transition.midpoint",
                $"must lie strictly inside the transition (0 to {transition.length}), found {transition.midpoint}");
            return;
        }

        var longestFade = Math.Min(transition.midpoint, transition.length - transition.midpoint);
        if (transition.fade <= 0f || transition.fade > longestFade)
            faults.Add(SceneFile, "$.transition.fade",
                $"must be above 0 and at most {longestFade} so the screen is covered at the midpoint, found {transition.fade}");
    }
}
