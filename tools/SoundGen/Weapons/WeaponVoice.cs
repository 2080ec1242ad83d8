namespace Brickfire.Tools.SoundGen.Weapons;

/// <summary>
/// What a weapon's sounds are made from: its class and its weight within the class (0 light .. 1 heavy).
/// <see cref="Seed"/> keeps every weapon's noise its own but the same on every run; each weapon owns the 100 seeds from it.
/// </summary>
public sealed record WeaponVoice(string Id, WeaponClass Class, float Weight, int Seed);
