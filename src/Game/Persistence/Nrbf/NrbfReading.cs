using System.Formats.Nrbf;
using System.Runtime.Serialization;

namespace Brickfire.Game.Persistence.Nrbf;

/// <summary>
/// Reads our save files with the framework's NRBF decoder, which never loads a type named in the
/// file. Every way a file can be malformed or of another shape ends in one <see cref="InvalidDataException"/>.
/// </summary>
public static class NrbfReading
{
    /// <summary>The root object, which must be a class record.</summary>
    public static ClassRecord ReadClass(byte[] bytes) =>
        Guarded(() => NrbfDecoder.DecodeClassRecord(new MemoryStream(bytes, writable: false)));

    /// <summary>The root object, which must be a single string.</summary>
    public static string ReadString(byte[] bytes)
    {
        var root = Guarded(() => NrbfDecoder.Decode(new MemoryStream(bytes, writable: false)));
        return root is PrimitiveTypeRecord<string> text
            ? text.Value
            : throw new InvalidDataException($"holds a {root.RecordType}, not a string");
    }

    /// <summary>Reads one member of a decoded record, turning a missing or mistyped member into damage.</summary>
    public static T Member<T>(ClassRecord record, string name, Func<ClassRecord, string, T> read)
    {
        if (!record.HasMember(name)) throw new InvalidDataException($"{record.TypeName.FullName} has no member {name}");
        return Guarded(() => read(record, name));
    }

    /// <summary>The first of names that the record holds, else the first name (so that reading it reports it missing).</summary>
    public static string FirstPresent(ClassRecord record, IReadOnlyList<string> names) =>
        names.FirstOrDefault(record.HasMember) ?? names[0];

    public static bool Bool(ClassRecord record, string name) => Member(record, name, static (r, n) => r.GetBoolean(n));

    public static int Int(ClassRecord record, string name) => Member(record, name, static (r, n) => r.GetInt32(n));

    public static float Float(ClassRecord record, string name) => Member(record, name, static (r, n) => r.GetSingle(n));

    public static string? String(ClassRecord record, string name) => Member(record, name, static (r, n) => r.GetString(n));

    /// <summary>A primitive or string array member, or null when the file holds null.</summary>
    public static T?[]? Array<T>(ClassRecord record, string name) =>
        Member(record, name, static (r, n) => r.GetArrayRecord(n) is { } array ? ((SZArrayRecord<T>)array).GetArray() : null);

    /// <summary>An array member of class records of <paramref name="elementClass"/> (entries may be null), or null.</summary>
    public static ClassRecord?[]? ClassArray(ClassRecord record, string name, string elementClass) =>
        Member(record, name, (r, n) =>
        {
            if (r.GetArrayRecord(n) is not { } array) return null;
            return ((SZArrayRecord<SerializationRecord?>)array).GetArray()
                .Select(entry => entry switch
                {
                    null => null,
                    ClassRecord item when item.TypeName.FullName == elementClass => item,
                    _ => throw new InvalidDataException($"{n} holds a {entry.TypeName.FullName}, not a {elementClass}"),
                })
                .ToArray();
        });

    private static T Guarded<T>(Func<T> decode)
    {
        try
        {
            return decode();
        }
        catch (Exception ex) when (ex is SerializationException or EndOfStreamException or NotSupportedException
                                       or InvalidOperationException or KeyNotFoundException or InvalidCastException
                                       or ArgumentException or OverflowException or FormatException)
        {
            throw new InvalidDataException(ex.Message, ex);
        }
    }
}
