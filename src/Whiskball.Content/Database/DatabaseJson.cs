using System.Text.Json;
using System.Text.Json.Serialization;
using Whiskball.Game.Catalogue;

namespace Whiskball.Content.Database;

/// <summary>
/// How the catalogue files are read, worked out when the game is built rather than by reflection when the
/// first one is read: that kept the serializer's reflection and code-emitting machinery in the process.
/// </summary>
[JsonSourceGenerationOptions(
    IncludeFields = true,
    // A misspelt key would otherwise quietly leave a picture or clip out.
    UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow,
    ReadCommentHandling = JsonCommentHandling.Skip,
    AllowTrailingCommas = true,
    Converters = [typeof(JsonStringEnumConverter<SoundType>)])]
[JsonSerializable(typeof(SoundDatabaseFile))]
[JsonSerializable(typeof(ModeSoundFile))]
[JsonSerializable(typeof(BackgroundFile))]
internal sealed partial class DatabaseJson : JsonSerializerContext;
