/*
 * Serializes a tree of NrbfClass records, or one string, as a sequence of binary records linked by
 * integer ids. Class writes a record's layout and values; strings and primitives go inline, while
 * arrays and nested records are written as references and queued in _pending. DrainPending then
 * writes the queued objects, which may queue more, until none are left. An instance keeps the id
 * counter, library id and known class layouts of a single stream, so each static Write creates its
 * own.
 */
using System.Text;

namespace Brickfire.Game.Persistence.Nrbf;

/// <summary>
/// Writes one object graph in the MS-NRBF binary format: a class record (with strings, primitive,
/// string and class arrays) or a single string as the root. Only the record kinds our save files
/// need; arrays and nested classes follow the root in the order they are referenced, as the format's
/// own writers lay them out.
/// </summary>
public sealed class NrbfWriter
{
    /// <summary>
    /// The byte type of these constants matters: it selects the one-byte BinaryWriter overload,
    /// whereas an int constant would put four bytes in the stream.
    /// </summary>
    private const byte SerializedStreamHeader = 0;
    private const byte ClassWithId = 1;
    private const byte ClassWithMembersAndTypes = 5;
    private const byte BinaryObjectString = 6;
    private const byte BinaryArray = 7;
    private const byte MemberReference = 9;
    private const byte ObjectNull = 10;
    private const byte MessageEnd = 11;
    private const byte BinaryLibrary = 12;
    private const byte ArraySinglePrimitive = 15;
    private const byte ArraySingleString = 17;

    // BinaryTypeEnum
    private const byte PrimitiveType = 0;
    private const byte StringType = 1;
    private const byte ClassType = 4;
    private const byte StringArrayType = 6;
    private const byte PrimitiveArrayType = 7;

    // PrimitiveTypeEnum
    private const byte BooleanPrimitive = 1;
    private const byte DoublePrimitive = 6;
    private const byte Int32Primitive = 8;
    private const byte SinglePrimitive = 11;

    private const int RootId = 1;

    private readonly BinaryWriter _out;
    private readonly string _library;
    /// <summary>
    /// First in, first out, so objects appear in the order their ids were handed out by Reference.
    /// </summary>
    private readonly Queue<(int Id, object Value, string ElementClass)> _pending = new();
    /// <summary>
    /// Maps a class name to the id of the record that carried its full layout.
    /// </summary>
    private readonly Dictionary<string, int> _classMetadata = new(StringComparer.Ordinal);
    private int _nextId = RootId;
    /// <summary>
    /// Zero means that the library record has not been written yet.
    /// </summary>
    private int _libraryId;

    private NrbfWriter(Stream stream, string library)
    {
        // No byte order mark, and text with unpaired surrogates throws instead of being silently
        // altered. The stream stays open because it belongs to the caller.
        _out = new BinaryWriter(stream, new UTF8Encoding(false, true), leaveOpen: true);
        _library = library;
    }

    /// <summary>Writes <paramref name="root"/> and everything it refers to, classes named as of <paramref name="library"/>.</summary>
    public static void Write(Stream stream, string library, NrbfClass root)
    {
        var writer = new NrbfWriter(stream, library);
        writer.Header();
        // The root must take the first id, because Header has already announced RootId as the root
        // object. With a class root, the library then gets id 2.
        writer.Class(writer.NextId(), root);
        writer.DrainPending();
        writer.End();
    }

    /// <summary>Writes a stream whose root object is the single string <paramref name="root"/>.</summary>
    public static void Write(Stream stream, string root)
    {
        // The library name goes unused here, since a lone string never reaches the Library method.
        var writer = new NrbfWriter(stream, "");
        writer.Header();
        writer.String(writer.NextId(), root);
        writer.End();
    }

    private int NextId() => _nextId++;

    private void Header()
    {
        _out.Write(SerializedStreamHeader);
        _out.Write(RootId);
        _out.Write(-1); // header id
        _out.Write(1); // major version
        _out.Write(0); // minor version
    }

