using System.Text.Json.Serialization;
using Tidewarden.Game.Persistence.Records;

namespace Tidewarden.Game.Persistence.Storage;

/// <summary>
/// The four record kinds' serialisers, generated at build time: a frame that saves them all writes their text
/// on the main thread, and the generated writers do it without the reflection-driven converters.
/// </summary>
[JsonSourceGenerationOptions(IncludeFields = true)]
[JsonSerializable(typeof(SettingsData))]
[JsonSerializable(typeof(AccountData))]
[JsonSerializable(typeof(GameData))]
[JsonSerializable(typeof(GameItemData))]
internal sealed partial class RecordJsonContext : JsonSerializerContext;
