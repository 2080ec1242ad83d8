using Brickfire.Tools.SoundGen.Synthesis;

namespace Brickfire.Tools.SoundGen.Music;

/// <summary>The lobby loop: an easy 92 BPM in C major, pad chords, a plucked melody, soft drums. 16 bars.</summary>
public static class LobbyTheme
{
    private static readonly int[][] Chords =
    [
        [60, 64, 67, 71], // Cmaj7
        [57, 60, 64, 67], // Am7
        [53, 57, 60, 64], // Fmaj7
        [55, 59, 62, 67], // G
    ];

    private static readonly int[] Scale = [72, 74, 76, 79, 81, 84];

    public static Sound Compose()
    {
        var loop = new LoopBuilder(92, 16);
        var random = new Random(701);
        var phrase = MelodyPhrase(random);
        for (var bar = 0; bar < loop.Bars; bar++)
        {
            var chord = Chords[bar % Chords.Length];
            loop.Add(Instruments.Pad(chord, loop.Beat * 4), bar, 0, 0.22f);
            loop.Add(Instruments.Bass(chord[0] - 12, loop.Beat * 1.8f), bar, 0, 0.5f);
            loop.Add(Instruments.Bass(chord[0] - 12 + (bar % 2 == 0 ? 7 : 12), loop.Beat * 1.8f), bar, 2, 0.4f);
            Drums(loop, bar);
            if (bar >= 2) Melody(loop, bar, phrase[bar % 8], chord, random);
        }
        return loop.Mix.Normalize(0.8f);
    }

    private static void Drums(LoopBuilder loop, int bar)
    {
        loop.Add(Instruments.Kick(0.8f), bar, 0, 0.55f);
        loop.Add(Instruments.Kick(0.8f), bar, 2.5f, 0.35f);
        loop.Add(Instruments.Rim(710 + bar), bar, 1, 0.25f);
        loop.Add(Instruments.Rim(711 + bar), bar, 3, 0.25f);
        for (var eighth = 0; eighth < 8; eighth++)
            loop.Add(Instruments.Shaker(720 + bar * 8 + eighth), bar, eighth * 0.5f + (eighth % 2) * 0.06f, eighth % 2 == 0 ? 0.12f : 0.07f);
    }

    /// <summary>Eight bars of rhythm (eighth-note slots that sound), repeated so the tune is recognisable.</summary>
    private static bool[][] MelodyPhrase(Random random) =>
        Enumerable.Range(0, 8).Select(_ => Enumerable.Range(0, 8).Select(i => i == 0 || random.NextDouble() < 0.38).ToArray()).ToArray();

    private static void Melody(LoopBuilder loop, int bar, bool[] rhythm, int[] chord, Random random)
    {
        for (var slot = 0; slot < rhythm.Length; slot++)
        {
            if (!rhythm[slot]) continue;
            // Strong beats land on a chord tone, the rest wander the pentatonic scale.
            var note = slot % 4 == 0 ? chord[random.Next(chord.Length)] + 12 : Scale[random.Next(Scale.Length)];
            loop.Add(Instruments.Pluck(note, loop.Beat * 1.5f, 730 + bar * 8 + slot, 0.4f), bar, slot * 0.5f, 0.45f);
        }
    }
}
