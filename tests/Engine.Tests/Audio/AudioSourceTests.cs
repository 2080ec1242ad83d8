/*
 * Follows playback time through voices alone, with a clip of 0.5 s and one of 0.25 s made in a
 * temporary folder. The constructor places one silent source in a scene; tests start sounds on it,
 * run frames through Seconds, then check IsPlaying, Time and the list of voices. A source has at
 * most one voice for its own clip, plus separate ones for one-shots.
 */
using System.Numerics;
using Brickfire.Engine.Audio;
using Brickfire.Engine.Tests.Core;

namespace Brickfire.Engine.Tests.Audio;

/// <summary>Playback timing as the game sees it with no audio device: frames of 0.1 s.</summary>
public class AudioSourceTests : EngineFixture, IDisposable
{
    private const float Step = 0.1f;
    private readonly TempFolder _folder = new();
    private readonly AudioClip _half;
    private readonly AudioClip _short;
    private AudioSource _source = null!;

    public AudioSourceTests()
    {
        _half = WavFixture.Clip(_folder.Path, "half", 0.5f);
        _short = WavFixture.Clip(_folder.Path, "short", 0.25f);
        LoadScene(0, "Test", _ =>
        {
            var o = new SceneObject("Speaker");
            _source = o.AddComponent<AudioSource>();
            // Keeps the source quiet until a test starts it.
            _source.PlayOnAwake = false;
        });
    }

    /// <summary>
    /// Rounds because a division that lands just below a whole number would lose a frame in the
    /// cast. Pass multiples of the step.
    /// </summary>
    private static void Seconds(float seconds) => Frames((int)MathF.Round(seconds / Step), Step);

    [Fact]
    public void AClipStopsPlayingAfterItsLength()
    {
        _source.Clip = _half;
        _source.Play();
        Seconds(0.4f);
        Assert.True(_source.IsPlaying);
        Assert.Equal(0.4f, _source.Time, 3);
        Seconds(0.2f);
        Assert.False(_source.IsPlaying);
    }

    [Fact]
    public void ALoopKeepsPlayingAndWrapsItsTime()
    {
        _source.Clip = _half;
        _source.Loop = true;
        _source.Play();
        // 1.7 s is three full rounds of 0.5 s and 0.2 s into the fourth.
        Seconds(1.7f);
        Assert.True(_source.IsPlaying);
        Assert.Equal(0.2f, _source.Time, 3);
        // Ending the loop lets the current round finish: from 0.2 s, another 0.4 s passes the end
        // at 0.5 s.
        _source.Loop = false;
        Seconds(0.4f);
        Assert.False(_source.IsPlaying);
    }

    [Fact]
    public void OneShotsOverlapEachOtherAndTheOwnClip()
    {
        _source.Clip = _half;
        _source.Play();
        _source.PlayOneShot(_half);
        Seconds(0.2f);
        _source.PlayOneShot(_half, 0.5f);
        // The own clip and two one-shots each have a voice.
        Assert.Equal(3, _source.Voices.Count);
        Seconds(0.4f); // first one-shot and the own clip are over, the second still sounds
        Assert.False(_source.IsPlaying);
        // The second one-shot began at 0.2 s, so at 0.6 s it is only 0.4 s in. Finished voices are
        // filtered out, as they may still be listed.
        var left = Assert.Single(_source.Voices, v => !v.Finished);
        Assert.True(left.IsOneShot);
        Assert.Equal(0.5f, left.VolumeScale);
        Seconds(0.2f);
        Assert.DoesNotContain(_source.Voices, v => !v.Finished);
    }

    [Fact]
    public void RestartingTheOwnClipLeavesOneShotsAlone()
    {
        _source.Clip = _half;
        _source.PlayOneShot(_half);
        _source.Play();
        Seconds(0.3f);
        _source.Play();
        // Play starts the own clip from zero in place of its old voice, while the one-shot carries
        // on.
        Assert.Equal(0f, _source.Time);
        Assert.True(_source.IsPlaying);
        Assert.Single(_source.Voices, v => v.IsOneShot && !v.Finished);
        Assert.Single(_source.Voices, v => !v.IsOneShot);
    }

    [Fact]
    public void PitchChangesTheSpeedAndPauseHoldsTheTime()
    {
        _source.Clip = _half;
        _source.Pitch = 2f;
        _source.Play();
        // At double pitch 0.1 s of real time plays 0.2 s of the clip. The paused second adds
        // nothing; the next two steps reach 0.4 s and then 0.6 s, past the end.
        Seconds(0.1f);
        _source.Pause();
        Seconds(1f);
        Assert.False(_source.IsPlaying);
        Assert.Equal(0.2f, _source.Time, 3);
        _source.UnPause();
        Seconds(0.1f);
        Assert.True(_source.IsPlaying);
        Seconds(0.1f);
        Assert.False(_source.IsPlaying);
    }

