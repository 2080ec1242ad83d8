/*
 * Maps a Vector2 to a two-element JSON array; JsonPair rejects any other shape before the numbers
 * are converted.
 */
using System.Numerics;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Brickfire.Game.Catalogue;

/// <summary>Reads and writes a 2D vector as [x, y].</summary>
public sealed class Vector2JsonConverter : JsonConverter<Vector2>
{
    public override Vector2 Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
    {
        var pair = JsonPair.Read(ref reader);
        // Fractions are accepted here, and finiteness is checked later by the owner of the value,
        // as WeaponData.Validate does for recoil.
        return new Vector2(pair[0].GetSingle(), pair[1].GetSingle());
    }

    public override void Write(Utf8JsonWriter writer, Vector2 value, JsonSerializerOptions options)
    {
        writer.WriteStartArray();
        writer.WriteNumberValue(value.X);
        writer.WriteNumberValue(value.Y);
        writer.WriteEndArray();
    }
}
