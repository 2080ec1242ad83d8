/*
 * Checks loading clips by content name against a temporary content folder that holds one good and
 * one broken sound. The content root and the clip cache are shared by the process, so the
 * constructor points them at that folder and disposal puts them back.
 */
using Brickfire.Engine.Audio;
using Brickfire.Engine.Content;
using Brickfire.Engine.Tests.Core;

namespace Brickfire.Engine.Tests.Audio;

public class AudioClipTests : EngineFixture, IDisposable
{
    private readonly TempFolder _content = new();
    /// <summary>
    /// Field initializers run before the constructor body, so this still reads the old root.
    /// </summary>
    private readonly string _previousRoot = ContentPaths.Root;

    public AudioClipTests()
    {
        ContentPaths.Root = _content.Path;
        AudioClip.ClearCache();
        var folder = Path.Combine(_content.Path, "sounds", "weapons");
        Directory.CreateDirectory(folder);
        // 2000 samples at 8000 per second last 0.25 s.
        File.WriteAllBytes(Path.Combine(folder, "shot.wav"), WavFixture.Bytes(1, 8000, 16, 2000));
        File.WriteAllBytes(Path.Combine(folder, "broken.wav"), new byte[] { 1, 2, 3 });
    }

    [Fact]
    public void AClipLoadsByContentNameWithItsLength()
    {
        var clip = AudioClip.Load("weapons/shot");
        Assert.Equal("weapons/shot", clip.Name);
        Assert.Equal(0.25f, clip.Length, 5);
        Assert.Same(clip, AudioClip.Load("weapons/shot"));
    }

    [Theory]
    [InlineData("weapons/missing")]
    [InlineData("weapons/broken")]
    public void AMissingOrBrokenClipIsAContentError(string name)
    {
        Assert.Throws<ContentException>(() => AudioClip.Load(name));
        // Find reports the same failure as null, where Load throws.
        Assert.Null(AudioClip.Find(name));
        Assert.Contains(Logged, l => l.Text.Contains(name, StringComparison.Ordinal));
    }

    [Fact]
    public void ANameCannotReachOutsideTheContentFolder() =>
        Assert.Throws<ContentException>(() => AudioClip.Load("../../etc/passwd"));

    /// <summary>
    /// Takes over the interface's Dispose, so the root is restored and the cache cleared before the
    /// fixture's own clean-up runs.
    /// </summary>
    void IDisposable.Dispose()
    {
        ContentPaths.Root = _previousRoot;
        AudioClip.ClearCache();
        _content.Dispose();
        Dispose();
    }
}
