using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Brickfire.Engine.Window.World;

/// <summary>
/// The few rlgl calls whose Raylib-cs bindings take raw pointers, bound here with managed arrays so
/// the chunk buffers need no unsafe code, and GL's multi-draw, which rlgl does not wrap.
/// </summary>
internal static class RlglBuffers
{
    private const string Library = "raylib";

    /// <summary>A static vertex buffer holding the bytes; it stays bound for the attributes that follow.</summary>
    public static uint LoadVertices(byte[] data) => LoadVertexBuffer(data, data.Length, 0);

    /// <summary>A static index buffer of 16-bit indices, bound to the vertex array being set up.</summary>
    public static uint LoadIndices(ushort[] indices) => LoadVertexBufferElement(indices, indices.Length * sizeof(ushort), 0);

    /// <summary>Draws count indices from the bound vertex array's index buffer, starting at index first.</summary>
    public static void DrawIndexed(int first, int count) => DrawVertexArrayElements(first, count, IntPtr.Zero);

    /// <summary>
    /// Draws count runs of indices from the bound vertex array's index buffer, each from its first
    /// index for its number of indices, in one call where the GL has one; the spans hold at least count.
    /// </summary>
    public static void DrawIndexedRuns(ReadOnlySpan<int> firsts, ReadOnlySpan<int> counts, int count)
    {
        _multiDraw ??= GlEntryPoints.Find<MultiDrawElementsCall>("glMultiDrawElements") ?? DrawOneByOne;
        Span<IntPtr> offsets = stackalloc IntPtr[count];
        for (var i = 0; i < count; i++) offsets[i] = firsts[i] * sizeof(ushort);
        _multiDraw(Triangles, ref MemoryMarshal.GetReference(counts), UnsignedShort, ref MemoryMarshal.GetReference(offsets), count);
    }

    private const uint Triangles = 0x0004, UnsignedShort = 0x1403;

    [UnmanagedFunctionPointer(CallingConvention.Winapi)]
    private delegate void MultiDrawElementsCall(uint mode, ref int counts, uint type, ref IntPtr offsets, int drawCount);

    private static MultiDrawElementsCall? _multiDraw;

    private static void DrawOneByOne(uint mode, ref int counts, uint type, ref IntPtr offsets, int drawCount)
    {
        for (var i = 0; i < drawCount; i++)
            DrawIndexed((int)(Unsafe.Add(ref offsets, i) / sizeof(ushort)), Unsafe.Add(ref counts, i));
    }

    [DllImport(Library, EntryPoint = "rlLoadVertexBuffer")]
    private static extern uint LoadVertexBuffer(byte[] buffer, int size, byte dynamic);

    [DllImport(Library, EntryPoint = "rlLoadVertexBufferElement")]
    private static extern uint LoadVertexBufferElement(ushort[] buffer, int size, byte dynamic);

    [DllImport(Library, EntryPoint = "rlDrawVertexArrayElements")]
    private static extern void DrawVertexArrayElements(int offset, int count, IntPtr buffer);
}
