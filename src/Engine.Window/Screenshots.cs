using System.Globalization;
using Brickfire.Engine.Logging;
using Raylib_cs;

namespace Brickfire.Engine.Window;

/// <summary>Saves what has been drawn so far this frame as a PNG.</summary>
internal static class Screenshots
{
    /// <returns>whether the file was written</returns>
    public static bool Save(string path)
    {
        var full = Path.GetFullPath(path);
        var folder = Path.GetDirectoryName(full);
        if (!string.IsNullOrEmpty(folder)) Directory.CreateDirectory(folder);
        Rlgl.DrawRenderBatchActive(); // what is still batched is not on screen yet
        var image = Raylib.LoadImageFromScreen();
        try
        {
            var saved = Raylib.ExportImage(image, full);
            if (saved) Log.Info("screenshot saved to " + full);
            else Log.Error("could not write the screenshot " + full);
            return saved;
        }
        finally { Raylib.UnloadImage(image); }
    }

    /// <summary>A new file name in the folder, stamped with the local time so pictures sort by when they were taken.</summary>
    public static string NextPathIn(string folder)
    {
        var stamp = DateTime.Now.ToString("yyyy-MM-dd_HH-mm-ss", CultureInfo.InvariantCulture);
        var path = Path.Combine(folder, $"brickfire_{stamp}.png");
        for (var n = 2; File.Exists(path); n++) path = Path.Combine(folder, $"brickfire_{stamp}_{n}.png");
        return path;
    }
}
