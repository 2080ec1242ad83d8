/*
 * Lists the maps and pairs each picture name with a function that paints it. Pictures yields two
 * entries per map, both using the same builder and mood. Painting waits until a caller invokes the
 * function, so listing names builds no world.
 */
using Brickfire.Tools.TextureGen.Imaging;

namespace Brickfire.Tools.TextureGen.Maps;

/// <summary>Every map with a picture: icons/map_NAME.png and icons/loading_NAME.png.</summary>
public static class MapCatalogue
{
    /// <summary>
    /// Name becomes part of the picture file names, so it must stay unique. An entry that omits the
    /// last mood value gets no stars.
    /// </summary>
    public static readonly IReadOnlyList<(string Name, Func<int, VoxelWorld> Build, MapMood Mood)> Maps =
    [
        ("blockarena", BlockArenaScene.Build, new MapMood(Rgba.Hex("#0C1230"), Rgba.Hex("#3A4A7A"), Rgba.Hex("#C4CCF8"), 0.4f, 0.004f)),
        ("oldtown", OldTownScene.Build, new MapMood(Rgba.Hex("#3A2A5A"), Rgba.Hex("#F0A060"), Rgba.Hex("#FFD8B0"), 0.55f, 0.0015f)),
        ("twinbases", TwinBasesScene.Build, new MapMood(Rgba.Hex("#6A8AB0"), Rgba.Hex("#D8E0E4"), Rgba.Hex("#D8E4E8"), 0.75f)),
    ];

    /// <summary>Every picture by file name (without .png).</summary>
    public static IEnumerable<(string Name, Func<Canvas> Paint)> Pictures() =>
        Maps.SelectMany(map => new (string, Func<Canvas>)[]
        {
            ($"map_{map.Name}", () => MapPictures.Preview(map.Build, map.Mood)),
            ($"loading_{map.Name}", () => MapPictures.Loading(map.Build, map.Mood)),
        });
}