    private void End()
    {
        _out.Write(MessageEnd);
        // The writer is never disposed, so this flush is what pushes out anything still buffered.
        _out.Flush();
    }

    /// <summary>
    /// Must run before any record that mentions the library id; after the first call it does
    /// nothing.
    /// </summary>
    private void Library()
    {
        if (_libraryId != 0) return;
        _libraryId = NextId();
        _out.Write(BinaryLibrary);
        _out.Write(_libraryId);
        _out.Write(_library);
    }

    private void Class(int id, NrbfClass record)
    {
        // A repeated class only points back to the earlier layout and then gives its values.
        // Records sharing a name must therefore have the same members, of the same kinds and in
        // the same order.
        if (_classMetadata.TryGetValue(record.Name, out var metadataId))
        {
            _out.Write(ClassWithId);
            _out.Write(id);
            _out.Write(metadataId);
        }
        else
        {
            Library();
            _classMetadata[record.Name] = id;
            _out.Write(ClassWithMembersAndTypes);
            _out.Write(id);
            _out.Write(record.Name);
            _out.Write(record.Members.Count);
            // The layout is stored column by column: all names, then all type bytes, then the
            // extra type details. For an Int32 followed by a String, the type bytes are 0 and 1,
            // and the only detail is the Int32's primitive code, 8.
            foreach (var member in record.Members) _out.Write(member.Name);
            foreach (var member in record.Members) _out.Write(BinaryTypeOf(member.Kind));
            foreach (var member in record.Members) AdditionalInfo(member);
            _out.Write(_libraryId);
        }
        foreach (var member in record.Members) MemberValue(member);
    }

    /// <summary>
    /// The fallback stands for the four primitive array kinds. A kind added to the enum without a
    /// case here would land there too, and PrimitiveOf would then throw.
    /// </summary>
    private static byte BinaryTypeOf(NrbfMemberKind kind) => kind switch
    {
        NrbfMemberKind.Boolean or NrbfMemberKind.Int32 or NrbfMemberKind.Single or NrbfMemberKind.Double => PrimitiveType,
        NrbfMemberKind.String => StringType,
        NrbfMemberKind.StringArray => StringArrayType,
        NrbfMemberKind.ClassArray => ClassType,
        _ => PrimitiveArrayType,
    };

    private static byte PrimitiveOf(NrbfMemberKind kind) => kind switch
    {
        NrbfMemberKind.Boolean or NrbfMemberKind.BooleanArray => BooleanPrimitive,
        NrbfMemberKind.Int32 or NrbfMemberKind.Int32Array => Int32Primitive,
        NrbfMemberKind.Single or NrbfMemberKind.SingleArray => SinglePrimitive,
        NrbfMemberKind.Double or NrbfMemberKind.DoubleArray => DoublePrimitive,
        _ => throw new ArgumentOutOfRangeException(nameof(kind), kind, "not a primitive kind"),
    };

    /// <summary>
    /// Writes nothing for strings and string arrays, whose type byte already says everything.
    /// </summary>
    private void AdditionalInfo(NrbfMember member)
    {
        switch (BinaryTypeOf(member.Kind))
        {
            case PrimitiveType:
            case PrimitiveArrayType:
                _out.Write(PrimitiveOf(member.Kind));
                break;
            case ClassType:
                // The member's type is the array, hence the brackets; ClassArray later writes the
                // bare element name.
                _out.Write(member.ElementClass + "[]");
                _out.Write(_libraryId);
                break;
        }
    }

    private void MemberValue(NrbfMember member)
    {
        switch (member.Kind)
        {
            case NrbfMemberKind.Boolean:
            case NrbfMemberKind.Int32:
            case NrbfMemberKind.Single:
            case NrbfMemberKind.Double:
                Primitive(member.Value!);
                break;
            case NrbfMemberKind.String:
                StringOrNull((string?)member.Value);
                break;
            default:
                // The remaining kinds are arrays, whose contents follow later as separate records.
                Reference(member.Value, member.ElementClass);
                break;
        }
    }

