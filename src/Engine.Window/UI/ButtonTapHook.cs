using System.Runtime.InteropServices;
using Brickfire.Engine.Logging;
using Raylib_cs;

namespace Brickfire.Engine.Window.UI;

/// <summary>
/// Hears every mouse button press, also one released again before the frame reads the buttons (a
/// touchpad tap): Raylib keeps only each button's last state per frame, so such a click would be
/// lost. Raylib does not export the GLFW it is built with, so on Linux the GLFW function that sets
/// the button callback is found in the library's own symbol table, checked against two exported
/// functions; our callback notes presses and passes every event on to Raylib's. Where that cannot
/// be done it says so once and only clicks that span a frame count, as before.
/// </summary>
internal static class ButtonTapHook
{
    private const int GlfwPress = 1;

    private static readonly HashSet<int> Pressed = new();
    private static readonly ButtonCallback Ours = OnButton;
    private static ButtonCallback? _raylibs;
    private static bool _tried;

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate void ButtonCallback(IntPtr window, int button, int action, int mods);

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate IntPtr SetButtonCallback(IntPtr window, IntPtr callback);

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate IntPtr WindowHandle();

    /// <summary>Whether presses are heard through the hook.</summary>
    public static bool Installed => _raylibs != null;

    /// <summary>Hooks in once, after the window exists.</summary>
    public static void Install()
    {
        if (_tried) return;
        _tried = true;
        try
        {
            if (!TryInstall(out var why)) Log.Info($"quick clicks within one frame are not seen here: {why}");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or DllNotFoundException or EntryPointNotFoundException or BadImageFormatException)
        {
            Log.Info($"quick clicks within one frame are not seen here: {e.Message}");
        }
    }

    /// <summary>The buttons pressed since the last call (GLFW numbers: 0 left, 1 right, 2 middle).</summary>
    public static void TakePresses(ICollection<int> into)
    {
        foreach (var b in Pressed) into.Add(b);
        Pressed.Clear();
    }

    private static bool TryInstall(out string why)
    {
        if (!OperatingSystem.IsLinux()) return Fail("only done on Linux", out why);
        var library = NativeLibrary.Load("raylib", typeof(Raylib).Assembly, null);
        var initWindow = NativeLibrary.GetExport(library, "InitWindow");
        var getHandle = NativeLibrary.GetExport(library, "GetWindowHandle");
        if (LoadedFile(initWindow) is not { } path) return Fail("the Raylib library file was not found", out why);

        var symbols = ElfSymbols.Read(File.ReadAllBytes(path), "InitWindow", "GetWindowHandle", "glfwSetMouseButtonCallback");
        if (symbols.Count < 3) return Fail("Raylib's symbol table lacks GLFW", out why);
        var loadBase = initWindow - (nint)symbols["InitWindow"];
        if (loadBase + (nint)symbols["GetWindowHandle"] != getHandle) return Fail("Raylib's symbol table does not match the loaded library", out why);

        var window = Marshal.GetDelegateForFunctionPointer<WindowHandle>(getHandle)();
        if (window == IntPtr.Zero) return Fail("no window yet", out why);
        var set = Marshal.GetDelegateForFunctionPointer<SetButtonCallback>(loadBase + (nint)symbols["glfwSetMouseButtonCallback"]);
        var previous = set(window, Marshal.GetFunctionPointerForDelegate(Ours));
        if (previous == IntPtr.Zero)
        {
            set(window, IntPtr.Zero);
            return Fail("Raylib had no button callback", out why);
        }
        _raylibs = Marshal.GetDelegateForFunctionPointer<ButtonCallback>(previous);
        why = "";
        return true;
    }

    private static void OnButton(IntPtr window, int button, int action, int mods)
    {
        // Called from native code: nothing may be thrown back into it.
        try
        {
            if (action == GlfwPress) Pressed.Add(button);
            _raylibs?.Invoke(window, button, action, mods);
        }
        catch (Exception e) { Log.Exception(e, "mouse button"); }
    }

    /// <summary>The file mapped at an address of this process, from /proc/self/maps.</summary>
    private static string? LoadedFile(nint address)
    {
        foreach (var line in File.ReadLines("/proc/self/maps"))
        {
            var dash = line.IndexOf('-');
            var space = line.IndexOf(' ');
            if (dash < 0 || space < dash) continue;
            var start = Convert.ToUInt64(line[..dash], 16);
            var end = Convert.ToUInt64(line[(dash + 1)..space], 16);
            if ((ulong)address < start || (ulong)address >= end) continue;
            var slash = line.IndexOf('/');
            return slash < 0 ? null : line[slash..].Trim();
        }
        return null;
    }

    private static bool Fail(string reason, out string why)
    {
        why = reason;
        return false;
    }
}
