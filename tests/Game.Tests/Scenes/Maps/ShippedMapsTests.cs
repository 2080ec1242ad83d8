using Brickfire.Engine.World;
using Brickfire.Game.Scenes.Maps;

namespace Brickfire.Game.Tests.Scenes.Maps;

public class ShippedMapsTests
{
    // Recorded from the maps as they read when the engine itself knew spawns and pickups. A map
    // changed on purpose (MapTools generate) needs its file written again from MapSummary.Of.
    private static string Recorded(string name) =>
        File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "Scenes", "Maps", "ShippedMaps", name + ".txt"));

    [Theory]
    [InlineData("BlockArena")]
    [InlineData("OldTown")]
    [InlineData("TwinBases")]
    public void Every_shipped_map_reads_to_the_recorded_blocks_markers_and_waypoints(string name)
    {
        var map = MapFormat.Load(name, BlockPalette.Load());
        Assert.Equal(Recorded(name), MapSummary.Of(map));
    }
}
