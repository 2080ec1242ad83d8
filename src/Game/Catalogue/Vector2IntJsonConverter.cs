/*
 * Maps a Vector2Int to a two-element JSON array, with JsonPair checking the array's shape and this
 * converter checking that both numbers are whole.
 */
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Brickfire.Game.Catalogue;

/// <summary>Reads and writes an integer pair as [x, y].</summary>
public sealed class Vector2IntJsonConverter : JsonConverter<Vector2Int>
{
    public override Vector2Int Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
    {
        var pair = JsonPair.Read(ref reader);
        // TryGetInt32 returns false for a fraction or a value beyond 32 bits, so [1.5, 2] and
        // [3000000000, 0] both fail.
        if (!pair[0].TryGetInt32(out var x) || !pair[1].TryGetInt32(out var y))
            throw new JsonException("expected a pair of whole numbers [x, y]");
        return new Vector2Int(x, y);
    }

    public override void Write(Utf8JsonWriter writer, Vector2Int value, JsonSerializerOptions options)
    {
        writer.WriteStartArray();
        writer.WriteNumberValue(value.x);
        writer.WriteNumberValue(value.y);
        writer.WriteEndArray();
    }
}
