/*
 * Checks how a played sound becomes a gain and a pan. The first three theories call the static
 * AudioSpatial functions directly with plain numbers, so they load no scene. The last two tests
 * load a scene, start a real clip through PlayedVoice and ask the source for the mix of that voice
 * again after each change. Those two also write to the static AudioVolumes, which they must reset
 * before they end.
 */
using System.Numerics;
using Brickfire.Engine.Audio;
using Brickfire.Engine.Rendering;
using Brickfire.Engine.Tests.Core;

namespace Brickfire.Engine.Tests.Audio;

public class AudioSpatialTests : EngineFixture
{
    /// <summary>
    /// Minimum distance is 1 and maximum 20 in every row. Logarithmic gives min / distance, so 2 m
    /// gives 0.5, and 40 m is held at 1 / 20 = 0.05. Linear falls evenly between the two limits: at
    /// 10.5 m, 9.5 of the 19 m are used up, leaving 0.5.
    /// </summary>
    [Theory]
    [InlineData(AudioRolloffMode.Logarithmic, 0.5f, 1f)]
    [InlineData(AudioRolloffMode.Logarithmic, 1f, 1f)]
    [InlineData(AudioRolloffMode.Logarithmic, 2f, 0.5f)]
    [InlineData(AudioRolloffMode.Logarithmic, 8f, 0.125f)]
    [InlineData(AudioRolloffMode.Logarithmic, 40f, 0.05f)] // held at its value at the maximum distance
    [InlineData(AudioRolloffMode.Linear, 1f, 1f)]
    [InlineData(AudioRolloffMode.Linear, 10.5f, 0.5f)]
    [InlineData(AudioRolloffMode.Linear, 20f, 0f)]
    [InlineData(AudioRolloffMode.Linear, 30f, 0f)]
    [InlineData(AudioRolloffMode.Custom, 5f, 0.75f)] // curve 1 - d/max at d/max = 0.25
    [InlineData(AudioRolloffMode.Custom, 50f, 0f)]
    public void RollOffOverDistance(AudioRolloffMode mode, float distance, float gain) =>
        Assert.Equal(gain, AudioSpatial.Attenuation(mode, distance, 1f, 20f, x => 1f - x), 4);

