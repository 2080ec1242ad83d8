using System.Text.Json.Serialization;

namespace Brickfire.Engine.World;

[JsonSourceGenerationOptions(PropertyNamingPolicy = JsonKnownNamingPolicy.CamelCase, UseStringEnumConverter = true, AllowDuplicateProperties = false)]
[JsonSerializable(typeof(BlockPaletteFile))]
internal sealed partial class WorldJsonContext : JsonSerializerContext;
