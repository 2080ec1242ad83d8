using System.Runtime.InteropServices;
using Raylib_cs;

namespace Brickfire.Engine.Window;

/// <summary>
/// OpenGL calls that rlgl does not wrap. Raylib loads every GL entry point into its own function
/// pointers when the window opens, each kept in an exported variable named after it; they are read
/// from its library, so no second GL loader is needed.
/// </summary>
internal static class GlEntryPoints
{
    [UnmanagedFunctionPointer(CallingConvention.Winapi)]
    private delegate void FlushCall();

    private static FlushCall? _flush;
    private static bool _flushLoaded;

    /// <summary>The entry point of the current GL context, or null where raylib does not export it; call once the window is open.</summary>
    public static T? Find<T>(string name) where T : Delegate
    {
        if (!NativeLibrary.TryLoad("raylib", typeof(Raylib).Assembly, null, out var raylib)) return null;
        if (!NativeLibrary.TryGetExport(raylib, "glad_" + name, out var variable)) return null;
        var function = Marshal.ReadIntPtr(variable);
        return function == IntPtr.Zero ? null : Marshal.GetDelegateForFunctionPointer<T>(function);
    }

    /// <summary>
    /// Hands what is queued so far to the driver. Software GL rasterises nothing before a flush, so
    /// flushing part-way through a frame lets its threads fill pixels while this one goes on
    /// submitting; the rest of the frame then costs only what is left of their work at the swap.
    /// Shapes still in rlgl's batch are not part of it, and the bound shader and buffers stay bound.
    /// </summary>
    public static void Flush()
    {
        if (!_flushLoaded)
        {
            _flush = Find<FlushCall>("glFlush");
            _flushLoaded = true;
        }
        _flush?.Invoke();
    }
}
