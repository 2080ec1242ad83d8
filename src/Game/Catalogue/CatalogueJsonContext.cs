using System.Text.Json;
using System.Text.Json.Serialization;

namespace Brickfire.Game.Catalogue;

/// <summary>
/// Source-generated JSON for the catalogue files. Unknown members, keys given twice and nulls in non-nullable fields are
/// errors, so a typo in a content file is reported instead of silently leaving a default.
/// </summary>
[JsonSourceGenerationOptions(
    IncludeFields = true,
    UseStringEnumConverter = true,
    UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow,
    RespectNullableAnnotations = true,
    ReadCommentHandling = JsonCommentHandling.Skip,
    AllowTrailingCommas = true,
    AllowDuplicateProperties = false,
    Converters = [typeof(Vector2JsonConverter), typeof(Vector2IntJsonConverter)])]
[JsonSerializable(typeof(GameDataBase))]
[JsonSerializable(typeof(GameSettings))]
[JsonSerializable(typeof(CurveKey[]))]
internal sealed partial class CatalogueJsonContext : JsonSerializerContext;
