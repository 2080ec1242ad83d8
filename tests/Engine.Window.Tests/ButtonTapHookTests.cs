using System.Runtime.InteropServices;
using Brickfire.Engine.Window.UI;
using Raylib_cs;

namespace Brickfire.Engine.Window.Tests;

public class ButtonTapHookTests
{
    [Fact]
    public void The_glfw_functions_are_found_in_raylibs_symbol_table()
    {
        var path = Path.Combine(AppContext.BaseDirectory, "runtimes", "linux-x64", "native", "libraylib.so");
        var symbols = ElfSymbols.Read(File.ReadAllBytes(path), "InitWindow", "glfwSetMouseButtonCallback", "noSuchFunction");

        Assert.Equal(["InitWindow", "glfwSetMouseButtonCallback"], symbols.Keys.Order(StringComparer.Ordinal));
        Assert.All(symbols.Values, v => Assert.True(v > 0));
        Assert.NotEqual(symbols["InitWindow"], symbols["glfwSetMouseButtonCallback"]);
    }

    [Fact]
    public void A_file_that_is_no_elf_library_has_no_symbols()
    {
        Assert.Empty(ElfSymbols.Read("not an ELF file at all, just some text"u8.ToArray(), "InitWindow"));
        Assert.Empty(ElfSymbols.Read([0x7f, (byte)'E', (byte)'L', (byte)'F', 2, 1, 0, 0], "InitWindow"));
    }

    [WindowFact]
    public void A_click_pressed_and_released_between_two_polls_is_heard_and_raylib_still_sees_held_buttons()
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.None);
        Raylib.InitWindow(320, 240, "taps");
        var display = X11.XOpenDisplay(IntPtr.Zero);
        try
        {
            ButtonTapHook.Install();
            Assert.True(ButtonTapHook.Installed);
            Assert.NotEqual(IntPtr.Zero, display);
            var position = Raylib.GetWindowPosition();
            X11.XTestFakeMotionEvent(display, -1, (int)position.X + 160, (int)position.Y + 120, 0);
            X11.XSync(display, false);
            Poll(5);
            var presses = new List<int>();
            ButtonTapHook.TakePresses(presses);

            // Held: Raylib gets the press through our callback as before.
            X11.XTestFakeButtonEvent(display, 1, true, 0);
            X11.XSync(display, false);
            Assert.True(PollUntil(() => Raylib.IsMouseButtonDown(MouseButton.Left)));
            X11.XTestFakeButtonEvent(display, 1, false, 0);
            X11.XSync(display, false);
            Assert.True(PollUntil(() => !Raylib.IsMouseButtonDown(MouseButton.Left)));
            presses.Clear();
            ButtonTapHook.TakePresses(presses);
            Assert.Equal([0], presses);

            // A tap between two polls: only the hook hears it.
            X11.XTestFakeButtonEvent(display, 1, true, 0);
            X11.XTestFakeButtonEvent(display, 1, false, 0);
            X11.XSync(display, false);
            presses.Clear();
            Assert.True(PollUntil(() =>
            {
                ButtonTapHook.TakePresses(presses);
                return presses.Count > 0;
            }));
            Assert.Equal([0], presses);
            Assert.False(Raylib.IsMouseButtonDown(MouseButton.Left));
        }
        finally
        {
            if (display != IntPtr.Zero) X11.XCloseDisplay(display);
            Raylib.CloseWindow();
        }
    }

    private static void Poll(int times)
    {
        for (var i = 0; i < times; i++) Raylib.PollInputEvents();
    }

    // The X server delivers on its own schedule; give it a fair number of polls.
    private static bool PollUntil(Func<bool> condition)
    {
        for (var i = 0; i < 200; i++)
        {
            Raylib.PollInputEvents();
            if (condition()) return true;
            Thread.Sleep(5);
        }
        return false;
    }

    private static class X11
    {
        [DllImport("libX11.so.6")] public static extern IntPtr XOpenDisplay(IntPtr name);
        [DllImport("libX11.so.6")] public static extern int XCloseDisplay(IntPtr display);
        [DllImport("libX11.so.6")] public static extern int XSync(IntPtr display, bool discard);
        [DllImport("libXtst.so.6")] public static extern int XTestFakeButtonEvent(IntPtr display, uint button, bool pressed, ulong delay);
        [DllImport("libXtst.so.6")] public static extern int XTestFakeMotionEvent(IntPtr display, int screen, int x, int y, ulong delay);
    }
}
