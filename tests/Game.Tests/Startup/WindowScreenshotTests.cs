/*
 * Starts the game with a real or virtual window, has it save a screenshot of the lobby, and loads
 * that file to judge it. The size must match and the picture must hold enough different colours to
 * show that something was drawn.
 */
using Raylib_cs;

namespace Brickfire.Game.Tests.Startup;

public sealed class WindowScreenshotTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("brickfire-window-").FullName;

    [WindowFact]
    public void A_screenshot_run_writes_a_full_size_picture_of_the_lobby_and_exits()
    {
        var shot = Path.Combine(_folder, "lobby.png");

        var (exit, output) = WindowHost.RunGame(
            new[] { "--screenshot", shot, "--frames", "20", "--data", Path.Combine(_folder, "data") }, TimeSpan.FromMinutes(2));

        // The game's own output is the failure message, as the run happens in another process.
        Assert.True(exit == 0, output);
        Assert.True(File.Exists(shot), output);
        var image = Raylib.LoadImage(shot);
        // The image lives in native memory and has to be freed by hand.
        try
        {
            Assert.Equal((1280, 720), (image.Width, image.Height));
            Assert.True(DistinctColours(image) > 20, "the picture is (nearly) one flat colour");
        }
        finally { Raylib.UnloadImage(image); }
    }

    // Samples a grid over the picture; a lit scene gives many colours, an empty frame one or two.
    private static int DistinctColours(Image image)
    {
        var seen = new HashSet<(byte, byte, byte)>();
        // Starts half a step in, so a 1280 by 720 picture gives 80 by 45, or 3600, samples.
        for (var y = 8; y < image.Height; y += 16)
        for (var x = 8; x < image.Width; x += 16)
        {
            var c = Raylib.GetImageColor(image, x, y);
            seen.Add((c.R, c.G, c.B));
        }
        return seen.Count;
    }

    public void Dispose()
    {
        try { Directory.Delete(_folder, true); } catch (IOException) { }
    }
}
