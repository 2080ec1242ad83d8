/*
 * Carries loosely typed payload values by writing a ValueTag byte before each one and choosing the
 * matching read from that tag. Write and Read mirror each other: both recurse through object
 * arrays and dictionaries with depth + 1, so a type added to one needs the same tag and layout in
 * the other. WriteArray and ReadArray serve lists whose type the caller already knows, so only the
 * elements are tagged. Write refuses a value with NetCodecException and Read with
 * ProtocolException, though exceptions from MessagePack's reader also pass out of Read.
 */
using System.Collections;
using System.Numerics;
using MessagePack;

namespace Brickfire.Net.Codec;

/// <summary>
/// Payload values on the wire: a type tag, then the value in MessagePack, so an int stays an int
/// and a byte stays a byte on the other side. Unknown types are refused before anything is sent.
/// </summary>
public static class ValueCodec
{
    /// <summary>
    /// A top-level value has depth 0, so a value inside eight nested object arrays sits at depth 8
    /// and passes, while one inside nine is refused. The limit also stops the recursion for an
    /// array that contains itself.
    /// </summary>
    public const int MaxDepth = 8;

    public static void Write(ref MessagePackWriter writer, object? value, int depth = 0)
    {
        if (depth > MaxDepth) throw new NetCodecException($"Payload nested deeper than {MaxDepth} levels.");
        switch (value)
        {
            case null: WriteTag(ref writer, ValueTag.Null); writer.WriteNil(); break;
            case bool b: WriteTag(ref writer, ValueTag.Bool); writer.Write(b); break;
            case byte b: WriteTag(ref writer, ValueTag.Byte); writer.Write(b); break;
            case short s: WriteTag(ref writer, ValueTag.Short); writer.Write(s); break;
            // MessagePack stores integers in their shortest form, so the number alone does not
            // show its C# type: int 5 becomes the bytes 4, 5 and byte 5 becomes 2, 5, differing
            // only in the tag.
            case int i: WriteTag(ref writer, ValueTag.Int); writer.Write(i); break;
            case long l: WriteTag(ref writer, ValueTag.Long); writer.Write(l); break;
            case float f: WriteTag(ref writer, ValueTag.Float); writer.Write(f); break;
            case double d: WriteTag(ref writer, ValueTag.Double); writer.Write(d); break;
            case string s: WriteTag(ref writer, ValueTag.String); writer.Write(s); break;
            case byte[] bytes: WriteTag(ref writer, ValueTag.ByteArray); writer.Write(bytes); break;
            case int[] ints:
                WriteTag(ref writer, ValueTag.IntArray);
                writer.WriteArrayHeader(ints.Length);
                foreach (var i in ints) writer.Write(i);
                break;
            case float[] floats:
                WriteTag(ref writer, ValueTag.FloatArray);
                writer.WriteArrayHeader(floats.Length);
                foreach (var f in floats) writer.Write(f);
                break;
            // Array covariance makes a string[] match object?[] as well, so this case has to come
            // first for the array to keep its own tag and come back as string[].
            case string[] strings:
                WriteTag(ref writer, ValueTag.StringArray);
                writer.WriteArrayHeader(strings.Length);
                foreach (var s in strings) writer.Write(s);
                break;
            case object?[] objects:
                WriteTag(ref writer, ValueTag.ObjectArray);
                WriteArray(ref writer, objects, depth + 1);
                break;
            case Vector3 v:
                WriteTag(ref writer, ValueTag.Vector3);
                writer.WriteArrayHeader(3);
                writer.Write(v.X); writer.Write(v.Y); writer.Write(v.Z);
                break;
            case Quaternion q:
                WriteTag(ref writer, ValueTag.Quaternion);
                writer.WriteArrayHeader(4);
                writer.Write(q.X); writer.Write(q.Y); writer.Write(q.Z); writer.Write(q.W);
                break;
            // Keys are tagged like values, so they may be of different types. The static type is
            // lost: a Dictionary<string, int> comes back as Dictionary<object, object?>.
            case IDictionary dictionary:
                WriteTag(ref writer, ValueTag.Dictionary);
                writer.WriteMapHeader(dictionary.Count);
                foreach (DictionaryEntry entry in dictionary)
                {
                    Write(ref writer, entry.Key, depth + 1);
                    Write(ref writer, entry.Value, depth + 1);
                }
                break;
            // A boxed enum ends up here too, since it does not match the case of its underlying
            // type; callers cast it to a number first.
            default:
                throw new NetCodecException($"The network cannot carry a value of type {value.GetType().FullName}.");
        }
    }

