/*
 * Computes only the wet part of a room echo. Four feedback combs read the same dry signal and are
 * averaged, then two all-passes run one after the other over that sum to blur the separate echoes.
 * The result is as long as the input, so Sound.Reverb pads the clip first and adds the tail back
 * itself.
 */
namespace Brickfire.Tools.SoundGen.Synthesis;

/// <summary>A small Schroeder reverb (parallel combs, then all-passes): enough room to keep shots from sounding dry.</summary>
public static class Reverb
{
    private static readonly float[] CombDelays = [0.0297f, 0.0371f, 0.0411f, 0.0437f];
    private static readonly float[] AllPassDelays = [0.005f, 0.0017f];

    public static float[] Tail(float[] dry, int sampleRate, float decaySeconds, float damping = 0.4f)
    {
        var output = new float[dry.Length];
        foreach (var delay in CombDelays)
        {
            var length = (int)(delay * sampleRate);
            // Leaves the loop at 0.001 (-60 dB) after decaySeconds: with 0.4 s, the 0.0297 s comb
            // keeps about 0.6 per pass.
            var feedback = MathF.Pow(0.001f, delay / decaySeconds);
            var buffer = new float[length];
            var low = 0f;
            for (var i = 0; i < dry.Length; i++)
            {
                var delayed = buffer[i % length];
                low = delayed * (1 - damping) + low * damping;
                buffer[i % length] = dry[i] + low * feedback;
                output[i] += delayed / CombDelays.Length;
            }
        }
        foreach (var delay in AllPassDelays)
        {
            var length = (int)(delay * sampleRate);
            var buffer = new float[length];
            for (var i = 0; i < output.Length; i++)
            {
                var delayed = buffer[i % length];
                var x = output[i];
                buffer[i % length] = x + delayed * 0.5f;
                output[i] = delayed - x * 0.5f;
            }
        }
        return output;
    }
}
