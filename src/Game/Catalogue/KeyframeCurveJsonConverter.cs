/*
 * Stores a KeyframeCurve as a bare array of keys by handing the array to the source-generated
 * CurveKey serializer, while the curve's constructor enforces key order on reading.
 */
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Brickfire.Game.Catalogue;

/// <summary>Reads and writes a curve as an array of its keys.</summary>
public sealed class KeyframeCurveJsonConverter : JsonConverter<KeyframeCurve>
{
    public override KeyframeCurve Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
    {
        var keys = JsonSerializer.Deserialize(ref reader, CatalogueJsonContext.Default.CurveKeyArray)
            ?? throw new JsonException("a curve must be an array of keys");
        // The constructor rejects unordered keys, for example times 0, 0.5, 0.5, with
        // ArgumentException; rethrowing it as JsonException reports it as malformed content.
        try
        {
            return new KeyframeCurve(keys);
        }
        catch (ArgumentException e)
        {
            throw new JsonException("curve keys must be in strictly increasing time", e);
        }
    }

    public override void Write(Utf8JsonWriter writer, KeyframeCurve value, JsonSerializerOptions options) =>
        JsonSerializer.Serialize(writer, value.Keys.ToArray(), CatalogueJsonContext.Default.CurveKeyArray);
}
