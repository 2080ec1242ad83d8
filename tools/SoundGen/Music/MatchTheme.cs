/*
 * Composes the match music bar by bar into a LoopBuilder, which wraps ringing notes round to the
 * start. At 120 BPM a beat is 0.5 s and the 16 bars last 32 s, so the eight chords go round twice.
 * Drums, bass and pad play in every bar, the arpeggio joins at bar 4, and a chord stab marks every
 * fourth bar.
 */
using Brickfire.Tools.SoundGen.Synthesis;

namespace Brickfire.Tools.SoundGen.Music;

/// <summary>The match loop: a driving 120 BPM in A minor, pulsing bass, four-on-the-floor drums, a synth arpeggio. 16 bars.</summary>
public static class MatchTheme
{
    /// <summary>
    /// MIDI notes, root first: the bass takes chord[0], and Arpeggio needs three notes in each
    /// chord.
    /// </summary>
    private static readonly int[][] Chords =
    [
        [57, 60, 64], // Am
        [53, 57, 60], // F
        [48, 52, 55], // C
        [55, 59, 62], // G
        [57, 60, 64], // Am
        [53, 57, 60], // F
        [55, 59, 62], // G
        [52, 56, 59], // E
    ];

    public static Sound Compose()
    {
        var loop = new LoopBuilder(120, 16);
        for (var bar = 0; bar < loop.Bars; bar++)
        {
            var chord = Chords[bar % Chords.Length];
            Drums(loop, bar);
            for (var eighth = 0; eighth < 8; eighth++)
            {
                // The last eighth of each half bar jumps an octave: over A minor the bass plays
                // MIDI 33 (55 Hz), then 45 (110 Hz).
                var octave = eighth % 4 == 3 ? 12 : 0;
                loop.Add(Instruments.Bass(chord[0] - 24 + octave, loop.Beat * 0.42f, Waveform.Saw, 1), bar, eighth * 0.5f, 0.55f);
            }
            loop.Add(Instruments.Pad(chord.Select(n => n + 12).ToArray(), loop.Beat * 4), bar, 0, 0.12f);
            if (bar >= 4) Arpeggio(loop, bar, chord);
            // Bars 0, 4, 8 and 12 all fall on A minor.
            if (bar % 4 == 0) Stab(loop, bar, chord);
        }
        // Levelled once, after the last note, as the peak depends on how the layers add up.
        return loop.Mix.Normalize(0.8f);
    }

    /// <summary>
    /// The fill adds four snares on top of the one on beat 3, rising from 0.2 to 0.38; in bar 15 it
    /// leads back into the loop's start.
    /// </summary>
    private static void Drums(LoopBuilder loop, int bar)
    {
        for (var beat = 0; beat < 4; beat++)
        {
            loop.Add(Instruments.Kick(), bar, beat, 0.75f);
            loop.Add(Instruments.Hat(800 + bar * 4 + beat, 0.06f), bar, beat + 0.5f, 0.16f);
        }
        loop.Add(Instruments.Snare(810 + bar), bar, 1, 0.45f);
        loop.Add(Instruments.Snare(811 + bar), bar, 3, 0.45f);
        for (var sixteenth = 0; sixteenth < 16; sixteenth++)
            loop.Add(Instruments.Hat(820 + bar * 16 + sixteenth), bar, sixteenth * 0.25f, sixteenth % 2 == 0 ? 0.1f : 0.06f);
        // A snare fill into every fourth bar, so the loop has phrases.
        if (bar % 4 == 3)
            for (var i = 0; i < 4; i++)
                loop.Add(Instruments.Snare(840 + bar * 4 + i, 0.6f), bar, 3 + i * 0.25f, 0.2f + i * 0.06f);
    }

    private static void Arpeggio(LoopBuilder loop, int bar, int[] chord)
    {
        int[] pattern = [0, 1, 2, 1, 0, 2, 1, 2];
        for (var sixteenth = 0; sixteenth < 16; sixteenth++)
        {
            // The pattern runs twice a bar, and the last four sixteenths go up another octave: A
            // minor's root is MIDI 69 at first, then 81.
            var note = chord[pattern[sixteenth % pattern.Length]] + 12 + (sixteenth >= 12 ? 12 : 0);
            loop.Add(Instruments.Lead(note, loop.Beat * 0.2f), bar, sixteenth * 0.25f, 0.16f);
        }
    }

    private static void Stab(LoopBuilder loop, int bar, int[] chord)
    {
        foreach (var note in chord)
            loop.Add(Instruments.Lead(note + 12, loop.Beat * 0.9f), bar, 0, 0.18f);
    }
}
