using System.Text.Json;
using System.Text.Json.Serialization.Metadata;
namespace Brickfire.Engine.Content;

/// <summary>Reads one content file, turning JSON errors into content errors that name the file and the field.</summary>
public static class ContentJson
{
    public static T Deserialize<T>(string text, string file, JsonTypeInfo<T> typeInfo) where T : class
    {
        try
        {
            return JsonSerializer.Deserialize(text, typeInfo)
                ?? throw new ContentException(file, "(root)", "the file holds null instead of an object");
        }
        catch (JsonException e)
        {
            throw new ContentException(file, FieldOf(e.Path), ProblemOf(e));
        }
    }

    private static string FieldOf(string? path)
    {
        if (string.IsNullOrEmpty(path) || path == "$") return "(root)";
        return path.StartsWith("$.", StringComparison.Ordinal) ? path[2..] : path.TrimStart('$');
    }

    // The serializer's message repeats the path; keep only what went wrong and where in the text.
    private static string ProblemOf(JsonException e)
    {
        var message = e.Message;
        var cut = message.IndexOf(" Path:", StringComparison.Ordinal);
        if (cut >= 0) message = message[..cut];
        return e.LineNumber is { } line ? $"{message} (line {line + 1})" : message;
    }
}
