/*
 * Names the oscillator shapes Sound.Tone computes from its running phase.
 */
namespace Brickfire.Tools.SoundGen.Synthesis;

public enum Waveform
{
    Sine,
    Triangle,
    Saw,
    Square,
}
