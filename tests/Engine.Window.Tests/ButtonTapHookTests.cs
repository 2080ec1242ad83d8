/*
 * Checks that a mouse click shorter than one frame still reaches the UI. The first tests read
 * function symbols out of the Raylib library with ElfSymbols, including input that is not a usable
 * library. The window test opens a real window, sends fake mouse events through the X server and
 * counts the clicks on a button, running engine frames by hand through RunFrame and RunUntil.
 */
using System.Runtime.InteropServices;
using Brickfire.Engine.UI;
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

        // The name that does not exist is left out of the result and does not cause an error.
        Assert.Equal(["InitWindow", "glfwSetMouseButtonCallback"], symbols.Keys.Order(StringComparer.Ordinal));
        Assert.All(symbols.Values, v => Assert.True(v > 0));
        Assert.NotEqual(symbols["InitWindow"], symbols["glfwSetMouseButtonCallback"]);
    }

    [Fact]
    public void A_file_that_is_no_elf_library_has_no_symbols()
    {
        Assert.Empty(ElfSymbols.Read("not an ELF file at all, just some text"u8.ToArray(), "InitWindow"));
        // Begins with the ELF signature but ends after eight bytes, so the reader must notice the
        // short header and return nothing instead of reading past the end.
        Assert.Empty(ElfSymbols.Read([0x7f, (byte)'E', (byte)'L', (byte)'F', 2, 1, 0, 0], "InitWindow"));
    }

    [WindowFact]
    public void A_touchpad_tap_quicker_than_a_frame_clicks_a_menu_button()
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.None);
        Raylib.InitWindow(320, 240, "taps");
        // A connection of its own, apart from the window's, so the events come in through the X
        // server as those of a real mouse do.
        var display = X11.XOpenDisplay(IntPtr.Zero);
        EngineLoop.Reset();
        Input.Input.Reset();
        UiEvents.Current = new EventDispatcher();
        var clicks = 0;
        try
        {
            Assert.NotEqual(IntPtr.Zero, display);
            UiScreen.SetSize(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
            SceneManager.Register(0, "menu", _ =>
            {
                var canvas = UiObjects.CreateCanvas("Canvas", 0);
                var rect = UiObjects.CreateChild(canvas, "Play", new System.Numerics.Vector2(1280, 720));
                rect.GameObject.AddComponent<Brickfire.Engine.UI.Image>();
                rect.GameObject.AddComponent<Button>().OnClick.AddListener(() => clicks++);
            });
            SceneManager.LoadScene(0);
            // The first frame brings up the scene and its button before any event is sent.
            RunFrame();
            Assert.True(ButtonTapHook.Installed);
            var position = Raylib.GetWindowPosition();
            X11.XTestFakeMotionEvent(display, -1, (int)position.X + 160, (int)position.Y + 120, 0);
            // Xlib buffers requests; XSync sends them and waits until the server has handled them.
            X11.XSync(display, false);

            // A click held over a few frames reaches Raylib through our callback as before.
            X11.XTestFakeButtonEvent(display, 1, true, 0);
            X11.XSync(display, false);
            // Waits until the press is seen before releasing, so this click is certain to last
            // longer than a frame.
            Assert.True(RunUntil(() => Input.Input.GetMouseButton(Input.MouseButton.Left)));
            X11.XTestFakeButtonEvent(display, 1, false, 0);
            X11.XSync(display, false);
            Assert.True(RunUntil(() => clicks == 1));

            // Down and up before the next frame reads the buttons.
            X11.XTestFakeButtonEvent(display, 1, true, 0);
            // No sync and no frame between press and release, so both can be waiting when the next
            // frame polls.
            X11.XTestFakeButtonEvent(display, 1, false, 0);
            X11.XSync(display, false);
            Assert.True(RunUntil(() => clicks == 2));
            // One more frame shows that the tap is not counted twice.
            RunFrame();
            Assert.Equal(2, clicks);
        }
        finally
        {
            if (display != IntPtr.Zero) X11.XCloseDisplay(display);
            EngineLoop.Reset();
            Input.Input.Reset();
            Raylib.CloseWindow();
        }
    }

    private static void RunFrame()
    {
        Raylib.PollInputEvents();
        // The order matters: Raylib collects the window events first, the feed hands them to the
        // engine's input, and only then does the frame act on them.
        RaylibInputFeed.Poll();
        EngineLoop.Frame(1f / 60f);
    }

    // The X server delivers on its own schedule; give it a fair number of frames.
    private static bool RunUntil(Func<bool> condition)
    {
        // With the 5 ms sleep, 200 rounds wait at least a second before giving up.
        for (var i = 0; i < 200; i++)
        {
            RunFrame();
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
