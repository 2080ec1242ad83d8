using System.Text.Json;
using System.Text.Json.Serialization;

namespace Brickfire.Engine.Prefs;

// Named literals keep NaN and infinities that the game may have stored as floats.
[JsonSourceGenerationOptions(
    WriteIndented = true,
    PropertyNamingPolicy = JsonKnownNamingPolicy.CamelCase,
    NumberHandling = JsonNumberHandling.AllowNamedFloatingPointLiterals)]
[JsonSerializable(typeof(PrefsDocument))]
internal sealed partial class PrefsJsonContext : JsonSerializerContext
{
}