    /// <summary>
    /// Writes only the raw value, with no tag. A reader knows its size from the type code given
    /// earlier in the class layout or the array header.
    /// </summary>
    private void Primitive(object value)
    {
        switch (value)
        {
            case bool b: _out.Write(b); break;
            case int i: _out.Write(i); break;
            case float f: _out.Write(f); break;
            case double d: _out.Write(d); break;
            default: throw new ArgumentException($"{value.GetType().Name} is not a primitive the save files use", nameof(value));
        }
    }

    private void StringOrNull(string? value)
    {
        if (value == null) _out.Write(ObjectNull);
        else String(NextId(), value);
    }

    /// <summary>
    /// The text sits right where it is used and takes an id of its own, even when an equal string
    /// was written before.
    /// </summary>
    private void String(int id, string value)
    {
        _out.Write(BinaryObjectString);
        _out.Write(id);
        _out.Write(value);
    }

    /// <summary>
    /// Hands out an id now and leaves the object for DrainPending. Objects are not compared, so an
    /// array referenced twice is written twice under two ids, and the graph must not contain cycles
    /// or the queue would never empty.
    /// </summary>
    private void Reference(object? value, string elementClass)
    {
        if (value == null)
        {
            _out.Write(ObjectNull);
            return;
        }
        var id = NextId();
        _pending.Enqueue((id, value, elementClass));
        _out.Write(MemberReference);
        _out.Write(id);
    }

    private void DrainPending()
    {
        // Class arrays and records add to the queue while it is being drained. If a root holds an
        // int array and an array of two records, the library is 2, the arrays 3 and 4, and the
        // records 5 and 6, written in that order.
        while (_pending.TryDequeue(out var next))
        {
            switch (next.Value)
            {
                case NrbfClass record: Class(next.Id, record); break;
                case NrbfClass?[] records: ClassArray(next.Id, next.ElementClass, records); break;
                case string?[] strings: StringArray(next.Id, strings); break;
                case bool[] values: PrimitiveArray(next.Id, BooleanPrimitive, values); break;
                case int[] values: PrimitiveArray(next.Id, Int32Primitive, values); break;
                case float[] values: PrimitiveArray(next.Id, SinglePrimitive, values); break;
                case double[] values: PrimitiveArray(next.Id, DoublePrimitive, values); break;
                default: throw new ArgumentException($"{next.Value.GetType().Name} cannot be written", nameof(next.Value));
            }
        }
    }

    /// <summary>
    /// The element type is stated once in front, so an empty array ends after its primitive code.
    /// </summary>
    private void PrimitiveArray<T>(int id, byte primitive, T[] values) where T : notnull
    {
        _out.Write(ArraySinglePrimitive);
        _out.Write(id);
        _out.Write(values.Length);
        _out.Write(primitive);
        foreach (var value in values) Primitive(value);
    }

    private void StringArray(int id, string?[] values)
    {
        _out.Write(ArraySingleString);
        _out.Write(id);
        _out.Write(values.Length);
        // Strings are written inline here, each with its own id, and each null takes one
        // ObjectNull record.
        foreach (var value in values) StringOrNull(value);
    }

    private void ClassArray(int id, string elementClass, NrbfClass?[] records)
    {
        Library();
        _out.Write(BinaryArray);
        _out.Write(id);
        // The cast keeps this to a single byte; a plain 0 would be written as four.
        _out.Write((byte)0); // single-dimensional
        _out.Write(1); // rank
        _out.Write(records.Length);
        _out.Write(ClassType);
        _out.Write(elementClass);
        _out.Write(_libraryId);
        // Only references or nulls go here; the records follow from the queue. The empty class
        // name is harmless because DrainPending uses that value for class arrays alone.
        foreach (var record in records) Reference(record, "");
    }
}
