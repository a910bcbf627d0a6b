using Tidewarden.Game.Config;

namespace Tidewarden.Game.Scene;

/// <summary>
/// Everything authored that the scene is built from, read and checked before any object is made, so that
/// faulty content stops the start with one message and never leaves a half-built scene.
/// </summary>
public sealed class GameContent
{
    public const string PoolsFile = "config/pools.json";
    public const string BuildFile = "config/global.json";
    public const string SceneFile = "config/scene.json";

    /// <summary>The configuration records; this very holder becomes the scene's configuration service.</summary>
    public ConfigService config = new();

    public BuildIdentity build = new();
    public PoolList pools = new();
    public Persistence.StorageSettings storage = new();
    public SceneValues scene = new();

    /// <summary>Reads the content folder; throws <see cref="ContentException"/>.</summary>
    public static GameContent Load(string contentRoot) => new()
    {
        config = ConfigService.Load(contentRoot),
        build = ContentFile.Read<BuildIdentity>(contentRoot, BuildFile),
        pools = ContentFile.Read<PoolList>(contentRoot, PoolsFile),
        storage = Persistence.StorageSettings.Read(contentRoot),
        scene = ContentFile.Read<SceneValues>(contentRoot, SceneFile),
    };

    /// <summary>Checks what the readers cannot: references into code and values that must agree.</summary>
    public void Validate(ScenePrefabs prefabs)
    {
        ValidatePools(prefabs);
        Combat.LevelContentCheck.Validate(config.levelConfig, config.enemyConfig,
            pools.groups.SelectMany(g => g.pools).Select(p => p.id).ToHashSet());
        var transition = scene.transition;
        if (transition.length <= 0f)
            throw ContentException.At(SceneFile, "$.transition.length", $"must be above 0, found {transition.length}");
        if (transition.midpoint <= 0f || transition.midpoint >= transition.length)
            throw ContentException.At(SceneFile, "$.transition.midpoint",
                $"must lie strictly inside the transition (0 to {transition.length}), found {transition.midpoint}");
        var longestFade = Math.Min(transition.midpoint, transition.length - transition.midpoint);
        if (transition.fade <= 0f || transition.fade > longestFade)
            throw ContentException.At(SceneFile, "$.transition.fade",
                $"must be above 0 and at most {longestFade} so the screen is covered at the midpoint, found {transition.fade}");
    }

    /// <summary>Every pool names a registered template, once, and keeps at least one copy.</summary>
    private void ValidatePools(ScenePrefabs prefabs)
    {
        var seen = new HashSet<string>();
        for (var g = 0; g < pools.groups.Count; g++)
        {
            var group = pools.groups[g];
            for (var p = 0; p < group.pools.Count; p++)
            {
                var pool = group.pools[p];
                var at = $"$.groups[{g}].pools[{p}]";
                if (!prefabs.Contains(pool.id))
                    throw ContentException.At(PoolsFile, at + ".id", $"no template is registered for '{pool.id}'");
                if (!seen.Add(pool.id))
                    throw ContentException.At(PoolsFile, at + ".id", $"the pool '{pool.id}' is listed twice");
                if (pool.count < 1)
                    throw ContentException.At(PoolsFile, at + ".count", $"must be at least 1, found {pool.count}");
            }
        }
    }
}
