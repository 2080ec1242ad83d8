using System.Text.Json.Serialization;

namespace Brickfire.Engine.World;

[JsonSourceGenerationOptions(PropertyNamingPolicy = JsonKnownNamingPolicy.CamelCase, UseStringEnumConverter = true)]
[JsonSerializable(typeof(BlockPaletteFile))]
internal sealed partial class WorldJsonContext : JsonSerializerContext;
