/*
 * Builds the menu, pickup and reward sounds from clicks, sweeps and tuned notes. Pitches go
 * through Note, which counts semitones from C5, so the chimes, arpeggios and fanfare stay in tune
 * with each other. Arpeggio strings chimes into a run for the pickups and LevelUp, while Brass
 * voices the chords of RewardFanfare.
 */
using Brickfire.Tools.SoundGen.Synthesis;

namespace Brickfire.Tools.SoundGen.Effects;

/// <summary>Menu and HUD sounds: clicks, chimes, fanfares, pickups.</summary>
public static class InterfaceEffects
{
    private const float C5 = 523.25f;

    /// <summary>
    /// Twelve semitones double the frequency: Note(12) is 1046.5 Hz and Note(-12) about 261.6 Hz.
    /// </summary>
    private static float Note(int semitones) => C5 * MathF.Pow(2, semitones / 12f);

    public static Sound Click() => Foley.Click(501, 2400, 0.003f, 2).Mix(Foley.Thump(900, 600, 0.01f), 0, 0.3f);

    public static Sound Hover() => Foley.Chime(Note(12), 0.015f).Gain(0.35f);

    /// <summary>
    /// The sweep leads up to 0.22 s, where thump and crack must start together to be heard as one
    /// hit.
    /// </summary>
    public static Sound Battle() =>
        Foley.Sweep(502, 0.25f, 300, 2500, 1.2f, 0.8f).Mix(Foley.Thump(160, 60, 0.08f), 0.22f, 1.2f).Mix(Foley.Crack(503), 0.22f, 0.5f);

    public static Sound Shop() => Foley.Chime(Note(16), 0.04f).Mix(Foley.Chime(Note(19), 0.06f), 0.06f).Mix(Click(), 0, 0.6f);

    public static Sound Arsenal() => Foley.Clack(513, 1400, 0.03f).Mix(Foley.Sweep(514, 0.12f, 2500, 1200, 2f), 0.03f, 0.4f);

    public static Sound Settings() => Click().Mix(Foley.Click(515, 1900, 0.003f, 2), 0.07f, 0.7f);

    public static Sound Equip() => Foley.Clack(504, 1800, 0.04f).Mix(Foley.Chime(Note(7), 0.05f), 0.04f, 0.4f);

    public static Sound Purchase() =>
        Foley.Chime(Note(19), 0.06f).Mix(Foley.Chime(Note(24), 0.12f), 0.07f).Mix(Foley.Ring(4200, 0.02f), 0, 0.2f);

    public static Sound Error()
    {
        // Hold ends at 0.11 s and the 0.03 s release reaches zero at 0.14 s, just as the tone
        // stops, so it isn't cut off with a click. The second buzz, at 0.15 s, follows after a
        // short gap.
        Sound Buzz(float hertz) => Sound.Tone(Waveform.Square, hertz, 0.14f).LowPass(1200).Envelope(Curve.Adsr(0.005f, 0.02f, 0.7f, 0.03f, 0.11f));
        return Buzz(220).Mix(Buzz(165), 0.15f);
    }

    public static Sound HitMarker() => Foley.Click(505, 4500, 0.002f, 3).Mix(Foley.Ring(3000, 0.01f), 0, 0.3f);

    public static Sound WeaponChange() =>
        Foley.Sweep(506, 0.15f, 1200, 2500, 1.5f).Gain(0.5f).Mix(Foley.Clack(507, 1700, 0.03f), 0.13f);

    /// <summary>
    /// The pitch reaches 1400 Hz at 0.18 s and stays there; the swell peaks at 0.1 s and is zero at
    /// both ends.
    /// </summary>
    public static Sound Zoom() =>
        Foley.Click(508, 3000, 0.003f).Mix(Sound.Tone(Waveform.Sine, Curve.Linear(900, 1400, 0.18f), 0.2f).Envelope(Curve.Swell(0.2f)), 0.02f, 0.12f);

    public static Sound PickupHealth() => Arpeggio([0, 7, 12], 0.07f, 0.12f);

    public static Sound PickupAmmo() =>
        Foley.Clack(509, 1600, 0.03f).Mix(Foley.Clack(510, 2000, 0.03f), 0.09f).Mix(Foley.Chime(Note(12), 0.05f), 0.1f, 0.3f);

    /// <summary>
    /// The two notes start at 0.05 and 0.11 s, since the run's own 0.06 s step adds to its offset.
    /// </summary>
    public static Sound PickupArmour() =>
        Foley.Clack(511, 900, 0.08f).Mix(Foley.Sweep(512, 0.4f, 2000, 7000, 2f, 0.3f), 0.02f, 0.3f).Mix(Arpeggio([4, 11], 0.06f, 0.1f), 0.05f, 0.6f);

    public static Sound LevelUp() => Arpeggio([0, 4, 7, 12, 16, 19, 24], 0.06f, 0.2f).Reverb(0.3f, 0.8f);

    /// <summary>A short brass-like fanfare: three chords on bright saws, the last held.</summary>
    public static Sound RewardFanfare()
    {
        // The chords below are written from C5 and played an octave lower by the note - 12, so the
        // first has its root near 261.6 Hz.
        var fanfare = Sound.Silence(1.6f);
        (int[] Chord, float At, float Length)[] hits = [([0, 4, 7], 0f, 0.14f), ([0, 4, 7], 0.18f, 0.14f), ([5, 9, 12], 0.36f, 0.2f), ([7, 12, 16], 0.6f, 0.8f)];
        foreach (var (chord, at, length) in hits)
            foreach (var note in chord)
                fanfare.Mix(Brass(Note(note - 12), length), at, 0.3f);
        return fanfare.Reverb(0.35f, 1f);
    }

    /// <summary>
    /// The tone runs 0.3 s past the held length and the release takes 0.25 s, so the fade is over
    /// before the samples end. The filter opens within 0.05 s to about 3300 Hz and then closes
    /// toward 600, which gives the brassy attack.
    /// </summary>
    private static Sound Brass(float hertz, float length) =>
        Sound.Tone(Waveform.Saw, t => hertz * (1 + 0.004f * MathF.Sin(t * 30)), length + 0.3f)
            .Filter(FilterMode.LowPass, t => 600 + 3000 * MathF.Min(t / 0.05f, 1) * MathF.Exp(-t * 2))
            .Envelope(Curve.Adsr(0.02f, 0.08f, 0.75f, 0.25f, length));

    /// <summary>
    /// Note i starts at i * step and rings on under the next ones: LevelUp's seventh starts at 0.36
    /// s.
    /// </summary>
    private static Sound Arpeggio(int[] semitones, float step, float decay)
    {
        var result = Sound.Silence(0.1f);
        for (var i = 0; i < semitones.Length; i++)
            result.Mix(Foley.Chime(Note(semitones[i]), decay), i * step, 0.5f);
        return result;
    }
}