    [Fact]
    public void SoundRunsOnRealTimeWhenTheGameIsPaused()
    {
        _source.Clip = _half;
        _source.Play();
        // Stops game time only. The clip still ends after 0.6 s of real frames, so pausing the
        // game does not hold a sound.
        Time.TimeScale = 0f;
        Seconds(0.6f);
        Assert.False(_source.IsPlaying);
    }

    [Fact]
    public void DisablingStopsEverythingAndPlayOnAwakeStartsAgain()
    {
        _source.Clip = _half;
        // The object is already awake, so this takes effect only when it is activated again below.
        _source.PlayOnAwake = true;
        _source.PlayOneShot(_short);
        _source.GameObject.SetActive(false);
        Assert.Empty(_source.Voices);
        Assert.False(_source.IsPlaying);
        _source.Play(); // an inactive source plays nothing
        Assert.False(_source.IsPlaying);
        _source.GameObject.SetActive(true);
        Assert.True(_source.IsPlaying);
    }

    [Fact]
    public void NothingPlaysWithoutAClip()
    {
        _source.Play();
        _source.PlayOneShot(null);
        Assert.False(_source.IsPlaying);
        Assert.Empty(_source.Voices);
    }

    [Fact]
    public void AClipPlayedAtAPointRemovesItsObjectWhenItEnds()
    {
        var played = AudioSource.PlayClipAtPoint(_short, new Vector3(3, 0, 4), 0.7f)!;
        Assert.Equal(new Vector3(3, 0, 4), played.Transform.Position);
        Assert.Equal(1f, played.SpatialBlend);
        Assert.Equal(0.7f, played.Volume);
        // At 0.2 s the 0.25 s clip is still sounding; one more step ends it and its object goes
        // too.
        Seconds(0.2f);
        Assert.True(played.GameObject != null);
        Seconds(0.1f);
        Assert.True(played.GameObject == null);
    }

    [Fact]
    public void ARapidGunKeepsAtMostItsOneShotVoicesTheOldestEndingFirst()
    {
        _source.MaxOneShots = 3;
        var voices = new List<AudioVoice>();
        for (var i = 0; i < 5; i++)
        {
            _source.PlayOneShot(_half);
            // The newest voice is last in the list, which the order check below relies on.
            voices.Add(_source.Voices[^1]);
            Seconds(0.1f);
        }
        Assert.Equal(3, _source.Voices.Count);
        Assert.Equal(voices[2..], _source.Voices);
        // The second voice would be only 0.4 s into its 0.5 s, so it is the limit that ended it,
        // not its length.
        Assert.True(voices[0].Finished && voices[1].Finished);
        // The voices left began at 0.2, 0.3 and 0.4 s, and the clock now stands at 0.5 s.
        Assert.Equal([0.3f, 0.2f, 0.1f], _source.Voices.Select(v => MathF.Round(v.Time, 3)));
    }

    [Fact]
    public void AOneShotAtAPointSoundsLikeItsSourceAndOutlivesIt()
    {
        _source.OutputGroup = AudioGroup.Music;
        _source.SpatialBlend = 0.8f;
        _source.RolloffMode = AudioRolloffMode.Linear;
        _source.MinDistance = 2f;
        _source.MaxDistance = 30f;
        _source.Volume = 0.5f;
        var first = _source.PlayOneShotAt(_short, new Vector3(1, 2, 3), 0.5f)!;
        var second = _source.PlayOneShotAt(_short, new Vector3(1, 2, 3))!;
        Assert.NotSame(first, second); // both sound at once
        // The settings are copied from the source, and the volume is the source's 0.5 times the
        // scale 0.5. The second call gives no scale and keeps 0.5.
        Assert.Equal(
            (AudioGroup.Music, 0.8f, AudioRolloffMode.Linear, 2f, 30f, 0.25f, new Vector3(1, 2, 3)),
            (first.OutputGroup, first.SpatialBlend, first.RolloffMode, first.MinDistance, first.MaxDistance, first.Volume, first.Transform.Position));
        Assert.Equal(0.5f, second.Volume);
        Assert.True(first.IsPlaying && second.IsPlaying);

        // Each one-shot has its own object, so destroying the source does not cut it off; both go
        // when their clip ends.
        EngineObject.Destroy(_source.GameObject);
        Seconds(0.2f);
        Assert.True(first.IsPlaying);
        Seconds(0.1f);
        Assert.True(first.GameObject == null && second.GameObject == null);
        Assert.Null(_source.PlayOneShotAt(null, Vector3.Zero));
    }

    void IDisposable.Dispose()
    {
        // The fixture is disposed before the folder that holds the clip files is deleted.
        Dispose();
        _folder.Dispose();
    }
}
