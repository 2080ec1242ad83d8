using System.Text.Json;

namespace Brickfire.Game.Catalogue;

/// <summary>The two numbers of a [x, y] array, shared by the vector converters.</summary>
internal static class JsonPair
{
    public static JsonElement[] Read(ref Utf8JsonReader reader)
    {
        using var doc = JsonDocument.ParseValue(ref reader);
        var root = doc.RootElement;
        if (root.ValueKind != JsonValueKind.Array || root.GetArrayLength() != 2
            || root[0].ValueKind != JsonValueKind.Number || root[1].ValueKind != JsonValueKind.Number)
            throw new JsonException("expected a pair of numbers [x, y]");
        return [root[0].Clone(), root[1].Clone()];
    }
}
