using System.Text.Json.Serialization;

namespace Brickfire.Game.Scenes;

[JsonSourceGenerationOptions(PropertyNamingPolicy = JsonKnownNamingPolicy.CamelCase)]
[JsonSerializable(typeof(SkinLayoutFile))]
internal sealed partial class ScenesJsonContext : JsonSerializerContext;
