using Brickfire.Tools.SoundGen.Synthesis;

namespace Brickfire.Tools.SoundGen.Music;

/// <summary>
/// A music loop laid out in bars and beats. Everything is mixed with wrap-around, so notes ringing
/// past the last bar sound over the first one and the loop joins seamlessly.
/// </summary>
public sealed class LoopBuilder(float beatsPerMinute, int bars, int beatsPerBar = 4)
{
    public float Beat { get; } = 60 / beatsPerMinute;
    public int Bars => bars;
    public int BeatsPerBar => beatsPerBar;
    public Sound Mix { get; } = Sound.Silence(60 / beatsPerMinute * beatsPerBar * bars);

    /// <summary>Adds a clip at a bar and a beat within it (beats may be fractional).</summary>
    public void Add(Sound clip, int bar, float beat, float gain = 1) =>
        Mix.MixWrapped(clip, (bar * beatsPerBar + beat) * Beat, gain);
}
