/*
 * Keys go out as bare strings because their type is fixed, while ValueCodec tags each value from
 * depth 0; Read mirrors that order.
 */
using MessagePack;

namespace Brickfire.Net.Codec;

/// <summary>Custom properties on the wire: a map of string keys to tagged values (nil deletes a key).</summary>
public static class PropertyCodec
{
    public static void Write(ref MessagePackWriter writer, IReadOnlyDictionary<string, object?> properties)
    {
        writer.WriteMapHeader(properties.Count);
        foreach (var (key, value) in properties)
        {
            writer.Write(key);
            ValueCodec.Write(ref writer, value);
        }
    }

    public static Dictionary<string, object?> Read(ref MessagePackReader reader)
    {
        var count = WireReader.ReadMapCount(ref reader);
        var properties = new Dictionary<string, object?>(count, StringComparer.Ordinal);
        for (var i = 0; i < count; i++)
        {
            var key = WireReader.ReadString(ref reader);
            // Of two equal keys the last wins, and a null value stays as an entry so that
            // PropertyMerge.Apply can see it and remove the key.
            properties[key] = ValueCodec.Read(ref reader);
        }
        return properties;
    }
}
