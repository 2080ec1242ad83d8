/*
 * Pairs a member's value with the kind that tells NrbfWriter how to lay it out. The constructor is
 * private and each Of overload fixes the kind from the argument's static type, so Kind and Value
 * agree, and the writer relies on that when it casts and unboxes.
 */
namespace Brickfire.Game.Persistence.Nrbf;

/// <summary>One named member of a class record and its value; arrays and strings may be null.</summary>
public sealed class NrbfMember
{
    private NrbfMember(string name, NrbfMemberKind kind, object? value, string elementClass = "")
    {
        Name = name;
        Kind = kind;
        Value = value;
        ElementClass = elementClass;
    }

    public string Name { get; }

    public NrbfMemberKind Kind { get; }

    /// <summary>
    /// Primitives are boxed here. Arrays are held by reference, so a change made before writing
    /// ends up in the output.
    /// </summary>
    public object? Value { get; }

    /// <summary>The class name of the elements of a class array.</summary>
    public string ElementClass { get; }

    public static NrbfMember Of(string name, bool value) => new(name, NrbfMemberKind.Boolean, value);

    public static NrbfMember Of(string name, int value) => new(name, NrbfMemberKind.Int32, value);

    public static NrbfMember Of(string name, float value) => new(name, NrbfMemberKind.Single, value);

    public static NrbfMember Of(string name, double value) => new(name, NrbfMemberKind.Double, value);

    /// <summary>
    /// A bare null literal is ambiguous between this and the array overloads; pass a typed null
    /// such as (string?)null.
    /// </summary>
    public static NrbfMember Of(string name, string? value) => new(name, NrbfMemberKind.String, value);

    public static NrbfMember Of(string name, bool[]? value) => new(name, NrbfMemberKind.BooleanArray, value);

    public static NrbfMember Of(string name, int[]? value) => new(name, NrbfMemberKind.Int32Array, value);

    public static NrbfMember Of(string name, float[]? value) => new(name, NrbfMemberKind.SingleArray, value);

    public static NrbfMember Of(string name, double[]? value) => new(name, NrbfMemberKind.DoubleArray, value);

    public static NrbfMember Of(string name, string?[]? value) => new(name, NrbfMemberKind.StringArray, value);

    /// <summary>
    /// The element class is given separately because a null or empty array has no record to take
    /// the name from.
    /// </summary>
    public static NrbfMember Of(string name, string elementClass, NrbfClass?[]? value) =>
        new(name, NrbfMemberKind.ClassArray, value, elementClass);
}
