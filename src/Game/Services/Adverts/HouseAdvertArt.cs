namespace Brickfire.Game.Services.Adverts;

/// <summary>What one house advert shows: a map picture (under content/textures), a headline, a line, and the items that march across a video.</summary>
public sealed record HouseAdvertArt(string Picture, string Headline, string Line, IReadOnlyList<string> Icons)
{
    public static readonly IReadOnlyList<HouseAdvertArt> All =
    [
        new("icons/loading_oldtown", "Old Town", "Hold the streets at dusk",
            ["revolver", "assault_rifle", "machete", "grenade", "marksman_rifle", "helmet_combat"]),
        new("icons/loading_twinbases", "Twin Bases", "Red against blue. Pick a side!",
            ["sniper_rifle", "bazooka", "katana", "vest_kevlar", "heavy_pistol", "battle_rifle"]),
        new("icons/loading_blockarena", "Block Arena", "Every player for himself",
            ["triple_rocket", "axe", "machine_pistol", "anti_materiel_rifle", "helmet_steel", "grenade_launcher"]),
    ];

    private static int _shown = -1;

    /// <summary>The next advert in turn, so players see them all; safe from any thread.</summary>
    public static HouseAdvertArt Next() => All[(int)((uint)Interlocked.Increment(ref _shown) % All.Count)];
}
