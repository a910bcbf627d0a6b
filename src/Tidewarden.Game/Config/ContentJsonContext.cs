using System.Text.Json;
using System.Text.Json.Serialization;
using Tidewarden.Engine.Audio.Synthesis;
using Tidewarden.Game.Persistence;
using Tidewarden.Game.Presentation.Audio;
using Tidewarden.Game.Scene;

namespace Tidewarden.Game.Config;

/// <summary>
/// The readers of every content file, made when the game is compiled rather than from reflection at start-up,
/// where building them cost most of the content's loading time. The options are the ones
/// <see cref="ContentFile"/> reads with.
/// </summary>
[JsonSourceGenerationOptions(IncludeFields = true, UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow,
    RespectNullableAnnotations = true, ReadCommentHandling = JsonCommentHandling.Skip)]
[JsonSerializable(typeof(AdConfig))]
[JsonSerializable(typeof(EcsConfig))]
[JsonSerializable(typeof(InputConfig))]
[JsonSerializable(typeof(NetworkConfig))]
[JsonSerializable(typeof(PayConfig))]
[JsonSerializable(typeof(AchievementConfig))]
[JsonSerializable(typeof(ShipConfig))]
[JsonSerializable(typeof(TalentConfig))]
[JsonSerializable(typeof(FishingConfig))]
[JsonSerializable(typeof(MailConfig))]
[JsonSerializable(typeof(CombatAbilityConfig))]
[JsonSerializable(typeof(CombatConfig))]
[JsonSerializable(typeof(EnemyConfig))]
[JsonSerializable(typeof(CoreConfig))]
[JsonSerializable(typeof(SettingsConfig))]
[JsonSerializable(typeof(ItemConfig))]
[JsonSerializable(typeof(MissionConfig))]
[JsonSerializable(typeof(TutorialConfig))]
[JsonSerializable(typeof(LevelConfig))]
[JsonSerializable(typeof(LocalRemoteConfig))]
[JsonSerializable(typeof(ShopsConfig))]
[JsonSerializable(typeof(PediaConfig))]
[JsonSerializable(typeof(BuildIdentity))]
[JsonSerializable(typeof(PoolList))]
[JsonSerializable(typeof(SceneValues))]
[JsonSerializable(typeof(StorageSettings))]
[JsonSerializable(typeof(SoundBankFile))]
[JsonSerializable(typeof(MixerFile))]
[JsonSerializable(typeof(SongRecipe))]
internal sealed partial class ContentJsonContext : JsonSerializerContext;
