using Brickfire.Tools.SoundGen.Synthesis;

namespace Brickfire.Tools.SoundGen.Weapons;

/// <summary>Blades and the axe: a swing whoosh, and quiet sheath and grip sounds in place of magazines.</summary>
public sealed class MeleeSounds : IWeaponSounds
{
    public Sound Attack(WeaponVoice w)
    {
        var seconds = 0.22f + w.Weight * 0.2f;
        var low = 500 - w.Weight * 250;
        var high = 2600 - w.Weight * 900;
        var swing = Foley.Sweep(w.Seed, seconds, low, high, 1.6f, 0.55f)
            .Mix(Foley.Sweep(w.Seed + 1, seconds, low * 0.5f, high * 0.6f, 0.8f, 0.6f), 0, 0.6f);
        if (w.Id is "katana" or "machete" or "knife")
            swing.Mix(Foley.Ring(3400 - w.Weight * 800, 0.05f), seconds * 0.5f, 0.06f);
        return swing.Reverb(0.15f, 0.3f);
    }

    /// <summary>A short scrape, as of the blade easing out of its sheath.</summary>
    public Sound ClipOut(WeaponVoice w) =>
        Foley.Sweep(w.Seed + 2, 0.18f, 3000, 5500, 2f, 0.3f).Gain(0.3f);

    public Sound ClipIn(WeaponVoice w) => w.Id == "axe"
        ? Foley.Click(w.Seed + 3, 700, 0.01f, 2).Mix(Foley.Thump(200, 110, 0.03f), 0, 0.4f)
        : Foley.Clack(w.Seed + 3, 2800, 0.06f).Gain(0.5f);

    public Sound Empty(WeaponVoice w) => Foley.Click(w.Seed + 4, 1200, 0.004f, 1.5f).Gain(0.4f);
}
