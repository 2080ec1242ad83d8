using System.Text.Json.Serialization;

namespace Brickfire.Game.Scenes;

[JsonSourceGenerationOptions(PropertyNamingPolicy = JsonKnownNamingPolicy.CamelCase, AllowDuplicateProperties = false)]
[JsonSerializable(typeof(SkinLayoutFile))]
internal sealed partial class ScenesJsonContext : JsonSerializerContext;
