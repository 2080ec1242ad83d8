namespace Brickfire.Net.Codec;

/// <summary>Type marker written before every payload value so it comes back as the same C# type.</summary>
internal enum ValueTag : byte
{
    Null = 0,
    Bool = 1,
    Byte = 2,
    Short = 3,
    Int = 4,
    Long = 5,
    Float = 6,
    Double = 7,
    String = 8,
    ByteArray = 9,
    IntArray = 10,
    FloatArray = 11,
    StringArray = 12,
    ObjectArray = 13,
    Vector3 = 14,
    Quaternion = 15,
    Dictionary = 16,
}
