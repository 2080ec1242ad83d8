namespace Brickfire.Engine.Tests.Audio;

/// <summary>A fresh folder under the system's temporary folder, deleted again after the test.</summary>
internal sealed class TempFolder : IDisposable
{
    public string Path { get; } = Directory.CreateTempSubdirectory("brickfire-audio-").FullName;

    public void Dispose()
    {
        try { Directory.Delete(Path, recursive: true); }
        catch (IOException) { }
    }
}
