namespace Brickfire.Engine.Audio;

/// <summary>What one voice sends to the speakers: gain 0..1 and pan from -1 (left) to 1 (right).</summary>
public readonly record struct AudioMix(float Gain, float Pan)
{
    public static readonly AudioMix Silent = new(0f, 0f);
}
