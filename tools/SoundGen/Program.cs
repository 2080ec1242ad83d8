/*
 * Renders the game's sounds into the content folder, weapons first, then the effects and the two
 * music loops. Any argument stops it with exit code 2 before a file is touched.
 */
using Brickfire.Tools;
using Brickfire.Tools.SoundGen.Audio;
using Brickfire.Tools.SoundGen.Effects;
using Brickfire.Tools.SoundGen.Music;
using Brickfire.Tools.SoundGen.Synthesis;
using Brickfire.Tools.SoundGen.Weapons;

if (args.Length > 0)
{
    Console.Error.WriteLine("Usage: SoundGen (no options; rewrites content/sounds)");
    return 2;
}

var sounds = RepositoryRoot.ContentFolder("sounds");
var count = 0;

// Saves one clip, replacing a file of the same name, and counts it for the closing message.
void Write(string relativePath, Sound clip)
{
    WavWriter.Save(clip.Samples, clip.SampleRate, Path.Combine(sounds, relativePath + ".wav"));
    count++;
}

foreach (var weapon in WeaponCatalogue.Weapons)
    foreach (var (name, clip, level) in WeaponSoundWriter.Clips(weapon))
        Write("weapons/" + name, clip.Trim().Normalize(level));
// Trimming and levelling happen here, so makers can leave silence at the ends and ignore the final
// peak.
foreach (var (path, level, make) in EffectCatalogue.Effects)
    Write(path, make().Trim().Normalize(level));
// Music keeps its exact loop length: no trimming, and the loop builder has already levelled it.
Write("music/lobby_loop", LobbyTheme.Compose().HalfRate());
Write("music/match_loop", MatchTheme.Compose().HalfRate());

Console.WriteLine($"{count} sounds written to {sounds}");
return 0;
