using System.Numerics;
using Tidewarden.Engine;
using Tidewarden.Engine.Graphics;
using Tidewarden.Game.Presentation.Effects;

namespace Tidewarden.Game.Presentation.Models.Enemies;

/// <summary>
/// The model of every enemy kind, by the name of its enemy type (see <see cref="CombatArtIds.EnemyTypes"/>), plus
/// the laser drone. Meshes are built once and shared: every pooled copy of a kind draws the same mesh, so they
/// batch together. A name it does not know gets the line submarine and a warning, never a missing model.
/// </summary>
public static class EnemyModels
{
    private const string Fallback = "Normal";

    private static readonly Dictionary<string, EnemyModel> Models = new()
    {
        ["Normal"] = SubmarineModels.Normal(),
        ["Fast"] = SubmarineModels.Fast(),
        ["Weak"] = SubmarineModels.Weak(),
        ["Common"] = SubmarineModels.Common(),
        ["Stealth"] = StealthModels.Stealth(),
        ["Lurker"] = StealthModels.Lurker(),
        ["Veteran"] = SubmarineModels.Veteran(),
        ["Marshal"] = ArmouredModels.Marshal(),
        ["Defender"] = ArmouredModels.Defender(),
        ["Angel"] = StealthModels.Angel(),
        ["Tiny"] = SubmarineModels.Tiny(),
        ["Bonus"] = CarrierModels.Bonus(),
        ["Phantom"] = StealthModels.Phantom(),
        ["Laser"] = CarrierModels.Laser(),
        ["Shield"] = ArmouredModels.Shield(),
        ["Summoner"] = CarrierModels.Summoner(),
        ["Ghost"] = StealthModels.Ghost(),
        ["Back"] = ArmouredModels.Back(),
        ["Tough"] = ArmouredModels.Tough(),
        ["Micro"] = SubmarineModels.Micro(),
        ["BossCannon"] = BossModels.BossCannon(),
        ["BossLaser"] = BossModels.BossLaser(),
        ["BossGhost"] = BossModels.BossGhost(),
        ["BossSwift"] = BossModels.BossSwift(),
        ["BossWeak"] = BossModels.BossWeak(),
        [CombatArtIds.LaserLauncher] = CarrierModels.LaserLauncher(),
    };

    private static readonly Dictionary<string, Lazy<Mesh>> Meshes = Models.ToDictionary(
        m => m.Key, m => new Lazy<Mesh>(() => Build(m.Key, m.Value.build)));

    private static readonly Dictionary<(string, string), Lazy<Mesh>> PartMeshes = Models
        .SelectMany(m => m.Value.parts.Select(p => (type: m.Key, part: p)))
        .ToDictionary(e => (e.type, e.part.name), e => new Lazy<Mesh>(() => Build($"{e.type} {e.part.name}", e.part.build)));

    /// <summary>Whether this name has a model of its own.</summary>
    public static bool Has(string type) => Models.ContainsKey(type);

    /// <summary>What the kind looks like: its muzzles and moving parts.</summary>
    public static EnemyModel Describe(string type) => Models[Known(type)];

    /// <summary>The kind's body, built on first use and shared from then on.</summary>
    public static Mesh Get(string type) => Meshes[Known(type)].Value;

    /// <summary>How long the kind's body is from tail to nose, as built: what its size factor and health bar go by.</summary>
    public static float Length(string type) => Get(type).bounds.size.Z;

    /// <summary>A moving part of the kind by its name, or none when the kind has no such part.</summary>
    public static Mesh? GetPart(string type, string part) =>
        PartMeshes.TryGetValue((Known(type), part), out var mesh) ? mesh.Value : null;

    /// <summary>Adds the kind's body to a builder, through its transform, to combine it with something else.</summary>
    public static void Build(string type, MeshBuilder builder) => Models[Known(type)].build(builder);

    /// <summary>
    /// Puts the kind's look on a model holder (the object that turns with the travel): a child "Body" drawing it,
    /// with a child per moving part. Given a length, the body is scaled so the model is that long, to match the
    /// size the fight gives the enemy. Returns the body.
    /// </summary>
    public static Transform Attach(Transform holder, string type, float length = 0f)
    {
        var model = Describe(type);
        var scene = holder.gameObject.scene;
        var body = scene.CreateObject("Body", holder);
        body.AddComponent<MeshRenderer>().mesh = Get(type);
        if (length > 0f) body.transform.localScale = new Vector3(length / Length(type));
        foreach (var part in model.parts)
        {
            var child = scene.CreateObject(part.name, body.transform);
            child.transform.localPosition = part.position;
            child.AddComponent<MeshRenderer>().mesh = GetPart(type, part.name);
        }

        return body.transform;
    }

    private static string Known(string type)
    {
        if (Models.ContainsKey(type)) return type;
        Log.Warning($"Enemy model '{type}' does not exist; drawing '{Fallback}' instead.");
        return Fallback;
    }

    private static Mesh Build(string name, Action<MeshBuilder> build)
    {
        var builder = new MeshBuilder();
        build(builder);
        return builder.Build(name);
    }
}
