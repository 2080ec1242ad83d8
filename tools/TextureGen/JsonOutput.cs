using System.Text.Encodings.Web;
using System.Text.Json;

namespace Brickfire.Tools.TextureGen;

/// <summary>Writes the generators' JSON descriptions: indented, LF line ends, so they diff well.</summary>
public static class JsonOutput
{
    private static readonly JsonSerializerOptions Options = new()
    {
        WriteIndented = true,
        IndentSize = 2,
        // Plain apostrophes in the notes; these files are read by the game, never embedded in HTML.
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
    };

    public static void Write(string path, object document)
    {
        var text = JsonSerializer.Serialize(document, Options).Replace("\r\n", "\n") + "\n";
        File.WriteAllText(path, text);
    }
}
