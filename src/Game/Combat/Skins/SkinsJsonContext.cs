using System.Text.Json.Serialization;
using Brickfire.Game.Combat.Skins;

namespace Brickfire.Game.Combat.Skins;

[JsonSourceGenerationOptions(PropertyNamingPolicy = JsonKnownNamingPolicy.CamelCase, AllowDuplicateProperties = false)]
[JsonSerializable(typeof(SkinLayoutFile))]
internal sealed partial class SkinsJsonContext : JsonSerializerContext;
