/*
 * Walks the IL of each method given to Collect and gathers the closed generic types and generic
 * method instances it mentions into two sets, so duplicates cost nothing. ReadTokens steps through
 * the instructions, Resolve turns their metadata tokens into members, and AddType records types
 * along with their nested helpers. CodeWarmup.Run collects from its whole list of methods first
 * and then reads Closed, which pairs each method with the type arguments needed to prepare it. The
 * sets have no locking, so collecting belongs on one thread.
 */
using System.Reflection;
using System.Reflection.Emit;

namespace Brickfire.Engine.AppLife;

/// <summary>
/// The closed generic types and generic method instances a body of code uses (List of a struct, a
/// query over a struct, the enumerator a foreach takes), read from its locals and from the tokens
/// of its instructions: the ones the runtime has to compile for this program alone.
/// </summary>
internal sealed class CodeUse
{
    private static readonly OpCode[] OneByte = new OpCode[0x100];
    private static readonly OpCode[] TwoByte = new OpCode[0x100];

    private readonly HashSet<Type> _types = new();
    private readonly HashSet<MethodInfo> _methods = new();

    static CodeUse()
    {
        foreach (var field in typeof(OpCodes).GetFields(BindingFlags.Public | BindingFlags.Static))
        {
            var code = (OpCode)field.GetValue(null)!;
            // The cast drops the sign: ceq has the value 0xFE01, negative as a short, and lands in
            // TwoByte[0x01].
            var value = (ushort)code.Value;
            if (code.Size == 1) OneByte[value] = code;
            else TwoByte[value & 0xff] = code;
        }
    }

    public void Collect(MethodBase method)
    {
        MethodBody? body;
        try { body = method.GetMethodBody(); }
        catch (Exception e) when (e is InvalidOperationException or BadImageFormatException) { return; }
        // Abstract and extern methods have no IL body.
        if (body == null) return;
        foreach (var local in body.LocalVariables) AddType(local.LocalType);
        if (body.GetILAsByteArray() is { } il) ReadTokens(method.Module, il);
    }

    /// <summary>Every method to compile, with the type arguments it is compiled for.</summary>
    public IEnumerable<(MethodBase Method, RuntimeTypeHandle[] Instantiation)> Closed()
    {
        foreach (var type in _types.ToArray())
        {
            var arguments = type.GetGenericArguments().Select(t => t.TypeHandle).ToArray();
            foreach (var method in CodeWarmup.DeclaredCode(type)) yield return (method, arguments);
        }
        // The declaring type's arguments come before the method's own: M<string> on C<int> gives
        // [int, string].
        foreach (var method in _methods)
            yield return (method, method.DeclaringType!.GetGenericArguments().Concat(method.GetGenericArguments()).Select(t => t.TypeHandle).ToArray());
    }

    private void ReadTokens(Module module, byte[] il)
    {
        var at = 0;
        while (at < il.Length)
        {
            // 0xFE announces a two-byte opcode, so the index moves on to its second byte.
            var code = il[at] == 0xfe && at + 1 < il.Length ? TwoByte[il[++at]] : OneByte[il[at]];
            at++;
            var operand = code.OperandType;
            if (operand is OperandType.InlineMethod or OperandType.InlineType or OperandType.InlineField or OperandType.InlineTok && at + 4 <= il.Length)
                Resolve(module, BitConverter.ToInt32(il, at));
            // Must match the operand's exact size, or operand bytes would be read as opcodes from
            // here on.
            at += OperandSize(operand, il, at);
        }
    }

    private void Resolve(Module module, int token)
    {
        try
        {
            switch (module.ResolveMember(token))
            {
                case MethodInfo method:
                    AddType(method.DeclaringType);
                    AddType(method.ReturnType);
                    // Non-generic methods of a closed type need no entry, since Closed lists them
                    // through the type.
                    if (method.IsGenericMethod && !method.ContainsGenericParameters && !method.IsAbstract) _methods.Add(method);
                    break;
                case FieldInfo field:
                    AddType(field.DeclaringType);
                    AddType(field.FieldType);
                    break;
                case Type type: AddType(type); break;
                // Reached by constructors, which are not MethodInfo; Type is also a MemberInfo, so
                // its case must come first.
                case MemberInfo member: AddType(member.DeclaringType); break;
            }
        }
        catch (Exception e) when (e is ArgumentException or BadImageFormatException or TypeLoadException or FileNotFoundException or MissingMemberException) { }
    }

    private void AddType(Type? type)
    {
        // Add comes last so that open types never enter the set, and its false for a known type
        // stops the recursion.
        if (type == null || !type.IsConstructedGenericType || type.ContainsGenericParameters || !_types.Add(type)) return;
        var arguments = type.GetGenericArguments();
        // Nested helpers (a dictionary's key collection and its enumerator) take their outer type's arguments.
        foreach (var nested in type.GetGenericTypeDefinition().GetNestedTypes(BindingFlags.Public | BindingFlags.NonPublic))
        {
            // A nested type repeats its outer type's parameters, so a higher count means it
            // declares some of its own, for which no arguments are known here.
            if (!nested.IsGenericTypeDefinition || nested.GetGenericArguments().Length != arguments.Length) continue;
            try { AddType(nested.MakeGenericType(arguments)); }
            catch (ArgumentException) { }
        }
    }

    /// <summary>
    /// A switch holds a count and then that many four-byte targets: 3 targets take 4 + 4 * 3 = 16
    /// bytes. If the count itself is cut off, il.Length is returned to end the scan.
    /// </summary>
    private static int OperandSize(OperandType operand, byte[] il, int at) => operand switch
    {
        OperandType.InlineNone => 0,
        OperandType.ShortInlineBrTarget or OperandType.ShortInlineI or OperandType.ShortInlineVar => 1,
        OperandType.InlineVar => 2,
        OperandType.InlineI8 or OperandType.InlineR => 8,
        OperandType.InlineSwitch => at + 4 <= il.Length ? 4 + 4 * BitConverter.ToInt32(il, at) : il.Length,
        _ => 4,
    };
}
