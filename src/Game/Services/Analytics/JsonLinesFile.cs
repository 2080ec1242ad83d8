using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;
using Brickfire.Engine.Logging;

namespace Brickfire.Game.Services.Analytics;

/// <summary>
/// Appends one JSON object per line to a file, from any thread. When the file would grow past
/// <see cref="MaxBytes"/> it becomes "NAME.1.jsonl" (replacing an older one) and a new file starts,
/// so the two never hold much more than twice that. A failed write is logged, never thrown.
/// </summary>
public sealed class JsonLinesFile
{
    public const long DefaultMaxBytes = 1 << 20;

    // Text from the game (player names, exception messages) stays readable but cannot break a line.
    private static readonly JsonWriterOptions WriterOptions = new() { Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };
    private static readonly byte[] NewLine = "\n"u8.ToArray();

    private readonly object _gate = new();

    public JsonLinesFile(string path, long maxBytes = DefaultMaxBytes)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(maxBytes, 1);
        Path = System.IO.Path.GetFullPath(path);
        MaxBytes = maxBytes;
    }

    public string Path { get; }

    public long MaxBytes { get; }

    /// <summary>Where the previous file goes when this one is full.</summary>
    public string RotatedPath => System.IO.Path.ChangeExtension(Path, null) + ".1" + System.IO.Path.GetExtension(Path);

    /// <summary>Writes one object; <paramref name="fill"/> writes its properties. Returns whether the line was stored.</summary>
    public bool Append(Action<Utf8JsonWriter> fill)
    {
        try
        {
            var line = Encode(fill);
            lock (_gate)
            {
                Directory.CreateDirectory(System.IO.Path.GetDirectoryName(Path)!);
                var info = new FileInfo(Path);
                if (info.Exists && info.Length > 0 && info.Length + line.Length > MaxBytes)
                    File.Move(Path, RotatedPath, overwrite: true);
                using var stream = new FileStream(Path, FileMode.Append, FileAccess.Write, FileShare.Read);
                stream.Write(line);
                stream.Write(NewLine);
            }
            return true;
        }
        catch (Exception e)
        {
            Log.Warning($"Could not write to {Path}: {e.GetType().Name}: {e.Message}");
            return false;
        }
    }

    private static byte[] Encode(Action<Utf8JsonWriter> fill)
    {
        using var buffer = new MemoryStream();
        using (var writer = new Utf8JsonWriter(buffer, WriterOptions))
        {
            writer.WriteStartObject();
            fill(writer);
            writer.WriteEndObject();
        }
        return buffer.ToArray();
    }
}