    /// <summary>
    /// Each row holds the listener's yaw in radians, the sound's position and the expected pan,
    /// from -1 for left to 1 for right. Pan is the sideways share of the direction: (3, 0, 3) gives
    /// 3 / sqrt(18), which is sqrt(0.5). Sounds ahead, behind or above have no sideways part and
    /// give 0. A quarter turn about Y carries the listener's right from +x to -z, so (0, 0, -5) is
    /// then fully right.
    /// </summary>
    public static TheoryData<float, Vector3, float> Pans()
    {
        var facingRight = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 2); // now looking along +x
        return new TheoryData<float, Vector3, float>
        {
            { 0f, new Vector3(5, 0, 0), 1f },
            { 0f, new Vector3(-5, 0, 0), -1f },
            { 0f, new Vector3(0, 0, 5), 0f },
            { 0f, new Vector3(0, 0, -5), 0f },
            { 0f, new Vector3(0, 5, 0), 0f },
            { 0f, new Vector3(3, 0, 3), MathF.Sqrt(0.5f) },
            { MathF.PI / 2, new Vector3(0, 0, -5), 1f },
            { MathF.PI / 2, new Vector3(5, 0, 0), 0f },
        };
    }

    [Theory]
    [MemberData(nameof(Pans))]
    public void PanFollowsTheListenersRight(float yawRadians, Vector3 sound, float pan)
    {
        var rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, yawRadians);
        Assert.Equal(pan, AudioSpatial.Pan(Vector3.Zero, rotation, sound), 4);
    }

    /// <summary>
    /// Blend moves gain and pan in a straight line between flat and positioned. At 0.5 the distance
    /// factor is halfway between 1 and 0.5, so 0.8 * 0.75 = 0.6, and the pan is half of 1.
    /// </summary>
    [Theory]
    [InlineData(0f, 0.8f, 0f)]    // a 2D sound ignores where it is
    [InlineData(1f, 0.4f, 1f)]    // fully 3D: 2 m at min 1 halves it, full right
    [InlineData(0.5f, 0.6f, 0.5f)]
    public void SpatialBlendMixesFlatAndPositioned(float blend, float gain, float pan)
    {
        var mix = AudioSpatial.Mix(0.8f, blend, AudioRolloffMode.Logarithmic, 1f, 100f, null,
            new Vector3(2, 0, 0), Vector3.Zero, Quaternion.Identity);
        Assert.Equal(gain, mix.Gain, 4);
        Assert.Equal(pan, mix.Pan, 4);
    }

    [Fact]
    public void TheMainCameraHearsUntilAListenerExistsAndMasterVolumeScalesAll()
    {
        AudioSource source = null!;
        SceneObject ears = null!;
        LoadScene(0, "Test", _ =>
        {
            var cam = new SceneObject("Camera") { Tag = Camera.MainCameraTag };
            cam.AddComponent<Camera>();
            cam.Transform.Position = new Vector3(10, 0, 0);
            ears = new SceneObject("Ears");
            ears.Transform.Position = new Vector3(0, 0, 0);
            // Deactivated before the listener is added, so the listener is not enabled yet and the
            // camera at x = 10 does the hearing. Activating it later moves the hearing point to x
            // = 0, and the distance grows from 2 to 12.
            ears.SetActive(false);
            ears.AddComponent<AudioListener>();
            source = new SceneObject("Speaker").AddComponent<AudioSource>();
            source.SpatialBlend = 1f;
            source.Transform.Position = new Vector3(12, 0, 0);
        });
        var voice = PlayedVoice(source);

        Assert.Equal(new AudioMix(0.5f, 1f), source.MixOf(voice)); // 2 m right of the camera
        ears.SetActive(true);
        Assert.Equal(1f / 12f, source.MixOf(voice).Gain, 4);
        AudioVolumes.Master = 0.5f;
        try { Assert.Equal(0.5f / 12f, source.MixOf(voice).Gain, 4); }
        finally { AudioVolumes.Reset(); }
        source.Mute = true;
        Assert.Equal(AudioMix.Silent, source.MixOf(voice));
    }

    /// <summary>
    /// Gain is the master times the volume of the source's own group: Sound gives 0.5 * 0.8 = 0.4,
    /// Music 0.5 * 0.3 = 0.15. In the last row a NaN group volume must come out as silence, not as
    /// a NaN gain.
    /// </summary>
    [Theory]
    [InlineData(AudioGroup.Sound, 0.5f, 0.8f, 0.3f, 0.4f)]
    [InlineData(AudioGroup.Music, 0.5f, 0.8f, 0.3f, 0.15f)]
    [InlineData(AudioGroup.Music, 1f, 1f, 0f, 0f)]
    [InlineData(AudioGroup.Sound, 0f, 1f, 1f, 0f)]
    [InlineData(AudioGroup.Sound, 2f, float.NaN, 1f, 0f)]
    public void TheMasterAndTheGroupsVolumeScaleWhatIsHeardAtOnce(AudioGroup group, float master, float sound, float music, float gain)
    {
        AudioSource source = null!;
        LoadScene(0, "Test", _ =>
        {
            source = new SceneObject("Speaker").AddComponent<AudioSource>();
            source.OutputGroup = group;
        });
        var voice = PlayedVoice(source);
        Assert.Equal(1f, source.MixOf(voice).Gain);
        try
        {
            AudioVolumes.Master = master;
            AudioVolumes.Sound = sound;
            AudioVolumes.Music = music;
            Assert.Equal(gain, source.MixOf(voice).Gain, 4); // the voice already plays
        }
        finally { AudioVolumes.Reset(); }
    }

    private static AudioVoice PlayedVoice(AudioSource source)
    {
        // The folder is deleted when this method returns, so callers work with a voice whose file
        // no longer exists.
        using var folder = new TempFolder();
        source.Clip = WavFixture.Clip(folder.Path, "tone", 1f);
        source.Play();
        return source.Voices[0];
    }
}