    /// <summary>An array of values without a leading tag (event and call payloads).</summary>
    public static void WriteArray(ref MessagePackWriter writer, object?[] values, int depth = 0)
    {
        writer.WriteArrayHeader(values.Length);
        foreach (var value in values) Write(ref writer, value, depth);
    }

    public static object? Read(ref MessagePackReader reader, int depth = 0)
    {
        if (depth > MaxDepth) throw new ProtocolException("Payload nested too deep.");
        var tag = (ValueTag)reader.ReadByte();
        switch (tag)
        {
            case ValueTag.Null:
                if (!reader.TryReadNil()) throw new ProtocolException("Null value without nil.");
                return null;
            case ValueTag.Bool: return reader.ReadBoolean();
            case ValueTag.Byte: return reader.ReadByte();
            // A number too large for the tagged type, such as 70000 after a Short tag, raises
            // OverflowException here, which MessageCodec.Decode turns into a ProtocolException.
            case ValueTag.Short: return reader.ReadInt16();
            case ValueTag.Int: return reader.ReadInt32();
            case ValueTag.Long: return reader.ReadInt64();
            case ValueTag.Float: return reader.ReadSingle();
            case ValueTag.Double: return reader.ReadDouble();
            case ValueTag.String: return WireReader.ReadString(ref reader);
            case ValueTag.ByteArray: return WireReader.ReadBytes(ref reader);
            case ValueTag.IntArray:
            {
                // ReadCount runs before the allocation: each element takes at least one byte, so a
                // header claiming 1000 elements with 20 bytes left is refused.
                var ints = new int[WireReader.ReadCount(ref reader)];
                for (var i = 0; i < ints.Length; i++) ints[i] = reader.ReadInt32();
                return ints;
            }
            case ValueTag.FloatArray:
            {
                var floats = new float[WireReader.ReadCount(ref reader)];
                for (var i = 0; i < floats.Length; i++) floats[i] = reader.ReadSingle();
                return floats;
            }
            case ValueTag.StringArray:
            {
                var strings = new string[WireReader.ReadCount(ref reader)];
                for (var i = 0; i < strings.Length; i++) strings[i] = WireReader.ReadString(ref reader);
                return strings;
            }
            case ValueTag.ObjectArray: return ReadArray(ref reader, depth + 1);
            case ValueTag.Vector3:
                WireReader.ExpectCount(ref reader, 3);
                // C# evaluates arguments from left to right, so the three reads follow the X, Y, Z
                // order of Write.
                return new Vector3(reader.ReadSingle(), reader.ReadSingle(), reader.ReadSingle());
            case ValueTag.Quaternion:
                WireReader.ExpectCount(ref reader, 4);
                return new Quaternion(reader.ReadSingle(), reader.ReadSingle(), reader.ReadSingle(), reader.ReadSingle());
            case ValueTag.Dictionary:
            {
                var count = WireReader.ReadMapCount(ref reader);
                var dictionary = new Dictionary<object, object?>(count);
                for (var i = 0; i < count; i++)
                {
                    // The null check covers a key tagged Null, which a Dictionary would reject
                    // with an ArgumentNullException. A repeated key overwrites the earlier entry.
                    var key = Read(ref reader, depth + 1) ?? throw new ProtocolException("Dictionary key is null.");
                    dictionary[key] = Read(ref reader, depth + 1);
                }
                return dictionary;
            }
            default:
                throw new ProtocolException($"Unknown value tag {(byte)tag}.");
        }
    }

    public static object?[] ReadArray(ref MessagePackReader reader, int depth = 0)
    {
        // Elements are read at the depth passed in, not one deeper; the ObjectArray case has
        // already added the level, just as in Write.
        var values = new object?[WireReader.ReadCount(ref reader)];
        for (var i = 0; i < values.Length; i++) values[i] = Read(ref reader, depth);
        return values;
    }

    private static void WriteTag(ref MessagePackWriter writer, ValueTag tag) => writer.Write((byte)tag);
}
